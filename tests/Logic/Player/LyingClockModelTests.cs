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
/// Random sequences of starts, each on a clock of the device and an answer of the server drawn from honest, hours or
/// days ahead or behind, far past, far future, negative and huge, with real time passing between them by minutes to
/// days. At each start every stored point in time that gates a reward or a timer is checked as the game checks it.
/// </summary>
public sealed class LyingClockModelTests : IDisposable
{
    const long Hour = 3600, Day = 86_400, Year = 365 * Day;
    const long IdleCap = 10 * Hour, PracticeCap = Day;
    const int Grain = 1304, Servants = 2, Pill = 1401, BrewRate = 60, Sequences = 100;

    static readonly long LatestAnswer = DateTimeOffset.MaxValue.AddYears(-1).ToUnixTimeSeconds();

    readonly SimulatedTime time = new();
    readonly TempFolder folders = new();
    TestApp? app;

    enum Reading { Honest, HoursAhead, HoursBehind, DaysAhead, DaysBehind, FarPast, FarFuture, Negative, Huge }

    enum Liar
    {
        /// <summary>Honest answers; the device's clock honest or behind.</summary>
        None,

        /// <summary>Answers of every kind; the device's clock honest or behind.</summary>
        Server,

        /// <summary>Answers and the device's clock of every kind.</summary>
        Both,

        /// <summary>One clock, honest or behind, that is the device's and the server's, as on a machine that is also the server.</summary>
        OneMachine,
    }

    public void Dispose()
    {
        app?.Dispose();
        folders.Dispose();
    }

    // One machine's clock set back and forth may start a cart, a brew or a pill at a time behind, which its setting
    // right then finishes early, as it always could; it pays nothing else.
    [Theory]
    [InlineData((int)Liar.None)]
    [InlineData((int)Liar.OneMachine)]
    public void Honest_answers_pay_no_more_than_the_real_time_however_the_device_is_set_back(int liar)
    {
        for (int seed = 0; seed < Sequences; seed++)
        {
            Tally paid = Play(3000 * liar + seed, (Liar)liar);
            string at = $"seed {3000 * liar + seed}";
            Assert.True(paid.IdleSeconds <= paid.RealSeconds, $"{at}: idle {paid.IdleSeconds} s in {paid.RealSeconds} s");
            Assert.True(paid.GapTime <= paid.RealSeconds, $"{at}: OfflineGapTime {paid.GapTime}");
            Assert.True(paid.PracticeSeconds <= paid.RealSeconds + Training.TickSec, $"{at}: practice {paid.PracticeSeconds} s");
            Assert.True(paid.Grain <= Servants * (paid.RealSeconds / GrainCycle + 1), $"{at}: grain {paid.Grain}");
            Assert.All(paid.Journeys, took => Assert.True(took >= paid.JourneySeconds || (Liar)liar == Liar.OneMachine, $"{at}: a cart arrived after {took} s"));
            Assert.All(paid.Brews, took => Assert.True(took >= BrewSeconds || (Liar)liar == Liar.OneMachine, $"{at}: a brew ended after {took} s"));
            Assert.All(paid.Pills, took => Assert.True(took >= PillSeconds || (Liar)liar == Liar.OneMachine, $"{at}: a pill ended after {took} s"));
            Assert.Equal(0, paid.PillRestarts);
            Assert.True(paid.DaysBegun <= paid.Days + 1, $"{at}: {paid.DaysBegun} days begun in {paid.Days}");
            Assert.True(paid.Claims <= paid.Days + 1, $"{at}: {paid.Claims} claims in {paid.Days} days");
        }
    }

    // One cap at most for each lying answer, and a day of honest time after the last one sets every stamp free.
    [Theory]
    [InlineData((int)Liar.Server)]
    [InlineData((int)Liar.Both)]
    public void Lying_answers_pay_once_each_within_the_caps_and_hold_nothing_back_for_long(int liar)
    {
        for (int seed = 0; seed < Sequences; seed++)
        {
            Tally paid = Play(1000 * liar + seed, (Liar)liar);
            string at = $"seed {1000 * liar + seed}, {paid.Lies} lies";
            Assert.True(paid.IdleSeconds <= paid.RealSeconds + paid.Lies * IdleCap, $"{at}: idle {paid.IdleSeconds} s in {paid.RealSeconds} s");
            Assert.True(paid.DaysBegun <= paid.Days + 1 + paid.Lies, $"{at}: {paid.DaysBegun} days begun in {paid.Days}");
            Assert.True(paid.Claims <= paid.Days + 1 + paid.Lies, $"{at}: {paid.Claims} claims in {paid.Days} days");
            Assert.True(paid.Journeys.Count(took => took < paid.JourneySeconds) <= paid.Lies, $"{at}: carts arrived early");
            if ((Liar)liar == Liar.Server)
            {
                Assert.True(
                    paid.PracticeSeconds <= paid.RealSeconds + paid.Ticks * Training.TickSec + paid.Lies * PracticeCap,
                    $"{at}: practice {paid.PracticeSeconds} s");
                // The estate's catch-up has no cap of its own, so the same lie of both clocks behind, after days in
                // which they disagreed, pays once for the time it lay behind.
                Assert.True(paid.Grain <= Servants * ((paid.RealSeconds + paid.AgreedLiesBehind) / GrainCycle + 1), $"{at}: grain {paid.Grain}");
                Assert.True(paid.Brews.Count(took => took < BrewSeconds) <= paid.Lies, $"{at}: brews ended early");
                Assert.True(paid.PillRestarts <= paid.Lies, $"{at}: {paid.PillRestarts} pills restarted");
            }

            DataBase.RoleData role = DataBase.GetRoleData();
            long free = paid.NowSec;
            Assert.True(role.OfflineTimeSec <= free, $"{at}: the idle reward waits");
            Assert.True(role.LastLianGongTimeSec <= free + Training.TickSec, $"{at}: the practice waits");
            Assert.True(role.FlashTimesSec <= free, $"{at}: the day counters wait");
            Assert.True(role.SignDayData!.WeekSignLastSec <= free, $"{at}: the calendar waits");
            Assert.True(role.BuildProductTimeSec[Grain] <= free, $"{at}: the estate waits");
            Assert.True((Carts.Running?.StartSec ?? 0) <= free, $"{at}: the cart waits");
            Assert.True(!Furnace.IsBrewing || role.LianDanTimeMillsEnds <= free + BrewSeconds, $"{at}: the brew waits");
            Assert.True((role.DrugBuff?.EndMills ?? 0) <= (free + PillSeconds) * 1000, $"{at}: the pill waits");
        }
    }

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

    static Reading DrawReading(Random random, bool lies, bool mayBeAhead)
    {
        if (!lies || random.Next(3) == 0)
        {
            return mayBeAhead || random.Next(2) == 0 ? Reading.Honest : random.Next(3) switch { 0 => Reading.HoursBehind, 1 => Reading.DaysBehind, _ => Reading.FarPast };
        }
        var reading = (Reading)random.Next(1, 9);
        return mayBeAhead || reading is Reading.HoursBehind or Reading.DaysBehind or Reading.FarPast or Reading.Negative ? reading : Reading.Honest;
    }

    Tally Play(int seed, Liar liar)
    {
        var random = new Random(seed);
        string data = folders[$"{seed}"];
        DataBase.Forget();
        Start(data, time.Now.ToUnixTimeSeconds());
        UtilsExtend.HearServerTime(time.Now.ToUnixTimeSeconds());
        var tally = new Tally(time.Now.ToUnixTimeSeconds());
        Arrange(tally);

        for (int step = random.Next(8, 20); step > 0; step--)
        {
            long span = random.Next(3) switch
            {
                0 => random.NextInt64(60, Hour),
                1 => random.NextInt64(Hour, Day),
                _ => random.NextInt64(Day, 4 * Day),
            };
            Reading device = liar == Liar.None ? DrawReading(random, lies: true, mayBeAhead: false) : DrawReading(random, lies: true, mayBeAhead: liar == Liar.Both);
            Reading answer = liar switch { Liar.None => Reading.Honest, Liar.OneMachine => device, _ => DrawReading(random, lies: true, mayBeAhead: true) };
            PlayStart(data, tally, span, device, answer, random, sameClock: liar == Liar.OneMachine);
        }

        // Where the two clocks told the same lie ahead, as the one clock of a machine that is also the server does, a
        // stamp waits until real time has come as far. Then a day and an hour of honest time.
        if (tally.FurthestAgreedLie > tally.NowSec)
        {
            PlayStart(data, tally, tally.FurthestAgreedLie - tally.NowSec, Reading.Honest, Reading.Honest, random);
        }
        for (int step = 0; step < 5; step++)
        {
            PlayStart(data, tally, step == 0 ? Hour : 6 * Hour, Reading.Honest, Reading.Honest, random);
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

    void Start(string data, long deviceSec)
    {
        app?.Dispose();
        app = new TestApp(options => options with { DataDirectory = data }, time);
        time.Now = DateTimeOffset.FromUnixTimeSeconds(deviceSec);
    }

    // As the game does: the battle ticks before the server has answered, then the answer's checks, then the ticks and
    // the player's clicks.
    void PlayStart(string data, Tally tally, long span, Reading deviceReading, Reading answerReading, Random random, bool sameClock = false)
    {
        time.Now = DateTimeOffset.FromUnixTimeSeconds(tally.NowSec);
        time.Advance(TimeSpan.FromSeconds(span));
        tally.NowSec += span;
        long device = Draw(random, deviceReading, tally.NowSec), answer = sameClock ? device : Draw(random, answerReading, tally.NowSec);
        device = Math.Clamp(device, -62_135_596_800 + Year, 253_402_300_799 - Year);
        Start(data, device);
        tally.Lies += answerReading == Reading.Honest ? 0 : 1;
        if (answerReading != Reading.Honest && deviceReading != Reading.Honest && Int128.Abs((Int128)device - answer) <= Day)
        {
            tally.FurthestAgreedLie = Math.Max(tally.FurthestAgreedLie, Math.Max(device, answer));
            tally.AgreedLiesBehind += Math.Max(tally.NowSec - Math.Min(device, answer), 0);
        }

        DeviceChecks(tally, acts: false);
        if (answer > 0 && answer <= LatestAnswer)
        {
            UtilsExtend.HearServerTime(answer);
            ServerChecks(tally, answer);
        }
        DeviceChecks(tally, acts: true);
    }

    void ServerChecks(Tally tally, long answer)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        if (IdleTime.Claim(role, answer) is { } idle)
        {
            tally.IdleSeconds += Math.Min(idle.Seconds, IdleCap);
        }
        if (Training.CatchUp(answer) is > 0 and int missed)
        {
            Training.Practise(missed, answer);
            tally.PracticeSeconds += missed * Training.TickSec;
        }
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

    void DeviceChecks(Tally tally, bool acts)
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
        if (!acts)
        {
            return;
        }
        Training.Choose(Rows<LianGong>()[0].Id);
        Training.Practise(1, device);
        (tally.PracticeSeconds, tally.Ticks) = (tally.PracticeSeconds + Training.TickSec, tally.Ticks + 1);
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

    /// <summary>What a sequence paid, in the real time that it took.</summary>
    sealed class Tally(long startSec)
    {
        public long StartSec { get; } = startSec;

        public long NowSec { get; set; } = startSec;

        public long RealSeconds => NowSec - StartSec;

        public long Days => RealSeconds / Day + 1;

        public int Lies { get; set; }

        public long FurthestAgreedLie { get; set; } = long.MinValue + Day;

        /// <summary>How far behind the real time the device's clock and the server's told the same lie, added up.</summary>
        public long AgreedLiesBehind { get; set; }

        public long IdleSeconds { get; set; }

        public long GapTime { get; set; }

        public long PracticeSeconds { get; set; }

        public int Ticks { get; set; }

        public long Grain { get; set; }

        public int DaysBegun { get; set; }

        public int Claims { get; set; }

        public long JourneySeconds { get; set; }

        public long SentSec { get; set; }

        public List<long> Journeys { get; } = [];

        public long LitSec { get; set; }

        public List<long> Brews { get; } = [];

        public long PillTakenSec { get; set; }

        public List<long> Pills { get; } = [];

        public int PillRestarts { get; set; }
    }
}
