/*
 * Paints a squatting toad from the far side to the near one. The far leg and far eye mound are
 * darkened with Ink and go first, then the body covers their roots, and the near haunch and legs
 * close the picture. PaintLeg serves all the legs, and PaintWarts strews both the body and the
 * haunch.
 */
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

sealed record Toad(SKColor Colour, SKColor Warts) : Figure
{
    protected override void Paint(SKCanvas canvas)
    {
        canvas.Wake((-20, -18), 66);
        PaintLeg(canvas, [16, 11, 8], [(26, -40), (38, -22), (44, -3)], Colour.Mix(Ink, 0.4));
        canvas.Hide(Brushes.Oval((38, -85), 9, 9), Colour.Mix(Ink, 0.3));
        SKPath body = Anatomy.Join(
            Shape([(-58, -14), (-50, -46), (-20, -72), (16, -84), (44, -82), (62, -68), (56, -52), (42, -30), (12, -10), (-26, -4)]),
            Brushes.Oval((24, -82), 13, 12));
        canvas.Hide(body, Colour, () =>
        {
            canvas.Fill(Shape([(64, -64), (24, -58), (4, -34), (-14, -4), (40, -8)]), GoldLight, blur: 3);
            canvas.DryStroke(Ink.Fade(0.55), [14, 26, 18], [(14, -82), (-24, -64), (-54, -24)], 0.8);
            PaintWarts(canvas, [(6, -72), (-20, -60), (-46, -32)], 22);
            canvas.Line((50, -50), (38, -42), (26, -42));
        });
        canvas.Stroke(Ink, [0.4, 2.4, 1.4], [(14, -56), (24, -63), (44, -63), (62, -67)]);
        canvas.Dot((53, -75), 1.2, Ink);
        canvas.Eye((26, -83), Amber, 2.1);
        canvas.Hide(Shape([(-56, -12), (-46, -34), (-20, -44), (-8, -32), (-22, -12), (-40, -4)]), Colour,
            () => PaintWarts(canvas, [(-18, -34), (-44, -18)], 8));
        PaintLeg(canvas, [10, 8, 6], [(-46, -7), (-32, -5), (-18, -3)], Colour);
        PaintLeg(canvas, [18, 13, 8], [(6, -44), (4, -24), (18, -3)], Colour);
        canvas.Splatter((76, -58), (12, 16), 12, 3, Warts.Fade(0.7), 3);
    }

    /// <summary>
    /// Three toes, 15 long, fan out from the last joint at -22, -2 and 16 degrees, joined with the
    /// limb into one path so that no line parts them.
    /// </summary>
    static void PaintLeg(SKCanvas canvas, double[] widths, Vec[] joints, SKColor colour) => canvas.Hide(
        Anatomy.Join([Anatomy.Limb(widths, joints), .. ((int[])[-22, -2, 16]).Select(angle =>
            Ribbon([5, 2.6, 3.4], [joints[^1], joints[^1] + Vec.Polar(angle, 15)]))]),
        colour);

    /// <summary>
    /// The count is also the random seed, so a toad looks the same at each painting, and changing
    /// the count moves and resizes the warts as well. Each wart slides sideways from the line by up
    /// to one across either way.
    /// </summary>
    void PaintWarts(SKCanvas canvas, Vec[] line, int count)
    {
        var random = new Random(count);
        foreach (var (centre, across) in Textures.Sections([24, 24], line, count))
        {
            double radius = random.Between(1.4, 3.2);
            canvas.Inked(Brushes.Oval(centre + across * random.Between(-1, 1), radius, radius), Warts.Mix(Mist, 0.2));
        }
    }
}
