/*
 * Describes each landscape as a Picture whose paint action runs when the picture is painted. Every
 * scene passes through Mounted, which adds the paper, grain and gold edge around the scene's own
 * strokes. Within a scene the calls run from far to near, because later strokes cover earlier
 * ones; moving a line changes what stands in front. Hero, Inscribe and Lantern place details that
 * recur.
 */
using Lanxiao.Content.Art.Figures;
using Lanxiao.Content.Art.Scenery;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Records;

/// <summary>Small landscapes on paper, edged with gold.</summary>
static class Paintings
{
    const int LeafWidth = 424;
    const int LeafHeight = 204;

    /// <summary>A wanderer looks out over the road ahead.</summary>
    public static Picture Journey => Mounted("journey", LeafWidth, LeafHeight, canvas =>
    {
        SKColor blue = Azure.Mix(NearHill, 0.25), green = Jade.Mix(NearHill, 0.35);
        canvas.Sky(110);
        canvas.Water(100, LeafHeight);
        canvas.Massif((170, 118), 90, 60, 0.15, 2);
        canvas.Pagoda((262, 72), 0.55, NearHill);
        canvas.Massif((262, 142), 90, 82, 0.6, 5, blue);
        // The mist comes after the far ranges and before the near one, so it veils only what lies
        // behind.
        canvas.MistBand(128, 20, 5);
        canvas.Massif((345, 222), 110, 112, 0.85, 17, green);
        canvas.Boat((232, 160), 0.42);
        canvas.Birds((128, 34), 4);
        canvas.Rock([(-10, 166), (30, 170), (76, 168), (122, 172), (130, 188), (150, 212)], 214);
        // The feet, at y = 171, rest just inside the top edge of the rock, which is at y = 168
        // near this x. Move the two together.
        Hero(canvas, "角色-06", (74, 171), 0.72);
        Inscribe(canvas, "踏遍山河", (398, 24), 21, Ink);
    });

    /// <summary>The arch that the sect raises to its deserving.</summary>
    public static Picture Archway => Mounted("archway", LeafWidth, LeafHeight, canvas =>
    {
        canvas.Sky(120);
        canvas.Sun((212, 78), 62);
        canvas.Massif((70, 170), 120, 140, 0.55, 6);
        canvas.Massif((340, 170), 110, 90, 0.3, 3);
        canvas.MistBand(150, 26, 2);
        canvas.Ground(140, LeafHeight);
        canvas.Grove((350, 184), 80, 52, Cinnabar.Mix(Amber, 0.3), 3);
        canvas.Archway((212, 184), 1.15, "功德");
        canvas.Pine((6, 206), 0.46);
        canvas.Birds((290, 30), 3);
        Inscribe(canvas, "功成名就", (398, 24), 21, Ink);
    });

    /// <summary>The treasure pavilion, lit on a moonlit night.</summary>
    public static Picture Pavilion => Mounted("pavilion", LeafWidth, LeafHeight, canvas =>
    {
        canvas.Sky(140);
        canvas.Massif((50, 180), 120, 120, 0.7, 14);
        canvas.Massif((350, 180), 120, 100, 0.5, 5);
        canvas.Ground(150, LeafHeight);
        // The glaze lies over the sky, ranges and ground only. The glow, moon, trees and hall
        // follow it and so keep their own colours.
        canvas.Glaze(Azure.Mix(InkWash, 0.6).Mix(Mist, 0.12));
        canvas.Glow((212, 150), 190, Amber.Fade(0.6));
        canvas.Moon((212, 92), 78);
        canvas.Grove((92, 190), 70, 50, Rose, 8);
        canvas.Grove((335, 190), 70, 46, Rose, 3);
        canvas.Hall((212, 186), 1.45, storeys: 3);
        // Hooks come in mirrored pairs around the hall's middle at x = 212; their heights are
        // already those of the picture. So (-84, 138) becomes (128, 138).
        foreach (Vec hook in new Vec[] { (-84, 138), (84, 138), (-67, 90), (67, 90), (-50, 40), (50, 40) })
        {
            Lantern(canvas, hook + (212, 0));
        }
        Inscribe(canvas, "藏珍纳宝", (398, 24), 21, Ivory);
    });

    /// <summary>Two swords meet above the clouds.</summary>
    public static Picture Duel => Mounted("duel", 336, 560, canvas =>
    {
        canvas.Sky(300);
        canvas.Sun((168, 268), 92);
        canvas.Massif((40, 420), 140, 250, 0.35, 14);
        canvas.Massif((310, 430), 130, 190, 0.25, 3);
        canvas.MistBand(410, 50, 1);
        canvas.Massif((300, 600), 130, 210, 0.8, 17);
        canvas.Rock([(-10, 418), (40, 412), (110, 410), (186, 414), (176, 446), (140, 480), (128, 570)], 570);
        // This second band follows the rock, so that it veils the rock's lower part.
        canvas.MistBand(545, 46, 3);
        Hero(canvas, "角色-05", (96, 412), 0.92);

        // She is in mid-air, so her shadow on the ground is cut away.
        SKPath aboveGround = Ornaments.Notched(new SKRect(-110, -180, 110, -5), 0);
        // The clip is in the figure's own units, with the feet at y = 0. It ends at y = -5, so
        // whatever she draws below that is lost.
        canvas.At((244, 330), () => canvas.Within(aboveGround, () => Hero(canvas, "角色-03", (0, 0), 0.86)), flip: true);
        canvas.Birds((60, 110), 5);
        Inscribe(canvas, "群雄论剑", (296, 42), 34, Ink);
    });

    /// <summary>The ground of one map's card: its boss stands on the left, and the right is left clear for text.</summary>
    public static Picture MapCard => Mounted("map-card", 228, 110, canvas =>
    {
        canvas.Massif((30, 96), 80, 80, 0.25, 3);
        canvas.Massif((110, 104), 70, 42, 0.08, 2);
        canvas.Ground(80, 110);
    });

    static Picture Mounted(string name, int width, int height, Action<SKCanvas> paint) => new($"etc_p/records/{name}", width, height, canvas =>
    {
        var box = SKRect.Create(width, height);
        // The scene, paper and grain are clipped to the notched shape. The hairlines are drawn
        // after the clip has ended, so it cannot cut into them.
        canvas.Within(Ornaments.Notched(box, 6), () =>
        {
            canvas.Sheet();
            paint(canvas);
            canvas.Grain();
        });
        canvas.Hairline(box, 0, 6, Gold);
        canvas.Hairline(box, 3, 5, GoldDark.Fade(0.45));
    })
    { Lossy = true, Quality = 85 };

    /// <summary>
    /// Moves the origin to the feet before the figure is drawn, so scaling leaves them in place.
    /// The name has to be a key of Cast.Heroes.
    /// </summary>
    static void Hero(SKCanvas canvas, string name, Vec feet, double scale) => canvas.At(feet, () => Cast.Heroes[name].Stand(canvas), scale: scale);

    static void Inscribe(SKCanvas canvas, string text, Vec first, float size, SKColor ink)
    {
        // The caller gives the middle of the first character, and this passes on the middle of the
        // whole column: four characters at size 21 move it down by 31.5.
        Icons.Sketch.Inscribe(canvas, text, first + (0, (text.Length - 1) * size / 2), size, ink);
        // For the same text the seal is centred 4.2 * 21 = 88.2 below the first character, which
        // clears the fourth one, centred at 63.
        canvas.Seal(first + (0, (text.Length + 0.2) * size), "岚霄", size * 0.42f);
    }

    static void Lantern(SKCanvas canvas, Vec hook)
    {
        Vec middle = hook + (0, 13);
        canvas.Glow(middle, 20, Amber.Fade(0.7));
        // The cord runs 12 units past the lantern's middle. The body, painted next, hides its
        // centre and leaves an end showing above and below.
        canvas.Stroke(Ink, [0.8, 0.8], [hook, hook + (0, 25)]);
        canvas.Inked(Brushes.Oval(middle, 5.5, 6.5), Cinnabar.Mix(Amber, 0.2));
        canvas.Glow(middle, 5, GoldLight);
    }
}
