using Lanxiao.Engine.Packages;

namespace Lanxiao.Engine.Drawing;

/// <summary>A picture. Its pixels are read and decoded when it is first drawn.</summary>
/// <param name="readImage">Gives the encoded image (PNG, JPEG or WebP), at any resolution.</param>
public sealed class Sprite(string path, Vector2 size, Insets border, Func<byte[]> readImage) : Asset(path)
{
    /// <summary>The native size, in design units.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The margins that keep their size when the picture is stretched; all 0 for a plain picture.</summary>
    public Insets Border { get; } = border;

    public byte[] ReadImage() => readImage();
}
