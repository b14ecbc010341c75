using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Lanxiao.Host.Foundation;

/// <summary>Gzip streams (RFC 1952). Any thread may use it.</summary>
public static class Compress
{
    // The library writes nothing at all for empty input, which no reader accepts.
    static ReadOnlySpan<byte> EmptyStream => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] CompressData(byte[] data)
    {
        if (data.Length == 0)
        {
            return EmptyStream.ToArray();
        }
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
        {
            gzip.Write(data);
        }
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The data is not one whole gzip stream, or holds more than <paramref name="mostBytes"/>.</exception>
    public static byte[] Decompress(byte[] data, int mostBytes = int.MaxValue)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        for (int read; (read = gzip.Read(chunk)) > 0;)
        {
            if (plain.Length + read > mostBytes)
            {
                throw new InvalidDataException($"The gzip stream holds more than {mostBytes} bytes.");
            }
            plain.Write(chunk[..read]);
        }

        // The library checks a trailer that it reaches, but ends in silence on a stream cut short of it.
        if (data.Length < EmptyStream.Length || BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(^4)) != plain.Length)
        {
            throw new InvalidDataException("The gzip stream is incomplete.");
        }
        return plain.ToArray();
    }

    public static string CompressString(string text) => CompressData(Encoding.UTF8.GetBytes(text)).ToBase64();

    public static string DecompressString(string text) => Encoding.UTF8.GetString(Decompress(text.Base64ToBytes()));
}
