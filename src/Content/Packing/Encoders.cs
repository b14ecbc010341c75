using Lanxiao.Engine.Audio;

namespace Lanxiao.Content.Packing;

/// <summary>The stored forms of pictures and sounds.</summary>
static class Encoders
{
    // Here the quality is the effort spent; more than this saves little and takes much longer.
    static readonly SKWebpEncoderOptions Lossless = new(SKWebpEncoderCompression.Lossless, quality: 25);

    public static byte[] Encode(Picture picture)
    {
        using SKImage image = picture.Bake();
        using SKBitmap bitmap = SKBitmap.FromImage(image);
        using SKPixmap pixels = bitmap.PeekPixels();
        SKWebpEncoderOptions options = picture.Lossy ? new(SKWebpEncoderCompression.Lossy, picture.Quality) : Lossless;
        using SKData data = pixels.Encode(options) ?? throw new InvalidOperationException("WebP cannot hold this picture.");
        return data.ToArray();
    }

    public static byte[] Encode(Recording recording) => AudioClip.Encode(recording.Synthesise(), recording.SampleRate);
}
