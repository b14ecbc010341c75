/*
 * Checks the rules behind the sect and role screens: pills, the furnace, the treasure boards and
 * the escort carts. Each test starts from a forgotten role, fills it through Role and then calls
 * the static rule classes, which keep their progress in that role. The order of calls matters:
 * Furnace.Light takes the materials and Deliver brings the product, and Carts.Prepare comes before
 * the offers are read.
 */
using Data;
using Lanxiao.Logic.Extensions;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Screens.RoleTab;
using Lanxiao.Logic.Screens.SectTab;
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;

namespace Lanxiao.Tests.Logic.Screens;

public sealed class SectRulesTests : IDisposable
{
    readonly TestApp app = new();

    public SectRulesTests() => DataBase.Forget();

    static DataBase.RoleData Role => DataBase.GetRoleData();

    public void Dispose() => app.Dispose();

    // Seconds round to the nearest: a pill taken in the second half of a second still ends its length in milliseconds on.
    [Theory]
    [InlineData(300)]
    [InlineData(700)]
    public void A_pill_lasts_its_length_to_the_millisecond_whenever_in_a_second_it_is_taken(int mills)
    {
        // The clock is set by hand, so 300 falls in the half that rounds down and 700 in the half
        // that rounds up.
        app.Time.Now = DateTimeOffset.FromUnixTimeMilliseconds((1_800_000_000 * 1000L) + mills);
        Item pill = Row<Item>(1401);
        Role.AddItemToPackage(pill.Id, 1);
        Bag.TakePill(pill);
        Assert.Equal(pill.BuffEffect.SplitAttribute().Value, Role.DrugBuff!.EndMills - app.Time.Now.ToUnixTimeMilliseconds());
    }

    [Fact]
    public void A_recipe_uses_up_the_least_precious_pieces_and_never_worn_or_locked_ones()
    {
        Synthesis recipe = Row<Synthesis>(31);
        Role.AddItemToPackage(804, 2);
        Role.AddItemToPackage(802, 3);
        GameItem worn = Sword(0, 0), locked = Sword(0, 0), fine = Sword(3, 0);
        (Role.OnPosWeapon[1], locked.Locked) = (worn.Uid, true);
        // Of the three pieces, the worn and the locked one do not count, so the single free one
        // falls short of the need.
        Assert.Equal([801], Furnace.Lacking(recipe, 1));

        GameItem honed = Sword(1, 9);
        Sword(1, 2);
        Sword(0, 20);
        Assert.Null(Furnace.Light(recipe, 1));
        // Stars weigh before level: the pieces with 0 stars at level 20 and 1 star at level 2 are
        // used up, while 1 star at level 9 and 3 stars at level 0 remain. The product is not in
        // the package yet.
        Assert.Equal([worn, locked, fine, honed], Role.Package.Values);
        Furnace.Deliver();
        Assert.Single(Role.GetItemByItemId(807));

        // Returns the very piece the package holds, so setting Locked on it counts for the
        // furnace.
        static GameItem Sword(int star, int level) => Role.GivePiece(801, star, level);
    }

    [Fact]
    public void Every_board_keeps_its_rare_prizes_for_the_seventh_pick_and_ends_with_the_top_one()
    {
        Role.DiamondCnt = 1_000_000;
        foreach (string site in TreasureBoards.Sites)
        {
            LotteryData board = TreasureBoards.Of(site);
            Assert.Equal(12, board.LotteryMap.Values.Distinct().Count());
            List<TreasureBoards.Pick> picks = [];
            // Renewed gives back the same board until it is finished, so the loop relies on every
            // pick being paid for; hence the large sum of diamonds.
            while (TreasureBoards.Renewed(site) == board)
            {
                picks.Add(TreasureBoards.TryPick(site, LotteryPage.PickKind.Diamond)!);
            }

            Assert.Distinct(picks);
            Assert.All(picks[..6], pick => Assert.Equal(1, pick.Prize.Team));
            // Both prizes of team 2 come before the one of team 3, whatever the number of team 1
            // picks between them.
            Assert.Equal([2, 2, 3], picks.Select(pick => pick.Prize.Team).Where(team => team > 1));
            Assert.Equal(3, picks[^1].Slot);
        }
    }

    [Fact]
    public void Saved_carts_and_boards_that_the_tables_no_longer_know_are_replaced()
    {
        string site = TreasureBoards.Sites.First();
        TreasureBoards.Of(site).LotteryMap[5] = 99_999;
        // The board is spoiled in place, then asked for again through Of, and slot 5 must hold a
        // known prize once more.
        Assert.NotNull(TreasureBoards.PrizeIn(TreasureBoards.Of(site), 5));

        Role.BiaoCheDataList = [new BiaoCheData { CnfId = 99_999 }, new BiaoCheData { CnfId = 3, StartSec = 7 }];
        Carts.Prepare();
        Assert.NotNull(Carts.RowOf(Carts.Offered[0]));
        // Cart 3 has a StartSec, so it is taken up as the running cart and not replaced with the
        // unknown one.
        Assert.Equal(3, Carts.Running!.CnfId);
    }

    [Fact]
    public void A_cart_that_was_drawn_away_cannot_be_sent()
    {
        Carts.Prepare();
        // Keeps a cart from before the new deal, as a screen would that has not been redrawn.
        BiaoCheData tapped = Carts.Offered[0];
        Carts.Deal(useAd: false);

        Assert.False(Carts.TrySend(tapped, 100));
        Assert.Null(Carts.Running);
    }
}
