using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanxiao.Engine.Drawing;

/// <param name="Inked">
/// The part of the picture outside which every pixel is wholly transparent, with a transparent pixel around it where there is
/// room, for smoothing to read; it shares the picture's pixels. Only this part needs painting. Null when nothing shows.
/// </param>
/// <param name="InkCorner">Where the inked part begins in the picture, in pixels.</param>
readonly record struct Prepared(SKImage Picture, SKImage? Inked, SKPointI InkCorner);

/// <summary>Pictures that are ready for the device. Over its budget, it lets go of those that were unused the longest.</summary>
sealed class PictureCache<TKey> : IDisposable
    where TKey : notnull
{
    readonly Dictionary<TKey, Entry> entries = [];
    long frame;

    public long Bytes { get; private set; }

    public Prepared? Find(TKey key)
    {
        Entry? entry = entries.GetValueOrDefault(key);
        entry?.UsedInFrame = frame;
        return entry?.Prepared;
    }

    /// <summary>Paints a picture and keeps it.</summary>
    /// <param name="findInk">Look for the inked part, for a picture that is drawn whole; otherwise the whole counts.</param>
    public Prepared Add(TKey key, SKSizeI size, bool opaque, Action<SKCanvas> paint, bool findInk = true)
    {
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(opaque ? SKColors.Black : SKColors.Transparent);
            paint(canvas);
        }
        bitmap.SetImmutable();
        var picture = SKImage.FromBitmap(bitmap);
        SKRectI ink = opaque || !findInk ? SKRectI.Create(size) : InkOf(bitmap);
        var read = SKRectI.Intersect(SKRectI.Inflate(ink, 1, 1), SKRectI.Create(size));
        var prepared = new Prepared(picture, ink.IsEmpty ? null : picture, default);
        if (!ink.IsEmpty && read != SKRectI.Create(size))
        {
            using var part = new SKBitmap();
            bitmap.ExtractSubset(part, read);
            prepared = prepared with { Inked = SKImage.FromBitmap(part), InkCorner = read.Location };
        }
        entries[key] = new Entry(prepared, bitmap.ByteCount) { UsedInFrame = frame };
        Bytes += bitmap.ByteCount;
        return prepared;
    }

    /// <summary>What the frame has used is always kept.</summary>
    public void EndFrame(long budget)
    {
        if (Bytes > budget)
        {
            // Well below the budget, so that the sorting is seldom needed.
            foreach ((TKey key, Entry entry) in entries.Where(pair => pair.Value.UsedInFrame < frame).OrderBy(pair => pair.Value.UsedInFrame))
            {
                if (Bytes <= budget * 7 / 8)
                {
                    break;
                }
                Remove(key, entry);
            }
        }
        frame++;
    }

    public void Clear()
    {
        foreach ((TKey key, Entry entry) in entries)
        {
            Remove(key, entry);
        }
    }

    public void Dispose() => Clear();

    // A premultiplied pixel is wholly transparent when all its bits are zero; any other adds to what lies beneath.
    static SKRectI InkOf(SKBitmap bitmap)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int stride = bitmap.RowBytes / sizeof(uint);
        var ink = SKRectI.Empty;
        for (int y = 0; y < bitmap.Height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * stride, bitmap.Width);
            int first = row.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                var part = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
                ink = ink.IsEmpty ? part : SKRectI.Union(ink, part);
            }
        }
        return ink;
    }

    void Remove(TKey key, Entry entry)
    {
        entries.Remove(key);
        if (entry.Prepared.Inked != entry.Prepared.Picture)
        {
            entry.Prepared.Inked?.Dispose();
        }
        entry.Prepared.Picture.Dispose();
        Bytes -= entry.Bytes;
    }

    sealed record Entry(Prepared Prepared, long Bytes)
    {
        public long UsedInFrame { get; set; }
    }
}
