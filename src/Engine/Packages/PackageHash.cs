using System.Buffers.Binary;
using System.Globalization;

namespace Lanxiao.Engine.Packages;

/// <summary>The 128 bits that tell one version of a package from another, written as 32 hexadecimal digits.</summary>
public readonly record struct PackageHash(UInt128 Value)
{
    public const int Size = 16;

    public static bool TryParse(string? text, out PackageHash hash)
    {
        bool valid = text is { Length: Size * 2 } && text.All(char.IsAsciiHexDigit);
        hash = valid ? new PackageHash(UInt128.Parse(text!, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)) : default;
        return valid;
    }

    /// <summary>Anything but 32 hexadecimal digits gives the hash 0, which no package has.</summary>
    public static PackageHash Parse(string? text) => TryParse(text, out PackageHash hash) ? hash : default;

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);

    internal static PackageHash Read(ReadOnlySpan<byte> bytes) => new(BinaryPrimitives.ReadUInt128BigEndian(bytes));
}
