/*
 * These journeys open the role page through RoleTab with a prepared role and work its bag,
 * equipment, skill and dismantling panels as a player would. They click items and buttons by their
 * visible text or node path, then compare the listed names, the marks on the cells and the role's
 * data. Several restart the game at the end, which shows that the result was saved and not only
 * displayed. Veteran fills a role with many kinds of belongings for the screenshots of full
 * panels.
 */
using Data;
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Ui;
using PlanTable;

namespace Lanxiao.Tests.Journeys;

public class BagJourneys
{
    /// <summary>
    /// Reached by path because the text 分解 already names a tab of the same page. For a selected
    /// book or piece of equipment this button starts the dismantling.
    /// </summary>
    const string ActionButton = "ItemInfo/btn";

    [Fact]
    public void Every_panel_says_when_it_is_empty()
    {
        using var game = RoleTab.Open("btn1", role =>
        {
            role.RoleSkills.Clear();
            role.MenPaiId = 0;
        });
        // With the guide switched on again, the first visit to the equipment panel brings up a
        // hint, which has to be dismissed before the empty text is checked.
        game.Edit(role => role.SkipGuild = false);
        game.AssertShows("行囊空空如也");
        game.Screenshot("role-bag-empty");

        game.Click("装备");
        game.AssertShows("同类装备只允许上阵一件");
        game.Click("知道了");
        game.AssertShows("尚无装备");
        Assert.False(game.Shows("行囊空空如也"));
        game.Screenshot("role-equipment-empty");

        game.Click("技能");
        game.AssertShows("尚未习得");
        game.Screenshot("role-skills-empty");

        game.Click("分解");
        game.Screenshot("role-dismantle-empty");
        game.Click("bagList/btn");
        game.AssertFlies("请先选择您需要分解的装备");

        game.Wait(1.5);
        game.Click("topUI/battleCnt");
        Assert.Equal("无", game.Find("menpai/val_text").Require<Label>().Text);
        game.Screenshot("role-attributes-new");
    }

    [Fact]
    public void The_bag_is_sorted_and_the_mark_follows_the_item_through_recycled_rows()
    {
        using var game = RoleTab.Open("btn1", role =>
        {
            role.GivePiece(804, star: 1);
            role.GivePiece(804, star: 3);
            role.GivePiece(804, star: 1, level: 7);
            role.GiveStack(1331, 5);
            role.Package[9] = new GameItem { Uid = 9, ItemId = 999_999, Count = 1, ItemType = ItemType.Goods };
            // Two hundred pieces make the list far longer than its view, so that scrolling has to
            // reuse cells.
            Enumerable.Range(0, 200).ToList().ForEach(_ => role.GivePiece(798));
        });
        Assert.Equal(["钨钢", "七星剑", "七星剑", "七星剑", "破旧短剑"], game.Listed()[..5]);
        // Only one of the three swords was given a level, 7; the last of their cells must show
        // one.
        Assert.True(game.GridCells()[3].Find("level")!.Active);

        game.ClickItem("七星剑");
        game.AssertShows("附带技能:");
        game.AssertShows("怪物血量低于7%");
        game.Scroll("bagList", 12);
        // The selected sword is out of view, and the cell that displayed it may now serve another
        // item. The mark belongs to the item, so no visible cell may carry it until the list is
        // scrolled back.
        Assert.Empty(game.Marked("check"));
        game.Scroll("bagList", -12);
        Assert.Equal(["七星剑"], game.Marked("check"));

        game.ClickItem("钨钢");
        Assert.Equal(["钨钢"], game.Marked("check"));
        Assert.False(game.Shows("附带技能"));
        game.Click("使用");
        Assert.False(game.Shows("确定"));

        // A second click on the selected item takes the selection back and brings the hint text in
        // place of the details.
        game.ClickItem("钨钢");
        Assert.Empty(game.Marked("check"));
        game.AssertShows("点选道具查看详情");
    }

    [Fact]
    public void A_book_teaches_once_and_its_spare_copy_is_dismantled()
    {
        using var game = RoleTab.Open("btn3", role => role.GiveStack(18, 2));
        Assert.False(game.Shows("降龙"));
        game.Click("背包");
        game.ClickItem("降龙掌法");
        game.Click("学习");
        game.AssertShows("确定学习该技能吗？");
        game.Click("确定");
        game.Click("技能");
        game.AssertShows(DesignTables.Row<Skill>(18).Name);

        game.Click("背包");
        game.ClickItem("降龙掌法");
        game.Click(ActionButton);
        game.AssertShows("确定分解该道具吗？");
        game.Click("确定");
        game.AssertShows("分解获得");
        game.Click("确定");
        Assert.Equal(["超级领悟点"], game.Listed());

        using var later = game.Restart();
        // One copy went into learning and the other into five of item 1203, so no book is left;
        // the skill stands at level 1.
        Assert.Equal((1, 0, 5), (later.Role.RoleSkills[18].Level, later.AmountOf(18), later.AmountOf(1203)));
    }

    [Fact]
    public void Pills_replace_each_other_and_the_last_one_is_taken_only_once()
    {
        using var game = RoleTab.Open("btn1", role =>
        {
            role.GiveStack(1401, 1);
            role.GiveStack(1412, 3);
            role.GiveStack(1403, 1);
        });
        Swallow("辟谷丹");
        Assert.Equal((17, 2), (game.Role.DrugBuff!.Id, game.Role.DrugBuff.IncreaseMonsterCnt));
        Assert.False(game.Shows("使用"));
        Assert.DoesNotContain("辟谷丹", game.Listed());

        // The pill vanishes while its question is open. Confirming must then change nothing, so
        // buff 17 from the first pill stays.
        Swallow("九花玉露丸", meanwhile: () => game.Edit(role => role.Package.Remove(1403)));
        Assert.Equal(17, game.Role.DrugBuff!.Id);

        Swallow("紫金丹");
        // Taken after the pill was swallowed, so the true end lies slightly earlier; the range
        // below allows 100 milliseconds for that. Since the end is an absolute time, the restart
        // must not move it.
        long end = game.Time.Now.ToUnixTimeMilliseconds() + 300_000;
        game.Click("battleBtn");
        game.AssertShows(DesignTables.Row<PlanTable.Buff>(28).Name);

        using var later = game.Restart();
        // The increase of 2 from the first pill is back at 0: the new buff replaces the old one
        // and is not merged with it. Two of three pills remain.
        Assert.Equal((28, 0, 2), (later.Role.DrugBuff!.Id, later.Role.DrugBuff.IncreaseMonsterCnt, later.AmountOf(1412)));
        Assert.InRange(later.Role.DrugBuff.EndMills, end - 100, end);

        void Swallow(string pill, Action? meanwhile = null)
        {
            game.ClickItem(pill);
            game.Click("使用");
            game.AssertShows("服下该丹药？");
            meanwhile?.Invoke();
            game.Click("确定");
        }
    }

    [Fact]
    public void Locked_and_worn_pieces_are_kept_and_a_fruitless_one_leaves_no_cell()
    {
        using var game = RoleTab.Open("btn1", role =>
        {
            role.GivePiece(798);
            // Wearing is recorded by the piece's Uid in a weapon slot, not on the piece itself.
            role.OnPosWeapon[1] = role.GivePiece(801).Uid;
            role.GivePiece(3031);
        });
        Assert.Equal(["黑木剑"], game.Marked("takeMark"));
        game.ClickItem("黑木剑");
        game.Click(ActionButton);
        game.AssertFlies("装备处于穿戴中，无法分解");

        game.ClickItem("破旧短剑");
        game.Click("上锁");
        game.AssertShows("解锁");
        Assert.Equal(["破旧短剑"], game.Marked("locked Mark of parent"));
        game.Click(ActionButton);
        game.AssertFlies("锁定装备请先解锁");

        game.ClickItem(DesignTables.Row<Item>(3031).Name);
        game.Click(ActionButton);
        game.Click("确定");
        game.AssertFlies("什么也没得到");
        // The third piece is used up although it yielded nothing, and its cell must be gone as
        // well.
        Assert.Equal(["黑木剑", "破旧短剑"], game.Listed());

        using var later = game.Restart();
        // Package keeps the order in which the pieces were given, so the locked short sword comes
        // first here, unlike in the sorted list above.
        Assert.Equal([true, false], later.Role.Package.Values.Select(piece => piece.Locked));
    }

    [Fact]
    public void A_veterans_belongings_fit_their_panels()
    {
        using var game = RoleTab.Open("btn1", Veteran);
        game.Wait(8); // The gold of the first kills flies across the screen.
        game.ClickItem("三尸脑神丹");
        game.Screenshot("role-bag-pill");
        game.Scroll("bagList", 17);
        game.Click(game.GridCells().Last(cell => cell.Find("takeMark")!.Active));
        game.Screenshot("role-bag-full");

        game.Click("装备");
        game.Click(game.GridCells()[8]);
        game.Screenshot("role-equipment-full");

        game.Click("技能");
        game.Click(game.Find("btnLayout").Children[7]);
        game.Click(DesignTables.Rows<Skill>().Last(row => row.SkillType == 7).Name);
        game.Screenshot("role-skills-passive");
        game.Click(game.Find("btnLayout").Children[1]);
        game.Click(DesignTables.Row<Skill>(15).Name);
        game.Screenshot("role-skills-full");

        game.Click("分解");
        game.Click("全选绿色");
        game.Screenshot("role-dismantle-full");

        game.Click("topUI/battleCnt");
        // The battle goes on and adds experience, so only the leading 123 of 1,234,567 is fixed;
        // the pattern holds up to 1,239,999.
        Assert.Matches($@"^123\d{{4}}/{DesignTables.Row<LevelHP>(88).upNeed}$", game.Find("levelExp/val_text").Require<Label>().Text);
        Assert.Equal($"{game.Role.BattleCnt}", game.Find("battleCnt/val_text").Require<Label>().Text);
        game.Screenshot("role-attributes-full");
        game.Click("roleAttributePage/close");
        Assert.False(game.Shows("角色属性"));
    }

    [Fact]
    public void No_description_of_an_item_or_a_skill_is_cut_off()
    {
        using var game = RoleTab.Open("btn1", LateGame.Arrange);
        Node page = game.Find("rolePage");
        HashSet<string> read = [];
        // Starting at -1 lets the first pass run. Each pass reads the names not seen before and
        // scrolls on by 4; a pass that finds no new name ends the loop.
        for (int before = -1; before < read.Count; game.Scroll("bagList", 4))
        {
            before = read.Count;
            // The filter itself records the name: Add returns false for one already read, so
            // recycled cells and further copies are skipped.
            foreach (Node cell in game.GridCells().Where(cell => read.Add(cell.Find("name")!.Require<Label>().Text)))
            {
                Read(cell, "packageList");
            }
        }
        // Guards against a loop that found nothing to read and would therefore pass.
        Assert.Contains("基本拳术", read);

        game.Click("btnGroup/btn3");
        page.Find("skillList/bagList/view/content")!.Children.ToList().ForEach(row => Read(row, "skillList"));

        void Read(Node entry, string panel)
        {
            entry.Require<Button>().Clicked!();
            game.Wait(0.1);
            IEnumerable<Label> texts = page.Find($"{panel}/itemInfo")!.GetAllBelow<Label>();
            // Only running labels count, since hidden ones may hold text that does not fit.
            // Listing the texts makes a failure name the description that is cut off.
            Assert.Empty(texts.Where(text => text is { IsRunning: true, Overflows: true }).Select(text => text.Text));
        }
    }

    [Fact]
    public void Item_cards_mark_what_is_worn_and_a_button_closes_them()
    {
        using var game = Game.Start();
        dynamic dialog = game.Call<object>(typeof(ItemShow), nameof(ItemShow.GetInstance))!;
        dynamic pieces = game.Call<object>(typeof(DataBase), nameof(DataBase.NewGameItem), 804, 3L)!;
        int presses = 0;

        dialog.OpenDailog(pieces).AddBtnEvent((Action)(() => presses++), "穿戴");
        // Three pieces give three cards, and those after the first are marked as worn; the
        // attribute line below appears on all three.
        Assert.Equal(2, game.VisibleTexts.Count(text => text == "穿戴中"));
        game.AssertShows($"出售价格:0\n{DesignTables.Row<Item>(804).Explain}");
        Assert.Equal(3, game.VisibleTexts.Count(text => text == "外功:100"));
        game.Screenshot("item-cards");
        game.Click("穿戴");
        // One click both runs the action a single time and closes the cards.
        Assert.Equal((1, false), (presses, game.Shows("出售价格")));

        // Opened again without a button: the one from the previous opening must not come back, and
        // a single card has nothing worn to be compared with.
        dialog.OpenDailog(pieces.GetRange(0, 1));
        Assert.False(game.Shows("穿戴"));
    }

    static void Veteran(DataBase.RoleData role)
    {
        (role.Level, role.CurExp, role.GoldCnt, role.DiamondCnt) = (88, 1_234_567, 3_862_000, 12_480);
        // Index counts the rows left after the filter, so stars, levels and locks vary evenly
        // without any randomness and the screenshots stay comparable.
        foreach (var (index, row) in DesignTables.Rows<Item>().Where(row => row.Id is >= 796 and < 2999).Index())
        {
            if (row.ItemType < (int)ItemType.CostItem)
            {
                // Stars run from 5 down to 0 and levels stay within 0 to 99; every seventh index
                // is locked. Index 8, for example, gives 3 stars and level 56.
                role.GivePiece(row.Id, star: 5 - index % 6, level: index * 7 % 100).Locked = index % 7 == 0;
                role.GivePiece(row.Id, star: index % 3);
            }
            else
            {
                // Amounts run from 2 to 5,764,802, that is 1 + 7^8, to try short and long numbers
                // in the cells.
                role.GiveStack(row.Id, 1 + (long)Math.Pow(7, index % 9));
            }
        }
        foreach (var (index, skill) in DesignTables.Rows<Skill>().Where(row => row.SkillType != 0).Index())
        {
            role.RoleSkills[skill.Id] = new GameSkill { SkillId = skill.Id, Level = 99 - index % 60, Exp = index * 37 % 280 };
        }
        // Needs the pieces given above. The loop below takes entries 2, 4, 6 and 8 for weapon
        // slots 1 to 4, so at least nine such pieces must exist, and puts the skills into slots 2
        // to 5.
        GameItem[] best = [.. role.Package.Values.Where(item => item.Star == 5 && item.AttributeId.Count > 0)];
        foreach (var (index, skill) in new[] { 18, 116, 417, 715 }.Index())
        {
            (role.PosSkillList[index + 2], role.OnPosWeapon[index + 1]) = (skill, best[index * 2 + 2].Uid);
        }
    }
}
