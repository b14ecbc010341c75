/*
 * Plays the estate page, where servants assigned to products turn out goods in cycles, also while
 * the game is closed. The record keeps servants and the time of the last cycle per product, and
 * cycles missed since then are paid after the server has confirmed the time. Open arranges a role
 * and opens the page, and Farm sets up a field with a chosen backlog. The journeys then move the
 * clock, disturb the time request or replace the role, and check that each cycle is paid once.
 */
using Data;
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Wire;
using Serializer;

namespace Lanxiao.Tests.Journeys;

public class EstateJourneys
{
    const string ServerTime = "gameRequest/5";
    const string NobodyAtWork = "没有可以产生收益的建筑";
    const string LackingMaterials = "所需升级材料不足";
    const int Gatehouse = 1;
    const int Farmland = 4;
    const int BackHill = 5;
    const int Grain = 1304;
    const int Wood = 1310;
    /// <summary>
    /// Each cycle yields one unit per servant, so three servants make 3 grain every 200 seconds.
    /// </summary>
    const int CycleSec = 200;

    [Fact]
    public void A_new_estate_is_built_staffed_and_goes_on_working_while_the_game_is_closed()
    {
        using Game first = Open(role => role.GoldCnt = 1200);
        first.AssertShows("家丁数量: 0/0");
        first.AssertShows("门房 Lv.0");
        first.Screenshot("estate-new");
        first.Click("农田");
        first.Click("升级");
        // The field depends on the gatehouse, which is why the gatehouse is built first below.
        first.AssertFlies("需 门房 提升至 1 级");
        Build(first, "门房");
        Build(first, "农田");
        first.Click("升级");
        first.AssertFlies(LackingMaterials);

        // The drag goes far past the end of the slider, which must stop at the three servants
        // there are.
        first.Drag("PeopleRate", new Vector2(200, 0));
        first.AssertShows("家丁数量: 3/3");
        first.AssertShows("产出:3/200秒");
        first.WaitUntil(() => first.Flies("粗粮 * 3"), mostSeconds: CycleSec + 2);
        first.Wait(2.5);
        first.Screenshot("estate-first-field");

        using Game later = first.Restart(away: TimeSpan.FromHours(10));
        later.Wait(3);
        // Three from the cycle watched above, then ten hours, which are 36,000 seconds or 180
        // cycles of three: 543 in all.
        Assert.Equal(3 + 3 * 180, later.AmountOf(Grain));
    }

    [Fact]
    public void A_slider_stops_at_the_free_servants_and_at_the_buildings_limit()
    {
        using Game game = Open(role =>
        {
            // A negative count in the record must be read as no servants, which the 0/5 below
            // shows.
            Farm(role, servants: -4);
            (role.BuildingLevel[Gatehouse], role.BuildingLevel[BackHill]) = (2, 1);
        });
        game.AssertShows("家丁数量: 0/5");
        // The field stops at its own limit of 3. The back hill then gets only the 2 left of 5.
        foreach (var (building, servants) in new[] { ("农田", 3), ("后山", 2) })
        {
            game.Click(building);
            game.Drag("PeopleRate", new Vector2(200, 0));
            Assert.Equal(servants, game.Find("PeopleRate").Require<Slider>().Value);
        }
        // With no servant free, more changes nothing, so fewer brings the wood from 2 down to 1.
        game.Click("product/more");
        game.Click("product/fewer");
        Assert.Equal((3, 1), (game.Role.BuildingPeople[Grain], game.Role.BuildingPeople[Wood]));
        game.Click("product/Name");
        game.AssertShows("需要下列材料生产该产品");
    }

    [Fact]
    public void An_upgrade_looks_at_its_materials_again_on_yes()
    {
        using Game game = Open(role => role.GoldCnt = 500);
        game.Click("升级");
        // The gold disappears while the question is open, so the check made when it was asked no
        // longer holds.
        game.Edit(role => role.GoldCnt = 0);
        game.Click("确定");
        game.AssertFlies(LackingMaterials);
        Assert.Empty(game.Role.BuildingLevel);
    }

    [Theory]
    [InlineData(25, 2, 5)]
    [InlineData(19, 0, 19)]
    public void A_cycle_takes_all_its_materials_or_makes_nothing(int grain, int woodMade, int grainLeft)
    {
        using Game game = Open(role =>
        {
            // One cycle is due at once. Two servants need 20 grain for 2 wood, so 25 leaves 5,
            // while 19 is too little and stays untouched.
            role.AddItemToPackage(Grain, grain);
            (role.BuildingPeople[Wood], role.BuildProductTimeSec[Wood]) = (2, role.OfflineTimeSec - CycleSec);
        });
        game.Wait(2);
        Assert.Equal((woodMade, grainLeft), (game.AmountOf(Wood), game.AmountOf(Grain)));
        // The cycle's time moves on even when nothing was made, so a lack of grain does not pile
        // up cycles to be paid later.
        Assert.InRange(game.Role.BuildProductTimeSec[Wood], game.NowSec - 3, game.NowSec);
    }

    [Fact]
    public void A_catch_up_is_paid_once_however_late_the_answer()
    {
        using Game game = Open(role => Farm(role, cyclesAgo: 100), game => game.Network.Hold(ServerTime));
        // The backlog of 100 cycles is already due, but nothing is paid before the server has
        // answered.
        game.Wait(5);
        Assert.Equal(0, game.AmountOf(Grain));

        // The machine sleeps before the question has reached the server.
        game.Time.Now += TimeSpan.FromSeconds(50 * CycleSec);
        game.Network.Release();
        game.Wait(20);
        // The 100 cycles from before and the 50 slept through come to 150, paid together and not
        // once per question.
        Assert.Equal(3 * 150, game.AmountOf(Grain));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("empty")]
    [InlineData("silent")]
    public void A_dead_server_is_mentioned_once_and_loses_nothing(string fault)
    {
        using Game game = Open(role => Farm(role));
        game.Wait(3);
        // Errors are expected here, but none with a stack trace in its text.
        game.ExpectError(error => !error.Contains("   at "));
        // Three ways to be without a server: a refused connection, an empty answer and no answer
        // at all.
        Action begin = fault switch
        {
            "refused" => () => game.Network.Fail(ServerTime),
            "empty" => () => game.Network.Answer(ServerTime, ""),
            _ => () => game.Network.Hold(ServerTime),
        };
        begin();
        game.Time.Advance(TimeSpan.FromSeconds(100 * CycleSec));
        game.WaitUntil(() => game.Flies(ServiceProvider.ConnectionFailed));
        game.Wait(1.5);
        // Looks once a second for 40 seconds, so that a repeated message would be caught.
        for (int second = 0; second < 40; second++)
        {
            game.Wait(1);
            Assert.False(game.Flies(ServiceProvider.ConnectionFailed));
        }
        Assert.Equal(0, game.AmountOf(Grain));

        game.Network.Mend();
        // Only the silent case has held requests to let go. After that, all three must pay the
        // full backlog.
        game.Network.Release();
        game.Wait(20);
        Assert.Equal(3 * 100, game.AmountOf(Grain));
    }

    [Fact]
    public void A_clock_set_back_stops_nothing_nor_pays_twice_set_right_and_one_set_ahead_makes_nothing()
    {
        using Game game = Open(role => Farm(role));
        game.Wait(3);
        game.Time.Now -= TimeSpan.FromHours(9);
        // One cycle passes on a clock that is nine hours slow, and it must still be paid.
        game.Time.Advance(TimeSpan.FromSeconds(CycleSec));
        game.Wait(2);
        Assert.Equal(3, game.AmountOf(Grain));

        // Setting the clock right looks like nine hours of work, but that time never passed, so
        // the amount stays at 3.
        game.Time.Now += TimeSpan.FromHours(9);
        game.Wait(3);
        Assert.Equal(3, game.AmountOf(Grain));

        // The server's time is pinned before the clock is put ahead, so the five extra hours find
        // no confirmation.
        game.Network.Answer(ServerTime, Convert.ToBase64String(Proto.Marshal(new ResServerTimeNow { Sec = game.NowSec })));
        game.Time.Now += TimeSpan.FromHours(5);
        game.Wait(3);
        Assert.Equal(3, game.AmountOf(Grain));
    }

    [Fact]
    public void A_video_pays_two_hours_without_materials_three_times_a_day()
    {
        using Game game = Open(role =>
        {
            role.BuildingPeople[Wood] = 3;
            // Two of the day's three videos are already used, so the next one is the last.
            role.AdFlashTimeData = new AdFlashTimeData { AdFlashTimeSec = role.OfflineTimeSec, DongFuTimes = 2 };
        });
        AskForVideo(game);
        game.WatchAd();
        game.AssertShows("恭喜获得2小时洞府收益");
        game.Click("确定");
        // Two hours are 36 cycles, and three servants make 108. There is no grain in the package,
        // so ordinary cycles could not have made this wood.
        Assert.Equal(108, game.AmountOf(Wood));
        AskForVideo(game);
        game.AssertFlies("今日已看完，请明天再看吧");

        // Overnight, and with the day's counters slow to come.
        game.Network.Hold(ServerTime);
        game.Time.Advance(TimeSpan.FromDays(1));
        game.WaitUntil(() => game.Shows("周签到"));
        game.Click("signPage/page/close");
        // Asked twice while the day's counters are still waiting for the server. The single video
        // may pay 108 once and count as the first of the new day.
        AskForVideo(game);
        AskForVideo(game);
        game.Network.Release();
        game.Wait(0.2);
        game.WatchAd();
        Assert.Equal((216, 1), (game.AmountOf(Wood), game.Role.AdFlashTimeData!.DongFuTimes));
    }

    [Fact]
    public void A_video_is_refused_once_every_servant_has_been_called_back()
    {
        using Game game = Open(role => Farm(role));
        game.Click("农田");
        // The drag to the left goes past the start of the slider and leaves nobody at work.
        game.Drag("PeopleRate", new Vector2(-200, 0));
        game.Click("AdBtn");
        game.AssertFlies(NobodyAtWork);
    }

    [Fact]
    public void A_reset_drops_the_catch_up_and_the_video_and_empties_the_screen()
    {
        using Game game = Open(
            role =>
            {
                Farm(role, cyclesAgo: 100);
                role.AdFlashTimeData = new AdFlashTimeData { AdFlashTimeSec = role.OfflineTimeSec };
            },
            game => game.Network.Hold(ServerTime));
        game.Click("农田");
        game.Wait(1.5);
        AskForVideo(game);
        // Both the held catch-up and the requested video belong to the old role. Neither may pay
        // into the new one when it completes.
        game.ReplaceRole();
        game.Network.Release();
        game.WatchAd();

        Assert.Equal(0, game.AmountOf(Grain));
        Assert.Empty(game.Role.BuildProductTimeSec);
        game.AssertShows("农田 Lv.0");
        game.AssertShows("家丁数量: 0/0");
        Assert.False(game.Shows("粗粮"));
    }

    [Fact]
    public void A_grown_estate_lists_every_product_and_offers_nothing_beyond_the_last_level()
    {
        using Game game = Open(role =>
        {
            LateGame.Arrange(role);
            for (int type = 1; type <= 12; type++)
            {
                // Halving drops the remainder: building 4 gets level 18, building 5 also 18 and
                // building 12 gets 14. Only the gatehouse stands at 20.
                role.BuildingLevel[type] = type == Gatehouse ? 20 : 20 - type / 2;
            }
            (role.BuildingPeople[Grain], role.BuildingPeople[Wood], role.BuildingPeople[1313], role.BuildingPeople[1316]) = (30, 12, 16, 8);
        });
        // The page opens on the gatehouse, which is at its last level and so has no upgrade
        // button.
        Assert.False(game.Shows("升级"));
        game.Screenshot("estate-last-level");
        game.Click("伐木场");
        game.Screenshot("estate-products");
        game.Scroll("BuildInSide/listOfMaterial", 20);
        game.AssertShows("白花崖木");

        game.Click("后山");
        game.Click("库存");
        game.Screenshot("estate-storage");
        game.ClickItem("粗粮");
        game.AssertShows("名称:粗粮");
        Assert.DoesNotContain(game.VisibleLabels, label => label.Overflows);
    }

    /// <summary>
    /// The optional prepare step goes to Game.Start, so that a held time request is in place before
    /// the game first asks.
    /// </summary>
    static Game Open(Action<DataBase.RoleData> arrange, Action<Game>? prepare = null)
    {
        var game = Game.Start(arrange, prepare);
        game.Click("hoseBtn");
        return game;
    }

    /// <summary>
    /// Sets the last cycle back from the role's offline time: 100 cycles ago means 20,000 seconds
    /// earlier. The servant count is stored unchecked, which lets a journey pass a negative one.
    /// </summary>
    static void Farm(DataBase.RoleData role, int servants = 3, int cyclesAgo = 0)
    {
        role.BuildingLevel[Gatehouse] = role.BuildingLevel[Farmland] = 1;
        (role.BuildingPeople[Grain], role.BuildProductTimeSec[Grain]) = (servants, role.OfflineTimeSec - cyclesAgo * CycleSec);
    }

    /// <summary>
    /// Suits only a building at level 0, because it expects level 1 afterwards. The role must own
    /// the materials.
    /// </summary>
    static void Build(Game game, string building)
    {
        game.Click(building);
        game.Click("升级");
        game.Click("确定");
        game.AssertShows($"{building} Lv.1");
    }

    /// <summary>
    /// Stops before the video is watched, so a caller can let answers or a reset come in between.
    /// </summary>
    static void AskForVideo(Game game)
    {
        game.Click("AdBtn");
        game.Click("确定");
    }
}
