/*
 * Checks how the text of a drop list becomes entries and how often an entry drops. UseDropLists
 * replaces the shared static dropRateMap, so Dispose loads the design tables again for the tests
 * that follow.
 */
using System.Text;
using Lanxiao.Engine.Packages;
using PlanTable;

namespace Lanxiao.Tests.Logic.Tables;

public sealed class DropListTests : IDisposable
{
    public void Dispose() => DesignTables.Load();

    /// <summary>
    /// The number after the slash is the rate, and a missing count means 1. Runs of spaces separate
    /// like one, but a trailing space gives count 0, as an unreadable number does. Lines without a
    /// slash, with a leading space, a tab or an unknown name are left out.
    /// </summary>
    [Theory]
    [InlineData("1/200  鸳鸯腿秘籍   3", "216x3/200")]
    [InlineData("1/50 金币\r\n\r\n7/2 珍宝 4 more\r\n", "3000x1/50 3001x4/2")]
    [InlineData("\uFEFF1/50 金币", "3000x1/50")]
    [InlineData("1/50 金币 ", "3000x0/50")]
    [InlineData("1/x 金币 y", "3000x0/0")]
    [InlineData("200 金币\n 1/5 金币\n1/5\t金币\n1/5 无此物\n1/5\n1/9 珍宝", "3001x1/9")]
    [InlineData("", "")]
    public void LinesBecomeEntries(string text, string expected)
    {
        ConfigManager.UseDropLists([Asset("drop_p/list", text)]);
        Assert.Equal(expected, string.Join(' ', ConfigManager.dropRateMap["list"].Select(drop => $"{drop.itemId}x{drop.count}/{drop.rate}")));
    }

    [Fact]
    public void ASecondListOfOneNameIsSkippedWithAWarning()
    {
        using var app = new TestApp();
        ConfigManager.UseDropLists([Asset("drop_p/a", "1/1 金币"), null, Asset("drop_p/old/a", "1/1 珍宝"), Asset("drop_p/b", "")]);

        // The null asset is passed over, and the empty list b still gets its key.
        Assert.Equal(["a", "b"], ConfigManager.dropRateMap.Keys);
        Assert.Equal(3000, Assert.Single(ConfigManager.dropRateMap["a"]).itemId);
        Assert.Contains(app.Log, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("drop_p/old/a"));
    }

    /// <summary>
    /// The sign is ignored: 5 and -5 both mean one in five, about 200 of 1000. 0 and 1 drop at each
    /// roll; int.MinValue has no positive int counterpart and gives no drop.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 1000)]
    [InlineData(1, 1000, 1000)]
    [InlineData(5, 150, 250)]
    [InlineData(-5, 150, 250)]
    [InlineData(int.MinValue, 0, 0)]
    public void AnEntryDropsOnceInItsRate(int rate, int least, int most)
    {
        Rng.Source = new Random(1);
        var drop = new ConfigManager.DropRate(3000, 1, rate);
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => drop.Roll()), least, most);
    }

    static TextAsset Asset(string path, string text) => new(path, Encoding.UTF8.GetBytes(text));
}
