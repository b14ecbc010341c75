/*
 * Builds package files and reads back their index and hash. Write packs everything in memory,
 * while ReadIndex takes only the header, the index and the closing hash from a PackageSource and
 * checks that the lengths agree. It does not check the content against the hash; that takes
 * ComputeHash, which reads the whole source. WriteIndex and ReadEntry describe the same fields and
 * must change together.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Lanxiao.Engine.Packages;

/// <summary>Where in the data section an asset's bytes lie.</summary>
readonly record struct Extent(long Offset, int Length);

/// <summary>
/// Extents count from DataStart, the position in the file just after the index, so a reader adds
/// the two to find an asset.
/// </summary>
sealed record PackageIndex(string Name, List<(AssetInfo Info, Extent Extent)> Entries, long DataStart, PackageHash Hash);

/// <summary>
/// A package file: the signature, the index's length, the index, the assets' bytes, and the first half of the SHA-256 of
/// all that. Nothing is compressed, so that opening reads only the index and a font can be mapped where it lies.
/// Equal content gives equal bytes, and equal assets are stored once.
/// </summary>
public static class PackageFormat
{
    /// <summary>
    /// The 8 bytes of the signature and the 4 of the index's length; a signature of another length
    /// would need another value here.
    /// </summary>
    const int HeaderSize = 12;
    const int ChunkSize = 1 << 16;

    static ReadOnlySpan<byte> Signature => "LXPACK02"u8;

    public static byte[] Write(string name, IEnumerable<PackedAsset> assets)
    {
        var extents = new Dictionary<string, Extent>();
        var entries = new List<(AssetInfo, Extent)>();
        var pieces = new List<byte[]>();
        long dataLength = 0;
        foreach (var (info, data) in assets)
        {
            // Assets are compared by the digest of their data. If two hold the same 10 bytes, the
            // first adds a piece and the extent (0, 10); the second adds no piece, leaves
            // dataLength at 10 and gets an entry with that same extent.
            string digest = Convert.ToHexString(SHA256.HashData(data));
            if (extents.TryAdd(digest, new Extent(dataLength, data.Length)))
            {
                pieces.Add(data);
                dataLength += data.Length;
            }
            entries.Add((info, extents[digest]));
        }

        byte[] index = WriteIndex(name, dataLength, entries);
        // An index of 50 bytes with 100 of data gives 12 + 50 + 100 + 16 = 178 bytes.
        byte[] file = new byte[HeaderSize + index.Length + dataLength + PackageHash.Size];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write(Signature);
        writer.Write(index.Length);
        writer.Write(index);
        pieces.ForEach(writer.Write);
        // This must come last, since it hashes what the writer has already put into the array, all
        // but the 16 bytes kept for the hash itself. Only the first 16 of the digest's 32 bytes
        // are stored.
        writer.Write(SHA256.HashData(file.AsSpan(..^PackageHash.Size)), 0, PackageHash.Size);
        return file;
    }

    /// <exception cref="InvalidDataException">The bytes are no package, or not a whole one.</exception>
    internal static PackageIndex ReadIndex(PackageSource source)
    {
        // What is left for index and data together. A source too short for both ends gives an
        // empty header, which fails the signature test before the length is read from it.
        long room = source.Length - HeaderSize - PackageHash.Size;
        byte[] header = room > 0 ? source.Read(0, HeaderSize) : [];
        Require(header.AsSpan().StartsWith(Signature));
        int indexLength = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(Signature.Length));
        // Tested before the index is read, because the length decides how much memory that read
        // allocates.
        Require(indexLength > 0 && indexLength <= room);
        using var reader = new BinaryReader(new MemoryStream(source.Read(HeaderSize, indexLength)));
        try
        {
            string name = reader.ReadString();
            long dataLength = reader.ReadInt64();
            // The index and data must fill the room exactly, so a file that was cut short or has
            // grown is refused without reading its assets.
            Require(dataLength == room - indexLength);
            var entries = reader.ReadList(() => ReadEntry(reader, dataLength));
            var hash = PackageHash.Read(source.Read(source.Length - PackageHash.Size, PackageHash.Size));
            return new PackageIndex(name, entries, HeaderSize + indexLength, hash);
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            throw new InvalidDataException("The package's index is damaged.", error);
        }
    }

    /// <summary>
    /// Covers everything but the closing hash, as Write does, in chunks that keep memory use
    /// constant. With 100,000 bytes to cover, the chunks are 65,536 and 34,464 bytes.
    /// </summary>
    internal static PackageHash ComputeHash(PackageSource source)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        byte[] buffer = new byte[ChunkSize];
        for (long offset = 0, end = source.Length - PackageHash.Size; offset < end; offset += ChunkSize)
        {
            Span<byte> chunk = buffer.AsSpan(0, (int)Math.Min(ChunkSize, end - offset));
            source.Read(offset, chunk);
            sha.AppendData(chunk);
        }
        return PackageHash.Read(sha.GetHashAndReset());
    }

    static byte[] WriteIndex(string name, long dataLength, List<(AssetInfo Info, Extent Extent)> entries)
    {
        var index = new MemoryStream();
        using var writer = new BinaryWriter(index);
        writer.Write(name);
        writer.Write(dataLength);
        writer.WriteList(entries, entry =>
        {
            writer.Write((byte)entry.Info.Kind);
            writer.Write(entry.Info.Path);
            writer.Write(entry.Info.Size);
            writer.Write(entry.Info.Border);
            writer.Write(entry.Extent.Offset);
            writer.Write(entry.Extent.Length);
        });
        return index.ToArray();
    }

    static (AssetInfo, Extent) ReadEntry(BinaryReader reader, long dataLength)
    {
        var info = new AssetInfo((AssetKind)reader.ReadByte(), reader.ReadString())
        {
            Size = reader.ReadVector(),
            Border = reader.ReadInsets(),
        };
        var extent = new Extent(reader.ReadInt64(), reader.ReadInt32());
        // Font is the last kind, so a kind added after it is refused until this bound moves. The
        // length is subtracted rather than added to the offset, so that a huge offset cannot
        // overflow: with 100 bytes of data and a length of 30, the greatest offset is 70.
        Require(info.Kind <= AssetKind.Font && extent is { Offset: >= 0, Length: >= 0 } && extent.Offset <= dataLength - extent.Length);
        return (info, extent);
    }

    static void Require(bool condition)
    {
        if (!condition)
        {
            throw new InvalidDataException("The data is not a whole package.");
        }
    }
}
