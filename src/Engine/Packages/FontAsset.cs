using SkiaSharp;

namespace Lanxiao.Engine.Packages;

/// <summary>A TrueType font. It is mapped from its package, so only the glyphs in use take memory.</summary>
public sealed class FontAsset : Asset
{
    internal FontAsset(string path, SKData data)
        : base(path)
    {
        using (data)
        {
            Typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException($"\"{path}\" is not a font.");
        }
    }

    internal SKTypeface Typeface { get; }
}
