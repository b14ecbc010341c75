/*
 * Pins down the exact output of the text, number, colour, name, cipher and weighted-choice
 * helpers, odd results included, since callers may rely on them. The helpers are static and mostly
 * need no app; the cipher test makes its own. The picker test sets the static Rng.Source, so its
 * draws repeat from run to run.
 */
using Lanxiao.Host.Foundation;

namespace Lanxiao.Tests.Host.Foundation;

public class TextTests
{
    /// <summary>
    /// A western unit starts above its bound, so 1000 stays plain and 1000000 is still 1000K. The
    /// decimal is cut, not rounded, and falls away only when the division is exact: 1099 gives
    /// 1.0K, but 10000 gives 10K. long.MinValue has no positive counterpart in a long, so plain
    /// negation would overflow.
    /// </summary>
    [Theory]
    [InlineData(1000, "1000", "1000")]
    [InlineData(1099, "1.0K", "1099")]
    [InlineData(10000, "10K", "1万")]
    [InlineData(-12345, "-12.3K", "-1.2万")]
    [InlineData(1000000, "1000K", "100万")]
    [InlineData(9999999, "9.9M", "999.9万")]
    [InlineData(1000000001, "1.0B", "100.0千万")]
    [InlineData(25_000_000_000_000, "25000B", "2500百亿")]
    [InlineData(long.MinValue, "-9223372036.8B", "-922337203.6百亿")]
    public void Large_numbers_are_cut_and_never_rounded_up(long number, string western, string chinese) =>
        Assert.Equal((western, chinese), (number.NumShow(), number.NumShowChinese()));

    [Fact]
    public void Small_conversions_keep_their_odd_corners()
    {
        Assert.Equal("-1,234", UtilsExtend.NumSplit("-1234"));
        // Zero ignores the number of decimals, and ties round away from zero: 0.125 gives 0.13 and
        // 2.5 gives 3.
        Assert.Equal(["0", "0.13", "3", "1.50"], new[] { (0, 2), (0.125, 2), (2.5, 0), (1.5, 2) }.Select(c => UtilsExtend.DotLeft(c.Item1, c.Item2)));
        Assert.Equal("1.", UtilsExtend.NumStringDotLeft("1.5", 0));
        // Digits are joined across the points, 1.0.15 giving 1015, and the full-width 3 does not
        // count as a digit.
        Assert.Equal([1015, 0], new[] { "build 1.0.15", "３" }.Select(UtilsExtend.FindDigit));
        Assert.Throws<FormatException>(() => UtilsExtend.FindDigit("99999999999"));
        Assert.Equal("abc\ndefg\nhij", UtilsExtend.StringSplitByGap("abcdefghij", 3));
        Assert.Equal("a,[1],null", UtilsExtend.Format(new object?[] { "a", new[] { 1 }, null, "" }));
        Assert.Equal("FF000080", UtilsExtend.ColorToHex(UtilsExtend.HexToColor("ff000080 and more")));
        Assert.Throws<FormatException>(() => UtilsExtend.HexToColor("FF00008"));
        // The first call puts the first byte highest, the second puts it lowest and ignores the
        // fifth byte.
        Assert.Equal((0x01020304, 0x04030201), (UtilsExtend.BytesToIntLittEnd([1, 2, 3, 4]), UtilsExtend.BytesToIntBigEnd([1, 2, 3, 4, 5])));
        Assert.Equal(4, UtilsExtend.UUID() >> 60);
    }

    [Fact]
    public void The_name_tables_are_whole()
    {
        Assert.Equal((283, 449), (UtilsExtend.firName.Distinct().Count(), UtilsExtend.manSecond.Distinct().Count()));
        Assert.All(Enumerable.Range(0, 200), i => Assert.InRange(UtilsExtend.RandomName(man: i % 2 == 0).Length, 2, 4));
    }

    [Fact]
    public void The_cipher_matches_its_standard_and_refuses_what_it_did_not_make()
    {
        using var app = new TestApp();
        const string Known = "kB1g2D4JAl3L9rilz6WdFw==";

        Assert.Equal(Known, DESHelper.DesEncrypt("岚霄江湖"));
        Assert.Equal("岚霄江湖", DESHelper.DesDecrypt(Known.Replace("/", "_%_")));
        Assert.Null(DESHelper.DesDecrypt(Known + "-%-"));
        // AAAA decodes to three bytes, less than one eight-byte DES block.
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => DESHelper.DesDecrypt("AAAA"));
    }

    [Fact]
    public void A_picker_draws_by_weight_and_pops_each_entry_once()
    {
        Rng.Source = new Random(1);
        var picker = new WeightUtil<string>();
        Array.ForEach([("a", 1), ("never", 0), ("c", 3)], entry => picker.SetVal(entry.Item1, entry.Item2));

        var draws = Enumerable.Range(0, 4000).CountBy(_ => picker.GetOne()!).ToDictionary();
        // Weight 1 of a total of 4 gives about 1000 of 4000 draws.
        Assert.InRange(draws["a"], 900, 1100);
        Assert.Equal(4000, draws["a"] + draws["c"]);
        Assert.Equal(["a", "c"], new[] { picker.Pop(), picker.Pop() }.Order());
        // CanPop still says true when Pop has only null to give, so callers must check the popped
        // value.
        Assert.Equal((true, null), (picker.CanPop(), picker.Pop()));
    }
}
