using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Scenery;

/// <summary>Paper, sky, mountains, ground, plants and buildings, in the coordinates of the screen.</summary>
static partial class Landscape
{
    public const int Width = 1280;

    const float Soft = 0.5f;
    const float Crisp = 1.5f;

    public static void Sheet(this SKCanvas canvas)
    {
        canvas.Clear(Paper);
        canvas.Mottle(Ochre, (0.003, 0.005), 0.22f);
        canvas.Mottle(Mist, (0.006, 0.012), 0.9f);
    }

    public static void Grain(this SKCanvas canvas) => canvas.Mottle(GoldDark, (0.55, 0.3), 0.13f);

    /// <summary>Sinks crisp drawing into the paper: thinned, clouded, and lost in the grass at the origin's height.</summary>
    static void Weathered(SKCanvas canvas, Vec foot, double scale, SKRect reach, Action paint) => canvas.At(foot, () =>
    {
        canvas.ClipRect(reach);
        canvas.Fill(Brushes.Oval((0, 0), reach.Width * 0.4, 5), NearHill.Fade(0.22), blur: 4);
        canvas.SaveLayer();
        canvas.Rough(1.8f, 0.16f, paint);
        canvas.DrawColor(Paper.Mix(FarHill, 0.4).Fade(0.16), SKBlendMode.SrcATop);
        canvas.Mottle(Paper, (0.035, 0.05), 1.1f);
        using var grass = new SKPaint { BlendMode = SKBlendMode.DstOut };
        grass.Shader = Brushes.Gradient((0, -16), (0, 5), Paper.Fade(0), Paper.Fade(0.8));
        canvas.DrawPaint(grass);
        canvas.Restore();
    }, scale: scale);

    /// <summary>Colours a box point by point.</summary>
    /// <param name="density">Points to a design unit: mist needs few, rock as many as the screen has.</param>
    static void Wash(SKCanvas canvas, SKRect box, float density, Func<double, double, SKColor> colourAt)
    {
        box.Intersect(canvas.LocalClipBounds);
        var grid = SKRectI.Ceiling(new SKRect(box.Left * density, box.Top * density, box.Right * density, box.Bottom * density));
        if (grid.Width <= 0 || grid.Height <= 0)
        {
            return;
        }
        var pixels = new SKColor[grid.Width * grid.Height];
        Parallel.For(0, pixels.Length, i =>
            pixels[i] = colourAt((grid.Left + i % grid.Width) / density, (grid.Top + i / grid.Width) / density));
        using var bitmap = new SKBitmap(grid.Width, grid.Height) { Pixels = pixels };
        using var image = SKImage.FromBitmap(bitmap);
        canvas.At((0, 0), () => canvas.DrawImage(image, grid.Left, grid.Top, Brushes.Sampling), scale: 1 / density);
    }
}
