/*
 * A colour value with float channels that converts to and from packed 32-bit integers and
 * hexadecimal text. FromRgb and TryParseHex both end in FromArgb, which divides each byte by 255;
 * Argb goes back through ToByte. The channels themselves are not limited on construction, so
 * values outside 0 to 1 survive arithmetic and are clamped only when packed.
 */
using System.Globalization;

namespace Lanxiao.Engine.Drawing;

/// <summary>Red, green, blue and straight alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The colour as 0xAARRGGBB.</summary>
    public uint Argb => ToByte(A) << 24 | ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B);

    public static Color FromArgb(uint argb) =>
        new((argb >> 16 & 255) / 255f, (argb >> 8 & 255) / 255f, (argb & 255) / 255f, (argb >> 24) / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromArgb(0xFF000000 | rgb);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }
        // Eight digits carry alpha last, so it is moved to the top: 0x11223380 becomes 0x80112233.
        color = digits.Length == 6 ? FromRgb(value) : FromArgb(value >> 8 | value << 24);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>
    /// Multiplies alpha as well, so White leaves a colour unchanged and Clear gives all zeros.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The cast cuts off the fraction, so adding a half rounds to the nearest byte: 0.5 gives 127.5
    /// + 0.5 = 128.
    /// </summary>
    static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
