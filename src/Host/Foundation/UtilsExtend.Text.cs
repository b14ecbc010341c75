using System.Collections;
using System.Text;

namespace Lanxiao.Host.Foundation;

public static partial class UtilsExtend
{
    /// <param name="color">A name such as "yellow", or "#RRGGBB".</param>
    public static string ColorText(this string tx, string color) => $"<color={color}>{tx}</color>";

    public static string FontSize(this string tx, int size) => $"<size={size}>{tx}</size>";

    /// <summary>The colour as "RRGGBBAA".</summary>
    public static string ColorToHex(Color color) =>
        string.Concat(new[] { color.R, color.G, color.B, color.A }.Select(channel => $"{(int)MathF.Round(channel * 255):X2}"));

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", without a leading "#".</summary>
    public static Color HexToColor(string hex) =>
        Color.TryParseHex("#" + hex[..Math.Min(hex.Length, 8)], out Color color) ? color : throw new FormatException($"\"{hex}\" is not a colour.");

    public static string replaceAllDigt(string line) => string.Concat(line.Where(character => !char.IsAsciiDigit(character)));

    /// <summary>Breaks a text into lines: the first of <paramref name="gap"/> characters, the others of one more.</summary>
    public static string StringSplitByGap(string str, int gap)
    {
        var lines = new StringBuilder();
        int count = 0;
        foreach (char character in str)
        {
            if (count++ >= gap)
            {
                lines.Append('\n');
                count = 0;
            }
            lines.Append(character);
        }
        return lines.ToString();
    }

    /// <inheritdoc cref="StringSplitByGap"/>
    public static string GapLine(string line, int gap) => StringSplitByGap(line, gap);

    /// <summary>The elements of a list on one line, separated by commas.</summary>
    public static string Format(IEnumerable? list) => list is null ? "" : string.Join(',', list.Cast<object?>().Select(EncodeObject)).Trim(',');
}
