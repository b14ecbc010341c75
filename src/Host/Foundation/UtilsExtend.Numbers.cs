using System.Globalization;

namespace Lanxiao.Host.Foundation;

public static partial class UtilsExtend
{
    /// <summary>A number shortened with "K", "M" or "B", cut to one decimal.</summary>
    public static string NumShow(this long num) => Int128.Abs(num) switch
    {
        var size when size > 1_000_000_000 => Shortened(num, 1e9, "B"),
        var size when size > 1_000_000 => Shortened(num, 1e6, "M"),
        var size when size > 1_000 => Shortened(num, 1e3, "K"),
        _ => $"{num}",
    };

    public static string NumShow(this int num) => NumShow((long)num);

    /// <summary>A number shortened with "万", "千万" or "百亿", cut to one decimal.</summary>
    public static string NumShowChinese(this long num) => Int128.Abs(num) switch
    {
        var size when size >= 10_000_000_000 => Shortened(num, 1e10, "百亿"),
        var size when size >= 10_000_000 => Shortened(num, 1e7, "千万"),
        var size when size >= 10_000 => Shortened(num, 1e4, "万"),
        _ => $"{num}",
    };

    public static string NumShowChinese(this int num) => NumShowChinese((long)num);

    /// <summary>Cuts a number's text to at most <paramref name="left"/> characters after its last point.</summary>
    public static string NumStringDotLeft(string num, int left) =>
        num.LastIndexOf('.') is >= 0 and int point ? num[..(point + 1 + Math.Clamp(left, 0, num.Length - point - 1))] : num;

    public static string NumSplit(this long num) => num.ToString("N0", CultureInfo.InvariantCulture);

    public static string NumSplit(this int num) => NumSplit((long)num);

    public static string NumSplit(string num) => num == "" ? num : NumSplit(ParseInt32(num));

    /// <summary>A number with exactly <paramref name="leftDot"/> decimals, halves away from zero; zero is just "0".</summary>
    public static string DotLeft(double text, int leftDot) =>
        text == 0 ? "0" : text.ToString("0." + new string('0', Math.Max(leftDot, 0)), CultureInfo.InvariantCulture);

    /// <summary>A number behind the prefix for its sign; a negative number keeps its own minus as well.</summary>
    public static string NumNagtive(long num, string plus, string nagtive) => $"{(num < 0 ? nagtive : plus)}{num}";

    /// <summary>All the digits of a text read as one number: "1.2.3" gives 123, and a text without digits 0.</summary>
    public static int FindDigit(string name) => string.Concat(name.Where(char.IsAsciiDigit)) is not "" and var digits ? ParseInt32(digits) : 0;

    static string Shortened(long num, double unit, string word) =>
        NumStringDotLeft((num / unit).ToString("G15", CultureInfo.InvariantCulture), 1) + word;

    static int ParseInt32(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : throw new FormatException($"\"{text}\" is not a 32-bit number.");
}
