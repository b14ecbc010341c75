/*
 * Paints three framed landscapes, for the alchemy room, the road and the tomb. Each hands its own
 * scene to Framed, which puts paper beneath and grain and border on top. Scenes are painted from
 * back to front, so the order of calls decides what covers what. The two night scenes are first
 * painted in day colours and then darkened by one glaze; what shines or stands in front follows
 * the glaze and keeps its own colours.
 */
using Lanxiao.Content.Art.Icons;
using Lanxiao.Content.Art.Scenery;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.SectTab;

/// <summary>The framed landscapes of the sect tab.</summary>
static class Views
{
    /// <summary>The radius of the ring on which the prizes lie, about the middle of <see cref="Tomb"/>.</summary>
    public const int RingRadius = 204;

    /// <summary>
    /// Both the glaze over the night scenes and the shade mixed into things painted after that
    /// glaze, so that these match their surroundings.
    /// </summary>
    static readonly SKColor Night = Azure.Mix(NearHill, 0.55).Mix(Well, 0.3);

    /// <summary>A terrace under the moon. The furnace stands at y = 360.</summary>
    public static Picture AlchemyRoom => Framed("alchemy", 306, 518, canvas =>
    {
        canvas.Sky(300);
        canvas.Massif((230, 330), 150, 190, 0.3, 3);
        canvas.Massif((30, 370), 150, 280, 0.75, 6);
        canvas.Massif((300, 380), 120, 190, 0.8, 17);
        canvas.MistBand(325, 40, 2);
        canvas.Ground(320, 520);
        // Tints all that is painted so far. The moon comes after it, since the glaze would dull
        // its light.
        canvas.Glaze(Night);
        canvas.Moon((256, 92), 17);
        // The terrace rises from the lowest, widest disc to the highest, each covering part of the
        // one before. A height of 0.17 of the reach, about 23 for 138, makes them look seen at a
        // slant.
        foreach (var (level, reach) in new[] { (376, 138), (366, 138), (362, 116), (354, 116) })
        {
            canvas.Disc((153, level), reach, reach * 0.17, InkWash.Mix(Night, 0.4).Mix(Ink, level % 4 == 0 ? 0.6 : 0.2));
        }
        // Lacquer grows from clear at y = 380 to full at y = 430, so the foot of the picture sinks
        // into plain colour.
        canvas.Fill(Ornaments.Notched(new SKRect(0, 380, 306, 518), 0), Brushes.Gradient((0, 380), (0, 430), Lacquer.Fade(0), Lacquer));
    });

    /// <summary>From the escort house to a town. Wheels roll along y = 196.</summary>
    public static Picture Road => Framed("road", 1240, 220, canvas =>
    {
        canvas.Sky(130);
        canvas.Sun((980, 62), 26);
        canvas.Massif((520, 150), 230, 80, 0.08, 1);
        canvas.Massif((790, 150), 200, 95, 0.2, 3);
        canvas.Massif((300, 160), 170, 115, 0.5, 14);
        canvas.Massif((1040, 165), 170, 110, 0.5, 5);
        canvas.Massif((40, 180), 190, 170, 0.85, 6);
        canvas.Massif((1230, 180), 170, 160, 0.8, 17);
        canvas.MistBand(146, 26, 2);
        canvas.Ground(140, 240);
        // One line guides the road's broad ribbon and both ruts, which are the same points moved
        // up by 9 and down by 8. It starts and ends outside the 1240 of the picture, so the
        // strokes' ends are cut off by the frame. Its height keeps within two of the wheels' line.
        Vec[] track = [(-20, 197), (300, 194), (620, 197), (940, 194), (1300, 196)];
        canvas.Fill(Curve.Ribbon([30, 34, 30], track), Ochre.Fade(0.3), blur: 4);
        canvas.At((0, -9), () => canvas.DryStroke(GoldDark.Fade(0.4), [2, 4, 3], track, 0.5, 2));
        canvas.At((0, 8), () => canvas.DryStroke(GoldDark.Fade(0.5), [3, 5, 4], track, 0.5, 5));
        canvas.Grove((470, 168), 130, 36, NearHill, 2);
        canvas.Grove((800, 168), 110, 38, Rose, 3);
        canvas.Pagoda((1082, 174), 1, NearHill);
        canvas.Hall((1160, 184), 0.95, storeys: 2);
        canvas.Archway((96, 186), 0.85, "镖局");
        canvas.Birds((850, 78), 4);
    });

    /// <summary>
    /// The door under a ring of prizes. The door's middle, x = 50 in its own drawing, falls on 350,
    /// which is also the middle of the picture and of the ring.
    /// </summary>
    public static Picture Tomb => Framed("tomb", 700, 518, canvas =>
    {
        canvas.Sky(300);
        canvas.Massif((120, 300), 200, 220, 0.35, 14);
        canvas.Massif((600, 310), 190, 200, 0.4, 3);
        canvas.Massif((350, 400), 260, 300, 0.8, 6);
        canvas.MistBand(360, 44, 2);
        canvas.Ground(340, 530);
        canvas.Pine((-14, 520), 0.7);
        canvas.Bamboo((690, 530), (664, 300), NearHill, 2);
        canvas.Glaze(Night.Mix(Mist, 0.08));
        canvas.Moon((630, 66), 24);
        canvas.At((300, 352), () => canvas.Rough(1.4f, 0.15f, () => TombDoor(canvas)));
        PrizeRing(canvas, (350, 259));
    });

    // Its threshold is at y = 0 and its middle at x = 50.
    static void TombDoor(SKCanvas canvas)
    {
        // The door is painted after the glaze, so stone and bronze take their share of night here.
        SKColor stone = Pigments.Stone.Mix(Night, 0.45);
        canvas.Twin("M50-128H-26V0H50Z", stone.Shaded());
        canvas.BothSides(() =>
        {
            canvas.Line("M-26-100H8M-26-76H8M-26-52H8M-26-28H8M-8-100v24M-12-52v24");
            canvas.Piece("M-2-122H14V0H-2Z", stone);
        });
        canvas.Tint("M14-104H86V0H14Z", Amber.Mix(GoldLight, 0.6));
        canvas.BothSides(() =>
        {
            // Each leaf stops at x = 44 or its mirror 56, so the lit opening painted before shows
            // through a gap of 12.
            canvas.Piece("M14-104L44-101V-2L14 0Z", Pigments.Bronze.Mix(Night, 0.45));
            foreach (int stud in Enumerable.Range(0, 10))
            {
                // Two columns 9 apart and five rows 19 apart. Stud 7, for example, is at x = 22 +
                // 9 = 31 and y = -90 + 3 * 19 = -33.
                canvas.Dot((22 + stud % 2 * 9, -90 + stud / 2 * 19), 1.7, Gold);
            }
            canvas.Ring((38, -46), 3.5, 4.5, Pigments.Gilt, 1.2);
            canvas.Piece("M-52 4V-4H-46V-26H-38V-4H-32V4ZM-51-26H-33V-42H-51Z", stone);
            canvas.Tint("M-47-38H-37V-29H-47Z", GoldLight);
            canvas.Piece("M-58-41L-42-55L-26-41Z", stone);
            canvas.Glow((-42, -33), 30, Amber.Fade(0.55));
        });
        canvas.Twin("M50-120H-8V-103H50Z", stone);
        canvas.Twin("M50-152H0Q-14-134-44-134Q-34-120-20-120H50Z", InkWash.Mix(Night, 0.4));
        canvas.Cord("M-8-158Q-2-152 6-152H94Q102-152 108-158", stone, 3.5);
        canvas.Twin("M50 0H-14V8H50Z", stone);
        canvas.Twin("M50 8H-26V17H50Z", stone);
        // The light on the steps starts as wide as the gap between the leaves, 44 to 56, and
        // spreads to 22 and 78 while it fades out.
        SKPath spill = Curve.Polygon([(44, -2), (56, -2), (78, 40), (22, 40)]);
        canvas.Fill(spill, Brushes.Gradient((0, 0), (0, 40), GoldLight.Fade(0.6), Amber.Fade(0)));
        canvas.Glow((50, -50), 62, Amber.Fade(0.4));
    }

    static void PrizeRing(SKCanvas canvas, Vec centre)
    {
        // The dark band is 44 wide, from radius 182 to 226. The outer pair of gold lines, at 22
        // either way, runs along its edges, so the offsets must change with the width.
        canvas.Outline(Brushes.Oval(centre, RingRadius, RingRadius), Well.Fade(0.78), 44);
        foreach (var (offset, width) in new[] { (-22, 1.6), (-17, 0.6), (17, 0.6), (22, 1.6) })
        {
            canvas.Outline(Brushes.Oval(centre, RingRadius + offset, RingRadius + offset), Gold.Fade(0.8), width);
        }
        // Twelve lozenges, at 15, 45 and so on to 345 degrees, leave the multiples of 30 free.
        for (int angle = 15; angle < 360; angle += 30)
        {
            canvas.Lozenge(centre + Vec.Polar(angle, RingRadius), 5, Gold);
        }
    }

    /// <summary>
    /// The name becomes the last part of the picture's path, so each view needs its own.
    /// </summary>
    static Picture Framed(string name, int width, int height, Action<SKCanvas> paint) => new($"etc_p/sect/{name}", width, height, canvas =>
    {
        canvas.Sheet();
        paint(canvas);
        canvas.Grain();
        var edge = SKRect.Create(width, height);
        canvas.Outline(Ornaments.Notched(edge, 0), Lacquer, 9);
        canvas.Outline(Ornaments.Notched(edge.Inset(0.5f), 0), GoldDark);
        canvas.Outline(Ornaments.Notched(edge.Inset(5), 0), Gold.Fade(0.7));
    })
    { Lossy = true, Quality = 80 };
}
