/*
 * Paints seven estate buildings from fixed coordinates, mostly by calling the prop helpers. The
 * methods share no state and don't call one another, so each can be changed alone. The ground lies
 * near y = 0 and heights are negative. Paint order is depth order: whatever is drawn later covers
 * what is already there, so moving a call can hide a door or bare a joint.
 */
using Lanxiao.Content.Art.Scenery;
using static Lanxiao.Content.Art.Estate.Props;
using static Lanxiao.Content.Art.Painting.Ornaments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Estate;

/// <summary>The buildings with walls and a roof, each about 170 wide around the origin.</summary>
static class Houses
{
    public static void Gatehouse(SKCanvas canvas)
    {
        // Each wing spans 34 to 90 on its side, so the central block, painted next and reaching
        // 35, covers its inner edge and leaves no gap.
        foreach (int side in new[] { -1, 1 })
        {
            canvas.Block((side * 62, -3), 56, 30, Plaster);
            canvas.Inked(Brushes.Oval((side * 64, -18), 6, 6), Leaf);
            canvas.Roof((side * 62, -31), 34, 9);
        }
        canvas.Block((0, -3), 70, 56, Plaster);
        foreach (int side in new[] { -1, 1 })
        {
            // The two leaves are 18 wide with centres at -9 and 9, so they meet exactly at x = 0.
            canvas.Block((side * 9, -4), 18, 36, Cinnabar);
            canvas.Dot((side * 4, -21), 1.8, GoldLight);
            canvas.Beam((side * 33, -3), (side * 33, -58), 4.5, Cinnabar.Mix(Ink, 0.3));
            canvas.Lantern((side * 25.5, -42));
        }
        canvas.Block((0, 1), 82, 5, Stone);
        canvas.Roof((0, -57), 60, 27);
        // The board goes on after the roof so that the eaves don't cover it. It spans y -57 to
        // -43, which puts the middle of the text at -50.
        canvas.Block((0, -43), 32, 14, Lacquer);
        canvas.Text("洞府", (0, -50), 12, GoldLight, SKTextAlign.Center, brush: true);
    }

    public static void CountingHouse(SKCanvas canvas)
    {
        canvas.Hall((0, 0), 1.2, storeys: 2);
        canvas.Lantern((-62, -28));
        canvas.Lantern((62, -28));
        canvas.Inked(Brushes.Oval((0, -42), 9, 9), Amber);
        // The block's foot is at -39 and its height is 6, so the square hole is centred on the
        // disc at -42.
        canvas.Block((0, -39), 6, 6, Ink);
    }

    public static void Storehouse(SKCanvas canvas)
    {
        canvas.Block((52, -8), 40, 40, Straw);
        // Points where the outline turns sharply are listed twice, the soft dip at the bottom
        // once.
        canvas.Inked(Curve.Shape([(26, -46), (26, -46), (52, -74), (52, -74), (78, -46), (78, -46), (52, -43)]), Straw.Mix(Timber, 0.4));
        canvas.Lozenge((56, -27), 11, Cinnabar);
        canvas.Text("丰", (56, -27), 11, Ink, SKTextAlign.Center, brush: true);
        canvas.Block((-16, -2), 92, 52, Plaster);
        // The stone has the same left and right edges as the wall, -62 and 30, and covers its
        // lowest 18 units. The door follows, so that it cuts through the stone.
        canvas.Masonry(Notched(new SKRect(-62, -20, 30, -2), 0), Stone);
        canvas.Block((-16, -2), 26, 31, Timber);
        canvas.Beam((-31, -17), (-1, -17), 2, Gold);
        canvas.Block((-46, -34), 10, 7, Ink);
        canvas.Block((14, -34), 10, 7, Ink);
        canvas.Roof((-16, -50), 62, 25);
        canvas.Crate((-68, 1), 15);
        canvas.Crate((-52, 2), 13);
        // The first crate's top is at 1 - 15 = -14, which is the foot of this one, so it rests on
        // that crate.
        canvas.Crate((-65, -14), 12);
        canvas.Jar((38, 1), 1, Timber);
    }

    public static void Smelter(SKCanvas canvas)
    {
        canvas.Fill(Curve.Ribbon([8, 16, 22, 2], [(-34, -78), (-28, -96), (-6, -106), (34, -116)]), InkWash.Fade(0.45), blur: 4);
        canvas.Shed((36, -4), 34, 36);
        canvas.Glow((36, -18), 26, Amber.Fade(0.7));
        canvas.Block((36, -3), 13, 9, Timber);
        canvas.Inked(Curve.Polygon([(20, -22), (47, -22), (47, -18), (40, -16), (42, -12), (30, -12), (32, -17)]), InkWash);
        // Glow and flame come before the kiln, whose top at -76 hides the flame's root at -74.
        canvas.Glow((-34, -80), 18, Amber);
        canvas.Stroke(Cinnabar.Mix(Amber, 0.5), [14, 8, 0], [(-34, -74), (-36, -84), (-30, -95)]);
        // The outline is symmetrical about x = -34, the axis that the flame, the mouth and its
        // glow also use. Move them together.
        Vec[] kiln =
        [
            (-68, 0), (-68, 0), (-62, -34), (-47, -60), (-45, -76), (-45, -76), (-23, -76), (-23, -76), (-21, -60), (-6, -34), (0, 0), (0, 0),
        ];
        canvas.Masonry(Curve.Shape(kiln), Ochre.Mix(Cinnabar, 0.3).Mix(Stone, 0.3));
        SKPath mouth = Curve.Shape([(-47, 0), (-47, 0), (-44, -20), (-34, -26), (-24, -20), (-21, 0), (-21, 0)]);
        canvas.Inked(mouth, mouth.Bounds.Downwards(Cinnabar, Amber, GoldLight));
        canvas.Glow((-34, -8), 26, Amber.Fade(0.5));
        canvas.Ore((72, 2), 3, Ink);
    }

    public static void Apothecary(SKCanvas canvas)
    {
        canvas.Grove((-44, -22), 30, 62, Rose, 8);
        canvas.Hall((-8, 0), 1.05);
        canvas.Banner((60, 0), 82, "药", Jade.Mix(Ink, 0.2));
        canvas.Jar((-66, 2), 1.2, Timber);
        canvas.Jar((-51, 3), 0.85, Azure);
        canvas.Inked(Brushes.Oval((72, -7), 8, 8), Amber);
        canvas.Inked(Brushes.Oval((72, -19), 5, 5.5), Amber);
        // The band hides the joint of the two ovals, which overlap between -15 and -13.5.
        canvas.Beam((68, -14.5), (76, -14.5), 1.2, Cinnabar);
    }

    public static void HuntingOffice(SKCanvas canvas)
    {
        canvas.Grove((44, -20), 40, 56, Leaf, 4);
        // The legs lean in towards x = -51, the centre of the platform and the thatch. Both are
        // painted later and cover the ends of the braces and legs.
        canvas.Beam((-66, -2), (-59, -82));
        canvas.Beam((-36, -2), (-43, -82));
        canvas.Beam((-65, -12), (-41, -54), 1.4);
        canvas.Beam((-37, -12), (-61, -54), 1.4);
        canvas.Block((-51, -54), 32, 11, Ochre);
        canvas.Thatch((-51, -80), 22, 14);
        canvas.Hut((0, -2), 28);
        canvas.Beam((44, 2), (44, -38));
        canvas.Beam((78, 2), (78, -38));
        canvas.Beam((40, -35), (82, -35));
        // The right half of the hide, from neck to tail, around its own origin midway between the
        // posts at 44 and 78.
        Vec[] flank = [(3, -15), (6, -10), (15, -13), (15, -13), (9, -3), (9, 4), (15, 12), (15, 12), (4, 10)];
        canvas.At((61, -18), () =>
        {
            // Reversing the mirrored half keeps the outline running in one direction: down the
            // right, through the tail at (0, 17) and up the left.
            canvas.Inked(Curve.Shape([.. flank, (0, 17), .. flank.Reverse().Select(point => point with { X = -point.X })]), Amber);
            for (int y = -8; y <= 8; y += 4)
            {
                canvas.Stroke(Ink, [0, 1.8, 0], [(-7, y + 1), (0, y - 1), (7, y + 1)]);
            }
        });
        canvas.Banner((-22, -42), 50, "猎", Cinnabar);
        canvas.Fence((-80, 3), (-30, 4));
    }

    public static void Workshop(SKCanvas canvas)
    {
        canvas.Block((-14, -2), 84, 42, Plaster);
        canvas.Block((-14, -2), 60, 32, Timber.Mix(Ink, 0.55));
        foreach (var (index, dye) in new[] { Azure, Rose, Amber, Jade }.Index())
        {
            // Odd cloths have their foot 5 higher and are 5 shorter, so the tops stay level while
            // the hems alternate: -10 - 23 and -15 - 18 both give -33, just under the opening's
            // top at -34.
            canvas.Block((-35 + index * 14, -10 - index % 2 * 5), 10, 23 - index % 2 * 5, dye.Mix(Mist, 0.15));
        }
        canvas.Roof((-14, -41), 58, 24);
        canvas.Fill(Brushes.Oval((54, -1), 30, 5), Azure.Fade(0.5), blur: 1.5f);
        canvas.Wheel((52, -28), 24, 12);
        canvas.Outline(Brushes.Oval((52, -28), 16, 16), Timber, 1.4);
        canvas.Splatter((62, -3), (16, 5), 14, 1.6, Mist, 2);
        canvas.Crate((-66, 2), 14);
    }
}
