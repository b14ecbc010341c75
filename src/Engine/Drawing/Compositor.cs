/*
 * Repaints only the changed rectangles of a caller's pixel buffer, through a Skia surface laid
 * over it. Attach must come before Paint, and again whenever the buffer changes. Paint lets damage
 * compare the list's previous and current items, then runs PaintWithin on each resulting
 * rectangle. PaintWithin finds the lowest item worth drawing and sends the visible ones from there
 * up to Paint, by way of PaintClipped where they need a clip; Paint chooses between the sprite
 * painter, the text painter and a plain rectangle.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanxiao.Engine.Drawing;

/// <summary>Paints those parts of a draw list that differ from the last one.</summary>
sealed class Compositor : IDisposable
{
    const long Megabyte = 1 << 20;

    // Budgets at the design size; they grow with the surface, as the pictures do, but not without end.
    const long SpriteBudget = 40 * Megabyte;
    const long TextBudget = 3 * Megabyte;
    /// <summary>
    /// Limits the factor by which both budgets grow, so sprites get at most 160 megabytes and texts
    /// 12.
    /// </summary>
    const float MostBudgetGrowth = 4;

    readonly Damage damage = new();
    readonly SpritePainter sprites = new();
    readonly TextPainter texts = new();
    readonly SKPaint plain = new() { IsAntialias = true };
    (nint Pixels, int Width, int Height, int Stride) target;
    SKSurface? surface;
    float scale;

    public long CachedBytes => sprites.Cache.Bytes + texts.Cache.Bytes;

    /// <param name="draw">Gets the pixels and the bytes to a row.</param>
    public static byte[] EncodePng(int width, int height, Action<nint, int> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        draw(bitmap.GetPixels(), bitmap.RowBytes);
        using SKPixmap pixels = bitmap.PeekPixels();
        using SKData file = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return file.ToArray();
    }

    /// <returns>Whether this is another buffer than the last, and so must be painted whole.</returns>
    public bool Attach(nint pixels, int width, int height, int stride)
    {
        if (surface is not null && target == (pixels, width, height, stride))
        {
            return false;
        }
        // Detaching first means that a failed creation leaves surface null, so the next call with
        // the same buffer tries again instead of returning false.
        Detach();
        target = (pixels, width, height, stride);
        // The surface draws straight into the caller's memory and does not own it, so the buffer
        // must stay valid until Detach or the next Attach.
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels, stride)
            ?? throw new ArgumentException($"Cannot draw on a surface of {width} by {height} pixels.");
        damage.Reset(width, height);
        return true;
    }

    public void Detach()
    {
        surface?.Dispose();
        surface = null;
    }

    public IReadOnlyList<PixelRect> Paint(DrawList list)
    {
        // Cached pictures are dropped on any change of scale, before anything is painted at the
        // new one.
        if (scale != list.Letterbox.Scale)
        {
            scale = list.Letterbox.Scale;
            sprites.Cache.Clear();
            texts.Cache.Clear();
        }
        damage.MarkChanges(list.PreviousItems, list.Items);
        List<PixelRect> rects = damage.TakeRects();
        foreach (PixelRect rect in rects)
        {
            PaintWithin(surface!.Canvas, rect, CollectionsMarshal.AsSpan(list.Items));
        }
        // Area grows with the square of the scale: 1.5 gives 2.25 and so 90 megabytes for sprites,
        // while 3 gives 9, which is cut to 4. Below the design size the factor stays 1.
        float growth = Math.Clamp(scale * scale, 1, MostBudgetGrowth);
        sprites.Cache.EndFrame((long)(SpriteBudget * growth));
        texts.Cache.EndFrame((long)(TextBudget * growth));
        return rects;
    }

    public void Dispose()
    {
        Detach();
        sprites.Dispose();
        texts.Dispose();
        plain.Dispose();
    }

    /// <summary>
    /// Narrows the canvas clip to the filled portion of the item. The caller must have saved the
    /// canvas, since a clip can only be undone by restoring.
    /// </summary>
    static void ClipToPortion(SKCanvas canvas, in DrawItem item)
    {
        canvas.SetMatrix(item.Matrix.ToSkia());
        if (item.Portion.Mode == FillMode.Radial)
        {
            var center = new SKPoint(item.Size.X / 2, item.Size.Y / 2);
            // The radius is the item's whole diagonal, so the arc lies outside the corners and
            // only the wedge's straight edges cut the item: 30 by 40 gives radius 50, with the
            // corners 25 from the centre.
            var circle = SKRect.Inflate(SKRect.Create(center, SKSize.Empty), item.Size.Length(), item.Size.Length());
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(center);
            // Angle −90 points to the top, and a positive sweep runs clockwise: an amount of 0.25
            // covers the quarter from the top to the right.
            wedge.ArcTo(circle, -90, item.Portion.Amount * (item.Portion.Reversed ? -360 : 360), forceMoveTo: false);
            using SKPath path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
        }
        else
        {
            Rect part = item.Portion.Of(new Rect(Vector2.Zero, item.Size));
            // The portion's Y counts up from the bottom and the canvas's counts down, so it is
            // flipped: a part from 0 to 30 of a height of 100 starts at 70.
            canvas.ClipRect(SKRect.Create(part.Min.X, item.Size.Y - part.Max.Y, part.Size.X, part.Size.Y), antialias: true);
        }
        // The clip stays in place after the matrix is reset, because Skia applies the matrix when
        // the clip is set.
        canvas.ResetMatrix();
    }

    void PaintWithin(SKCanvas canvas, PixelRect area, ReadOnlySpan<DrawItem> items)
    {
        canvas.Save();
        canvas.ClipRect(area.ToSkia());
        // Searches from the topmost item down for one that hides everything beneath it in this
        // area. If item 6 of 0 to 9 does, only 6 to 9 are painted; if none does, ground ends at −1
        // and the area is cleared first, so old pixels cannot show through.
        int ground = items.Length - 1;
        while (ground >= 0 && !Hides(items[ground], area))
        {
            ground--;
        }
        if (ground < 0)
        {
            canvas.Clear(new SKColor(Letterbox.Surround.Argb));
        }
        foreach (ref readonly DrawItem item in items[Math.Max(ground, 0)..])
        {
            if (item.Bounds.Intersect(area).IsEmpty)
            {
                continue;
            }
            if (item.IsClipped || item.Portion.Mode != FillMode.None)
            {
                PaintClipped(canvas, item);
            }
            else
            {
                Paint(canvas, item);
            }
        }
        canvas.Restore();
    }

    /// <summary>Whether nothing beneath the item can show anywhere in the area.</summary>
    bool Hides(in DrawItem item, PixelRect area) =>
        item.Bounds.Intersect(area) == area
        && item is { Alpha: byte.MaxValue, IsOnWholePixels: true, Portion.Mode: FillMode.None }
        && (item.Source is null || (item.Source is Sprite sprite && sprites.IsKnownToBeOpaque(sprite)));

    void PaintClipped(SKCanvas canvas, in DrawItem item)
    {
        canvas.Save();
        // Set while the matrix is still the identity, because Bounds is in surface pixels, unlike
        // the portion, which is in the item's own units.
        canvas.ClipRect(item.Bounds.ToSkia());
        if (item.Portion.Mode != FillMode.None)
        {
            ClipToPortion(canvas, item);
        }
        Paint(canvas, item);
        canvas.Restore();
    }

    void Paint(SKCanvas canvas, in DrawItem item)
    {
        switch (item.Source)
        {
            case Sprite sprite:
                sprites.Paint(canvas, item, sprite, scale);
                break;
            case TextBlock block:
                texts.Paint(canvas, item, block);
                break;
            default:
                plain.Color = item.Argb;
                canvas.SetMatrix(item.Matrix.ToSkia());
                canvas.DrawRect(0, 0, item.Size.X, item.Size.Y, plain);
                canvas.ResetMatrix();
                break;
        }
    }
}
