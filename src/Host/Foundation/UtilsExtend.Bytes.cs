using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Lanxiao.Host.Foundation;

public static partial class UtilsExtend
{
    /// <summary>A random id laid out as the first half of a version-4 UUID: the bits 0100, then 60 random ones.</summary>
    public static long UUID() => 1L << 62 | Rng.Source.NextInt64(1L << 60);

    public static string ToBase64(this byte[] bytes) => Convert.ToBase64String(bytes);

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static byte[] Base64ToBytes(this string text) => Convert.FromBase64String(text);

    public static int SingleToInt32Bits(float value) => BitConverter.SingleToInt32Bits(value);

    public static float Int32BitsToSingle(int bits) => BitConverter.Int32BitsToSingle(bits);

    /// <summary>Big-endian.</summary>
    public static byte[] IntToBytes(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    /// <summary>Big-endian, despite the name.</summary>
    public static byte[] IntToBytesLittEnd(int value) => IntToBytes(value);

    /// <summary>Big-endian; 0 unless there are exactly four bytes.</summary>
    public static int BytesToInt(byte[] bytes) => bytes.Length == 4 ? BinaryPrimitives.ReadInt32BigEndian(bytes) : 0;

    /// <summary>Big-endian, despite the name.</summary>
    public static int BytesToIntLittEnd(byte[] bytes) => BytesToInt(bytes);

    /// <summary>Little-endian, despite the name: message frames rely on it.</summary>
    public static byte[] IntoBytesBigEnd(int num) => [(byte)num, (byte)(num >> 8), (byte)(num >> 16), (byte)(num >> 24)];

    /// <inheritdoc cref="IntoBytesBigEnd"/>
    public static int BytesToIntBigEnd(byte[] bytes) => BinaryPrimitives.ReadInt32LittleEndian(bytes);

    public static string ByesToHex(byte[]? bytes) => Convert.ToHexStringLower(bytes ?? []);

    /// <summary>The MD5 digest of a text, in hexadecimal.</summary>
    public static string MD5Encrypt(string text) => ByesToHex(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
