/*
 * Draws sprites as ready-made pictures cached by Variant: sprite, size, border density, mirroring,
 * tint and shade. Paint picks a rough draft from a picture at native size, a plain copy for items
 * on whole pixels, or a smoothed draw through the item's matrix. Prepare looks in the cache and
 * calls Make for what is missing; Make calls Prepare again for a simpler picture, until only
 * decoding the file is left. Calls to Paint share one paint object, so they must not overlap.
 */
using Lanxiao.Engine.Device;
using SkiaSharp;

namespace Lanxiao.Engine.Drawing;

/// <summary>
/// Paints sprites from pictures that already have the size, direction and tint they need. The decoded file is dropped
/// as soon as such a picture is made from it.
/// </summary>
sealed class SpritePainter : IDisposable
{
    const uint Untinted = 0xFFFFFFFF;

    // A picture larger than this is not prepared whole: most of it must be out of view.
    const float MostPixels = 4096 * 2304;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Draft = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    static readonly SKSamplingOptions Fine = new(SKCubicResampler.CatmullRom);

    readonly SKPaint paint = new();
    readonly HashSet<Sprite> opaque = [];

    public PictureCache<Variant> Cache { get; } = new();

    public bool IsKnownToBeOpaque(Sprite sprite) => opaque.Contains(sprite);

    /// <param name="screenScale">Pixels to a design unit for a node that is not scaled.</param>
    public void Paint(SKCanvas canvas, in DrawItem item, Sprite sprite, float screenScale)
    {
        // A draft's picture does not depend on the item's size, so one serves a whole resize. The
        // limit is 9,437,184 pixels: an item of 4000 by 3000 is drafted even at rest.
        bool draft = item.IsResizing || item.Size.X * item.Size.Y > MostPixels;
        using SKColorFilter? filter = draft || item.IsChangingTint ? FilterFor(item.OpaqueArgb, item.Shade) : null;
        (paint.Color, paint.ColorFilter) = (SKColors.White.WithAlpha(item.Alpha), filter);
        // Without a border the density cannot change the result, so it stays out of the key and
        // items of one size share a picture.
        var variant = new Variant(sprite, item.Size, sprite.Border == default ? default : item.Density);
        // A changing tint stays out of the key and comes from the filter above. A settled one is
        // in the picture, and the filter is then null, so the tint is not applied twice.
        if (!item.IsChangingTint)
        {
            variant = variant with { Tint = item.OpaqueArgb, Shade = item.Shade };
        }

        if (!draft && item is { IsOnWholePixels: true, Matrix: var upright })
        {
            var mirror = new Vector2(upright.M11, upright.M22);
            // A mirrored axis extends back from the translation: with M11 = -1, a translation of
            // 100 and a width of 40, the left edge is 60.
            Vector2 corner = upright.Translation + Vector2.Min(mirror, Vector2.Zero) * item.Size;
            if (Prepare(variant with { Mirror = mirror }) is { Inked: { } inked, InkCorner: var at })
            {
                canvas.DrawImage(inked, corner.X + at.X, corner.Y + at.Y, SKSamplingOptions.Default, paint);
            }
            return;
        }
        // This replaces the canvas's matrix and the reset below leaves the identity, so a
        // transform set by the caller does not survive. The variant is unmirrored here because the
        // matrix does the flipping.
        canvas.SetMatrix(item.Matrix.ToSkia());
        if (draft)
        {
            DrawSliced(canvas, Prepare(Native(sprite, new Vector2(screenScale))).Picture, sprite, item.Size, item.Density, Draft, paint);
        }
        else if (Prepare(variant) is { Inked: { } inked, InkCorner: var at })
        {
            canvas.DrawImage(inked, at.X, at.Y, Smooth, paint);
        }
        canvas.ResetMatrix();
    }

    public void Dispose()
    {
        Cache.Dispose();
        paint.Dispose();
    }

    static Variant Native(Sprite sprite, Vector2 density) =>
        new(sprite, Vector2.Max(PixelRect.Round(sprite.Size * density), Vector2.One), BorderDensity: default);

    static SKColorFilter? FilterFor(uint tint, Shade shade) => (tint, shade) switch
    {
        (Untinted, Shade.None) => null,
        (_, Shade.None) => SKColorFilter.CreateBlendMode(new SKColor(tint), SKBlendMode.Modulate),
        _ => SKColorFilter.CreateColorMatrix(shade.ToMatrix(Color.FromArgb(tint))),
    };

    static void DrawSliced(
        SKCanvas canvas, SKImage picture, Sprite sprite, Vector2 size, Vector2 density, SKSamplingOptions sampling, SKPaint? paint)
    {
        Insets border = sprite.Border;
        (float[] fromX, float[] toX) = Cuts(border.Left, border.Right, picture.Width, sprite.Size.X, size.X, density.X);
        (float[] fromY, float[] toY) = Cuts(border.Top, border.Bottom, picture.Height, sprite.Size.Y, size.Y, density.Y);
        // Slice 5 is DivRem(5, 3) = (1, 2), the right end of the middle row. Without a border only
        // slice 4 has an area, and it stretches the whole picture.
        for (int slice = 0; slice < 9; slice++)
        {
            (int y, int x) = Math.DivRem(slice, 3);
            var target = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
            if (target is { Width: > 0, Height: > 0 })
            {
                canvas.DrawImage(picture, new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]), target, sampling, paint);
            }
        }
    }

    // Where a picture is cut along one axis, and where the cuts land. Margins that have no room shrink together.
    static (float[] From, float[] To) Cuts(float near, float far, int pixels, float nativeLength, float length, float density)
    {
        // In a sprite 50 long, pictured in 100 pixels, margins of 10 are cut at 20 and 80. The
        // middle keeps at least one source pixel.
        float start = MathF.Round(near * pixels / nativeLength);
        float end = MathF.Max(start + 1, pixels - MathF.Round(far * pixels / nativeLength));
        // With two margins of 10, a density of 2 and a length of 30, the scale drops to 30 / 20 =
        // 1.5: each margin takes 15 and the middle vanishes. The test for zero avoids a division
        // by zero.
        float scale = near + far > 0 ? MathF.Min(density, length / (near + far)) : 0;
        return ([0, start, end, pixels], [0, MathF.Round(near * scale), length - MathF.Round(far * scale), length]);
    }

    // Halving first keeps every source pixel in the result; one cubic step then lands on the exact size.
    static void Resample(SKCanvas canvas, SKImage source, SKSizeI size)
    {
        var half = new SKSizeI(Halve(source.Width, size.Width), Halve(source.Height, size.Height));
        // From 1000 to 150 an axis goes to 500, then 250; that is under 300, so the cubic step
        // follows. Where one halving lands on the exact size, a linear draw does it without a
        // surface.
        if (half == source.Info.Size || half == size)
        {
            canvas.DrawImage(source, SKRect.Create(size), half == size ? Smooth : Fine);
            return;
        }
        using var surface = SKSurface.Create(new SKImageInfo(half.Width, half.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.DrawImage(source, SKRect.Create(half), Smooth);
        using SKImage smaller = surface.Snapshot();
        Resample(canvas, smaller, size);

        // Rounding up keeps a halved length from falling below the wanted one: 5 for a wanted 2
        // gives 3.
        static int Halve(int length, int wanted) => length >= wanted * 2 ? (length + 1) / 2 : length;
    }

    static SKImage? Decode(Sprite sprite)
    {
        try
        {
            using var file = SKData.CreateCopy(sprite.ReadImage());
            using SKCodec codec = SKCodec.Create(file) ?? throw new InvalidDataException("It is no image.");
            SKAlphaType alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
            using SKBitmap bitmap = SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, alpha))
                ?? throw new InvalidDataException("It is damaged.");
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or InvalidOperationException)
        {
            EngineLog.Error($"The picture \"{sprite.Path}\" cannot be read: {error.Message}");
            return null;
        }
    }

    Prepared Prepare(Variant variant) => Cache.Find(variant) ?? Make(variant);

    Prepared Make(Variant variant)
    {
        var size = new SKSizeI((int)variant.Size.X, (int)variant.Size.Y);
        var plain = new Variant(variant.Sprite, variant.Size, variant.BorderDensity);
        // A mirrored, tinted or shaded picture is copied from the plain one, which spares decoding
        // while that is cached. The recursion ends because a plain variant equals its own plain
        // form.
        if (variant != plain)
        {
            SKImage original = Prepare(plain).Picture;
            using SKColorFilter? filter = FilterFor(variant.Tint, variant.Shade);
            using var tinted = new SKPaint { ColorFilter = filter };
            return Cache.Add(variant, size, original.AlphaType == SKAlphaType.Opaque, canvas =>
            {
                canvas.Scale(variant.Mirror.X, variant.Mirror.Y, size.Width / 2f, size.Height / 2f);
                canvas.DrawImage(original, 0, 0, SKSamplingOptions.Default, tinted);
            });
        }
        if (variant.BorderDensity != default)
        {
            SKImage native = Prepare(Native(variant.Sprite, variant.BorderDensity)).Picture;
            return Cache.Add(variant, size, native.AlphaType == SKAlphaType.Opaque, canvas =>
                DrawSliced(canvas, native, variant.Sprite, variant.Size, variant.BorderDensity, Smooth, paint: null));
        }
        using SKImage? source = Decode(variant.Sprite);
        if (source?.AlphaType == SKAlphaType.Opaque)
        {
            opaque.Add(variant.Sprite);
        }
        // An unreadable file is cached as one empty pixel, so it is not read and logged again at
        // each draw. The callback uses the source, which is disposed when Make returns, so
        // Cache.Add has to run it before then.
        return source is null
            ? Cache.Add(variant, new SKSizeI(1, 1), opaque: false, _ => { })
            : Cache.Add(variant, size, source.AlphaType == SKAlphaType.Opaque, canvas => Resample(canvas, source, size));
    }

    /// <param name="Size">In pixels.</param>
    /// <param name="BorderDensity">Pixels to a unit of the margins of a nine-sliced picture; zero stretches the whole.</param>
    internal readonly record struct Variant(Sprite Sprite, Vector2 Size, Vector2 BorderDensity)
    {
        public Vector2 Mirror { get; init; } = Vector2.One;

        public uint Tint { get; init; } = Untinted;

        public Shade Shade { get; init; }

        /// <summary>
        /// Variants that differ only in shade, mirroring or border density share a hash, but
        /// equality still tells them apart.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Sprite, (int)Size.X, (int)Size.Y, Tint);
    }
}
