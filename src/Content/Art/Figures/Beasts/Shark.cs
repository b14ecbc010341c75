/*
 * Paints a shark in two steps: PaintBody draws it level around its own origin, and Paint tilts it
 * nose up and lays the waves over it. The waves stay outside the tilt, so they remain level.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

/// <summary>A shark that leaps from the waves.</summary>
sealed record Shark(SKColor Colour) : Figure
{
    protected override void Paint(SKCanvas canvas)
    {
        canvas.At((2, -62), () => PaintBody(canvas), angle: -16);
        canvas.Waves();
    }

    void PaintBody(SKCanvas canvas)
    {
        canvas.Inked(Polygon([(40, 6), (70, 0), (58, 10), (62, 21), (44, 16)]), Anatomy.Maw);
        for (int tooth = 0; tooth < 5; tooth++)
        {
            // Upper teeth step from x 47 to 65.4 and rise with the jaw line, while the lower ones
            // step from 46 to 60.4 and sink with theirs. Both rows come before the body, whose
            // edge covers the upper roots.
            canvas.Spike((47 + tooth * 4.6, 5.4 - tooth), (0, 5.6), 2.4);
            canvas.Spike((46 + tooth * 3.6, 13 + tooth * 1.9), (2, -4), 2);
        }
        // Trunk, back fin, tail and rear fin become one path, so that colour and shading run
        // across them without seams.
        SKPath body = Anatomy.Join(
            Shape([(84, -9), (60, -20), (20, -27), (-24, -18), (-62, 6), (-62, 14), (-24, 14), (14, 24), (46, 26), (63, 22), (63, 22),
                (42, 9), (42, 9), (70, 1)]),
            Shape([(20, -24), (20, -24), (4, -44), (-16, -54), (-16, -54), (-10, -36), (-14, -18), (-14, -18)]),
            Shape([(-56, 6), (-70, -12), (-88, -22), (-88, -22), (-75, 10), (-80, 36), (-80, 36), (-66, 24)]),
            Polygon([(-26, 12), (-42, 25), (-40, 10)]));
        canvas.Hide(body, Colour, () =>
        {
            canvas.Fill(Shape([(86, -5), (46, -1), (8, 5), (-30, 8), (-54, 16), (10, 36), (70, 30)]), White, blur: 1.6f);
            canvas.DryStroke(Ink.Fade(0.55), [6, 18, 8], [(78, -13), (16, -22), (-30, -10), (-62, 8)], 0.8);
        });
        for (int gill = 0; gill < 4; gill++)
        {
            canvas.Line((32 - gill * 5, -10), (28 - gill * 5, -1), (31 - gill * 5, 9));
        }
        // The near fin follows the body and gills so that it lies in front of them.
        canvas.Hide(Shape([(20, 12), (20, 12), (10, 30), (-12, 42), (-12, 42), (-2, 26), (0, 10), (0, 10)]), Colour);
        canvas.Eye((56, -9), Cinnabar, 1.1);
    }
}
