using System.Runtime.InteropServices;
using Lanxiao.Engine.Packages;
using SkiaSharp;

namespace Lanxiao.Engine.Drawing;

/// <summary>A picture. Its pixels are read and decoded when it is first drawn.</summary>
/// <param name="readImage">Gives the encoded image (PNG, JPEG or WebP), at any resolution.</param>
public sealed class Sprite(string path, Vector2 size, Insets border, Func<byte[]> readImage) : Asset(path)
{
    // Fainter pixels are the haze of a lossy file or a soft edge, not yet the drawing.
    const byte LeastInk = 32;

    float? blankAbove;

    /// <summary>The native size, in design units.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The margins that keep their size when the picture is stretched; all 0 for a plain picture.</summary>
    public Insets Border { get; } = border;

    /// <summary>
    /// How far the picture's first inked row lies below its top, in design units: the whole height for a picture
    /// without ink or one that cannot be read. Decoded on first use, then remembered.
    /// </summary>
    public float BlankAbove => blankAbove ??= MeasureBlankAbove();

    public byte[] ReadImage() => readImage();

    float MeasureBlankAbove()
    {
        try
        {
            using var file = SKData.CreateCopy(ReadImage());
            using SKCodec? codec = SKCodec.Create(file);
            using SKBitmap? bitmap = codec is null
                ? null
                : SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul));
            return bitmap is { Width: > 0, Height: > 0 } ? FirstInkedRow(bitmap) * Size.Y / bitmap.Height : Size.Y;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            // The painter reports the damage when it draws the picture.
            return Size.Y;
        }
    }

    static int FirstInkedRow(SKBitmap bitmap)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int row = 0;
        while (row < bitmap.Height && !pixels.Slice(row * bitmap.Width, bitmap.Width).ContainsAnyInRange((uint)LeastInk << 24, uint.MaxValue))
        {
            row++;
        }
        return row;
    }
}
