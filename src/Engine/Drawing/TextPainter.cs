using SkiaSharp;

namespace Lanxiao.Engine.Drawing;

/// <summary>How the strokes of a text are thickened and outlined, in design units.</summary>
readonly record struct TextInk(float Weight, float OutlineWidth, uint OutlineArgb);

/// <summary>
/// Paints text. A short text that is outlined or being resized goes through a picture of its own: that is one copy
/// instead of two passes over the glyphs, it fades as a whole, and no glyphs are rendered for sizes in passing.
/// </summary>
sealed class TextPainter : IDisposable
{
    const float MostPixelsOfAPicture = 160_000;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint pen = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint fade = new();

    public PictureCache<Variant> Cache { get; } = new();

    public void Paint(SKCanvas canvas, in DrawItem item, TextBlock block)
    {
        PixelRect area = PixelRect.Around(block.InkBounds(item.Ink).Transformed(Matrix3x2.CreateScale(item.Density)));
        if ((item.Ink.OutlineWidth > 0 || item.IsResizing) && (float)area.Width * area.Height <= MostPixelsOfAPicture)
        {
            var variant = new Variant(block, item.Density, item.OpaqueArgb, item.Shade, item.Ink);
            PaintPicture(canvas, item, (Cache.Find(variant) ?? Make(variant, area)).Picture, area);
            return;
        }
        canvas.SetMatrix(item.Matrix.ToSkia());
        PaintGlyphs(canvas, block, Color.FromArgb(item.Argb), item.Shade, item.Ink);
        canvas.ResetMatrix();
    }

    public void Dispose()
    {
        Cache.Dispose();
        pen.Dispose();
        fade.Dispose();
    }

    void PaintPicture(SKCanvas canvas, in DrawItem item, SKImage picture, PixelRect area)
    {
        fade.Color = SKColors.White.WithAlpha(item.Alpha);
        if (!item.IsResizing && item.Matrix is { M11: > 0, M12: 0, M21: 0, M22: > 0 })
        {
            canvas.DrawImage(picture, item.Matrix.M31 + area.X, item.Matrix.M32 + area.Y, SKSamplingOptions.Default, fade);
            return;
        }
        canvas.SetMatrix((Matrix3x2.CreateScale(Vector2.One / item.Density) * item.Matrix).ToSkia());
        canvas.DrawImage(picture, area.X, area.Y, Smooth, fade);
        canvas.ResetMatrix();
    }

    // A text's picture is cut to its glyphs already, and is drawn whole.
    Prepared Make(Variant variant, PixelRect area) => Cache.Add(variant, new SKSizeI(area.Width, area.Height), opaque: false, canvas =>
    {
        canvas.Translate(-area.X, -area.Y);
        canvas.Scale(variant.Density.X, variant.Density.Y);
        PaintGlyphs(canvas, variant.Block, Color.FromArgb(variant.Argb), variant.Shade, variant.Ink);
    }, findInk: false);

    void PaintGlyphs(SKCanvas canvas, TextBlock block, Color color, Shade shade, TextInk ink)
    {
        if (ink.OutlineWidth > 0)
        {
            Pass(ink.Weight + ink.OutlineWidth * 2, Color.FromArgb(ink.OutlineArgb));
        }
        Pass(ink.Weight, null);

        void Pass(float stroke, Color? outline)
        {
            (pen.Style, pen.StrokeWidth) = (stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, stroke);
            foreach ((SKTextBlob blob, Color? tagged) in block.Blobs)
            {
                Color own = outline ?? tagged ?? color.WithAlpha(1);
                pen.Color = shade.Apply(own.WithAlpha(own.A * color.A)).Argb;
                canvas.DrawText(blob, 0, 0, pen);
            }
        }
    }

    internal readonly record struct Variant(TextBlock Block, Vector2 Density, uint Argb, Shade Shade, TextInk Ink);
}
