/*
 * Follows a treasure hunt from payment to prize: spins paid with a map, picks paid with diamonds,
 * and videos that give maps or a new board. RiggedBoard puts one prize in every slot, so PrizesOf
 * can tell whether a spin has paid out whichever slot is picked. Spinning returns a game with the
 * light still running, and three journeys interrupt it there by quitting, restarting or replacing
 * the role.
 */
using Data;
using Lanxiao.Logic.Screens.SectTab;
using Lanxiao.Logic.Wire;
using PlanTable;

namespace Lanxiao.Tests.Journeys;

public class TreasureHuntJourneys
{
    const string Tab = "古墓探宝";
    const string FirstSite = "葬剑坟";
    const string SecondSite = "慕容冢";
    const string NoneLeft = "次数不足了，明天再来吧";
    const int Map = LotteryPage.cangbaotuId;
    const int Prize = 812;

    /// <summary>
    /// The role has 199 diamonds, one short of the first price of 200, and no map, so both ways to
    /// pay are refused until the video has been watched.
    /// </summary>
    [Fact]
    public void A_map_from_a_video_pays_for_a_spin_whose_light_stops_on_the_prize()
    {
        using Game game = Game.Start(role => (role.DiamondCnt, role.RoleLotteryMap[SecondSite]) = (199, RiggedBoard())).InSect(Tab);
        game.Screenshot("treasure-new");
        game.Click("startBtn");
        game.AssertFlies("藏宝图不足");
        game.Click("diamondBtn");
        game.AssertFlies("元宝不足");
        game.Click("Count/add");
        game.Click("确定");
        game.WatchAd();

        // Each site has a board of its own, and only this one is rigged.
        game.Click(SecondSite);
        game.Click("startBtn");
        game.Click("startBtn");
        game.AssertFlies("请等待停止转动");
        game.AssertShows("本次需要消耗元宝400或一个藏宝图");
        // The spin is paid and the shown price has moved to 400, but the prize is handed over only
        // when the light stops.
        Assert.Equal(0, PrizesOf(game.Role));
        game.WaitUntil(() => game.Shows("恭喜获得"));

        Assert.Equal(1, PrizesOf(game.Role));
        // The role began without a map and the spin used one, so the video must have given two.
        Assert.Equal(1, game.AmountOf(Map));
        Node lit = Assert.Single(game.Find("lottery").Children, holder => holder.Find("light") is { Active: true });
        Assert.Equal($"slot{game.Role.RoleLotteryMap[SecondSite].PickedData.Keys[0]}", lit.Name);
        // The price reads 200 again after a spin paid with a map, though the pick stays in
        // PickedData.
        game.AssertShows("本次需要消耗元宝200或一个藏宝图");
    }

    [Fact]
    public void Picks_cost_more_each_time_and_the_board_is_kept_until_a_video_deals_another()
    {
        using Game first = Game.Start(role => role.DiamondCnt = 10_000).InSect(Tab);
        first.Click("Stop");
        for (int pick = 0; pick < 5; pick++)
        {
            first.Click("diamondBtn");
            first.Click("确定");
        }
        // Five picks cost 200 + 400 + 600 + 800 + 1000 = 3000. What the role can spend is
        // DiamondCnt less CostDiamond, so both enter the sum.
        Assert.Equal(3000, 10_000 + first.Role.CostDiamond - first.Role.DiamondCnt);
        int[] prizes = first.Role.RoleLotteryMap[FirstSite].LotteryMap.Values;

        using Game second = first.Restart().InSect(Tab);
        Assert.Equal(prizes, second.Role.RoleLotteryMap[FirstSite].LotteryMap.Values);
        // The sixth price, which shows that the number of picks was saved along with the board.
        second.AssertShows("元宝1200");
        second.Screenshot("treasure-picked");
        // Puts the ticket count at its limit and the board count one below it: a video for a map
        // is refused at once, while one more new board is granted and the next refused.
        second.Edit(role => role.AdFlashTimeData =
            new AdFlashTimeData { AdFlashTimeSec = second.NowSec, LotteryAdFlashTimes = 3, LotteryTicketTimes = 6 });
        second.Click("Count/add");
        second.AssertFlies(NoneLeft);
        second.Click("flashBtn");
        second.WatchAd();
        second.AssertShows("元宝200");
        second.Click("flashBtn");
        second.AssertFlies(NoneLeft);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_video_is_offered_until_the_server_confirms_the_day(bool empty)
    {
        using Game game = Game.Start().InSect(Tab);
        // The flag chooses between the two ways in which the time request can go wrong; both must
        // lead to the same notice.
        game.SpoilTimeRequests(empty);
        game.Click("Count/add");
        game.AssertFlies(ServiceProvider.ConnectionFailed);

        game.Network.Mend();
        game.Network.Hold(Disciple.TimeRequest);
        game.Click("flashBtn");
        // A second click while the answer is held must not start a second video. The count of 1 at
        // the end shows that one was credited.
        game.Click("flashBtn");
        Assert.False(game.Shows("广告占位"));
        game.ReleaseAnswers();
        game.WatchAd();
        game.Wait(6);
        Assert.Equal(1, game.Role.AdFlashTimeData!.LotteryAdFlashTimes);
    }

    [Fact]
    public void A_paid_spin_is_finished_before_the_last_upload()
    {
        using Game game = Spinning();
        game.PressEscape();
        game.Click("确定");
        game.WaitUntil(() => game.App.HasQuit);

        // The server's copy and the local save are both checked, since a prize given after either
        // was written would be missing from it.
        Assert.Equal(1, PrizesOf(game.ServerRole!));
        Assert.Equal(1, PrizesOf(game.SavedRole!));
    }

    /// <summary>
    /// Nothing waits for the light here, so the prize has to be in the save that the restart reads.
    /// </summary>
    [Fact]
    public void A_paid_spin_is_finished_when_the_window_is_closed()
    {
        using Game first = Spinning();
        using Game second = first.Restart();
        Assert.Equal(1, PrizesOf(second.Role));
    }

    [Fact]
    public void A_reset_drops_the_spin()
    {
        using Game game = Spinning();
        game.ReplaceRole();
        // Long enough for the old spin to have ended, had it lived on; its prize must not reach
        // the new role.
        game.Wait(8);

        Assert.Equal(0, PrizesOf(game.Role));
        game.AssertShows("元宝200");
        game.Click("startBtn");
        game.AssertFlies("藏宝图不足");
    }

    /// <summary>
    /// The single map pays for the spin, and one second later the light is still moving. Callers
    /// rely on the prize not having been given yet.
    /// </summary>
    static Game Spinning()
    {
        Game game = Game.Start(role =>
        {
            role.GiveStack(Map, 1);
            role.RoleLotteryMap[FirstSite] = RiggedBoard();
        }).InSect(Tab);
        game.Click("startBtn");
        game.Wait(1);
        return game;
    }

    // Every slot holds the same piece, which the battle in the background cannot drop.
    static LotteryData RiggedBoard()
    {
        var board = new LotteryData();
        // Looks the row up by what it gives, so the test does not depend on its id. First throws
        // if no row gives exactly one piece.
        int row = DesignTables.Rows<Lottery>().First(prize => prize.DeGive == $"{Prize}#1").Id;
        for (int slot = 1; slot <= TreasureBoards.SlotCount; slot++)
        {
            board.LotteryMap[slot] = row;
        }
        return board;
    }

    /// <summary>
    /// Counts entries in the package, not the amounts inside them.
    /// </summary>
    static int PrizesOf(RoleData role) => role.Package.Values.Count(item => item.ItemId == Prize);
}
