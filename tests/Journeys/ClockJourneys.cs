using System.Net;
using Data;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Extensions;
using Serializer;
using Xunit.Abstractions;

namespace Lanxiao.Tests.Journeys;

public class ClockJourneys(ITestOutputHelper output)
{
    const int GoldId = 3000;
    const long Day = 86_400;
    const string Offer = SignInJourneys.Offer;
    const string AlreadyClaimed = SignInJourneys.AlreadyClaimed;
    const string NoVideosLeft = "次数不足，请明天再来看吧";

    static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    // Summer time ends at three in the night of the 25th, which makes that day 25 hours long. East of UTC the server's
    // day turns a little after local midnight, which holds the claims of the small hours back.
    [Fact]
    public void Midnight_and_the_end_of_summer_time_give_each_days_claims_once()
    {
        using var game = Game.Start(role => role.SignDayData = new SignData(), clock: time => (time.Zone, time.Now) = (Berlin, At("2026-10-24 23:30")));
        game.Wait(2.5);
        game.Edit(role => role.AdFlashTimeData = new AdFlashTimeData { AdFlashTimeSec = game.NowSec, DiamondWatchTimes = 6 });
        game.Click("diamondCnt");
        game.Click("确定");
        AssertNoVideo(game);
        OpenSignIn(game);
        SignInJourneys.Claim(game, "shopSlot1");
        game.Click("signPage/page/close");

        game.Wait(31 * 60);
        game.AssertShows("周签到");
        game.Click("signPage/page/close");

        // In the last hour of the long day, which a day of 24 hours would have ended.
        SleepUntil(game, "2026-10-25 23:10");
        OpenSignIn(game);
        SignInJourneys.Claim(game, "shopSlot2");
        game.Click("signPage/page/close");
        game.Click("diamondCnt");
        game.WatchAd();
        game.AssertShows("珍宝*200奉上");
        game.Click("确定");
        game.Edit(role => role.AdFlashTimeData!.DiamondWatchTimes = 6);

        SleepUntil(game, "2026-10-25 23:20");
        OpenSignIn(game);
        game.Click("shopSlot3");
        game.AssertFlies(AlreadyClaimed);
        game.Wait(2);
        Assert.False(game.Shows(Offer));
        game.Click("signPage/page/close");
        AssertNoVideo(game);
        Assert.Equal(2, game.Role.SignDayData!.SignWeekDay);

        SleepUntil(game, "2026-10-26 04:00");
        OpenSignIn(game);
        SignInJourneys.Claim(game, "shopSlot3");
        Assert.Equal(3, game.Role.SignDayData!.SignWeekDay);
    }

    [Fact]
    public void Setting_the_clock_back_and_forward_breaks_nothing_and_loses_nothing()
    {
        using Game game = Game.Start(LateGame.Arrange);
        game.Wait(3);
        var player = new RandomPlayer(game, seed: 7);
        foreach (TimeSpan shift in new[] { -TimeSpan.FromHours(5), -TimeSpan.FromDays(3), TimeSpan.FromHours(7), TimeSpan.FromDays(40), -TimeSpan.FromDays(41) })
        {
            RoleData before = game.Role;
            game.Time.Now += shift;
            game.Wait(65);
            player.ReturnToTabs();
            Array.ForEach(RandomPlayer.Tabs, tab => game.Click($"mainBtnGroup/{tab}"));
            Losses.AssertNone(before, game.Role, $"After a shift of {shift}");
            player.Play(100);
        }

        RoleData last = game.Role;
        game.Time.Now -= TimeSpan.FromDays(2);
        using Game later = game.Restart();
        later.Wait(3);
        Losses.AssertNone(last, later.Role, "After a restart with the clock set back");
    }

    // A save made while the server's clock ran a century ahead: the first honest start moves the stamp back and pays
    // nothing, the next pays for the time away as usual.
    [Fact]
    public void An_answer_a_century_ahead_holds_the_idle_reward_back_for_one_start_only()
    {
        using Game first = Game.Start();
        first.Wait(3);
        string century = Proto.Marshal(new ResServerTimeNow { Sec = first.NowSec + 100 * 365 * UtilsExtend.OneDaySec }).ToBase64();
        using Game ahead = first.Restart(TimeSpan.FromHours(1), game => game.Network.Answer(Disciple.TimeRequest, century)).TakeIdleReward();

        using Game honest = ahead.Restart(TimeSpan.FromHours(3));
        honest.Wait(5);
        Assert.False(honest.Shows("挂机战斗额外收益"));
        Assert.InRange(honest.NowSec - honest.Role.OfflineTimeSec, 0, 5);

        using Game back = honest.Restart(TimeSpan.FromHours(2));
        back.WaitUntil(() => back.Shows("挂机战斗额外收益2小时"));
    }

    // The owner of a machine whose clock is also the local server's sets it back three days for one start and right
    // for the next, three times in six hours, with starts an hour apart: that pays no more than six honest hours.
    [Fact]
    public void Three_starts_on_a_clock_set_back_in_six_hours_pay_no_more_than_six_honest_hours()
    {
        (Progress start, Progress honest) = PlaySixHours(setBack: false);
        (_, Progress cycled) = PlaySixHours(setBack: true);
        output.WriteLine($"start {start}; six honest hours {honest}; three clock-back cycles {cycled}");

        Assert.InRange(honest.Gap, 6 * 3600, 6 * 3600 + 60);
        Assert.True(cycled.Gap <= honest.Gap, $"{cycled} against {honest}");
        Assert.True(cycled.Level <= honest.Level && cycled.Gold <= honest.Gold * 11 / 10, $"{cycled} against {honest}");
    }

    // The server keeps the true time while the device's clock runs two days behind, and is then set right: the cart,
    // which the server's time stamped, arrives when its hour is over, not at once.
    [Fact]
    public void A_cart_sent_on_a_device_two_days_behind_arrives_on_time()
    {
        const int Metal = 1337;
        long behind = 2 * Day;
        using Game game = Game.Start(role => role.BiaoCheDataList = [.. new[] { 21, 3, 19, 25 }.Select(id => new BiaoCheData { CnfId = id })]);
        game.Wait(3);
        game.Network.Answer(Disciple.TimeRequest, _ => new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StringContent(Proto.Marshal(new ResServerTimeNow { Sec = game.Time.GetUtcNow().ToUnixTimeSeconds() + Interlocked.Read(ref behind) }).ToBase64()),
        });
        game.Time.Now -= TimeSpan.FromSeconds(behind);
        game.InSect("师门押镖");
        game.Click("初级铁匠镖");
        game.Click("StartBtn");
        game.Wait(3);
        game.AssertShows("初级铁匠镖剩余59分钟");

        game.Time.Now += TimeSpan.FromSeconds(Interlocked.Exchange(ref behind, 0));
        game.Wait(20);
        Assert.Equal(0, game.AmountOf(Metal));

        game.Sleep(1800);
        game.Wait(20);
        Assert.Equal(0, game.AmountOf(Metal));
        game.Sleep(1800);
        game.Wait(20);
        Assert.Equal(15, game.AmountOf(Metal));
    }

    // The battle ends the hero's pill, and lets one that a clock ahead started run its own length from now, whether it
    // lies a century or less than a day ahead.
    [Theory]
    [InlineData(100 * 365 * Day)]
    [InlineData(Day - 60)]
    public void A_pill_started_on_a_clock_ahead_runs_its_own_length_in_the_battle(long ahead)
    {
        var (buff, length) = DesignTables.Row<PlanTable.Item>(1401).BuffEffect.SplitAttribute();
        using Game game = Game.Start(role => role.DrugBuff = new Buff { Id = buff, EndMills = (role.OfflineTimeSec + ahead) * 1000 + length });
        game.Wait(5);
        long left = game.Role.DrugBuff!.EndMills - game.Time.Now.ToUnixTimeMilliseconds();
        Assert.InRange(left, length - 10_000, length);
    }

    // A game left open for two days hears no answer of the server's clock, but notes each minute that the two clocks
    // agree. A start on the machine's clock set back three days then moves no practice stamp back, so the start on the
    // clock set right again pays no practice twice.
    [Fact]
    public void A_game_left_open_for_days_and_started_on_a_clock_set_back_keeps_the_practice_stamp()
    {
        using Game first = Game.Start(role => (role.KongFuData, role.KongFuLevel[1]) = (new KongFuData { CurSelectLianGong = 1 }, new KongFuInfo { CnfId = 1, Level = 1 }));
        first.Wait(3);
        first.Time.Advance(TimeSpan.FromDays(2));
        first.Wait(70);
        long stamp = first.Role.LastLianGongTimeSec;

        using Game back = first.Restart(TimeSpan.FromHours(1), game => game.Time.Now -= TimeSpan.FromDays(3));
        back.Wait(5);
        Assert.True(back.Role.LastLianGongTimeSec >= stamp, $"The stamp moved back by {stamp - back.Role.LastLianGongTimeSec} s");
    }

    (Progress Start, Progress End) PlaySixHours(bool setBack)
    {
        Game game = Game.Start();
        try
        {
            game.Wait(3);
            Progress start = Progress.Of(game);
            for (int hour = 1; hour <= 6; hour++)
            {
                TimeSpan shift = !setBack ? TimeSpan.Zero : hour % 2 == 1 ? -TimeSpan.FromDays(3) : TimeSpan.FromDays(3);
                game = game.Restart(TimeSpan.FromHours(1), next => next.Time.Now += shift);
                game.Wait(5);
            }
            return (start, Progress.Of(game));
        }
        finally
        {
            game.Dispose();
        }
    }

    static DateTimeOffset At(string local)
    {
        var time = DateTime.ParseExact(local, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        return new DateTimeOffset(time, Berlin.GetUtcOffset(time));
    }

    // The machine sleeps; on waking, the sign-in panel may open by itself.
    static void SleepUntil(Game game, string local)
    {
        game.Time.Advance(At(local) - game.Time.Now);
        game.Wait(61);
    }

    static void OpenSignIn(Game game)
    {
        if (!game.Shows("周签到"))
        {
            game.Click("签到");
        }
    }

    static void AssertNoVideo(Game game)
    {
        game.Click("diamondCnt");
        game.AssertFlies(NoVideosLeft);
    }

    readonly record struct Progress(int Level, long Gold, long Gap)
    {
        public static Progress Of(Game game) => new(game.Role.Level, game.AmountOf(GoldId), game.Role.OfflineGapTime);

        public override string ToString() => $"level {Level}, gold {Gold}, OfflineGapTime {Gap} s";
    }
}
