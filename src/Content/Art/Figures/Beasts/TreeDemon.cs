/*
 * Paints a walking tree as one joined path of trunk, jaws and boughs, laid over a fiery mouth. The
 * fire and fangs go first and show through the gap between the jaws; bark, eye and needles follow
 * on top. Boughs feeds both the path and the needle clusters, so its order matters.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

/// <summary>A dead tree that walks on its roots, with a wolfish maw and marsh fire in its eyes.</summary>
sealed record TreeDemon(SKColor Bark, SKColor Fire) : Figure
{
    /// <summary>
    /// The first three entries are roots, the next three the forward arm with its twigs, and those
    /// from index 6 on the crown. Paint slices at 6, so keep new roots or arms before it and adjust
    /// the slice. Twigs start on or near their parent bough and must move with it.
    /// </summary>
    static readonly (double Width, Vec[] Spine)[] Boughs =
    [
        (22, [(-4, -34), (-24, -16), (-36, -4), (-58, -1)]),
        (22, [(2, -34), (22, -20), (28, -5), (52, -1)]),
        (14, [(0, -30), (-4, -12), (6, 0)]),
        (16, [(6, -84), (34, -64), (56, -72), (80, -66)]),
        (6, [(54, -71), (66, -86), (80, -86)]),
        (6, [(52, -70), (64, -56), (74, -48)]),
        (16, [(-6, -84), (-34, -76), (-50, -94), (-48, -120)]),
        (6, [(-48, -92), (-66, -100), (-72, -116)]),
        (16, [(0, -108), (-14, -130), (-12, -144), (-28, -160)]),
        (14, [(10, -108), (22, -130), (20, -144), (34, -158)]),
        (6, [(20, -128), (38, -132), (50, -146)]),
        (6, [(-12, -128), (-28, -132), (-38, -144)]),
    ];

    protected override void Paint(SKCanvas canvas)
    {
        canvas.DryStroke(Ink.Fade(0.7), [12, 34, 26], [(0, -96), (-30, -60), (-80, -48)], 0.95, 2);
        Vec[] trunk = [(0, -22), (-7, -54), (0, -86), (8, -118)];
        // Each bough tapers to nothing: width 22 runs 22, 12.1, 8.8, 0.
        SKPath tree = Anatomy.Join(
        [
            Ribbon([36, 27, 40, 30], trunk),
            Shape([(8, -112), (26, -106), (42, -99), (42, -99), (20, -92), (20, -92), (35, -82), (35, -82), (10, -76)]),
            .. Boughs.Select(bough => Ribbon([bough.Width, bough.Width * 0.55, bough.Width * 0.4, 0], bough.Spine)),
        ]);
        canvas.Fill(Polygon([(12, -96), (38, -98), (30, -90), (33, -82), (14, -84)]), Fire);
        for (int fang = 0; fang < 3; fang++)
        {
            canvas.Spike((26 + fang * 5.5, -95 - fang * 1.7), (0, 6), 2.2);
        }
        canvas.Hide(tree, Bark, () =>
        {
            canvas.DryStroke(Muted.Fade(0.55), [30, 22, 34], trunk, 1.15, 3);
            canvas.Fur(tree.Bounds, (1, 13));
            canvas.Outline(Brushes.Oval((-5, -52), 4, 7), Ink, 2);
        });
        canvas.Glow((15, -104), 13, Fire);
        canvas.Eye((15, -104), Fire, 1.6);
        // Only the crown bears needles, one cluster at the last point of each spine. The last
        // argument comes from the tip's x, so it differs from tip to tip, as with -48 and -72.
        foreach (Vec tip in Boughs[6..].Select(bough => bough.Spine[^1]))
        {
            canvas.Splatter(tip + (0, 5), (12, 6), 16, 3.4, Pine.Fade(0.85), (int)tip.X);
        }
    }
}
