using System.Buffers;
using System.Globalization;
using System.Text;

namespace Lanxiao.Server.Game;

/// <summary>
/// The form in which names are stored and compared: compatibility composition (NFKC), then every blank as the plain
/// space. So "José" written with one "é" and "Jose" followed by a combining acute are one name, and so are a full-width
/// "ＡＢ" and "AB", the Kangxi radical "⼈" and the ideograph "人", and "张　三丰" and "张 三丰"; case is kept. The runtime
/// cannot be asked: with invariant globalization it leaves every text as it is. Work is linear in the length of the
/// name, which callers bound before asking (<see cref="Fits"/>).
/// </summary>
static partial class Names
{
    const int HangulFirst = 0xAC00, HangulCount = 11172, LeadFirst = 0x1100, VowelFirst = 0x1161, TrailFirst = 0x11A7;
    const int Leads = 19, Vowels = 21, Trails = 28;

    static readonly Lazy<UnicodeTables> Tables = new(UnicodeTables.Read);

    /// <summary>Runs of marks at most this long are put in order in place; longer ones are counted out by class.</summary>
    const int ShortRun = 16;

    /// <summary>The name in NFKC with every blank (Zs) as U+0020; a text that is not whole UTF-16 stays as it is.</summary>
    public static string Normal(string name)
    {
        // Below U+00A0 no character decomposes, composes or is a blank other than the space.
        if (!name.AsSpan().ContainsAnyExceptInRange('\0', '\u009F') || !IsWhole(name))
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

    /// <summary>
    /// Puts each run of combining marks in the order of their classes, keeping the order of equal ones: a short run in
    /// place, a long one by counting its classes, so that a name of one base and thousands of marks costs no more than
    /// as many letters.
    /// </summary>
    static void SortMarks(List<int> codes, UnicodeTables tables)
    {
        for (int start = 0; start < codes.Count; start++)
        {
            int end = start;
            while (end < codes.Count && tables.ClassOf(codes[end]) > 0)
            {
                end++;
            }
            if (end - start <= ShortRun)
            {
                SortShortRun(codes, start, end, tables);
            }
            else
            {
                SortLongRun(codes, start, end, tables);
            }
            start = end;
        }
    }

    static void SortShortRun(List<int> codes, int start, int end, UnicodeTables tables)
    {
        for (int i = start + 1; i < end; i++)
        {
            for (int j = i; j > start && tables.ClassOf(codes[j - 1]) > tables.ClassOf(codes[j]); j--)
            {
                (codes[j - 1], codes[j]) = (codes[j], codes[j - 1]);
            }
        }
    }

    static void SortLongRun(List<int> codes, int start, int end, UnicodeTables tables)
    {
        int[] firstOfClass = new int[256 + 1];
        for (int i = start; i < end; i++)
        {
            firstOfClass[tables.ClassOf(codes[i]) + 1]++;
        }
        for (int combining = 1; combining < firstOfClass.Length; combining++)
        {
            firstOfClass[combining] += firstOfClass[combining - 1];
        }
        int[] sorted = new int[end - start];
        for (int i = start; i < end; i++)
        {
            sorted[firstOfClass[tables.ClassOf(codes[i])]++] = codes[i];
        }
        for (int i = 0; i < sorted.Length; i++)
        {
            codes[start + i] = sorted[i];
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
            var rune = new Rune(code);
            if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpaceSeparator)
            {
                text.Append(' ');
            }
            else
            {
                text.Append(rune.ToString());
            }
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
            foreach (string entry in Entries(DecomposingOnly).Concat(Entries(Compatible)))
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
