/*
 * Plays the equipment pages of the role tab: wearing, strengthening and dismantling. RoleTab.Open
 * starts a game with an arranged role on the wanted sub-tab. Pieces get uids from 100_001 upwards
 * in the order they are given, and the expected values rely on that order. Each journey ends with
 * a restart, so its last assertions read what was saved and not what the page shows.
 */
using Data;
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Player;
using PlanTable;

namespace Lanxiao.Tests.Journeys;

public class EquipmentJourneys
{
    [Fact]
    public void Pieces_are_worn_moved_replaced_by_their_like_and_taken_off()
    {
        Item cloth = DesignTables.Rows<Item>().First(row => row.ItemType == (int)ItemType.Cloth);
        // Uids by order of giving: the starred sword is 100_001, the plain one 100_002 and the
        // cloth 100_003. The stack of metal is there to show that the page lists only pieces.
        using var game = RoleTab.Open("btn2", role =>
        {
            role.GivePiece(801, star: 1);
            role.GivePiece(801);
            role.GivePiece(cloth.Id);
            role.GiveStack(1331, 1);
        });
        Assert.Equal([cloth.Name, "黑木剑", "黑木剑"], game.Listed());
        game.Click("MainSlot");
        game.AssertFlies("当前未选择装备");

        game.ClickItem(cloth.Name);
        game.Click("MainSlot");
        game.AssertFlies("该部位只可以上阵武器");
        // The cloth goes to slot 2 and then to slot 5. A single worn entry afterwards means it was
        // moved and not worn twice.
        Tap(2);
        Tap(5);
        Assert.Equal([(5, 100_003)], Worn(game));

        // The first sword goes to the main slot, then its like goes to slot 4. The first is gone
        // from the worn list afterwards, because two of the same kind can't be worn together.
        game.Click(game.GridCells()[1]);
        game.Click("MainSlot");
        game.Click(game.GridCells()[2]);
        Tap(4);
        Assert.Equal([(5, 100_003), (4, 100_002)], Worn(game));
        // A second tap on the slot takes the sword off, after which the main slot accepts it.
        Tap(4);
        game.Click("MainSlot");
        Assert.Equal([cloth.Name, "黑木剑"], game.Marked("takeMark"));

        using var later = game.Restart();
        Assert.Equal([(5, 100_003), (1, 100_002)], Worn(later));

        // The list starts with slot 2, so slot 5 is child 3. Slot 1 is the separate MainSlot.
        void Tap(int position) => game.Click(game.Find("posList/posList").Children[position - 2]);

        static IEnumerable<(int, long)> Worn(Game game) => game.Role.OnPosWeapon.Select(worn => (worn.Key, worn.Value));
    }

    [Fact]
    public void Strengthening_spends_what_is_there_and_ends_at_the_last_level()
    {
        using var game = RoleTab.Open("btn2", role =>
        {
            role.OnPosWeapon[1] = role.GivePiece(801).Uid;
            role.GiveStack(1335, 17);
            role.GiveStack(1331, 1);
            role.GiveStack(1332, 8);
            role.GiveStack(1339, 10_000_000);
        });
        game.Click(game.GridCells()[0]);
        game.AssertShows("0/10");
        game.Click("洗炼");
        game.AssertShows("暂未开放");
        game.Click("确定");
        long power = game.Role.BattleCnt;

        Feed("合金铁");
        // Of the 17 in stock the page proposes 8, which leaves the 9 expected at the end.
        Assert.Equal("8", game.Find("page/num").Require<InputField>().Text);
        game.Click("确定");
        game.AssertShows("0/100");
        game.AssertShows("外功:200");
        Assert.True(game.Role.BattleCnt > power);

        // Only one is in stock, and the pick alone spends it: no amount is confirmed.
        Feed("钨钢");
        game.AssertShows("1/100");

        Feed("玄铁");
        // Seven of the eight vanish while the amount page is open. Confirming must spend only the
        // one that is left, which lifts the progress from 1 to 3.
        game.Call<object>(typeof(DataBase), nameof(DataBase.TakeItemFromPackage), 1332L, 7L);
        game.Click("确定");
        game.AssertShows("3/100");

        // Five million at 500 apiece do not fit into 32 bits.
        Feed("金丝");
        // The product is 2,500,000,000, above the 32-bit limit of 2,147,483,647. Half of the ten
        // million stays in stock because strengthening stops at the last level.
        game.Click("确定");
        game.AssertShows("Max");
        game.Click("强化");
        game.AssertFlies("已强化至顶级");

        using var later = game.Restart();
        Assert.Equal((99, 9, 5_000_000), (later.Role.Package[100_001].StrengthLevel, later.AmountOf(1335), later.AmountOf(1339)));

        // Leaves the amount page unanswered, so that a caller can check or change something before
        // confirming.
        void Feed(string metal)
        {
            game.Click("强化");
            game.AssertShows("请选择需要投入的强化材料");
            game.PickMaterial(metal);
        }
    }

    [Fact]
    public void A_dismantled_piece_pays_back_its_upgrades_and_cannot_be_worn()
    {
        using var game = RoleTab.Open("btn2", role => role.GivePiece(808, level: 3));
        game.ClickItem("倚天剑");
        game.Click("TakePart");
        game.Click("确定");
        // The same metal fills two cells, one and eight, and they end up as a single stack of nine
        // in the package.
        Assert.Equal(["合金铁", "荧光石", "合金铁", "8"], YieldShown(game));
        game.Click("确定");
        Assert.False(game.Shows("强化"));
        game.Click("MainSlot");
        game.AssertFlies("当前未选择装备");

        using var later = game.Restart();
        Assert.Equal([(1335, 9), (1329, 1)], later.Role.Package.Values.Select(item => (item.ItemId, item.Count)));
    }

    [Fact]
    public void A_star_toggle_reaches_pieces_off_screen_and_the_batch_takes_exactly_the_selection()
    {
        // The locked 100_001 and the worn 100_002 are not offered, so 303 of the 305 pieces are
        // listed.
        using var game = RoleTab.Open("btn4", role =>
        {
            role.GivePiece(802).Locked = true;
            role.OnPosWeapon[1] = role.GivePiece(802).Uid;
            role.GivePiece(802);
            role.GivePiece(803, star: 1);
            role.GivePiece(804, star: 4, level: 2);
            Enumerable.Range(0, 300).ToList().ForEach(_ => role.GivePiece(802));
        });
        game.ClickItem("铁胆枪");
        game.Click("green");
        // Switching the star off again also clears the piece that was picked by hand.
        game.Click("green");
        Assert.Empty(game.Marked("check"));

        game.ClickItem("七星剑");
        game.Click("white");
        // The 301 pieces of one kind plus 七星剑 make 302. Only 铁胆枪 stays out.
        game.AssertShows("已选 302/303");
        game.Scroll("bagList", 30);
        Assert.Equal(game.Listed(), game.Marked("check"));

        game.Click("bagList/btn");
        game.AssertShows("确定将选中的道具全部分解么?");
        // Locks a selected piece while the question is open. The batch must pass over it, so 300
        // of the metal come back and not 301.
        game.Edit(role => role.Package[100_003].Locked = true);
        game.Click("确定");
        Assert.Equal(["白金", DesignTables.Row<Item>(1325).Name, "2", "合金铁", "3", "钨钢", "钨钢"], YieldShown(game)[..7]);
        game.Wait(2.5);
        game.Screenshot("role-dismantle-yield");
        game.Click("确定");
        Assert.Equal(["铁胆枪"], game.Listed());
        Assert.True(game.Find("white").Require<Toggle>().IsOn);
        game.Click("背包");
        game.Click("btnGroup/btn4");
        // The toggle outlives the batch but not a change of sub-tab.
        Assert.False(game.Find("white").Require<Toggle>().IsOn);

        using var later = game.Restart();
        Assert.Equal((300, 3), (later.AmountOf(1331), later.AmountOf(1335)));
        Assert.Equal([100_001, 100_002, 100_003, 100_004], later.Role.Package.Keys.Where(key => key > 100_000));
    }

    /// <summary>The cells of the item window: each name, followed by its count if that is more than one.</summary>
    static List<string> YieldShown(Game game) =>
    [
        .. game.VisibleLabels.Where(label => label.Node.Path.Contains("itemList"))
            .OrderBy(label => label.Node.Parent!.Position.X)
            .ThenByDescending(label => label.Node.Name)
            .Select(label => label.Text),
    ];
}
