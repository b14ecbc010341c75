/*
 * Paints a hanging scroll as a single picture: silk, a landscape clipped to the window within it,
 * a gold line round the window, and a rod at each end. The rods come last because they must cover
 * the silk's top and bottom edges.
 */
using Lanxiao.Content.Art.Scenery;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Settings;

/// <summary>The hanging scroll beside the settings: a hermit's hall under a waterfall.</summary>
sealed class ScrollStudio : Studio
{
    const int Width = 220;
    const int Height = 468;

    static readonly SKRect Silk = new(8, 6, Width - 8, Height - 8);
    static readonly SKRect Painting = new(20, 34, Width - 20, Height - 36);

    public static Picture Scroll => new("etc_p/settings/scroll", Width, Height, Paint) { Lossy = true };

    public override IEnumerable<string> BorrowedFolders => ["Art/Scenery"];

    public override IEnumerable<Recipe> Recipes() => [Scroll];

    static void Paint(SKCanvas canvas)
    {
        canvas.Fill(Ornaments.Notched(Silk, 0), Silk.Downwards(NearHill.Mix(Jade, 0.2), NearHill.Mix(Ink, 0.3)));
        // The scenery may run past the window, as the ground does down to the full height, since
        // the clip cuts it off.
        canvas.Within(Ornaments.Notched(Painting, 0), () => PaintLandscape(canvas));
        // A negative inset widens the rectangle, so the line runs 3 outside the landscape.
        canvas.Outline(Ornaments.Notched(Painting.Inset(-3), 0), Gold);
        PaintRod(canvas, new SKRect(4, 1, Width - 4, 9));
        // The lower rod is thicker and wider than the upper, 13 by 220 against 8 by 212.
        PaintRod(canvas, new SKRect(0, Height - 14, Width, Height - 1));
    }

    static void PaintLandscape(SKCanvas canvas)
    {
        canvas.Sheet();
        canvas.Sky(220);
        canvas.Sun((150, 132), 24);
        canvas.Massif((170, 290), 120, 130, 0.15, 3);
        canvas.Massif((56, 340), 130, 250, 0.7, 6);
        canvas.Waterfall((66, 196), 130, 8);
        canvas.MistBand(322, 30, 2);
        canvas.Ground(330, Height);
        canvas.Grove((160, 362), 80, 44, Rose, 3);
        canvas.Hall((126, 388), 0.5);
        canvas.Birds((132, 74), 3);
        canvas.Pine((14, 440), 0.36);
        canvas.Seal((182, 412), "闲", 18);
        canvas.Grain();
    }

    static void PaintRod(SKCanvas canvas, SKRect rod) =>
        canvas.Fill(Ornaments.Notched(rod, 2), rod.Downwards(GoldDark, Gold, GoldDark, GoldDark.Mix(Ink, 0.5)));
}
