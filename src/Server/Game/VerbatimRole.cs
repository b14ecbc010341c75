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
/// checked for them may hold, are never sent.
/// </summary>
sealed class VerbatimRole : RoleData, ISerializable
{
    /// <summary>The mask, a varint of at most eight bytes, and the length.</summary>
    const int LongestHeader = 8 + sizeof(uint);

    // A gzip stream ends with the size of what it holds, modulo 2^32; uploads are checked for it.
    const int SizeTrailer = sizeof(uint);

    /// <summary>A header of ten bytes, an empty deflate block, and a trailer of eight.</summary>
    const int LeastStream = 20;

    readonly byte[] zipped;
    readonly ulong presence;
    readonly int headerBytes;
    readonly byte[]? standIn;

    VerbatimRole(byte[] zipped, ulong presence, int headerBytes, int bodyBytes, byte[]? standIn = null) =>
        (this.zipped, this.presence, this.headerBytes, BodyBytes, this.standIn) = (zipped, presence, headerBytes, bodyBytes, standIn);

    /// <summary>The save as stored.</summary>
    public int PackedBytes => zipped.Length;

    /// <summary>The fields, as written inside the record's frame.</summary>
    public int BodyBytes { get; }

    /// <summary>Null when the save holds the missing record.</summary>
    /// <exception cref="InvalidDataException">
    /// The save is no whole gzip stream that starts with a record. It is unpacked to its end first, for the library checks
    /// the trailer only there, and an answer that has begun can no longer say that the save is damaged.
    /// </exception>
    public static VerbatimRole? Open(byte[] zipped)
    {
        long unpacked = ClaimedSize(zipped, int.MaxValue);
        using (GZipStream whole = Unzip(zipped))
        {
            byte[] chunk = new byte[16 << 10];
            long total = 0;
            for (int got; (got = whole.Read(chunk)) > 0;)
            {
                total += got;
            }
            if (total != unpacked)
            {
                throw new InvalidDataException("The save is not a whole gzip stream.");
            }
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

    /// <summary>The size that the stream's trailer gives for what it holds.</summary>
    /// <exception cref="InvalidDataException">There is no trailer, or it claims more than <paramref name="mostBytes"/>.</exception>
    public static int ClaimedSize(byte[] zipped, int mostBytes)
    {
        uint claimed = zipped.Length >= LeastStream ? BinaryPrimitives.ReadUInt32LittleEndian(zipped.AsSpan(^SizeTrailer)) : uint.MaxValue;
        return claimed <= mostBytes ? (int)claimed : throw new InvalidDataException("The save is no gzip stream of an acceptable size.");
    }

    public static GZipStream Unzip(byte[] zipped) => new(new MemoryStream(zipped, writable: false), CompressionMode.Decompress);
}
