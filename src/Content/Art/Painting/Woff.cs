/*
 * Rebuilds a TrueType file in memory: it writes the font header, then for each table a directory
 * entry and the unpacked data. The output is allocated once, at the size that the WOFF header
 * states.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Lanxiao.Content.Art.Painting;

/// <summary>Unwraps WOFF 1.0 web fonts, which Skia does not read on every system, to the TrueType files inside.</summary>
static class Woff
{
    const int HeaderSize = 44;
    const int EntrySize = 20;
    const int FontHeaderSize = 12;
    const int FontEntrySize = 16;

    public static byte[] Unwrap(byte[] woff)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(woff.AsSpan(12));
        byte[] font = new byte[Number(16)];
        woff.AsSpan(4, 4).CopyTo(font);
        // For 10 tables, levels is 3, searchRange is 16 * 8 = 128, and the remainder is 160 - 128
        // = 32.
        int levels = int.Log2(tables);
        int searchRange = FontEntrySize << levels;
        foreach (var (index, value) in new[] { tables, searchRange, levels, tables * FontEntrySize - searchRange }.Index())
        {
            BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4 + 2 * index), (ushort)value);
        }

        int end = FontHeaderSize + tables * FontEntrySize;
        for (int table = 0; table < tables; table++)
        {
            int entry = HeaderSize + table * EntrySize;
            var (tag, offset, storedLength, length, checksum) = (Number(entry), Number(entry + 4), Number(entry + 8), Number(entry + 12), Number(entry + 16));
            foreach (var (index, value) in new[] { tag, checksum, end, length }.Index())
            {
                BinaryPrimitives.WriteInt32BigEndian(font.AsSpan(FontHeaderSize + table * FontEntrySize + 4 * index), value);
            }
            // A stored length equal to the full length means that the table is not compressed.
            Stream stored = new MemoryStream(woff, offset, storedLength);
            using Stream content = storedLength < length ? new ZLibStream(stored, CompressionMode.Decompress) : stored;
            content.ReadExactly(font, end, length);
            // Tables start on multiples of four: 13 bytes take up 16, and the gap stays zero.
            end += (length + 3) & ~3;
        }
        return font;

        int Number(int at) => BinaryPrimitives.ReadInt32BigEndian(woff.AsSpan(at));
    }
}
