/*
 * These journeys play the sect's alchemy tab through its buttons and check the brew by the Dregs
 * that arrive in the bag. Most start from Brewing, which gives a level 1 furnace and materials and
 * lights a single brew of about 60 seconds; waits, clock jumps and restarts then move the game
 * past its end. FirstRecipe finds the buttons of the topmost recipe, where btn1 brews one and btn5
 * five.
 */
using Data;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Wire;

namespace Lanxiao.Tests.Journeys;

public class AlchemyJourneys
{
    const string Tab = "师门丹房";
    const int Cinnabar = 1349;
    const int Saltpetre = 1351;
    const int Dregs = 1405;

    [Fact]
    public void A_new_furnace_is_raised_and_its_brew_outlasts_a_restart()
    {
        using Game first = Game.Start(role => role.GoldCnt = 10_000).InSect(Tab);
        first.Screenshot("alchemy-new");
        first.Click("drugPage/adBtn");
        first.AssertFlies("没有进行中的炼丹");
        first.Edit(role => Stock(role, cinnabar: 23));
        first.Click("Lv.0 +");
        first.AssertShows("你需要下列道具升级丹炉至1级");
        first.ClickAt(first.Find("Lv.0 +").Position);
        first.Wait(0.2);
        first.Click("Lv.1 +");
        first.Click("确定");
        first.AssertFlies("需求不足");

        first.Click(FirstRecipe(first, "btn5"));
        first.AssertFlies("开始炼丹");
        // The upgrade and the batch of five together leave 3 of 23 and 75 of 100. Three cinnabar
        // are too few for one more brew, and that is reported although a brew is running, so
        // materials are checked before the furnace.
        Assert.Equal((3, 75), (first.AmountOf(Cinnabar), first.AmountOf(Saltpetre)));
        first.Click(FirstRecipe(first, "btn1"));
        first.AssertFlies("材料不足，无法合成");

        using Game second = first.Restart(away: TimeSpan.FromSeconds(200)).TakeIdleReward().InSect(Tab);
        // Five brews take about 300 seconds. After 200 away some 100 remain, shown as one whole
        // minute; 80 more must deliver nothing and the next 22 everything, even with the battle
        // tab open.
        second.AssertShows("1分钟");
        second.Click("battleBtn");
        second.Wait(80);
        Assert.Equal(0, second.AmountOf(Dregs));
        second.Wait(22);
        Assert.Equal(5, second.AmountOf(Dregs));
        second.Click("menPaiBtn");
        second.AssertShows("未开始");
        Assert.False(second.Find("drugPow").Find("fire")!.Active);
    }

    [Fact]
    public void A_brew_that_ended_while_the_machine_slept_or_the_game_was_closed_is_delivered_once()
    {
        using Game first = Brewing();
        first.Click(FirstRecipe(first, "btn1"));
        first.AssertFlies("已有进行中的炼丹");
        // A sleep that the running clock does not count: the game asks the server again within seconds.
        first.Time.Now += TimeSpan.FromMinutes(5);
        first.TakeIdleReward();
        Assert.Equal(1, first.AmountOf(Dregs));

        first.Click(FirstRecipe(first, "btn1"));
        using Game second = first.Restart(away: TimeSpan.FromHours(1)).TakeIdleReward().InSect(Tab);
        second.Wait(2);
        // One from the first brew and one from the second: a restart that delivered a brew again
        // would give more.
        Assert.Equal(2, second.AmountOf(Dregs));
    }

    [Fact]
    public void A_video_ends_the_brew_three_times_a_day_and_is_not_counted_if_the_brew_ended_first()
    {
        using Game game = Brewing();
        // The stamp of the current time makes the two videos count as today's, leaving one of
        // three.
        game.Edit(role => role.AdFlashTimeData = new AdFlashTimeData { AdFlashTimeSec = game.NowSec, DrugFastTimes = 2 });
        // Three seconds are left when the video starts, so the brew ends by itself meanwhile; its
        // yield arrives once and the count stays at 2.
        game.Wait(57);
        game.Click("drugPage/adBtn");
        game.WatchAd();
        Assert.Equal((1, 2), (game.AmountOf(Dregs), game.Role.AdFlashTimeData!.DrugFastTimes));

        game.Sleep(60);
        game.Click(FirstRecipe(game, "btn5"));
        game.Click("drugPage/adBtn");
        game.WatchAd();
        // The batch of five adds to the one from before, and this video is counted as the third,
        // so the next request is refused.
        Assert.Equal((6, 3), (game.AmountOf(Dregs), game.Role.AdFlashTimeData!.DrugFastTimes));
        game.Click(FirstRecipe(game, "btn1"));
        game.Click("drugPage/adBtn");
        game.AssertFlies("今日的次数已用尽");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_video_plays_while_the_day_is_unconfirmed_nor_when_that_comes_after_the_brew(bool empty)
    {
        using Game game = Brewing();
        game.SpoilTimeRequests(empty);
        game.Click("drugPage/adBtn");
        game.AssertFlies(ServiceProvider.ConnectionFailed);

        game.Network.Mend();
        game.Wait(55);
        // The answer is held from about second 55 until past second 60, so that the day is
        // confirmed only when there is no brew left to shorten.
        game.Network.Hold(Disciple.TimeRequest);
        game.Click("drugPage/adBtn");
        game.Wait(6);
        game.ReleaseAnswers();
        game.AssertFlies("没有进行中的炼丹");
        Assert.Equal((1, 0), (game.AmountOf(Dregs), game.Role.AdFlashTimeData!.DrugFastTimes));
    }

    [Fact]
    public void A_reset_puts_the_fire_out_and_voids_an_open_upgrade()
    {
        using Game game = Brewing();
        game.Click("Lv.1 +");
        game.ReplaceRole();
        // Gold is given to the new role so that the confirmation of the old dialog does not fail
        // merely for want of it.
        game.Edit(role => role.GoldCnt = 50_000);
        game.Click("确定");
        game.AssertShows("未开始");
        game.AssertShows("Lv.0 +");
        // Twice the length of the brew that was burning, so a surviving one would have delivered
        // by now.
        game.Sleep(120);
        Assert.Equal((0, 0), (game.AmountOf(Dregs), game.Role.LianDanLuLevel));
    }

    [Fact]
    public void The_highest_furnace_offers_every_recipe()
    {
        using Game game = Game.Start(role =>
        {
            LateGame.Arrange(role);
            // Set after Arrange, so that this level holds whatever Arrange put there.
            role.LianDanLuLevel = 20;
        }).InSect(Tab);
        game.Click("Lv.20 +");
        game.AssertFlies("丹炉已达最高等级");
        game.Click(FirstRecipe(game, "btn5"));
        game.Wait(20);
        game.Screenshot("alchemy-brewing");
        game.Scroll("combineList/listOfMaterial", 200);
        game.Wait(2);
        game.AssertShows(DesignTables.Row<PlanTable.Item>(3030).Name);
        game.Screenshot("alchemy-last-recipes", 1920, 1080);
    }

    internal static void Stock(DataBase.RoleData role, int cinnabar)
    {
        role.GiveStack(Cinnabar, cinnabar);
        role.GiveStack(Saltpetre, 100);
    }

    static Game Brewing()
    {
        Game game = Game.Start(role =>
        {
            role.LianDanLuLevel = 1;
            Stock(role, cinnabar: 100);
        }).InSect(Tab);
        game.Click(FirstRecipe(game, "btn1"));
        return game;
    }

    /// <summary>
    /// Takes the active row that stands highest, as Y grows upwards, and not the first child.
    /// Without an active row it fails on null, so the tab must be open.
    /// </summary>
    internal static Node FirstRecipe(Game game, string button) =>
        game.Find("combineList/listOfMaterial/view/content").Children.Where(row => row.Active).MaxBy(row => row.Position.Y)!.Find(button)!;
}
