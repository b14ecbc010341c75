/*
 * Cut reads the font's table directory, chooses the characters that the font can show, and gathers
 * their glyphs together with the parts of composite ones. The gathering must be complete before
 * anything is written, because a glyph's place in that list is its new number, and outlines,
 * widths and the character map all rely on it. Assemble then joins the new and copied tables into
 * one file with fresh checksums. Numbers are read and written with the high byte first, as the
 * format demands.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lanxiao.Content.Lettering;

/// <summary>
/// Cuts a TrueType font down to the glyphs of some characters, composite parts and all. What is kept: the outlines,
/// horizontal metrics, a character map for the basic plane, the names (which carry the licence) and the face's
/// measures. Layout features, kerning and vertical metrics go, since they name glyphs that are gone.
/// </summary>
static class FontSubset
{
    /// <summary>
    /// The contour count, an outline's first word, that marks a composite.
    /// </summary>
    const int ComposedOf = -1;
    /// <summary>
    /// Flags of a composite's part: whether another follows, and how long its record is.
    /// </summary>
    const ushort MoreComponents = 0x20, ArgumentsAreWords = 0x1, OneScale = 0x8, TwoScales = 0x40, TwoByTwo = 0x80;
    /// <summary>
    /// Copied byte for byte where the font has them; they name no glyphs, so renumbering does not
    /// touch them.
    /// </summary>
    static readonly string[] Copied = ["OS/2", "gasp", "name"];

    /// <param name="glyphOf">The glyph that the font gives a character, 0 where it has none.</param>
    public static byte[] Cut(byte[] font, IEnumerable<Rune> characters, Func<Rune, ushort> glyphOf)
    {
        Dictionary<string, ReadOnlyMemory<byte>> tables = ReadTables(font);
        // Tells how loca stores offsets: 1 for bytes in 32 bits, 0 for half the byte offset in 16.
        bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(tables["head"].Span[50..]) == 1;
        // The number of glyphs with an advance width of their own. Later ones share the last width
        // and store only a side bearing.
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(tables["hhea"].Span[34..]);

        // Glyph 0 stays the face's mark for a missing character; the others follow their characters' order.
        Rune[] mapped = [.. characters.Where(character => character.Value <= 0xFFFF && glyphOf(character) != 0).Distinct().Order()];
        // The index in this list is the new glyph number, and newId is the way back from the old
        // one.
        List<int> kept = [0];
        var newId = new Dictionary<int, int> { [0] = 0 };
        foreach (Rune character in mapped)
        {
            Keep(glyphOf(character));
        }
        // The list grows during the loop, so parts that are themselves composites get their turn
        // too. A glyph already kept is not added again, which also ends the loop if parts refer to
        // each other.
        for (int next = 0; next < kept.Count; next++)
        {
            foreach (int part in Components(Outline(kept[next])))
            {
                Keep(part);
            }
        }

        var outlines = new MemoryStream();
        // One entry more than there are glyphs, since an outline's length is the distance to the
        // next offset. The first stays 0, and an empty outline gives two equal entries.
        var offsets = new byte[4 * (kept.Count + 1)];
        var widths = new byte[4 * kept.Count];
        foreach (var (index, old) in kept.Index())
        {
            byte[] outline = Outline(old).ToArray();
            Renumber(outline);
            outlines.Write(outline);
            // Pads to four bytes: an outline of 10 gets 2, one of 12 none.
            outlines.Write(new byte[(4 - outline.Length % 4) % 4]);
            BinaryPrimitives.WriteUInt32BigEndian(offsets.AsSpan(4 * (index + 1)), (uint)outlines.Length);
            ReadOnlySpan<byte> hmtx = tables["hmtx"].Span;
            int row = Math.Min(old, metrics - 1);
            hmtx.Slice(4 * row, 2).CopyTo(widths.AsSpan(4 * index));
            // With 3 full metrics, old glyph 5 takes its width from row 2 and its bearing from
            // byte 4 * 3 + 2 * (5 - 3) = 16. In the new table each glyph has a full row.
            hmtx.Slice(old < metrics ? 4 * old + 2 : 4 * metrics + 2 * (old - metrics), 2).CopyTo(widths.AsSpan(4 * index + 2));
        }

        // Ordinal order is the order the directory needs, with capitals before small letters. The
        // patches switch head to 32-bit offsets and clear its checksum, set the new glyph counts,
        // and cut post down to its header in version 3, which holds no glyph names.
        var written = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["cmap"] = CharacterMap([.. mapped.Select(character => (character.Value, newId[glyphOf(character)]))]),
            ["glyf"] = outlines.ToArray(),
            ["loca"] = offsets,
            ["hmtx"] = widths,
            ["head"] = Patched(tables["head"], (50, 1), (8, 0), (10, 0)),
            ["hhea"] = Patched(tables["hhea"], (34, kept.Count)),
            ["maxp"] = Patched(tables["maxp"], (4, kept.Count)),
            ["post"] = Patched(tables["post"][..32], (0, 3), (2, 0)),
        };
        foreach (string tag in Copied.Where(tables.ContainsKey))
        {
            written[tag] = tables[tag].ToArray();
        }
        return Assemble(font.AsSpan(0, 4), written);

        void Keep(int old)
        {
            // The count before adding is the index that the glyph is about to get.
            if (newId.TryAdd(old, kept.Count))
            {
                kept.Add(old);
            }
        }

        ReadOnlySpan<byte> Outline(int id)
        {
            return tables["glyf"].Span[Offset(id)..Offset(id + 1)];
        }

        int Offset(int id)
        {
            ReadOnlySpan<byte> loca = tables["loca"].Span;
            return longOffsets ? (int)BinaryPrimitives.ReadUInt32BigEndian(loca[(4 * id)..]) : 2 * BinaryPrimitives.ReadUInt16BigEndian(loca[(2 * id)..]);
        }

        void Renumber(byte[] outline)
        {
            foreach (int at in ComponentOffsets(outline))
            {
                // Old and new numbers both take two bytes, so the outline keeps its length. The
                // lookup succeeds because the parts were gathered earlier.
                BinaryPrimitives.WriteUInt16BigEndian(outline.AsSpan(at), (ushort)newId[BinaryPrimitives.ReadUInt16BigEndian(outline.AsSpan(at))]);
            }
        }
    }

    static IEnumerable<int> Components(ReadOnlySpan<byte> outline)
    {
        List<int> parts = [];
        foreach (int at in ComponentOffsets(outline))
        {
            parts.Add(BinaryPrimitives.ReadUInt16BigEndian(outline[at..]));
        }
        return parts;
    }

    // Where a composite outline names its parts' glyphs; an empty or simple one names none.
    static List<int> ComponentOffsets(ReadOnlySpan<byte> outline)
    {
        List<int> offsets = [];
        // The header takes 10 bytes, the contour count and four bounds; the first part's record
        // follows it.
        if (outline.Length < 10 || BinaryPrimitives.ReadInt16BigEndian(outline) != ComposedOf)
        {
            return offsets;
        }
        ushort flags;
        int at = 10;
        do
        {
            flags = BinaryPrimitives.ReadUInt16BigEndian(outline[at..]);
            offsets.Add(at + 2);
            // Flags and glyph take 4 bytes, then come the arguments and an optional scale. Flags
            // 0x29, with word arguments and one scale, give 4 + 4 + 2 = 10.
            at += 4 + ((flags & ArgumentsAreWords) != 0 ? 4 : 2)
                + ((flags & OneScale) != 0 ? 2 : (flags & TwoScales) != 0 ? 4 : (flags & TwoByTwo) != 0 ? 8 : 0);
        }
        while ((flags & MoreComponents) != 0);
        return offsets;
    }

    // Format 4 for Windows' Unicode encoding: one segment for each run of characters whose glyphs follow each other.
    static byte[] CharacterMap((int Code, int Glyph)[] pairs)
    {
        // Delta is glyph less code. Codes 65 to 67 with glyphs 1 to 3 share the delta -64 and form
        // one segment. The pairs must come in ascending order of code.
        List<(int Start, int End, int Delta)> segments = [];
        foreach (var (code, glyph) in pairs)
        {
            if (segments.Count > 0 && segments[^1] is var last && last.End == code - 1 && code + last.Delta == glyph)
            {
                segments[^1] = last with { End = code };
            }
            else
            {
                segments.Add((code, code, glyph - code));
            }
        }
        // The format requires a last segment at 0xFFFF. Its delta of 1 wraps round to glyph 0.
        segments.Add((0xFFFF, 0xFFFF, 1));
        // Figures for the reader's binary search: five segments give levels 2 and range 8, with 10
        // - 8 = 2 left over.
        int count = segments.Count, levels = int.Log2(count), range = 2 << levels;
        var map = new BigEndian();
        map.Words(0, 1, 3, 1, 0, 12);
        map.Words(4, 16 + 8 * count, 0, 2 * count, range, levels, 2 * count - range);
        map.Words([.. segments.Select(segment => segment.End)]);
        map.Words(0);
        map.Words([.. segments.Select(segment => segment.Start)]);
        map.Words([.. segments.Select(segment => segment.Delta & 0xFFFF)]);
        // Zero range offsets mean that a glyph is simply code plus delta, modulo 65536.
        map.Words([.. segments.Select(_ => 0)]);
        return map.ToArray();
    }

    /// <summary>
    /// Overwrites 16-bit words at the given byte positions in a copy, so the font passed to Cut
    /// stays as it was.
    /// </summary>
    static byte[] Patched(ReadOnlyMemory<byte> table, params (int At, int Value)[] words)
    {
        byte[] copy = table.ToArray();
        foreach (var (at, value) in words)
        {
            BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(at), (ushort)value);
        }
        return copy;
    }

    static Dictionary<string, ReadOnlyMemory<byte>> ReadTables(byte[] font)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        // Entries of 16 bytes start at byte 12: tag, checksum, offset, length. The slices share
        // the font's array.
        return Enumerable.Range(0, count).Select(table => 12 + 16 * table).ToDictionary(
            entry => Encoding.ASCII.GetString(font, entry, 4),
            entry => (ReadOnlyMemory<byte>)font.AsMemory(
                (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 12))));
    }

    // The table directory, the tables on four-byte bounds, and the whole file's checksum in the head table.
    static byte[] Assemble(ReadOnlySpan<byte> version, SortedDictionary<string, byte[]> tables)
    {
        int count = tables.Count, levels = int.Log2(count), range = 16 << levels;
        var file = new BigEndian();
        file.Bytes(version);
        file.Words(count, range, levels, 16 * count - range);
        // The tables start right after the directory; eleven of them would put the first at 12 +
        // 16 * 11 = 188.
        int offset = 12 + 16 * count;
        int headAt = 0;
        foreach (var (tag, table) in tables)
        {
            headAt = tag == "head" ? offset : headAt;
            file.Bytes(Encoding.ASCII.GetBytes(tag));
            file.Numbers(Checksum(table), (uint)offset, (uint)table.Length);
            // The directory gives the true length, while the offset moves on by the padded one, 54
            // to 56 for instance.
            offset += (table.Length + 3) & ~3;
        }
        foreach (byte[] table in tables.Values)
        {
            file.Bytes(table);
            file.Bytes(new byte[(4 - table.Length % 4) % 4]);
        }
        byte[] bytes = file.ToArray();
        // The field was cleared in Cut, so the sum is taken with zero there, as the format asks.
        // The subtraction wraps in 32 bits.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(headAt + 8), 0xB1B0AFBA - Checksum(bytes));
        return bytes;
    }

    static uint Checksum(byte[] data)
    {
        uint sum = 0;
        Span<byte> word = stackalloc byte[4];
        for (int at = 0; at < data.Length; at += 4)
        {
            word.Clear();
            // A short last word is filled up with zeros, so the sum is the same with or without
            // padding.
            data.AsSpan(at, Math.Min(4, data.Length - at)).CopyTo(word);
            sum += BinaryPrimitives.ReadUInt32BigEndian(word);
        }
        return sum;
    }

    sealed class BigEndian : MemoryStream
    {
        public void Words(params int[] values)
        {
            foreach (int value in values)
            {
                // Only the low 16 bits are written.
                WriteByte((byte)(value >> 8));
                WriteByte((byte)value);
            }
        }

        public void Numbers(params uint[] values)
        {
            foreach (uint value in values)
            {
                Words((int)(value >> 16), (int)(value & 0xFFFF));
            }
        }

        public void Bytes(ReadOnlySpan<byte> bytes) => Write(bytes);
    }
}
