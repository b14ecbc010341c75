/*
 * Checks how ConfigManager answers lookups and what its prepared groupings, shop lists and
 * weighted pickers hold. The tests read the shared static store filled from the design tables and
 * leave it as it was. Expected ids and totals come from the tables, so a change of table data can
 * break them as well as a change of code.
 */
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;

namespace Lanxiao.Tests.Logic.Tables;

public class ConfigManagerTests
{
    [Fact]
    public void AMissGivesNull()
    {
        Assert.All([0, 4, 21, 817, 3032], id => Assert.Null(id.GetConfigById<Item>()));
        Assert.Null(Config_Extend.GetConfigById<LevelHP>(296));
        // Names must match in full: the trailing space in the last one is enough for a miss, and
        // null is a miss too, not an error.
        Assert.All([null, "", "少林", "丐帮 "], name => Assert.Null(ConfigManager.GetMenPaiByName(name)));
    }

    [Fact]
    public void ANameFindsTheLaterOfItsRows()
    {
        Assert.Equal(216, ConfigManager.GetItemByName("鸳鸯腿秘籍")?.Id);
        Assert.Equal(618, ConfigManager.GetInstance().GetSkillByName("葵花宝典")?.Id);
        Assert.Equal(10, ConfigManager.GetMenPaiByName("丐帮")?.Id);
    }

    [Fact]
    public void AListIsTheCallersOwnAndACloneIsShallow()
    {
        List<Skill> list = ConfigManager.GetConfigList<Skill>();
        Skill first = list[0];
        list.Clear();
        // The list is a copy but its rows are the shared ones, so changing a row or a clone's
        // DamageNumRate reaches the store.
        Assert.Same(first, ConfigManager.GetConfigList<Skill>()[0]);

        Skill clone = first.Clone();
        Assert.NotSame(first, clone);
        Assert.Same(first.DamageNumRate, clone.DamageNumRate);
    }

    [Fact]
    public void TheGroupingsKeepTableOrder()
    {
        // Keys stand in order of first appearance, which is why 4-3009 comes last.
        Assert.Equal(["1-61", "2", "3", "4-3001", "5", "6", "7", "8", "9", "4-3009"], ConfigManager.achievenmentGroup.Keys);
        Assert.Equal(Enumerable.Range(1, 60), ConfigManager.mapCnfListDic.Keys);
        Assert.Equal(Enumerable.Range(11, 10), ConfigManager.mapCnfListDic[2].Select(stage => stage.Id));
        // Monster 61 stands in the cell 61#20 of rows 1 to 10; the pair holds that 20 and the last
        // of these rows.
        Assert.Equal(new(20, Row<TujianShow>(10)), ConfigManager.mapTuJianDic[61]);
        // Types have 20 levels each, so type 8 begins at 7 * 20 + 1 = 141, and the inner key is
        // the level.
        Assert.Same(Row<Build>(141), ConfigManager.buildTypeMap[8][1]);
    }

    [Fact]
    public void TheShopsAreSortedByWeightAndKeepTableOrderAmongEquals()
    {
        // The two shops together hold 85 + 79 = 164 offers, the whole Shop table.
        Assert.Equal([(85, 4733), (79, 22221)], ConfigManager.shopCnf.Select(shop => (shop.Value.Count, ConfigManager.shopWeightMap[shop.Key])));
        Assert.All(ConfigManager.shopCnf.Values, offers => Assert.Equal(offers.OrderBy(offer => (offer.Weight, offer.Id)), offers));
    }

    [Fact]
    public void ThePickersHoldTheirRowsWithTheirWeights()
    {
        Assert.Equal([new(0, 10000), new(1, 3000), new(2, 1000), new(3, 300), new(4, 100)], ConfigManager.starRate.valList);
        Assert.Equal(157500, ConfigManager.equipSuperRate.totalWeight);
        Assert.Equal(new(Row<Practicevalue>(30), 5), ConfigManager.lianGongExp.valList[^1]);
    }

    /// <summary>
    /// Parts are trimmed and a missing id reads as 0. 3000000000 is beyond int, so it reads as 0
    /// while the cell still counts as a pair.
    /// </summary>
    [Theory]
    [InlineData("13#5", true, 13, 5)]
    [InlineData(" 14 #-50", true, 14, -50)]
    [InlineData("#60", true, 0, 60)]
    [InlineData("7#3000000000", true, 7, 0)]
    [InlineData("12-200", false, 0, 0)]
    [InlineData("1#2#3", false, 0, 0)]
    public void APairHasExactlyTwoParts(string cell, bool isPair, int first, int second) =>
        Assert.Equal((isPair, first, second), (CellText.TryPair(cell, out int id, out int value), id, value));
}
