/*
 * Drives the sect page's achievement, pavilion and exploration tabs through a running game, the
 * way a player would. Open starts a game with an arranged role and clicks through to one tab; the
 * tests then click by visible text and check both the labels on screen and the role's data. The
 * pavilion tests go through a chooser window: clicking a slot opens it, Choices reads its rows,
 * and HandIn takes the first row and confirms. Totals reads the summed attributes that the tabs
 * show.
 */
using Data;
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Player;
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;

namespace Lanxiao.Tests.Journeys;

/// <summary>The achievements, the treasure pavilion and the exploration record.</summary>
public class RecordJourneys
{
    const int Sword = 801;
    /// <summary>
    /// First of five consecutive item ids, 5 to 9, which the book test deposits in turn.
    /// </summary>
    const int Book = 5;
    const string NothingBetter = "背包中没有品质更高的装备了";

    static string SwordName => Row<Item>(Sword).Name;

    /// <summary>
    /// Progress of 25 covers the steps claimed here but not the one at 30, and 9,999 is one short
    /// of the 10,000 that 木人克星 needs. The two claims are stored under keys 2 and 3, which must
    /// survive the restart.
    /// </summary>
    [Fact]
    public void Achievements_are_claimed_step_by_step_and_kept()
    {
        using Game game = Open("师门成就", role => (role.AchievementData["2"], role.AchievementData["1-61"]) = (25, 9_999));
        Assert.False(ClaimButton(game, "木人克星").Active);
        game.AssertShows("25/10");
        game.Screenshot("achievements-new");

        game.Click(ClaimButton(game, "初出茅庐"));
        game.AssertFlies("完成初出茅庐");
        game.Click(ClaimButton(game, "崭露头角"));
        Assert.False(ClaimButton(game, "身手不凡").Active);
        game.AssertShows("25/30");
        Assert.Equal(["经验增强:4%"], Totals(game));

        using Game again = game.Restart();
        Assert.Equal([2, 3], again.Role.AchievementTake.Keys);
    }

    [Fact]
    public void A_double_click_claims_nothing_unearned_and_a_finished_group_shows_its_first_step()
    {
        using Game game = Open("师门成就", role =>
        {
            (role.AchievementData["2"], role.AchievementData["1-61"]) = (10, 12_345);
            // Claiming key 1 beforehand finishes the 木人克星 group, so its row has no next step and
            // falls back to the first, shown as 12345/10000.
            role.AchievementTake[1] = true;
        });
        // Progress of 10 pays for just the first step. Clicks that come after the claim must not
        // take the next step as well, so key 2 is the only new one.
        game.Hammer("item_0/cell/btn");

        Assert.Equal([1, 2], game.Role.AchievementTake.Keys);
        Assert.False(ClaimButton(game, "木人克星").Active);
        game.AssertShows("已完成全部成就");
        game.AssertShows("12345/10000");
    }

    [Fact]
    public void The_pavilion_takes_a_piece_and_later_only_a_better_one_even_if_worn()
    {
        using Game game = Open("师门宝阁", role =>
        {
            foreach (int star in new[] { 3, 1, 3, 4 })
            {
                // The bag grows with each add, so the uids run 9000 (3 stars), 9001 (1), 9002 (3)
                // and 9003 (4).
                role.AddItemToPackage([new GameItem { Uid = 9000 + role.Package.Count, ItemId = Sword, Count = 1, Star = star }]);
            }
            // The best piece is also worn, to show that wearing it does not keep it out of the
            // chooser.
            role.OnPosWeapon[1] = 9003;
        });
        game.Screenshot("pavilion-new");
        ScrollTo(game, SwordName);
        game.ClickItem(SwordName);
        game.Screenshot("pavilion-choice");
        Assert.Equal(4, Choices(game).Count);
        HandIn(game);
        Assert.Equal(["外功:20"], Totals(game));

        game.ClickItem(SwordName);
        // With 9000 handed in at 3 stars, 9001 is worse and 9002 only equal, which leaves 9003.
        Assert.Single(Choices(game));
        HandIn(game);
        Assert.Equal(["外功:50"], Totals(game));
        // The better piece replaces the earlier one, so the count stays 1 and the attribute
        // becomes 50 instead of 20 + 50. Handing in a worn piece also takes it off, and two
        // deposits in one slot count once towards achievement data 7.
        Assert.Equal((9003, 1), (game.Role.BoxEquipCollection[Sword].Uid, game.Role.BoxEquipCollection[Sword].Count));
        Assert.Equal([9001, 9002], game.Role.Package.Values.Where(item => item.ItemId == Sword).Select(item => item.Uid));
        Assert.Empty(game.Role.OnPosWeapon);
        Assert.Equal(1, game.Role.AchievementData["7"]);

        game.ClickItem(SwordName);
        game.AssertFlies(NothingBetter);
    }

    [Fact]
    public void Books_go_in_one_at_a_time_and_five_deposits_earn_an_achievement()
    {
        using Game game = Open("师门宝阁", role =>
        {
            role.Level = 50;
            // Three copies of the first book show that a deposit uses one and leaves two.
            Enumerable.Range(Book, 5).ToList().ForEach(id => role.AddItemToPackage(id, id == Book ? 3 : 1));
        });
        long power = game.Role.BattleCnt;
        for (int id = Book; id < Book + 5; id++)
        {
            game.ClickItem(Row<Item>(id).Name);
            HandIn(game);
        }
        Assert.Equal((2, 1), (game.AmountOf(Book), game.Role.BoxEquipCollection[Book].Count));
        // Each of the five deposits adds 120 battle power, 600 together.
        Assert.Equal(power + (5 * 120), game.Role.BattleCnt);

        game.ClickItem(Row<Item>(Book + 1).Name);
        // The second book has no copy left, which must not bring this message; the first still has
        // two copies, but none better than the one deposited. The negative check comes first
        // because the message would still be flying after the other click.
        Assert.False(game.Flies(NothingBetter));
        game.ClickItem(Row<Item>(Book).Name);
        game.AssertFlies(NothingBetter);

        game.Click("师门成就");
        game.Click(ClaimButton(game, "收藏品【1】"));
        game.AssertShows("躲避率:1%");
    }

    [Fact]
    public void Two_slots_of_one_name_take_the_same_book_and_nothing_is_deposited_that_has_left_the_bag()
    {
        const string Twin = "鸳鸯腿秘籍";
        using Game game = Open("师门宝阁", role => role.AddItemToPackage(216, 2));
        ScrollTo(game, Twin);
        // ScrollTo stops as soon as one slot of the name shows; scrolling on brings both into
        // view.
        game.Scroll("StorageBoxPage/List", 2);
        // The name fits both slots, so they are told apart by node and not by text.
        Node[] slots = [.. game.VisibleLabels.Where(label => label.Text == Twin).Select(label => label.Node.Parent!)];
        Assert.Equal(2, slots.Length);
        game.Click(slots[0]);
        HandIn(game);

        game.Click(slots[1]);
        // Empties the bag while the chooser is open, so its row points at a book that is gone.
        // Confirming must then leave the collection with its single entry.
        game.Edit(role => role.Package.Clear());
        HandIn(game);
        Assert.Equal(216, Assert.Single(game.Role.BoxEquipCollection).Value.ItemId);
    }

    [Fact]
    public void The_exploration_record_shows_each_maps_stage_and_its_rewards()
    {
        using Game game = Open("师门探索", role => (role.MapRecordDic[1], role.MapRecordDic[2], role.MapRecordDic[3]) = (5000, 20, 5));
        (string Name, string Progress)[] cards = [("练功谷 10", "100.0"), ("练功山 4", "40.0"), ("赤霞庄 1", "83.3"), ("普光寺 1", "0.0")];
        Assert.All(cards, card =>
            Assert.Equal($"探索度\n{card.Progress}%", game.Find(card.Name).Parent!.Find("bar/Text")!.Require<Label>().Text));
        // The sum over the maps: 30 from the first and 12 from the second, as their windows show
        // below.
        Assert.Contains("攻击吸血:42", Totals(game));
        game.Screenshot("exploration");

        game.Click("练功山 4");
        game.AssertShows("本阶段属性：\n内力百分比:1\t回血:1/s\t回蓝:1/s\t攻击吸血:4\n");
        game.AssertShows("探索综合属性:\n内力百分比:3\t回血:3/s\t回蓝:3/s\t攻击吸血:12");
        game.Click("确定");
        game.Click("练功谷 10");
        game.AssertShows("本阶段属性：\n外功百分比:1\t");
        game.AssertShows("攻击吸血:30");
        Assert.True(game.ShowsWholeMessage);
        game.Screenshot("exploration-stage");
    }

    [Theory]
    [InlineData("师门探索", "exploration")]
    [InlineData("师门成就", "achievements")]
    [InlineData("师门宝阁", "pavilion")]
    public void A_full_record_fits_its_screen_and_leaves_it_with_a_reset(string tab, string picture)
    {
        using Game game = Open(tab, LateGame.Arrange);
        // The exploration tab names its list differently from the other two.
        game.Scroll(tab == "师门探索" ? "MapList" : "List", 200);
        Assert.NotEmpty(Totals(game));
        // Selecting the texts makes a failure name the labels that do not fit.
        Assert.Empty(game.VisibleLabels.Where(label => label.Overflows && label.Node.Path.Contains("shiMenPage")).Select(label => label.Text));
        game.Screenshot($"{picture}-full");

        game.ReplaceRole();
        Assert.Empty(Totals(game));
        game.AssertShows(" 0/");
    }

    static Game Open(string tab, Action<DataBase.RoleData> arrange)
    {
        var game = Game.Start(arrange);
        game.Click("menPaiBtn");
        game.Click(tab);
        return game;
    }

    /// <summary>
    /// The button is found as a sibling of the achievement's name label, so the name must be on
    /// screen.
    /// </summary>
    static Node ClaimButton(Game game, string achievement) => game.Find(achievement).Parent!.Find("btn")!;

    static string[] Totals(Game game) =>
        [.. game.VisibleLabels.Where(label => label.Node.Path.Contains("/AttributeNode/")).Select(label => label.Text)];

    /// <summary>
    /// Inactive rows are left out, so the count is what the player can pick from; the first child
    /// of a row is what gets clicked.
    /// </summary>
    static List<Node> Choices(Game game) => [.. game.Find("itemList/view/con").Children.Where(row => row.Active).Select(row => row.Children[0])];

    static void HandIn(Game game)
    {
        game.Click(Choices(game)[0]);
        game.Click("确定");
    }

    /// <summary>
    /// Stops at the first sight of the name or after 30 turns, and does not itself assert that the
    /// name was found.
    /// </summary>
    static void ScrollTo(Game game, string name)
    {
        for (int turn = 0; turn < 30 && !game.Shows(name); turn++)
        {
            game.Scroll("StorageBoxPage/List", 2);
        }
    }
}
