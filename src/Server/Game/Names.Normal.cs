using System.Buffers;
using System.Globalization;
using System.Text;

namespace Lanxiao.Server.Game;

/// <summary>
/// Canonical composition (NFC), so that "José" written with one "é" and "Jose" followed by a combining acute are one
/// name. The runtime cannot be asked: with invariant globalization it leaves every text as it is.
/// </summary>
static partial class Names
{
    const int HangulFirst = 0xAC00, HangulCount = 11172, LeadFirst = 0x1100, VowelFirst = 0x1161, TrailFirst = 0x11A7;
    const int Leads = 19, Vowels = 21, Trails = 28;

    static readonly Lazy<UnicodeTables> Tables = new(UnicodeTables.Read);

    /// <summary>The name in NFC; a text that is not whole UTF-16 stays as it is.</summary>
    public static string Normal(string name)
    {
        // Below U+0300 every text is already composed.
        if (!name.AsSpan().ContainsAnyExceptInRange('\0', '\u02FF') || !IsWhole(name))
        {
            return name;
        }
        UnicodeTables tables = Tables.Value;
        List<int> decomposed = [];
        foreach (Rune rune in name.EnumerateRunes())
        {
            Decompose(rune.Value, decomposed, tables);
        }
        SortMarks(decomposed, tables);
        return Compose(decomposed, tables);
    }

    static bool IsWhole(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out _, out int length) != OperationStatus.Done)
            {
                return false;
            }
            text = text[length..];
        }
        return true;
    }

    static void Decompose(int code, List<int> into, UnicodeTables tables)
    {
        if (code - HangulFirst is >= 0 and < HangulCount and int syllable)
        {
            into.Add(LeadFirst + syllable / (Vowels * Trails));
            into.Add(VowelFirst + syllable % (Vowels * Trails) / Trails);
            if (syllable % Trails != 0)
            {
                into.Add(TrailFirst + syllable % Trails);
            }
        }
        else if (tables.Decompositions.TryGetValue(code, out int[]? parts))
        {
            foreach (int part in parts)
            {
                Decompose(part, into, tables);
            }
        }
        else
        {
            into.Add(code);
        }
    }

    /// <summary>Puts each run of combining marks in the order of their classes, keeping the order of equal ones.</summary>
    static void SortMarks(List<int> codes, UnicodeTables tables)
    {
        for (int i = 1; i < codes.Count; i++)
        {
            for (int j = i; j > 0 && tables.ClassOf(codes[j]) is > 0 and int mark && tables.ClassOf(codes[j - 1]) > mark; j--)
            {
                (codes[j - 1], codes[j]) = (codes[j], codes[j - 1]);
            }
        }
    }

    static string Compose(List<int> codes, UnicodeTables tables)
    {
        List<int> composed = [];
        int starter = -1, lastClass = 0;
        foreach (int code in codes)
        {
            int combining = tables.ClassOf(code);
            bool adjacent = starter == composed.Count - 1;
            if (starter >= 0 && (adjacent || lastClass < combining) && Composite(composed[starter], code, tables) is { } composite)
            {
                composed[starter] = composite;
                continue;
            }
            if (combining == 0)
            {
                starter = composed.Count;
            }
            composed.Add(code);
            lastClass = combining;
        }
        var text = new StringBuilder(composed.Count);
        foreach (int code in composed)
        {
            text.Append(new Rune(code).ToString());
        }
        return text.ToString();
    }

    static int? Composite(int first, int second, UnicodeTables tables)
    {
        if (first - LeadFirst is >= 0 and < Leads and int lead && second - VowelFirst is >= 0 and < Vowels and int vowel)
        {
            return HangulFirst + (lead * Vowels + vowel) * Trails;
        }
        if (first - HangulFirst is >= 0 and < HangulCount and int syllable && syllable % Trails == 0
            && second - TrailFirst is > 0 and < Trails and int trail)
        {
            return first + trail;
        }
        return tables.Compositions.TryGetValue((first, second), out int both) ? both : null;
    }

    static bool IsDefaultIgnorable(int code) => Tables.Value.IsDefaultIgnorable(code);

    sealed class UnicodeTables
    {
        public Dictionary<int, int[]> Decompositions { get; } = [];

        public Dictionary<(int, int), int> Compositions { get; } = [];

        readonly Dictionary<int, int> classes = [];
        readonly List<(int First, int Last)> ignorable = [];

        public static UnicodeTables Read()
        {
            var tables = new UnicodeTables();
            foreach (string entry in Entries(Composing))
            {
                int[] parts = tables.AddDecomposition(entry);
                tables.Compositions.Add((parts[0], parts[1]), Hex(entry[..entry.IndexOf('=', StringComparison.Ordinal)]));
            }
            foreach (string entry in Entries(DecomposingOnly))
            {
                tables.AddDecomposition(entry);
            }
            foreach (string entry in Entries(CombiningClasses))
            {
                var (first, last) = Range(entry[..entry.IndexOf('=', StringComparison.Ordinal)]);
                int combining = int.Parse(entry[(entry.IndexOf('=', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture);
                for (int code = first; code <= last; code++)
                {
                    tables.classes[code] = combining;
                }
            }
            tables.ignorable.AddRange(Entries(DefaultIgnorable).Select(Range));
            return tables;
        }

        public int ClassOf(int code) => classes.GetValueOrDefault(code);

        public bool IsDefaultIgnorable(int code) => ignorable.Exists(range => code >= range.First && code <= range.Last);

        int[] AddDecomposition(string entry)
        {
            string[] sides = entry.Split('=');
            int[] parts = [.. sides[1].Split(',').Select(Hex)];
            Decompositions.Add(Hex(sides[0]), parts);
            return parts;
        }

        static IEnumerable<string> Entries(string table) => table.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

        static (int First, int Last) Range(string range) => range.Split("..") is [var first, var last] ? (Hex(first), Hex(last)) : throw new FormatException(range);

        static int Hex(string digits) => int.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }
}
