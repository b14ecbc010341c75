/*
 * Splits rich text into characters, each with the colour and size in force at its place. Read goes
 * through the text once with one stack for colours and one for sizes: Obey pushes for an opening
 * tag and pops for a closing one, and each letter takes what is on top. A null in a letter means
 * that no tag decides the value. Strip makes the same pass and keeps only the characters.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Lanxiao.Engine.Drawing;

/// <summary>A character with what the tags around it say.</summary>
/// <param name="Index">Its place in the text, tags included.</param>
readonly record struct Letter(Rune Rune, int Index, Color? Color, float? Size);

/// <summary>The tags of rich text: <c>color</c>, by name or in hexadecimal, and <c>size</c>. Anything else stands as written.</summary>
public static partial class Markup
{
    static readonly Dictionary<string, uint> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["blue"] = 0x5AA5FF, // Pure blue cannot be read on a dark ground.
        ["brown"] = 0xA52A2A,
        ["cyan"] = 0x00FFFF,
        ["gray"] = 0x808080,
        ["green"] = 0x00C000,
        ["grey"] = 0x808080,
        ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
        ["red"] = 0xFF0000,
        ["silver"] = 0xC0C0C0,
        ["white"] = 0xFFFFFF,
        ["yellow"] = 0xFFFF00,
    };

    /// <summary>
    /// The \G ties a match to the index that Read passes, so a tag further on is not taken for one
    /// here. At most three digits keep the parsing of a size from overflowing.
    /// </summary>
    [GeneratedRegex("""\G<(?:/(?<close>color|size)|color="?(?<color>#?\w*)"?|size=(?<size>[0-9]{1,3}))>""", RegexOptions.IgnoreCase)]
    static partial Regex Tag { get; }

    public static string Strip(string text) => string.Concat(Read(text, obeyTags: true).Select(letter => letter.Rune));

    internal static List<Letter> Read(string text, bool obeyTags)
    {
        var letters = new List<Letter>(text.Length);
        (Stack<Color?> colors, Stack<float?> sizes) = ([], []);
        for (int index = 0, length; index < text.Length; index += length)
        {
            if (obeyTags && text[index] == '<' && Tag.Match(text, index) is { Success: true } tag)
            {
                Obey(tag, colors, sizes);
                // Set before continue, because the loop still adds it to the index to step over
                // the tag.
                length = tag.Length;
                continue;
            }
            // A surrogate pair gives one rune and a length of 2; a lone half gives the replacement
            // character and a length of 1, so the loop still advances.
            Rune.DecodeFromUtf16(text.AsSpan(index), out Rune rune, out length);
            letters.Add(new Letter(rune, index, colors.TryPeek(out Color? color) ? color : null, sizes.TryPeek(out float? size) ? size : null));
        }
        return letters;
    }

    static void Obey(Match tag, Stack<Color?> colors, Stack<float?> sizes)
    {
        if (tag.Groups["color"] is { Success: true } color)
        {
            // An unreadable colour is pushed as null, so that its closing tag removes this entry
            // and not the colour around it.
            colors.Push(ParseColor(color.Value));
        }
        else if (tag.Groups["size"] is { Success: true } size)
        {
            sizes.Push(int.Parse(size.ValueSpan, CultureInfo.InvariantCulture));
        }
        else
        {
            // Each kind pops its own stack, so colour and size tags may overlap. A closing tag
            // with nothing open has no effect, but is still left out of the letters.
            _ = tag.Groups["close"].Value.Equals("color", StringComparison.OrdinalIgnoreCase) ? colors.TryPop(out _) : sizes.TryPop(out _);
        }
    }

    // A colour that cannot be read leaves the label's own.
    static Color? ParseColor(string text)
    {
        if (NamedColors.TryGetValue(text, out uint rgb))
        {
            return Color.FromRgb(rgb);
        }
        // Doubles each digit of the short form: #f80 becomes #ff8800.
        string full = text is ['#', var r, var g, var b] ? $"#{r}{r}{g}{g}{b}{b}" : text;
        return Color.TryParseHex(full, out Color color) ? color : null;
    }
}
