using static Lanxiao.Content.Art.Painting.Ornaments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Marks;

/// <summary>The animations of an item cell.</summary>
static class CellEffects
{
    const int TopGrade = 4;
    const int SheenFrames = 16;

    static readonly SKRect Cell = new(-36, -36, 36, 36);

    /// <summary>
    /// The ground and frame of grades 1 to 4, to lie beneath the icon; grade 5 shares the last. A bag is full of them,
    /// so they rest most of the time, and the rarer ones gleam more often.
    /// </summary>
    public static IEnumerable<Atlas> StarFrames => Enumerable.Range(1, TopGrade).Select(grade =>
        Flipbook.Of($"{grade + 1}", new(72, 72), SheenFrames, (canvas, time) => StarFrame(canvas, grade, time), pause: 96 - grade * 16));

    /// <summary>Four ivory brackets that breathe.</summary>
    public static Atlas Selection => Flipbook.Of("select", new(88, 88), 12, (canvas, time) =>
    {
        double reach = 39 + 2 * Flipbook.Swell(time);
        SKPath bracket = Curve.Polygon([(-reach, 16 - reach), (-reach, -reach), (16 - reach, -reach)], closed: false);
        for (int corner = 0; corner < 4; corner++)
        {
            canvas.At((0, 0), () =>
            {
                canvas.Outline(bracket, Well.Fade(0.7), 4.5);
                canvas.Outline(bracket, Ivory, 2.5);
            }, corner * 90);
        }
    });

    static void StarFrame(SKCanvas canvas, int grade, double time)
    {
        SKColor frame = Stars[grade].Mix(Muted, 0.3);
        SKColor ground = grade == TopGrade ? Well.Mix(frame.Mix(Stars[^1], 0.5), 0.3) : Well.Mix(frame, 0.08 + grade * 0.035);
        SKPath shape = Notched(Cell.Inset(0.75f), 6);
        canvas.Fill(shape, Cell.Downwards(Well, ground));
        canvas.DryStroke(frame.Fade(0.06 + grade * 0.045), [4, 11, 5], Curve.Arc((0, 0), (25, 25), 130, 440), 0.8, grade);
        canvas.Outline(shape, GoldDark.Mix(frame, 0.4 + grade * 0.14), 1.5);
        canvas.Outline(Notched(Cell.Inset(3.5f), 5), frame.Fade(0.22));

        Vec crest = new Vec(1, 1) * double.Lerp(-54, 54, time);
        SKShader Sheen(SKColor light) => Brushes.Gradient(crest - (17, 17), crest + (17, 17), light.Fade(0), light, light.Fade(0));
        canvas.Fill(shape, Sheen(frame.Fade(0.08 + grade * 0.05)));
        using var gleam = new SKPaint { Shader = Sheen(Ivory), IsAntialias = true, IsStroke = true, StrokeWidth = 1.5f };
        canvas.DrawPath(shape, gleam);
    }
}
