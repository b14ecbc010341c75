using SkiaSharp;

namespace Lanxiao.Engine.Drawing;

/// <summary>Pictures that are ready for the device. Over its budget, it lets go of those that were unused the longest.</summary>
sealed class PictureCache<TKey> : IDisposable
    where TKey : notnull
{
    readonly Dictionary<TKey, Entry> entries = [];
    long frame;

    public long Bytes { get; private set; }

    public SKImage? Find(TKey key)
    {
        Entry? entry = entries.GetValueOrDefault(key);
        entry?.UsedInFrame = frame;
        return entry?.Picture;
    }

    /// <summary>Paints a picture and keeps it.</summary>
    public SKImage Add(TKey key, SKSizeI size, bool opaque, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(opaque ? SKColors.Black : SKColors.Transparent);
            paint(canvas);
        }
        bitmap.SetImmutable();
        entries[key] = new Entry(SKImage.FromBitmap(bitmap), bitmap.ByteCount) { UsedInFrame = frame };
        Bytes += bitmap.ByteCount;
        return entries[key].Picture;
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

    void Remove(TKey key, Entry entry)
    {
        entries.Remove(key);
        entry.Picture.Dispose();
        Bytes -= entry.Bytes;
    }

    sealed record Entry(SKImage Picture, long Bytes)
    {
        public long UsedInFrame { get; set; }
    }
}
