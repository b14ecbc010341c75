using static Lanxiao.Content.Art.Painting.Ornaments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Theme;

static partial class Decor
{
    /// <summary>One broad stroke behind a name. It runs dry on the right, so text sits a little left of its middle.</summary>
    public static Picture InkSwash => Swash("swash-ink", Well.Mix(Ink, 0.3), 3);

    public static Picture RedSwash => Swash("swash-red", Cinnabar.Mix(Ink, 0.22), 7);

    public static Picture DarkRedSwash => Swash("swash-dark-red", Cinnabar.Mix(Ink, 0.42), 4);

    public static Picture Rule => Fitting("rule", 160, 1, (canvas, box) => canvas.Rule((0, 0.5), (box.Right, 0.5)));

    public static Picture UprightRule => Fitting("rule-upright", 1, 48, (canvas, box) => canvas.Rule((0.5, 0), (0.5, box.Bottom)));

    /// <summary>A bullet, and the mark over the chosen main tab.</summary>
    public static Picture Lozenge => Fitting("lozenge", 14, 14, (canvas, box) =>
    {
        canvas.Lozenge(box.Centre(), 7, Lacquer);
        canvas.Lozenge(box.Centre(), 5, GoldLight);
    });

    /// <summary>The blank impression of a cinnabar seal.</summary>
    public static Picture Seal => Fitting("seal", 48, 28, border: 6, paint: (canvas, box) =>
    {
        canvas.Rough(2.5f, 0.2f, () => canvas.Fill(Notched(box.Inset(1.2f), 1), Cinnabar));
        canvas.Mottle(Cinnabar.Mix(Ink, 0.4), (0.08, 0.12), 0.9f);
    });

    /// <summary>Holds the place of a sprite that is set later; an image without one would be a white box.</summary>
    public static Picture Blank => Fitting("blank", 2, 2, (_, _) => { });

    public static Picture Disc => Fitting("disc", 64, 64, (canvas, box) => canvas.Dot(box.Centre(), 31.5, SKColors.White));

    public static Picture Glow => Fitting("glow", 96, 96, (canvas, box) => canvas.Glow(box.Centre(), 48, SKColors.White));

    /// <summary>A circle in one white stroke, as a ground for a figure or an emblem.</summary>
    public static Picture Ring => Fitting("ring", 240, 240, (canvas, box) =>
        canvas.DryStroke(SKColors.White, [10, 30, 22, 14], Curve.Arc(box.Centre(), (100, 100), 130, 470), 0.8, 2));

    public static Picture Coins => Fitting("coins", 32, 32, (canvas, box) => canvas.WashedIcon("two-coins", box.Centre(), 28, Amber));

    public static Picture Gem => Fitting("gem", 32, 32, (canvas, box) => canvas.WashedIcon("emerald", box.Centre(), 28, Jade));

    static Picture Swash(string name, SKColor colour, int variant) =>
        Fitting(name, 260, 60, (canvas, box) => canvas.Swash((4, box.MidY), (box.Right - 2, box.MidY - 1), 52, colour, variant));
}
