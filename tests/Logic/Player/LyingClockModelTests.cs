using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Battle;
using Lanxiao.Logic.Extensions;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Screens.Estate;
using Lanxiao.Logic.Screens.Exercise;
using Lanxiao.Logic.Screens.RoleTab;
using Lanxiao.Logic.Screens.SectTab;
using Lanxiao.Logic.Screens.SignIn;
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;

namespace Lanxiao.Tests.Logic.Player;

/// <summary>
/// Random sequences of starts with real time passing between them by minutes to days. The device's clock is honest, off
/// by a constant from minutes to decades, back at a fixed past date at every boot, or drawn anew at every start (hours
/// or days ahead or behind, far past, far future, negative, huge); the server's answers are honest, drawn alike, or the
/// device's own lie. Sequences may change the time zone, delete the preferences, start the machine again between runs,
/// let the machine sleep while the game runs, jump the device's clock in continuous play, and start without the server. At each start every stored point in
/// time that gates a reward or a timer is checked as the game checks it, on the game's one clock.
/// </summary>
public sealed class LyingClockModelTests : IDisposable
{
    const long Minute = 60, Hour = 3600, Day = 86_400, Year = 365 * Day;
    const long IdleCap = 10 * Hour, PracticeCap = Day;
    const int Grain = 1304, Servants = 2, Pill = 1401, BrewRate = 60, Sequences = 100;

    static readonly long LatestAnswer = DateTimeOffset.MaxValue.AddYears(-1).ToUnixTimeSeconds();
    static readonly long Year2000 = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
    static readonly TimeZoneInfo[] Zones = [.. new[] { 8, -5, 1, 13, -11 }.Select(SimulatedTime.ZoneAt)];

    // An hour of summer time from the last Sunday of March, 2:00, to the last Sunday of October, 3:00.
    static readonly TimeZoneInfo Summer = TimeZoneInfo.CreateCustomTimeZone("UTC+1 with summer time", TimeSpan.FromHours(1), "UTC+1 with summer time", "UTC+1", "UTC+2",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
    ]);

    readonly SimulatedTime time = new();
    readonly TempFolder folders = new();
    TestApp? app;

    enum Reading { Honest, HoursAhead, HoursBehind, DaysAhead, DaysBehind, FarPast, FarFuture, Negative, Huge }

    enum Device
    {
        Honest,

        /// <summary>Off by a constant, from minutes to decades either way.</summary>
        Constant,

        /// <summary>Back at a fixed past date at every boot, as with a dead clock battery.</summary>
        Rebooting,

        /// <summary>A reading drawn anew at every start.</summary>
        Drawn,
    }

    enum Liar
    {
        /// <summary>Honest answers, whatever the device's clock shows.</summary>
        None,

        /// <summary>Answers of every kind.</summary>
        Server,

        /// <summary>A remote server whose answer tells the device's own lie at some starts, and the truth at the others.</summary>
        Alike,

        /// <summary>One clock, honest or behind, that is the device's and the server's, as on a machine that is also the server.</summary>
        OneMachine,
    }

    public void Dispose()
    {
        app?.Dispose();
        folders.Dispose();
    }

    // Against the same real time with honest clocks, the same zones, the same starts without the server and the same
    // deleted preferences: within a minute a start, above and below.
    [Fact]
    public void Honest_answers_pay_the_real_time_that_passed_whatever_the_device_shows()
    {
        for (int seed = 0; seed < Sequences; seed++)
        {
            Tally paid = Play(seed, Liar.None, honestDevice: false), honest = Play(seed, Liar.None, honestDevice: true);
            string at = $"seed {seed}, {paid.Device} device";
            long slack = paid.Starts * Minute;
            foreach (Tally tally in new[] { paid, honest })
            {
                Assert.True(tally.IdleSeconds <= tally.RealSeconds && tally.GapTime <= tally.RealSeconds, $"{at}: idle {tally.IdleSeconds} s, OfflineGapTime {tally.GapTime} s in {tally.RealSeconds} s");
                Assert.True(tally.PracticeSeconds <= tally.RealSeconds + (tally.Ticks * Training.TickSec), $"{at}: practice {tally.PracticeSeconds} s in {tally.RealSeconds} s");
                Assert.True(tally.Grain <= Servants * (tally.RealSeconds / GrainCycle + 1), $"{at}: grain {tally.Grain} in {tally.RealSeconds} s");
                Assert.True(tally.DaysBegun <= (tally.RealSeconds / UtilsExtend.ShortestZoneDaySec) + 2, $"{at}: {tally.DaysBegun} days in {tally.RealSeconds} s");

                // Each absence, a day's at most, the start without the server too where the time was carried on.
                Assert.True(tally.DeviceAlone || tally.PracticeSeconds >= tally.PracticeDue - slack, $"{at}: practice {tally.PracticeSeconds} s for {tally.PracticeDue} s");
            }
            AssertLasted(at, paid.Journeys, honest.Journeys, paid.JourneySeconds, paid.Serverless || paid.DeletedPreferences);

            // A brew ends at the first check after its length on a clock that holds the server's time, and before that
            // on none; which starts could light one depends on what their clock held.
            Assert.All(paid.Brews, took => Assert.True(took >= BrewSeconds, $"{at}: a brew took {took} s for {BrewSeconds} s"));
            Assert.True(paid.LateBrews + honest.LateBrews == 0, $"{at}: brews late at {paid.LateBrews} and {honest.LateBrews} checks");
            AssertLasted(at, paid.Pills, honest.Pills, PillSeconds, paid.DeviceAlone);

            // A start without the server after the machine's start leaves the device's clock alone to time what it does.
            if (!paid.DeviceAlone)
            {
                Assert.True(Math.Abs(paid.IdleSeconds - honest.IdleSeconds) <= slack, $"{at}: idle {paid.IdleSeconds} s against {honest.IdleSeconds} s");
                // Time held back for want of the device's confirmation is remembered in the preferences.
                Assert.True(Math.Abs(paid.GapTime - honest.GapTime) <= slack || (paid.DeletedPreferences && paid.GapTime <= honest.GapTime), $"{at}: OfflineGapTime {paid.GapTime} s against {honest.GapTime} s");
                Assert.True(Math.Abs(paid.PracticeSeconds - honest.PracticeSeconds) <= slack + (paid.Starts * Training.TickSec), $"{at}: practice {paid.PracticeSeconds} s against {honest.PracticeSeconds} s");
                Assert.True(Math.Abs(paid.Grain - honest.Grain) <= Servants * paid.Starts, $"{at}: grain {paid.Grain} against {honest.Grain}");
                Assert.Equal((honest.DaysBegun, honest.Claims, honest.Panels), (paid.DaysBegun, paid.Claims, paid.Panels));
            }
            Assert.Equal(0, paid.PillRestarts);
        }
    }

    // One machine's clock set back and forth may start a cart, a brew or a pill at a time behind, which its setting
    // right then finishes early, as it always could; it pays nothing else.
    [Fact]
    public void One_clock_for_device_and_server_pays_no_more_than_the_real_time_however_it_is_set_back()
    {
        for (int seed = 0; seed < Sequences; seed++)
        {
            Tally paid = Play(3000 + seed, Liar.OneMachine);
            string at = $"seed {3000 + seed}";
            Assert.True(paid.IdleSeconds <= paid.RealSeconds, $"{at}: idle {paid.IdleSeconds} s in {paid.RealSeconds} s");
            Assert.True(paid.GapTime <= paid.RealSeconds, $"{at}: OfflineGapTime {paid.GapTime}");
            Assert.True(paid.PracticeSeconds <= paid.RealSeconds + (paid.Ticks * Training.TickSec), $"{at}: practice {paid.PracticeSeconds} s");
            Assert.True(paid.Grain <= Servants * ((paid.RealSeconds + (paid.Lies * Day)) / GrainCycle + 1), $"{at}: grain {paid.Grain}");
            Assert.Equal(0, paid.PillRestarts);
            Assert.True(paid.DaysBegun <= paid.Days + 1, $"{at}: {paid.DaysBegun} days begun in {paid.Days}");
            Assert.True(paid.Claims <= paid.Days + 1, $"{at}: {paid.Claims} claims in {paid.Days} days");
        }
    }

    // One cap at most for each lying answer (a day for the estate and OfflineGapTime), and the first honest answers
    // that the device agrees with set every stamp free.
    [Theory]
    [InlineData((int)Liar.Server)]
    [InlineData((int)Liar.Alike)]
    public void Lying_answers_pay_once_each_within_the_caps_and_hold_nothing_back(int liar)
    {
        for (int seed = 0; seed < Sequences; seed++)
        {
            Tally paid = Play(1000 * liar + seed, (Liar)liar);
            string at = $"seed {1000 * liar + seed}, {paid.Lies} lies, {paid.Device} device";
            long real = paid.RealSeconds, lies = paid.Lies;
            Assert.True(paid.IdleSeconds <= real + (lies * IdleCap), $"{at}: idle {paid.IdleSeconds} s in {real} s");
            Assert.True(paid.GapTime <= real + (lies * Day), $"{at}: OfflineGapTime {paid.GapTime} s in {real} s");
            Assert.True(paid.PracticeSeconds <= real + (paid.Ticks * Training.TickSec) + (lies * PracticeCap), $"{at}: practice {paid.PracticeSeconds} s");
            Assert.True(paid.Grain <= Servants * ((real + (lies * Day)) / GrainCycle + 1 + paid.Starts), $"{at}: grain {paid.Grain}");
            Assert.True(paid.DaysBegun <= paid.Days + 1 + lies, $"{at}: {paid.DaysBegun} days begun in {paid.Days}");
            Assert.True(paid.Claims <= paid.Days + 1 + lies, $"{at}: {paid.Claims} claims in {paid.Days} days");
            Assert.True(paid.Journeys.Count(took => took < paid.JourneySeconds) <= lies, $"{at}: carts arrived early");
            Assert.True(paid.Brews.Count(took => took < BrewSeconds) <= lies, $"{at}: brews ended early");
            Assert.True(paid.PillRestarts <= lies, $"{at}: {paid.PillRestarts} pills restarted");

            // After the first honest start that the device agrees with, how far ahead each stamp still lies.
            Assert.All(paid.Waiting!, waits => Assert.True(waits.Value <= UtilsExtend.StampSlackSec, $"{at}: {waits.Key} waits {waits.Value} s"));
        }
    }

    // Honest clocks, and only the time zone changes. Moving at every start, about an hour apart, to a zone in which
    // midnight has just passed begins each rule's day at most once in twenty hours of real time, and no day is lost;
    // staying in a zone with summer time, across its change in spring or autumn, begins each at the first start after
    // local midnight and at no other.
    [Fact]
    public void Changing_only_the_time_zone_begins_no_day_sooner_and_one_zone_gets_each_midnight()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var random = new Random(5000 + seed);
            bool moves = seed % 2 == 0;
            string data = folders[$"zones-{seed}"];
            var change = new DateTimeOffset(2026, random.Next(2) == 0 ? 3 : 10, random.Next(21, 26), random.Next(24), random.Next(60), 0, TimeSpan.Zero);
            DataBase.Forget();
            (time.Now, time.Zone) = moves ? (new DateTimeOffset(2026, 3, 4, 10, 0, 0, TimeSpan.FromHours(8)), Zones[0]) : (change, Summer);
            long start = time.Now.ToUnixTimeSeconds(), real = start, panelSec = start;
            Start(data, real, deletePreferences: false);
            UtilsExtend.HearServerTime(real);
            DataBase.RoleData role = DataBase.GetRoleData();
            (role.FlashTimesSec, (role.AdFlashTimeData = new()).AdFlashTimeSec) = (start, start);
            role.SignDayData = new Data.SignData { WeekSignLastSec = start, NewRoleSignSec = start };
            string[] rules = ["the day counters", "the video gates", "the weekly calendar", "the newcomer calendar", "the sign-in panel"];
            var begun = rules.ToDictionary(rule => rule, _ => new List<long>());
            var expected = rules.ToDictionary(rule => rule, _ => new List<long>());

            for (int step = 0; step < 45; step++)
            {
                long midnight = LocalMidnightAfter(real);
                long previous = real;
                real = moves || random.Next(2) == 0 ? real + random.NextInt64(30 * Minute, 90 * Minute) : midnight + (random.Next(2) == 0 ? -1 : 1) * random.NextInt64(1, 2 * Minute);
                real = Math.Max(real, previous + 1);
                time.Now = DateTimeOffset.FromUnixTimeSeconds(previous);
                time.Advance(TimeSpan.FromSeconds(real - previous));
                if (moves)
                {
                    // The zone whose local hour is now the first of the day.
                    int hours = (24 - DateTimeOffset.FromUnixTimeSeconds(real).Hour) % 24;
                    time.Zone = SimulatedTime.ZoneAt(hours > 14 ? hours - 24 : hours);
                }
                foreach (var (rule, times) in expected)
                {
                    // The panel's day is the device's; the server's answer is tried against the local midnight of its
                    // date taken in UTC as well.
                    long last = times.LastOrDefault(start), utcDate = Midnight(DateTimeOffset.FromUnixTimeSeconds(real).Date);
                    if (last <= Midnight(TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(real), Summer).Date) && (rule == rules[^1] || last <= utcDate))
                    {
                        times.Add(real);
                    }
                }
                Start(data, real, deletePreferences: false);
                UtilsExtend.HearServerTime(real);
                role = DataBase.GetRoleData();
                var (weekly, newcomer) = (new WeeklyCalendar(), new NewcomerCalendar());
                bool[] begins =
                [
                    DataBase.BeginsDay(ref role.FlashTimesSec, real),
                    DataBase.BeginsDay(ref role.AdFlashTimeData!.AdFlashTimeSec, real),
                    Claims(weekly, real),
                    Claims(newcomer, real),
                    OpensSignIn(ref panelSec),
                ];
                foreach (var (rule, began) in rules.Zip(begins).Where(pair => pair.Second))
                {
                    begun[rule].Add(real);
                }
            }

            string at = $"seed {5000 + seed}, {(moves ? "moving" : "staying")}";
            foreach (var (rule, times) in begun)
            {
                string days = string.Join(", ", times.Select(sec => DateTimeOffset.FromUnixTimeSeconds(sec).ToString("MM-dd HH:mm:ss", null)));
                if (moves)
                {
                    Assert.All(times.Prepend(start).Zip(times), pair => Assert.True(pair.Second - pair.First >= UtilsExtend.ShortestZoneDaySec, $"{at}: {rule} began days at {days}"));
                    Assert.True(times.Count >= (real - start) / Day, $"{at}: {rule} began {times.Count} days in {real - start} s");
                }
                else
                {
                    Assert.True(times.SequenceEqual(expected[rule]), $"{at}: {rule} began days at {days}");
                }
            }
        }

        // As the calendar's page does, which tries the device's day before it asks the server.
        static bool Claims(SignInCalendar calendar, long serverSec) =>
            !UtilsExtend.checkIsToday(calendar.LastClaimSec) && calendar.IsDue(serverSec) && calendar.Claim(serverSec) is not null;

        static long LocalMidnightAfter(long sec) => Midnight(TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(sec), Summer).Date.AddDays(1));

        static long Midnight(DateTime date) => new DateTimeOffset(date, Summer.GetUtcOffset(date)).ToUnixTimeSeconds();
    }

    // Each ended when it did on honest clocks, never early; where a start without the server or with new preferences
    // left the device's clock alone to time what it did, only the server's answer tells how far off it was.
    static void AssertLasted(string at, List<long> took, List<long> honest, long length, bool deviceAlone)
    {
        if (!deviceAlone)
        {
            Assert.All(took, each => Assert.True(each >= length, $"{at}: {each} s for {length} s"));
            Assert.True(took.SequenceEqual(honest), $"{at}: {string.Join(", ", took)} s against {string.Join(", ", honest)} s");
        }
    }

    static Dictionary<string, long> Waiting(long nowSec)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        return new()
        {
            ["the idle reward"] = role.OfflineTimeSec - nowSec,
            ["the practice"] = role.LastLianGongTimeSec - nowSec - Training.TickSec,
            ["the day counters"] = role.FlashTimesSec - nowSec,
            ["the calendar"] = role.SignDayData!.WeekSignLastSec - nowSec,
            ["the estate"] = role.BuildProductTimeSec[Grain] - nowSec,
            ["the cart"] = (Carts.Running?.StartSec ?? 0) - nowSec,
            ["the brew"] = Furnace.IsBrewing ? role.LianDanTimeMillsEnds - BrewSeconds - nowSec : 0,
            ["the pill"] = role.DrugBuff is { } pill ? (pill.EndMills / 1000) - PillSeconds - nowSec : 0,
        };
    }

    static long LatestStamp(DataBase.RoleData role) => new[]
    {
        role.OfflineTimeSec, role.LastLianGongTimeSec, role.FlashTimesSec, role.BuildProductTimeSec[Grain],
        role.SignDayData!.WeekSignLastSec, Carts.Running?.StartSec ?? 0,
    }.Max();

    static long GrainCycle => Row<Create>(Grain).Times;

    static long BrewSeconds => BrewRate * Row<Synthesis>(1).Times;

    static long PillSeconds => Row<Item>(Pill).BuffEffect.SplitAttribute().Value / 1000;

    static long Draw(Random random, Reading reading, long real) => reading switch
    {
        Reading.Honest => real,
        Reading.HoursAhead => real + random.NextInt64(Hour, 20 * Hour),
        Reading.HoursBehind => real - random.NextInt64(Hour, 20 * Hour),
        Reading.DaysAhead => real + random.NextInt64(2 * Day, 10 * Day),
        Reading.DaysBehind => real - random.NextInt64(2 * Day, 10 * Day),
        Reading.FarPast => random.NextInt64(1, 30 * Year),
        Reading.FarFuture => real + random.NextInt64(50 * Year, 200 * Year),
        Reading.Negative => -random.NextInt64(1, 70 * Year),
        _ => random.Next(2) == 0 ? long.MaxValue : LatestAnswer + random.NextInt64(1, 1000 * Year),
    };

    static Reading DrawReading(Random random, bool mayBeAhead)
    {
        if (random.Next(3) == 0)
        {
            return mayBeAhead || random.Next(2) == 0 ? Reading.Honest : random.Next(3) switch { 0 => Reading.HoursBehind, 1 => Reading.DaysBehind, _ => Reading.FarPast };
        }
        var reading = (Reading)random.Next(1, 9);
        return mayBeAhead || reading is Reading.HoursBehind or Reading.DaysBehind or Reading.FarPast or Reading.Negative ? reading : Reading.Honest;
    }

    // The daily sign-in panel, as the game opens it by itself: once a day, and not on a clock behind its last opening.
    static bool OpensSignIn(ref long panelSec)
    {
        long now = UtilsExtend.CurTimeOfSeconds();
        if (panelSec < now && !UtilsExtend.checkIsToday(panelSec))
        {
            panelSec = now;
            return true;
        }
        return false;
    }

    Tally Play(int seed, Liar liar, bool honestDevice = false)
    {
        var random = new Random(seed);
        string data = folders[$"{seed}-{honestDevice}"];
        DataBase.Forget();
        (time.Now, time.Zone) = (new DateTimeOffset(2026, 3, 4, 10, 0, 0, TimeSpan.FromHours(8)), Zones[0]);
        var plan = new Plan(random, liar, honestDevice);
        Start(data, time.Now.ToUnixTimeSeconds(), deletePreferences: false);
        UtilsExtend.HearServerTime(time.Now.ToUnixTimeSeconds());
        var tally = new Tally(time.Now.ToUnixTimeSeconds()) { Device = plan.Device };
        Arrange(tally);

        for (int step = random.Next(8, 20); step > 0; step--)
        {
            long span = random.Next(3) switch
            {
                0 => random.NextInt64(60, Hour),
                1 => random.NextInt64(Hour, Day),
                _ => random.NextInt64(Day, 4 * Day),
            };
            PlayStart(data, tally, span, plan.Next(random), random);
        }

        // Where the two clocks told the same lie ahead, as the one clock of a machine that is also the server does, a
        // stamp waits until real time has come as far. Then a day and an hour of honest time.
        if (tally.FurthestAgreedLie > tally.NowSec)
        {
            PlayStart(data, tally, tally.FurthestAgreedLie - tally.NowSec, Turn.Honest, random);
        }
        for (int step = 0; step < 5; step++)
        {
            PlayStart(data, tally, step == 0 ? Hour : 6 * Hour, Turn.Honest, random);
            if (step == 0)
            {
                tally.Waiting = Waiting(tally.NowSec);
            }
        }
        tally.GapTime = DataBase.GetRoleData().OfflineGapTime;
        return tally;
    }

    // A new record: every stamp at the real time, a cart, a brew and a pill to come.
    static void Arrange(Tally tally)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        (role.OfflineTimeSec, role.LastLianGongTimeSec, role.FlashTimesSec) = (tally.StartSec, tally.StartSec, tally.StartSec);
        (role.BuildingPeople[Grain], role.BuildProductTimeSec[Grain]) = (Servants, tally.StartSec);
        (role.SignDayData = new Data.SignData()).WeekSignLastSec = tally.StartSec;
        role.AddItemToPackage(1349, 1_000_000);
        role.AddItemToPackage(1351, 1_000_000);
        role.AddItemToPackage(Pill, 1000);
        role.KongFuLevel[Rows<LianGong>()[0].Id] = new Data.KongFuInfo { CnfId = Rows<LianGong>()[0].Id, Level = 1 };
        Carts.Prepare();
        tally.JourneySeconds = Carts.Offered.Min(Carts.JourneySeconds);
    }

    // Deleted preferences keep only the save, as a login brings it back from the server.
    void Start(string data, long deviceSec, bool deletePreferences)
    {
        if (app is not null)
        {
            DataBase.Save();
            app.Dispose();
            DataBase.Forget();
        }
        string file = Path.Combine(data, "preferences.json");
        if (deletePreferences && File.Exists(file))
        {
            var kept = UtilsExtend.DecodeJson<Dictionary<string, string>>(File.ReadAllText(file))!.Where(pair => pair.Key == DataBase.roleDataKey);
            File.WriteAllText(file, UtilsExtend.ToJson(kept.ToDictionary()));
        }
        app = new TestApp(options => options with { DataDirectory = data }, time);
        time.Now = DateTimeOffset.FromUnixTimeSeconds(deviceSec);
        _ = DataBase.GetRoleData();
    }

    // As the game does: the battle ticks before the server has answered, then the answer's checks, then the ticks and
    // the player's clicks; then, in some starts, continuous play across a sleep of the machine or a jump of the
    // device's clock, after which the game asks the server again where its clocks parted.
    void PlayStart(string data, Tally tally, long span, Turn turn, Random random)
    {
        time.Now = DateTimeOffset.FromUnixTimeSeconds(tally.NowSec);
        time.Advance(TimeSpan.FromSeconds(span));
        tally.NowSec += span;
        tally.Starts++;
        Owe(tally);
        if (turn.Zone is { } zone)
        {
            time.Zone = zone(tally.NowSec);
        }
        // Within one start of the machine, an answer that the device showed to the minute twice in a row times the
        // starts that follow, before their answer or without one. Honest answers meet a device ahead only then.
        tally.Answered &= !turn.Restarts && !turn.DeletePreferences;
        long device = Math.Clamp(turn.Device(tally.NowSec), -62_135_596_800 + Year, 253_402_300_799 - Year);
        device = turn.AheadWhenCarried && !tally.Answered ? Math.Min(device, tally.NowSec) : device;
        long? answer = turn.Answer?.Invoke(tally.NowSec, device);
        if (turn.Restarts)
        {
            time.Restart();
        }
        Start(data, device, turn.DeletePreferences);
        tally.Serverless |= answer is null;
        tally.DeletedPreferences |= turn.DeletePreferences;
        tally.DeviceAlone |= answer is null && !tally.Answered;
        bool shown = answer == tally.NowSec && Math.Abs(device - tally.NowSec) <= Minute;
        tally.Answered |= shown && tally.Shown;
        tally.Shown = answer is null ? tally.Shown : shown;

        // New preferences remember the save's latest stamp as agreed on: a stamp that a lie wrote there waits for it.
        if (turn.DeletePreferences)
        {
            tally.FurthestAgreedLie = Math.Max(tally.FurthestAgreedLie, LatestStamp(DataBase.GetRoleData()));
        }
        tally.Lies += turn.Lies ? 1 : 0;
        if (turn.Lies && Int128.Abs((Int128)device - answer!.Value) <= Day && answer > tally.NowSec)
        {
            tally.FurthestAgreedLie = Math.Max(tally.FurthestAgreedLie, Math.Min(device, answer.Value));
        }

        DeviceChecks(tally, acts: false);
        if (answer is > 0 and var told && told <= LatestAnswer)
        {
            UtilsExtend.HearServerTime(told);
            ServerChecks(tally, told);
        }
        else if (UtilsExtend.TimeKnown)
        {
            // The practice tab credits the absence on the time carried on.
            CatchUpPractice(tally, UtilsExtend.CurTimeOfSeconds());
        }
        DeviceChecks(tally, acts: true);

        if (turn.Continues is { } played && answer is not null)
        {
            // The machine sleeps: the wall clock runs on, the running clock (where it does not count sleep) does not.
            time.Now += TimeSpan.FromSeconds(played.SleepSec + played.JumpSec);
            tally.NowSec += played.SleepSec;
            time.Advance(TimeSpan.FromSeconds(played.AwakeSec));
            tally.NowSec += played.AwakeSec;
            long? again = null;
            if (UtilsExtend.ClocksParted)
            {
                // The device set in play no longer shows the answer: what was carried on may be dropped.
                (tally.Answered, tally.Shown) = played.JumpSec == 0 ? (tally.Answered, tally.Shown) : (false, false);
                again = turn.Answer!(tally.NowSec, time.Now.ToUnixTimeSeconds());
                if (again is > 0 and var toldInPlay && toldInPlay <= LatestAnswer)
                {
                    UtilsExtend.HearServerTime(toldInPlay);

                    // One machine's clock set forward in play is a lie that its server tells alike.
                    tally.Lies += toldInPlay > tally.NowSec + Minute ? 1 : 0;
                }
                else
                {
                    again = null;
                }
            }
            DeviceChecks(tally, acts: false, inPlay: true);

            // The practice's tick after the answer credits the sleep; without one, the next start does.
            if (again is { } heard)
            {
                Owe(tally);
                PractiseTick(tally);

                // What it stamps on a lie waits for it, where the device agreed on as much: as read, or moved by a
                // usual difference that lies taught it.
                if (heard > tally.NowSec + Minute && PlayerCache.RestoreInPrefs<long>("clockAgreedSec") >= heard - Minute)
                {
                    tally.FurthestAgreedLie = Math.Max(tally.FurthestAgreedLie, heard);
                }
            }
        }
        long panelSec = tally.PanelSec;
        tally.Panels += OpensSignIn(ref panelSec) ? 1 : 0;
        tally.PanelSec = panelSec;
    }

    void ServerChecks(Tally tally, long answer)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        if (IdleTime.Claim(role, answer) is { } idle)
        {
            tally.IdleSeconds += Math.Min(idle.Seconds, IdleCap);
        }
        CatchUpPractice(tally, answer);
        tally.DaysBegun += DataBase.BeginsDay(ref role.FlashTimesSec, answer) ? 1 : 0;
        var calendar = new WeeklyCalendar();
        if (calendar.IsDue(answer))
        {
            calendar.Claim(answer);
            tally.Claims++;
        }
        if (Carts.Running is { } cart)
        {
            if (Carts.TryArrive(cart, answer) is not null)
            {
                tally.Journeys.Add(tally.NowSec - tally.SentSec);
            }
        }
        else if (Carts.TrySend(Carts.Offered.MinBy(Carts.JourneySeconds)!, answer))
        {
            tally.SentSec = tally.NowSec;
        }

        // The steward's question, after a tick that left cycles to the server.
        long device = UtilsExtend.CurTimeOfSeconds();
        List<Production.Shift> overdue = Production.Tick(device, item => tally.Grain += item.Count);
        Production.CatchUp(overdue, answer, Math.Min(Math.Max(answer, device), device), item => tally.Grain += item.Count);
    }

    // What the practice owes since the last time it was owed: the real time, a day's at most.
    static void Owe(Tally tally) => (tally.PracticeDue, tally.OwedSec) = (tally.PracticeDue + Math.Min(tally.NowSec - tally.OwedSec, PracticeCap), tally.NowSec);

    // As the practice tab's tick: the ticks since the credited time on the one clock, one on the device's clock alone.
    static void PractiseTick(Tally tally)
    {
        long? nowSec = UtilsExtend.TimeKnown ? UtilsExtend.CurTimeOfSeconds() : null;
        int draws = Training.TickDraws(nowSec);
        Training.Practise(draws, nowSec);
        (tally.PracticeSeconds, tally.Ticks) = (tally.PracticeSeconds + (draws * Training.TickSec), tally.Ticks + 1);
    }

    static void CatchUpPractice(Tally tally, long nowSec)
    {
        if (Training.CatchUp(nowSec) is > 0 and int missed)
        {
            Training.Practise(missed, nowSec);
            tally.PracticeSeconds += missed * Training.TickSec;
        }
    }

    // In play after a sleep that the running clock did not count, the one clock runs behind until the clocks part.
    void DeviceChecks(Tally tally, bool acts, bool inPlay = false)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        long device = UtilsExtend.CurTimeOfSeconds();
        Production.Tick(device, item => tally.Grain += item.Count);
        if (role.DrugBuff is { } pill)
        {
            long end = pill.EndMills;
            Lanxiao.Logic.Battle.Role.MendPill(pill, UtilsExtend.CurTimeOfMills());
            tally.PillRestarts += pill.EndMills == end ? 0 : 1;
            if (UtilsExtend.CurTimeOfMills() >= pill.EndMills)
            {
                role.DrugBuff = null;
                tally.Pills.Add(tally.NowSec - tally.PillTakenSec);
            }
        }
        if (Furnace.IsBrewing && Furnace.SecondsLeft <= 0)
        {
            Furnace.Deliver();
            tally.Brews.Add(tally.NowSec - tally.LitSec);
        }
        else if (Furnace.IsBrewing && UtilsExtend.TimeKnown && !inPlay && tally.NowSec - tally.LitSec > BrewSeconds)
        {
            tally.LateBrews++;
        }
        if (!acts)
        {
            return;
        }
        Training.Choose(Rows<LianGong>()[0].Id);
        PractiseTick(tally);
        // As the pages do, which light a brew and give a pill on the server's time.
        if (!UtilsExtend.TimeKnown)
        {
            return;
        }
        if (!Furnace.IsBrewing && Furnace.Light(Row<Synthesis>(1), BrewRate) is null)
        {
            tally.LitSec = tally.NowSec;
        }
        if (role.DrugBuff is null)
        {
            Bag.TakePill(Row<Item>(Pill));
            tally.PillTakenSec = tally.NowSec;
        }
    }

    /// <summary>How one start goes: the device's reading and the server's answer at a real time, and what else happens.</summary>
    sealed record Turn(Func<long, long> Device, Func<long, long, long>? Answer, bool Lies, Func<long, TimeZoneInfo>? Zone, bool DeletePreferences, Continued? Continues, bool Restarts = false, bool AheadWhenCarried = false)
    {
        public static readonly Turn Honest = new(real => real, (real, _) => real, false, null, false, null);
    }

    /// <summary>Play that goes on after the start: a sleep of the machine, a jump of the device's clock, time awake.</summary>
    sealed record Continued(long SleepSec, long JumpSec, long AwakeSec);

    /// <summary>What a sequence draws once, and then at each start. Both twins of a seed draw alike.</summary>
    sealed class Plan
    {
        readonly Liar liar;
        readonly bool honestDevice, changesZones, deletes, continues, serverless, pinned, restarts;
        readonly long offsetSec, bootSec;

        /// <summary>Where both clocks are put back, at every lying start after the first, to the time that the first showed.</summary>
        long? pinnedSec;

        public Plan(Random random, Liar liar, bool honestDevice)
        {
            (this.liar, this.honestDevice) = (liar, honestDevice);
            Device = liar == Liar.OneMachine ? Device.Drawn : (Device)random.Next(4);
            offsetSec = (random.Next(2) == 0 ? 1 : -1) * (long)Math.Pow(10, Math.Log10(Minute) + (random.NextDouble() * Math.Log10(40 * Year / Minute)));
            bootSec = Year2000 + random.NextInt64(0, 20 * Year);
            (changesZones, deletes, continues, serverless) = (random.Next(3) == 0, random.Next(3) == 0, random.Next(2) == 0, liar == Liar.None && random.Next(3) == 0);
            pinned = liar == Liar.Alike && random.Next(2) == 0;
            restarts = Device == Device.Rebooting || random.Next(2) == 0;
        }

        public Device Device { get; }

        public Turn Next(Random random)
        {
            int deviceSeed = random.Next(), answerSeed = random.Next();
            bool restart = restarts && (Device == Device.Rebooting || random.Next(3) == 0);
            Reading reading = DrawReading(random, mayBeAhead: liar is not Liar.OneMachine);
            Reading answerReading = DrawReading(random, mayBeAhead: true);
            bool alike = random.Next(2) == 0, noServer = serverless && random.Next(4) == 0;
            TimeZoneInfo drawn = Zones[random.Next(Zones.Length)];
            Func<long, TimeZoneInfo>? zone = changesZones ? _ => drawn : null;
            bool delete = deletes && random.Next(4) == 0;
            Continued? continued = continues && random.Next(2) == 0
                ? new Continued(random.Next(2) == 0 ? random.NextInt64(2 * Minute, Day) : 0, random.Next(2) == 0 ? random.NextInt64(-3 * Day, 3 * Day) : 0, random.NextInt64(Minute, 3 * Hour))
                : null;

            Func<long, long> device = (honestDevice ? Device.Honest : Device) switch
            {
                Device.Honest => real => real,
                Device.Constant => real => real + offsetSec,
                Device.Rebooting => _ => bootSec,
                _ => real => Draw(new Random(deviceSeed), reading, real),
            };
            if (pinned && alike)
            {
                Func<long, long> unpinned = device;
                device = real => pinnedSec ??= unpinned(real);
            }
            Func<long, long, long> honest = (real, _) => real, alikeLie = (_, deviceSec) => deviceSec;
            (Func<long, long, long>? answer, bool lies) = liar switch
            {
                Liar.None => (noServer ? null : honest, false),
                Liar.OneMachine => (alikeLie, false),
                Liar.Alike => alike ? (alikeLie, true) : (honest, false),
                _ => ((real, _) => Draw(new Random(answerSeed), answerReading, real), answerReading != Reading.Honest),
            };
            return new Turn(device, answer, lies, zone, delete, continued, restart, liar == Liar.None);
        }
    }

    /// <summary>What a sequence paid, in the real time that it took.</summary>
    sealed class Tally(long startSec)
    {
        public long StartSec { get; } = startSec;

        public Device Device { get; init; }

        public long NowSec { get; set; } = startSec;

        public long RealSeconds => NowSec - StartSec;

        public long Days => RealSeconds / Day + 1;

        public int Starts { get; set; }

        public bool Serverless { get; set; }

        public bool DeletedPreferences { get; set; }

        /// <summary>Whether an answer carries the time on since the machine's last start or new preferences.</summary>
        public bool Answered { get; set; } = true;

        /// <summary>Whether the device showed the last answer to the minute.</summary>
        public bool Shown { get; set; } = true;

        /// <summary>Whether a start without the server came before any answer since the machine's last start or new preferences.</summary>
        public bool DeviceAlone { get; set; }

        public int Lies { get; set; }

        public long FurthestAgreedLie { get; set; } = long.MinValue + Day;

        public long IdleSeconds { get; set; }

        public long GapTime { get; set; }

        public long PracticeSeconds { get; set; }

        public int Ticks { get; set; }

        /// <summary>The real time of each absence and each stretch of play, a day's at most: what the practice owes.</summary>
        public long PracticeDue { get; set; }

        /// <summary>The real time up to which the practice is owed.</summary>
        public long OwedSec { get; set; } = startSec;

        public long Grain { get; set; }

        public int DaysBegun { get; set; }

        public int Claims { get; set; }

        public long PanelSec { get; set; } = startSec;

        public int Panels { get; set; }

        public long JourneySeconds { get; set; }

        public long SentSec { get; set; }

        public List<long> Journeys { get; } = [];

        public long LitSec { get; set; }

        public List<long> Brews { get; } = [];

        /// <summary>Checks at which a brew lit its length ago or more had not ended, on a clock that held the server's time.</summary>
        public int LateBrews { get; set; }

        public long PillTakenSec { get; set; }

        public List<long> Pills { get; } = [];

        public int PillRestarts { get; set; }

        public Dictionary<string, long>? Waiting { get; set; }
    }
}
