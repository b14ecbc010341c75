/*
 * Paints a training post with arms and a bent leg, standing on y = 0, in an order that decides
 * which limbs pass behind it.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Props;

sealed record WoodenStake : Figure
{
    protected override void Paint(SKCanvas canvas)
    {
        // This arm and the leg start at x = 0 inside the post, which is painted next and hides
        // their roots.
        canvas.Inked(Ribbon([6, 4.5], [(0, -98), (40, -108)]), Ochre);
        canvas.Inked(Ribbon([7, 7, 6], [(0, -42), (26, -36), (32, -12)]), GoldDark);
        canvas.Inked(Polygon([(-14, 0), (-12, -126), (12, -126), (14, 0)]), Brushes.Gradient((13, 0), (-13, 0), Ochre, GoldDark, Wood));
        canvas.Inked(Brushes.Oval((0, -126), 12, 3.5), Gold);
        canvas.DryStroke(Ink.Fade(0.5), [20, 22], [(0, -2), (-1, -60), (0, -122)], 1.3, 3);
        canvas.Inked(Ribbon([6, 4.5], [(3, -92), (42, -88)]), Ochre);
        canvas.Inked(Ribbon([6, 4.5], [(3, -68), (38, -64)]), Ochre);
        foreach (int y in (int[])[-114, -110, -54, -50, -46])
        {
            // The middle sags by 2, so the flat post looks round. The bands at -114 and -110 turn
            // red, the lower three pale.
            canvas.Inked(Ribbon([3, 3], [(-13.5, y), (0, y + 2), (13.5, y)]), y < -100 ? Cinnabar : Paper);
        }
    }
}
