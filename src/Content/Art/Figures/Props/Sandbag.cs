/*
 * Paints a leaning bag hung from a wooden frame, back to front, so that each later piece hides the
 * ends of those before it.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Props;

sealed record Sandbag : Figure
{
    protected override void Paint(SKCanvas canvas)
    {
        // The brace comes before post and beam, which then cover both its ends.
        canvas.Inked(Ribbon([4, 4], [(-33, -104), (-10, -130)]), Wood);
        canvas.Inked(Ribbon([7, 5], [(-34, 0), (-32, -70), (-33, -138)]), GoldDark);
        canvas.Inked(Ribbon([5, 4], [(-42, -128), (22, -133)]), GoldDark);
        canvas.Inked(Shape([(-48, 0), (-48, 0), (-43, -9), (-26, -10), (-19, 0), (-19, 0)]), Stone);
        // Drawn after the beam, to lie over it, but before the bag, which covers the rope's lower
        // end.
        canvas.Stroke(Ink, [1.6, 1.6], [(8, -132), (8, -104)]);
        canvas.Inked(
            Shape([(1, -112), (15, -112), (12, -102), (27, -84), (31, -42), (10, -26), (-13, -40), (-10, -84), (4, -102)]),
            Brushes.Gradient((28, -90), (-14, -40), Paper, Gold, GoldDark));
        canvas.Inked(Ribbon([3, 3], [(2, -102), (14, -102)]), Cinnabar);
        canvas.Text("武", (10, -62), 28, Cinnabar, SKTextAlign.Center, brush: true);
    }
}
