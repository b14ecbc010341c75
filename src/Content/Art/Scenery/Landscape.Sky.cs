/*
 * Paints what hangs in the air: sky, sun, moon, mist, birds, and a tint over the finished parts.
 * Sky and MistBand compute colours through Wash at low density, as they hold no fine detail. Sun
 * and Moon build their discs on a layer of their own. Glaze multiplies what is already on the
 * canvas, so anything meant to stay bright has to be painted after it.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Scenery;

static partial class Landscape
{
    /// <summary>A wet grey-blue wash that thins out from the top edge down to <paramref name="bottom"/>.</summary>
    public static void Sky(this SKCanvas canvas, int bottom) =>
        Wash(canvas, new SKRect(0, 0, Width, bottom), Soft, (x, y) =>
            FarHill.Fade(Noise.Step(bottom, 0, y) * (0.06 + 0.32 * Noise.Step(0.35, 0.8,
                Noise.Fractal(x / 380.0, y / 70.0 + x / 900.0, 6)))));

    public static void Sun(this SKCanvas canvas, Vec centre, double radius)
    {
        canvas.Glow(centre, radius * 3.2, Amber.Fade(0.2));
        // The layer keeps the disc apart, so the mottling works on it without touching the glow
        // and sky already painted. It needs the matching Restore to be merged back.
        canvas.SaveLayer();
        canvas.Fill(
            Brushes.Oval(centre, radius, radius),
            Brushes.Gradient(centre - (0, radius), centre + (0, radius), Cinnabar.Fade(0.88),
                Cinnabar.Mix(Amber, 0.25).Fade(0.6), Amber.Fade(0.08)));
        canvas.Mottle(Mist, (0.005, 0.035), 0.8f);
        canvas.Mottle(Mist, (0.3, 0.3), 0.3f);
        canvas.Restore();
    }

    /// <summary>Lays a transparent colour over all that is painted so far: dusk, night, or the yellow of old silk.</summary>
    public static void Glaze(this SKCanvas canvas, SKColor colour) => canvas.DrawColor(colour, SKBlendMode.Multiply);

    public static void Moon(this SKCanvas canvas, Vec centre, double radius)
    {
        canvas.Glow(centre, radius * 3.4, Mist.Fade(0.45));
        canvas.SaveLayer();
        canvas.Dot(centre, radius, Mist.Mix(GoldLight, 0.35));
        canvas.Mottle(FarHill, (0.016, 0.022), 0.75f);
        canvas.Restore();
    }

    /// <summary>
    /// Thickness counts from the middle to one edge, so 70 makes a band 140 high, and it must not
    /// be 0. Opacity is greatest at y and falls to nothing at both edges. The variant shifts the
    /// noise, giving bands at the same height different clouds.
    /// </summary>
    public static void MistBand(this SKCanvas canvas, double y, double thickness, int variant) =>
        Wash(canvas, new SKRect(0, (float)(y - thickness), Width, (float)(y + thickness)), Soft, (px, py) =>
        {
            double cloud = Noise.Fractal(px / 260.0 + variant * 9, py / 34.0);
            return Mist.Fade(Noise.Step(1, 0, Math.Abs(py - y) / thickness) * Noise.Step(0.3, 0.68, cloud) * 0.92);
        });

    /// <summary>
    /// The count is also the seed, so equal flocks fly in the same formation. Birds shrink by 0.07
    /// each; the scale is 0.58 for the seventh and stays above 0 up to the fifteenth.
    /// </summary>
    public static void Birds(this SKCanvas canvas, Vec leader, int count)
    {
        var random = new Random(count);
        for (int i = 0; i < count; i++)
        {
            canvas.At(leader + (i * 20 + random.Between(-6, 6), i * 4 + random.Between(-11, 11)), () =>
            {
                canvas.Stroke(Ink.Fade(0.7), [2, 1.4, 0], [(0, 0), (-4, -3.5), (-10, -3)]);
                canvas.Stroke(Ink.Fade(0.7), [2, 1.4, 0], [(0, 0), (3, -4.5), (9, -6)]);
            }, random.Between(-15, 20), 1 - i * 0.07);
        }
    }
}
