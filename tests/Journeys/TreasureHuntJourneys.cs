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

    [Fact]
    public void A_map_from_a_video_pays_for_a_spin_whose_light_stops_on_the_prize()
    {
        using Game game = Game.Start(role => role.DiamondCnt = 199).InSect(Tab);
        game.Screenshot("treasure-new");
        game.Click("startBtn");
        game.AssertFlies("藏宝图不足");
        game.Click("diamondBtn");
        game.AssertFlies("元宝不足");
        game.Click("Count/add");
        game.Click("确定");
        game.WatchAd();

        game.Click(SecondSite);
        game.Click("startBtn");
        game.Click("startBtn");
        game.AssertFlies("请等待停止转动");
        game.AssertShows("本次需要消耗元宝400或一个藏宝图");
        Assert.False(HasPrize(game.Role, SecondSite));
        game.WaitUntil(() => game.Shows("恭喜获得"));

        Assert.True(HasPrize(game.Role, SecondSite));
        Assert.Equal(1, game.AmountOf(Map));
        Node lit = Assert.Single(game.Find("lottery").Children, holder => holder.Find("light") is { Active: true });
        Assert.Equal($"slot{game.Role.RoleLotteryMap[SecondSite].PickedData.Keys[0]}", lit.Name);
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
        Assert.Equal(7000, first.Role.DiamondCnt);
        int[] prizes = first.Role.RoleLotteryMap[FirstSite].LotteryMap.Values;

        using Game second = first.Restart().InSect(Tab);
        Assert.Equal(prizes, second.Role.RoleLotteryMap[FirstSite].LotteryMap.Values);
        second.AssertShows("元宝1200");
        second.Screenshot("treasure-picked");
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
        game.SpoilTimeRequests(empty);
        game.Click("Count/add");
        game.AssertFlies(ServiceProvider.ConnectionFailed);

        game.Network.Mend();
        game.Network.Hold(Disciple.TimeRequest);
        game.Click("flashBtn");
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

        Assert.True(HasPrize(game.ServerRole!, FirstSite));
        Assert.True(HasPrize(game.SavedRole!, FirstSite));
    }

    [Fact]
    public void A_paid_spin_is_finished_when_the_window_is_closed()
    {
        using Game first = Spinning();
        using Game second = first.Restart();
        Assert.True(HasPrize(second.Role, FirstSite));
    }

    [Fact]
    public void A_reset_drops_the_spin()
    {
        using Game game = Spinning();
        game.ReplaceRole();
        game.Wait(8);

        Assert.False(game.Shows("恭喜获得"));
        game.AssertShows("元宝200");
        game.Click("startBtn");
        game.AssertFlies("藏宝图不足");
    }

    static Game Spinning()
    {
        Game game = Game.Start(role => role.Own(Map, 1)).InSect(Tab);
        game.Click("startBtn");
        game.Wait(1);
        return game;
    }

    // Exactly the prize of the site's one pick, no more and no less.
    static bool HasPrize(Data.RoleData role, string site)
    {
        LotteryData board = role.RoleLotteryMap[site];
        int[] prize = CellText.Numbers(TreasureBoards.PrizeIn(board, board.PickedData.Keys.Single())!.DeGive);
        return role.Package.Values.Where(item => item.ItemId == prize[0]).Sum(item => item.Count) == prize[1];
    }
}
