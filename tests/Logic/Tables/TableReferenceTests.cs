/*
 * Checks that the tables fit together: ids and names in cells lead to rows, needed items can be
 * obtained, and drop lists match the monsters that name them. Gifts, Dropped and Costs gather item
 * sources and needs from many tables, and FirstParts cuts their cells down to ids. A new table or
 * column that gives or needs items has to be added to these, or the tests will not see it.
 */
using Lanxiao.Content.Text;
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;

namespace Lanxiao.Tests.Logic.Tables;

public class TableReferenceTests
{
    /// <summary>What can be had again and again without spending other items.</summary>
    static IEnumerable<string> Gifts =>
    [
        .. Rows<Lottery>().Select(prize => prize.DeGive),
        .. Rows<Escort>().SelectMany(escort => escort.Item),
        .. Rows<Sign>().Select(day => day.Reward),
        .. Rows<Practicevalue>().Select(practiceEvent => practiceEvent.Items).Where(cell => cell != ""),
        .. ConfigManager.globalCnf.FiveDayReward,
    ];

    static IEnumerable<string> Costs =>
    [
        .. Rows<Build>().SelectMany(level => level.ItemNeed),
        .. Rows<Create>().SelectMany(product => product.ItemNeed),
        .. Rows<Synthesis>().SelectMany(recipe => new[] { recipe.need1, recipe.need2, recipe.need3 }),
        .. Rows<SynthesisLevel>().SelectMany(level => level.ItemNeed),
        .. Rows<LianGong>().Select(slot => slot.upNeed),
    ];

    /// <summary>
    /// Holds an id once for each entry, so repeats are normal; users turn it into a set or compare
    /// it as one.
    /// </summary>
    static IEnumerable<int> Dropped => ConfigManager.dropRateMap.Values.SelectMany(list => list).Select(drop => drop.itemId);

    [Fact]
    public void EveryItemCellNamesAnItemAndACount()
    {
        string[] cells =
        [
            .. Gifts,
            .. Costs,
            .. Rows<Item>().SelectMany(item => item.TakePart),
            .. Rows<Monster>().SelectMany(monster => monster.Dropitem),
            .. Rows<MenPai>().SelectMany(sect => sect.Item),
            .. Rows<Sevenday>().SelectMany(day => day.Reward.Concat(day.ExtraReward)),
            .. Rows<Synthesis>().Select(recipe => recipe.Item),
        ];
        // A count too large for int is read as 0 and so fails here as well.
        Assert.All(cells, cell => Assert.True(CellText.TryPair(cell, out int id, out int count) && count > 0 && Row<Item>(id) is not null));
    }

    [Fact]
    public void EverySkillAndBuffThatIsNamedExists()
    {
        List<Item> items = Rows<Item>();
        int[] skills =
        [
            .. Rows<Monster>().SelectMany(monster => CellText.Numbers(monster.SkillList)),
            .. Rows<MenPai>().SelectMany(sect => sect.Skill),
            .. items.Select(item => item.SkillEffect).Where(id => id != 0),
            .. FirstParts(items.SelectMany(item => item.Strengskill.Concat(item.DmgCnt).Append(item.ProSkill))),
        ];
        // There is no assertion inside, so the check relies on Row failing for an unknown id.
        Assert.All(skills, id => Row<Skill>(id));
        // A book has the same id as the skill it teaches, and both texts must be kept equal.
        Assert.All(items.Where(item => item.Function != ""), book => Assert.Equal(Row<Skill>(book.Id).Explain, book.Explain));
        IEnumerable<string> buffs = items.Select(item => item.BuffEffect).Concat(Rows<Skill>().Select(skill => skill.BuffEffect));
        Assert.All(FirstParts(buffs), id => Row<Buff>(id));
    }

    [Fact]
    public void NamesFindTheirRows()
    {
        // Map 7 names monsters 7, 67 and 127. Since a name finds its later row, this also fails
        // when a later monster takes over one of these names.
        Assert.All(Rows<GameMap>(), map => Assert.Equal(
            [map.Id, map.Id + 60, map.Id + 120],
            new[] { map.NormalMon, map.EliteMon, map.Boss }.Select(name => ConfigManager.GetMonsterByName(name)!.Id)));
        Assert.All(Rows<Create>(), product => Assert.Equal(Row<Item>(product.Id).Name, product.BuildingName));
        // These two slots are the known exceptions whose name leads to another item or to none; a
        // further one fails the test.
        Assert.Equal(
            [220, 1004], Rows<EquipShow>().Where(slot => ConfigManager.GetItemByName(slot.ItemName)?.Id != slot.Id).Select(slot => slot.Id));
    }

    /// <summary>
    /// Comparing the sorted lists catches both a product without a building level and one opened
    /// twice. Product 0 means that the level opens none.
    /// </summary>
    [Fact]
    public void EachProductIsOpenedByOneBuildingLevel() => Assert.Equal(
        Rows<Create>().Select(product => product.Id).Order(), Rows<Build>().Select(level => level.Product).Where(id => id != 0).Order());

    [Fact]
    public void AMeridianGrowsFromANeighbourThatTakesFivePoints() => Assert.All(Rows<Pulse>().Where(point => !point.Default), point =>
    {
        Pulse premise = Row<Pulse>(point.Premise);
        Assert.Equal(point.Group, premise.Group);
        Assert.InRange(premise.Limit, 5, 30);
        // The differences in both coordinates add up to 1, so 2#3 and 2#4 are neighbours while a
        // diagonal step would give 2.
        Assert.Equal(1, CellText.Numbers(point.Ranks).Zip(CellText.Numbers(premise.Ranks), (a, b) => Math.Abs(a - b)).Sum());
    });

    [Fact]
    public void EverythingThatIsNeededHasALastingSource()
    {
        HashSet<int> had = [.. Dropped, .. FirstParts(Gifts)];
        (int Result, int[] Inputs)[] recipes =
        [
            .. Rows<Create>().Select(product => (product.Id, FirstParts(product.ItemNeed))),
            .. Rows<Synthesis>().Select(recipe => (FirstParts([recipe.Item])[0], FirstParts([recipe.need1, recipe.need2, recipe.need3]))),
        ];
        // Works through its condition: a recipe whose inputs are all had adds its result, and Add
        // is true just for a new id. A product can thus serve as input for the next round, and the
        // loop ends when a whole pass adds nothing.
        while (recipes.Any(recipe => recipe.Inputs.All(had.Contains) && had.Add(recipe.Result)))
        {
        }

        // Where a slot's name finds no item, the slot's own id is taken.
        IEnumerable<int> collected = Rows<EquipShow>().Select(slot => ConfigManager.GetItemByName(slot.ItemName)?.Id ?? slot.Id);
        Assert.Empty(FirstParts(Costs).Concat(collected).Except(had));
    }

    [Fact]
    public void TheShippedDropListsAreThoseTheMonstersNameAndEveryLineCounts()
    {
        IEnumerable<string> named = Rows<Monster>().SelectMany(monster => monster.Drop).Select(cell => cell.Split('#')[0]);
        Assert.Equal(named.Distinct().Order(), ConfigManager.dropRateMap.Keys.Order());
        Assert.All(TextStudio.DropLists(), list =>
        {
            // An unreadable line yields no entry, so equal numbers show that no line was lost.
            Assert.Equal(list.Text.TrimEnd('\n').Split('\n').Length, ConfigManager.dropRateMap[list.Name].Count);
            // A rate of 0 would drop at each roll, and a count of 0 would bring nothing.
            Assert.All(ConfigManager.dropRateMap[list.Name], drop => Assert.True(drop is { count: > 0, rate: > 0 }));
        });
        Assert.Empty(Dropped.Intersect([2999, 3002, 3003, 3004, 3005, 3031]));
    }

    [Fact]
    public void TenIdleHoursBringAFewDozenPiecesOfEquipmentOnAnyMap()
    {
        const int Kills = 18000;
        Assert.All(Rows<GameMap>(), map =>
        {
            // Expected pieces per kill: a cell ending in #1000 opens its list in 1000 / 10000 =
            // 10% of kills, and an entry of 1 in 200 then adds 0.0005, or 9 pieces in 18000 kills.
            // Equipment is what stands up to Jewel in the ItemType enum, so the order of that enum
            // matters.
            double piecesPerKill = Row<Monster>(map.Id).Drop.Select(cell => cell.Split('#')).Sum(cell =>
                CellText.Number(cell[1]) / 10000.0 * ConfigManager.dropRateMap[cell[0]]
                    .Where(drop => Row<Item>(drop.itemId).ItemType <= (int)Data.ItemType.Jewel)
                    .Sum(drop => (double)drop.count / drop.rate));
            Assert.InRange(Kills * piecesPerKill, 12, 60);
        });
    }

    /// <summary>
    /// Blank cells are dropped first, because they have no first number to take.
    /// </summary>
    static int[] FirstParts(IEnumerable<string> cells) => [.. cells.Where(cell => cell != "").Select(cell => CellText.Numbers(cell)[0])];
}
