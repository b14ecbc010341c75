using System.Net;
using Data;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Extensions;
using Lanxiao.Logic.Player;
using Serializer;
using Xunit.Abstractions;

namespace Lanxiao.Tests.Journeys;

/// <summary>
/// Play against a remote game server that tells the true time, on a device whose clock says otherwise; and a device
/// whose clock the local server shares. Each prints what it measured beside what true clocks give.
/// </summary>
public class OneClockJourneys(ITestOutputHelper output)
{
    const long Minute = 60, Hour = 3600, Day = 86_400;
    const int Grain = 1304, GrainCycleSec = 200, Servants = 3, Dregs = 1405, Pill = 1401;
    const string IdleReward = "挂机战斗额外收益";

    // The system clock holding local time as if it were UTC, or days behind: four starts six hours apart with a minute
    // of play pay the estate and the practice as true clocks do.
    [Theory]
    [InlineData(8 * Hour)]
    [InlineData(-3 * Day)]
    public void Four_starts_on_a_device_off_by_hours_or_days_pay_as_true_clocks_do(long deviceAhead)
    {
        Yield honest = FourStarts(0), off = FourStarts(deviceAhead);
        output.WriteLine($"true clocks: {honest}; device {deviceAhead:+#;-#;0} s: {off}");
        Assert.InRange(off.Grain, honest.Grain - Servants, honest.Grain + Servants);
        Assert.InRange(off.PracticeSec, honest.PracticeSec - Minute, honest.PracticeSec + Minute);
    }

    // A device 40 minutes behind, back after an hour away, in two and a half hours of continuous play.
    [Fact]
    public void Continuous_play_on_a_device_behind_keeps_the_estate_working()
    {
        var server = new RemoteServer();
        using Game first = Game.Start(Farm, prepare: server.Serve);
        first.Wait(3);
        long start = first.AmountOf(Grain);
        using Game game = first.Restart(TimeSpan.FromHours(1), next =>
        {
            server.Serve(next);
            server.SetDevice(next, -40 * Minute);
        });
        for (int step = 0; step < 45; step++)
        {
            game.Sleep(200);
        }
        long made = game.AmountOf(Grain) - start, expected = Servants * ((Hour / GrainCycleSec) + 45);
        output.WriteLine($"grain in 3.5 h, the last 2.5 h played on a device 40 min behind: {made}, true clocks: {expected}");
        Assert.InRange(made, expected - Servants, expected + Servants);
    }

    // A brew of a minute and a pill of ten, on a device hours or days behind, or reading 2000-01-01: each ends after
    // its own length in true time.
    [Theory]
    [InlineData(-8 * Hour)]
    [InlineData(-3 * Day)]
    [InlineData(0L)]
    public void A_brew_and_a_pill_last_their_own_length_on_a_device_behind(long deviceAhead)
    {
        var server = new RemoteServer();
        using Game first = WithFurnaceAndPill(server);
        using Game game = first.Restart(TimeSpan.FromMinutes(1), next =>
        {
            server.Serve(next);
            server.SetDevice(next, deviceAhead != 0 ? deviceAhead : new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds() - next.NowSec);
        }).TakeIdleReward();
        game.Wait(2);

        game.InSect("师门丹房");
        game.Click(AlchemyJourneys.FirstRecipe(game, "btn1"));
        long lit = server.TrueSec(game);
        long brew = TrueSecondsUntil(game, server, () => game.AmountOf(Dregs) > 0, 5, 40);

        TakePill(game);
        long taken = server.TrueSec(game) * 1000, end = game.Role.DrugBuff!.EndMills;
        long pill = TrueSecondsUntil(game, server, () => game.Role.DrugBuff is null, 30, 40);
        output.WriteLine($"device {deviceAhead:+#;-#;0} s: brew of 60 s ended after {brew} s, pill of 600 s after {pill} s, end {end - taken} ms after it was taken; {lit}");
        Assert.InRange(brew, 60, 65);
        Assert.InRange(pill, 600, 630);
        Assert.InRange(end - taken, 599_000, 601_000);
    }

    // A brew of a minute lit, then the game started again ten seconds later with the server's clock out of reach, on a
    // device set a day ahead: within one start of the machine the brew ends after its own minute. After the machine's
    // start only the device's clock is left, and the brew ends once the time agreed on last, carried on by the running
    // time, has come as far: no sooner, and at most the ten seconds away later. A pill of ten minutes taken before
    // goes on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_device_set_ahead_before_a_start_without_the_server_ends_no_brew_early(bool machineRestarted)
    {
        var server = new RemoteServer();
        using Game first = WithFurnaceAndPill(server);
        TakePill(first);
        first.InSect("师门丹房");
        first.Click(AlchemyJourneys.FirstRecipe(first, "btn1"));
        long lit = server.TrueSec(first);
        using Game game = first.Restart(TimeSpan.FromSeconds(10), next =>
        {
            next.Network.Fail(Disciple.TimeRequest);
            next.ExpectError("Connection refused");
            server.SetDevice(next, Day);
            if (machineRestarted)
            {
                next.Time.Restart();
            }
        });
        long brew = TrueSecondsUntil(game, server, () => game.AmountOf(Dregs) > 0, 5, 40) == long.MaxValue ? long.MaxValue : server.TrueSec(game) - lit;
        output.WriteLine($"machine restarted {machineRestarted}: brew of 60 s ended {brew} s after it was lit; the pill goes on: {game.Role.DrugBuff is not null}");
        Assert.InRange(brew, 60, machineRestarted ? 85 : 70);
        Assert.NotNull(game.Role.DrugBuff);
    }

    // The estate after the machine starts again, the server's clock out of reach and the device right or 20 minutes
    // ahead, then the server back: it makes nothing for the absence before the answer, and then what true clocks make.
    [Fact]
    public void After_the_machine_starts_again_a_device_set_ahead_pays_the_estate_nothing_before_the_server_answers()
    {
        long honest = MachineRestarted(null), right = MachineRestarted(0), ahead = MachineRestarted(20 * Minute);
        output.WriteLine($"grain over 40 true minutes: true clocks {honest}; the machine started again, device right {right}, 20 min ahead {ahead}");
        Assert.InRange(right, honest - Servants, honest + Servants);
        Assert.InRange(ahead, honest - Servants, honest + Servants);
    }

    long MachineRestarted(long? deviceAhead)
    {
        var server = new RemoteServer();
        using Game first = Game.Start(Farm, prepare: server.Serve);
        first.Wait(3);
        using Game game = first.Restart(TimeSpan.FromMinutes(10), next =>
        {
            if (deviceAhead is not { } ahead)
            {
                server.Serve(next);
                return;
            }
            next.Network.Fail(Disciple.TimeRequest);
            next.ExpectError("Connection refused");
            server.SetDevice(next, ahead);
            next.Time.Restart();
        });
        long before = game.AmountOf(Grain);
        game.Wait(20);
        Assert.True(deviceAhead is null || game.AmountOf(Grain) == before, "the estate made something before the answer");
        server.Serve(game);
        for (int step = 0; step < 6; step++)
        {
            game.Sleep(300);
        }
        return game.AmountOf(Grain);
    }

    // An hour away, then a start with the server's clock out of reach on a device set 20 hours ahead, in which the player
    // changes what is practised: the practice of the hour is credited on the time carried on from the last run. After the
    // machine's start nothing is carried on, the device's clock alone stamps nothing, and the hour waits for the server.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_without_the_server_credits_the_practice_of_the_absence_before_it(bool machineRestarted)
    {
        var server = new RemoteServer();
        using Game first = Game.Start(PractisingFar, prepare: server.Serve);
        first.Wait(3);
        long from = Points(first);
        using Game game = first.Restart(TimeSpan.FromHours(1), next =>
        {
            next.Network.Fail(Disciple.TimeRequest);
            next.ExpectError("Connection refused");
            server.SetDevice(next, 20 * Hour);
            if (machineRestarted)
            {
                next.Time.Restart();
            }
        });
        if (game.Shows("每日签到"))
        {
            game.Click("signPage/page/close");
        }
        game.Click("strengthBtn");
        game.Click("练掌劈");
        game.Click("确定");
        game.Wait(25);
        long before = Points(game) - from;
        if (machineRestarted)
        {
            server.Serve(game);
            game.Wait(31);
        }
        long gained = Points(game) - from;
        output.WriteLine($"machine restarted {machineRestarted}: practice points after an hour away {before}, once the server answered {gained}");

        // An hour's 360 draws give a point each at least.
        Assert.Equal(2, game.Role.KongFuData!.CurSelectLianGong);
        Assert.InRange(gained, 360, 6_000);
    }

    // The machine sleeps for an hour with the game open: the practice of the hour is credited when it wakes.
    [Fact]
    public void A_sleep_of_the_machine_in_play_credits_its_practice()
    {
        var server = new RemoteServer();
        using Game game = Game.Start(PractisingFar, prepare: server.Serve);
        game.Wait(3);
        long from = Points(game);
        game.Sleep(Hour);
        game.Wait(10);
        output.WriteLine($"practice points after an hour's sleep in play: {Points(game) - from}");
        Assert.InRange(Points(game) - from, 360, 6_000);
    }

    // One answer two days ahead pays once; the honest start 25 hours later mends what it wrote, and the starts every
    // six hours after it pay their six hours.
    [Fact]
    public void One_answer_two_days_ahead_holds_nothing_back_past_the_next_honest_start()
    {
        var server = new RemoteServer();
        using Game first = Game.Start(prepare: server.Serve);
        first.Wait(3);
        using Game lie = first.Restart(TimeSpan.FromHours(1), server.Answering(2 * Day)).TakeIdleReward();
        lie.Wait(5);
        using Game honest = lie.Restart(TimeSpan.FromHours(25), server.Answering(0));
        honest.Wait(5);
        using Game later = honest.Restart(TimeSpan.FromHours(6), next => server.Serve(next));
        later.Wait(5);
        bool paid = later.Shows(IdleReward + "6小时");
        output.WriteLine($"six hours after the honest start: idle reward shown {paid}, OfflineGapTime {later.Role.OfflineGapTime} s in {32 * Hour} s");
        Assert.True(paid);
        Assert.InRange(later.Role.OfflineGapTime, 0, 32 * Hour + Day);
    }

    // The device set back three days and right again, three times, with starts an hour apart: the estate makes what
    // six true hours make.
    [Fact]
    public void A_device_set_back_and_right_three_times_pays_the_estate_no_set_back_span()
    {
        long honest = SixStarts(setBack: false), cycled = SixStarts(setBack: true);
        output.WriteLine($"grain in six hours: true clocks {honest}, three set-back cycles {cycled}");
        Assert.InRange(cycled, honest - Servants, honest + Servants);
    }

    // Deleted preferences, the device's clock at 2000-01-01, logged in again, then the clock set right: with a remote
    // server that tells the truth, and with the local server on the device's own clock.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deleted_preferences_and_a_clock_in_2000_pay_nothing_once_the_clock_is_set_right(bool remote)
    {
        var server = new RemoteServer();
        Action<Game> serve = remote ? server.Serve : _ => { };
        using Game first = Game.Start(Farm, prepare: serve);
        first.Wait(3);
        long startGrain = first.AmountOf(Grain), startGap = first.Role.OfflineGapTime;
        Installation machine = first.Close();
        File.Delete(Path.Combine(machine.DataDirectory, "preferences.json"));
        machine.Time.Advance(TimeSpan.FromMinutes(10));
        long back = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds() - machine.Time.Now.ToUnixTimeSeconds();
        Game fresh = Game.Launch(machine, next =>
        {
            serve(next);
            server.SetDevice(next, back);
            PlayerCache.StoreInPrefs("同意协议", true);
        });
        fresh.Type("account", Game.Account);
        fresh.Type("passwd", TestServer.Password);
        fresh.Click("LoginBtn");
        fresh.WaitUntil(() => fresh.IsInGameScene && fresh.Shows(Game.HeroName));
        fresh.Wait(10);
        using Game right = fresh.Restart(TimeSpan.FromMinutes(50), next =>
        {
            serve(next);
            server.SetDevice(next, 0);
        });
        right.Wait(10);
        long grain = right.AmountOf(Grain) - startGrain, gap = right.Role.OfflineGapTime - startGap;
        output.WriteLine($"{(remote ? "remote" : "local")} server: grain {grain}, OfflineGapTime {gap} s in one true hour");
        Assert.InRange(grain, 0, Servants * (Hour / GrainCycleSec + 2));
        Assert.InRange(gap, 0, Hour + Minute);
    }

    // Five hours away, then one start whose answer is two days or decades behind, and an honest start a minute later:
    // the estate catches up the five hours as true clocks do.
    [Theory]
    [InlineData(-2 * Day)]
    [InlineData(-26 * 365 * Day)]
    public void One_answer_far_behind_at_a_start_keeps_the_estate_catch_up_for_the_absence(long answerAhead)
    {
        var server = new RemoteServer();
        using Game first = Game.Start(Farm, prepare: server.Serve);
        first.Wait(3);
        long start = first.AmountOf(Grain);
        using Game lie = first.Restart(TimeSpan.FromHours(5), server.Answering(answerAhead));
        lie.Wait(5);
        using Game honest = lie.Restart(TimeSpan.FromMinutes(1), server.Answering(0));
        honest.Wait(5);
        long made = honest.AmountOf(Grain) - start, expected = Servants * ((5 * Hour) + Minute + 13) / GrainCycleSec;
        output.WriteLine($"answer {answerAhead:+#;-#;0} s after five hours away: grain {made}, true clocks {expected}");
        Assert.InRange(made, expected - Servants, expected + Servants);
    }

    // A device kept two days ahead of an honest server, with one start every three days on which the server and the
    // device both show the time they first agreed on: over 174 hours such a lie pays at most once.
    [Fact]
    public void A_server_and_device_that_lie_alike_again_and_again_pay_that_lie_at_most_once()
    {
        var server = new RemoteServer();
        Game game = Game.Start(Farm, prepare: server.Serve);
        try
        {
            game.Wait(3);
            long startGrain = game.AmountOf(Grain), startGap = game.Role.OfflineGapTime, firstTrue = server.TrueSec(game);
            long? agreed = null;
            for (int start = 1; start <= 29; start++)
            {
                bool alike = start % 12 == 1;
                game = game.Restart(TimeSpan.FromHours(6), next =>
                {
                    long now = next.NowSec - server.DeviceAheadSec;
                    agreed ??= now + (2 * Day);
                    server.AnswerAheadSec = alike ? agreed.Value - now : 0;
                    server.Serve(next);
                    server.SetDevice(next, alike ? agreed.Value - now : 2 * Day);
                });
                game.Wait(5);
            }
            long real = server.TrueSec(game) - firstTrue, grain = game.AmountOf(Grain) - startGrain, gap = game.Role.OfflineGapTime - startGap;
            long trueGrain = Servants * real / GrainCycleSec;
            output.WriteLine($"lying alike every three days over {real / Hour} h: OfflineGapTime {gap} s in {real} s, grain {grain}, true clocks {trueGrain}");
            Assert.InRange(gap, 0, real + Day);
            Assert.InRange(grain, 0, trueGrain + (Servants * Day / GrainCycleSec) + Servants);
        }
        finally
        {
            game.Dispose();
        }
    }

    // One answer a century ahead, then honest starts: OfflineGapTime counts at most a day for it.
    [Fact]
    public void One_answer_a_century_ahead_adds_at_most_a_day_to_the_time_away()
    {
        var server = new RemoteServer();
        using Game first = Game.Start(prepare: server.Serve);
        first.Wait(3);
        long startGap = first.Role.OfflineGapTime;
        using Game lie = first.Restart(TimeSpan.FromHours(1), server.Answering(100 * 365 * Day)).TakeIdleReward();
        lie.Wait(5);
        using Game honest = lie.Restart(TimeSpan.FromHours(1), server.Answering(0));
        honest.Wait(5);
        long gap = honest.Role.OfflineGapTime - startGap;
        output.WriteLine($"one answer a century ahead, two true hours: OfflineGapTime {gap} s");
        Assert.InRange(gap, 0, (2 * Hour) + Day);
    }

    // The time zone changed once an hour to one in which midnight has just passed, with a start each time: no more
    // sign-in days than the real time gives.
    [Fact]
    public void Changing_the_time_zone_every_hour_gives_no_day_sooner_than_twenty_hours()
    {
        var utc = new DateTimeOffset(2026, 3, 4, 0, 5, 0, TimeSpan.Zero);
        using Game first = Game.Start(role => role.SignDayData = new SignData(), clock: time => (time.Now, time.Zone) = (utc, SimulatedTime.ZoneAt(0)));
        first.Wait(3);
        Game game = first;
        try
        {
            ClaimIfDue(game);
            for (int hour = 1; hour <= 10; hour++)
            {
                game = game.Restart(TimeSpan.FromHours(1), next => next.Time.Zone = SimulatedTime.ZoneAt(-hour)).TakeIdleReward();
                game.Wait(3);
                ClaimIfDue(game);
            }
            int days = game.Role.SignDayData!.SignWeekDay;
            output.WriteLine($"sign-in days in ten hours of zone changes: {days}");
            Assert.Equal(1, days);
        }
        finally
        {
            game.Dispose();
        }
    }

    static void ClaimIfDue(Game game)
    {
        if (!game.Shows("周签到"))
        {
            game.Click("签到");
        }
        game.Click($"shopSlot{game.Role.SignDayData!.SignWeekDay + 1}");
        game.Wait(2);
        if (game.Shows(SignInJourneys.Offer))
        {
            game.Click("取消");
            game.Click("确定");
        }
        game.Click("signPage/page/close");
    }

    static void Farm(DataBase.RoleData role)
    {
        role.BuildingLevel[1] = role.BuildingLevel[4] = 1;
        (role.BuildingPeople[Grain], role.BuildProductTimeSec[Grain]) = (Servants, role.OfflineTimeSec);
        (role.KongFuData, role.KongFuLevel[1]) = (new KongFuData { CurSelectLianGong = 1 }, new KongFuInfo { CnfId = 1, Level = 1 });
    }

    // Two kinds at levels whose bars an hour's draws do not fill, so that the points tell how many draws there were.
    static void PractisingFar(DataBase.RoleData role)
    {
        role.KongFuData = new KongFuData { CurSelectLianGong = 1 };
        (role.KongFuLevel[1], role.KongFuLevel[2]) = (new KongFuInfo { CnfId = 1, Level = 98 }, new KongFuInfo { CnfId = 2, Level = 98 });
    }

    static long Points(Game game) => game.Role.KongFuLevel[1].Exp + game.Role.KongFuLevel[2].Exp;

    // A furnace to brew in, its ingredients and a pill, played against the remote server.
    static Game WithFurnaceAndPill(RemoteServer server)
    {
        Game game = Game.Start(
            role =>
            {
                role.LianDanLuLevel = 1;
                role.GiveStack(Pill, 1);
            },
            prepare: server.Serve);
        game.Edit(role => AlchemyJourneys.Stock(role, cinnabar: 100));
        game.Wait(2);
        return game;
    }

    static void TakePill(Game game)
    {
        game.Click("roleBtn");
        game.Click("rolePage/btnGroup/btn1");
        game.ClickItem("辟谷丹");
        game.Click("使用");
        game.Click("确定");
    }

    // Steps of the machine's sleep until the condition holds, at most so many: the true seconds it took.
    static long TrueSecondsUntil(Game game, RemoteServer server, Func<bool> condition, double step, int most)
    {
        long from = server.TrueSec(game);
        for (int left = most; left > 0 && !condition(); left--)
        {
            game.Sleep(step);
        }
        return condition() ? server.TrueSec(game) - from : long.MaxValue;
    }

    Yield FourStarts(long deviceAhead)
    {
        var server = new RemoteServer();
        Game game = Game.Start(Farm, prepare: server.Serve);
        try
        {
            game.Wait(3);
            long practiceFrom = game.Role.LastLianGongTimeSec;
            for (int start = 0; start < 4; start++)
            {
                game = game.Restart(TimeSpan.FromHours(6), next =>
                {
                    server.Serve(next);
                    server.SetDevice(next, deviceAhead);
                });
                game.Wait(60);
            }
            return new Yield(game.AmountOf(Grain), game.Role.LastLianGongTimeSec - practiceFrom);
        }
        finally
        {
            game.Dispose();
        }
    }

    long SixStarts(bool setBack)
    {
        var server = new RemoteServer();
        Game game = Game.Start(Farm, prepare: server.Serve);
        try
        {
            game.Wait(3);
            for (int hour = 1; hour <= 6; hour++)
            {
                long ahead = setBack && hour % 2 == 1 ? -3 * Day : 0;
                game = game.Restart(TimeSpan.FromHours(1), next =>
                {
                    server.Serve(next);
                    server.SetDevice(next, ahead);
                });
                game.Wait(5);
            }
            return game.AmountOf(Grain);
        }
        finally
        {
            game.Dispose();
        }
    }

    readonly record struct Yield(long Grain, long PracticeSec)
    {
        public override string ToString() => $"grain {Grain}, practice credited {PracticeSec} s";
    }

    /// <summary>A remote game server that tells the true time, or a time ahead of it, whatever the device's clock says.</summary>
    sealed class RemoteServer
    {
        long deviceAheadSec;

        public long DeviceAheadSec => Interlocked.Read(ref deviceAheadSec);

        public long AnswerAheadSec { get; set; }

        public long TrueSec(Game game) => game.NowSec - DeviceAheadSec;

        /// <summary>Serves the game, answering so far ahead of the true time from now on.</summary>
        public Action<Game> Answering(long aheadSec) => game =>
        {
            AnswerAheadSec = aheadSec;
            Serve(game);
        };

        public void Serve(Game game)
        {
            game.Network.Answer(Disciple.TimeRequest, _ => new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new StringContent(Proto.Marshal(new ResServerTimeNow { Sec = TrueSec(game) + AnswerAheadSec }).ToBase64()),
            });
        }

        /// <summary>Sets the device's clock so far ahead of the true time; behind where negative.</summary>
        public void SetDevice(Game game, long aheadSec)
        {
            game.Time.Now += TimeSpan.FromSeconds(aheadSec - DeviceAheadSec);
            Interlocked.Exchange(ref deviceAheadSec, aheadSec);
        }
    }
}
