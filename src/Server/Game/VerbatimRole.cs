using System.Buffers.Binary;
using System.IO.Compression;
using BinaryReader = Serializer.BinaryReader;
using BinaryWriter = Serializer.BinaryWriter;

namespace Lanxiao.Server.Game;

/// <summary>
/// A player record that is written with the very bytes it was uploaded with.
/// Decoding and encoding it again would drop the fields that a newer logic package has added.
/// It holds the save as stored, zipped, and unpacks the body only while it is written, so that an answer that carries
/// it costs the zipped save and a few small buffers. Bytes after the record, which saves stored before uploads were
/// checked for them may hold, are never unpacked, nor sent.
/// </summary>
sealed class VerbatimRole : RoleData, ISerializable
{
    /// <summary>The mask, a varint of at most eight bytes, and the length.</summary>
    const int LongestHeader = 8 + sizeof(uint);

    // A gzip stream ends with the size of what it holds, modulo 2^32; uploads are checked for it.
    const int SizeTrailer = sizeof(uint);

    readonly byte[] zipped;
    readonly ulong presence;
    readonly int headerBytes;
    readonly byte[]? standIn;

    VerbatimRole(byte[] zipped, ulong presence, int headerBytes, int bodyBytes, byte[]? standIn = null) =>
        (this.zipped, this.presence, this.headerBytes, BodyBytes, this.standIn) = (zipped, presence, headerBytes, bodyBytes, standIn);

    /// <summary>The fields, as written inside the record's frame.</summary>
    public int BodyBytes { get; }

    /// <summary>Null when the save holds the missing record.</summary>
    /// <exception cref="InvalidDataException">The save is no gzip stream that starts with a record.</exception>
    public static VerbatimRole? Open(byte[] zipped)
    {
        if (zipped.Length < SizeTrailer)
        {
            throw new InvalidDataException("The save is no gzip stream.");
        }
        byte[] start = new byte[LongestHeader];
        int read;
        using (GZipStream gzip = Unzip(zipped))
        {
            read = gzip.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        }
        var header = new BinaryReader(start[..read], ByteOrder.LittleEndian);
        ulong mask = header.readLength();
        if (mask == 0)
        {
            return null;
        }
        long claimed = (long)header.GetUint32() - 1;
        long unpacked = BinaryPrimitives.ReadUInt32LittleEndian(zipped.AsSpan(^SizeTrailer));
        int headerBytes = (int)header.Position;
        return new VerbatimRole(zipped, mask >> 1, headerBytes, (int)Math.Clamp(claimed, 0, Math.Max(0, unpacked - headerBytes)));
    }

    /// <summary>A copy that writes <paramref name="marker"/> in place of the body, to find where the body goes in a larger record.</summary>
    public VerbatimRole WithStandIn(byte[] marker) => new(zipped, presence, headerBytes, BodyBytes, marker);

    /// <summary>The body, unpacked as it is read. It may go on past <see cref="BodyBytes"/>.</summary>
    public Stream OpenBody()
    {
        GZipStream gzip = Unzip(zipped);
        gzip.ReadExactly(new byte[headerBytes]);
        return gzip;
    }

    void ISerializable.Detect(BinaryWriter writer)
    {
        for (ulong bits = presence; bits != 0; bits >>= 1)
        {
            writer.Detect(ignore: (bits & 1) == 0);
        }
    }

    void ISerializable.Serialize(BinaryWriter writer)
    {
        if (standIn is not null)
        {
            Array.ForEach(standIn, writer.putByte);
            return;
        }
        using Stream body = OpenBody();
        byte[] chunk = new byte[16 << 10];
        for (int left = BodyBytes, read; left > 0; left -= read)
        {
            read = body.Read(chunk, 0, Math.Min(left, chunk.Length));
            if (read == 0)
            {
                throw new InvalidDataException("The save ends inside its record.");
            }
            foreach (byte value in chunk.AsSpan(0, read))
            {
                writer.putByte(value);
            }
        }
    }

    static GZipStream Unzip(byte[] zipped) => new(new MemoryStream(zipped, writable: false), CompressionMode.Decompress);
}
