using Data;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Battle;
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
/// Every stored point in time that gates a reward, after one answer a hundred years or less than a day ahead: the next
/// honest check, which the device's clock agrees with, moves it back and pays nothing, a repeat pays nothing, and the
/// next return pays as usual.
/// </summary>
public sealed class FarAheadStampTests : IDisposable
{
    const long Day = 86_400;
    const long FarAhead = 100 * 365 * Day;
    const long SlightlyAhead = Day - 60;

    readonly TestApp app = new();

    // The server has told the time, and so stands witness for the device's clock.
    public FarAheadStampTests()
    {
        DataBase.Forget();
        UtilsExtend.HearServerTime(Now);
    }

    static DataBase.RoleData Role => DataBase.GetRoleData();

    long Now => app.Time.Now.ToUnixTimeSeconds();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(FarAhead, 0, 0, 7200)]
    [InlineData(SlightlyAhead, 0, 0, 7200)]
    public void The_idle_reward(long ahead, long paidNow, long paidAgain, long paidTwoHoursOn)
    {
        Role.OfflineTimeSec = Now - 3 * 3600;
        Assert.Equal(ahead + 3 * 3600, IdleTime.Claim(Role, Now + ahead)?.Seconds);

        Assert.Equal(
            [paidNow, paidAgain, paidTwoHoursOn],
            new[] { Now, Now, Now + 7200 }.Select(sec => IdleTime.Claim(Role, sec)?.Seconds ?? 0));
        Assert.Equal(Now + 7200, Role.OfflineTimeSec);
    }

    [Theory]
    [InlineData(FarAhead, 0, 0, 25)]
    [InlineData(SlightlyAhead, 0, 0, 25)]
    public void The_practice_catch_up(long ahead, int missedNow, int missedAgain, int missedLater)
    {
        Role.LastLianGongTimeSec = Now + ahead;

        Assert.Equal([missedNow, missedAgain, missedLater], new[] { Now, Now, Now + 250 }.Select(CatchUp));

        int CatchUp(long serverSec)
        {
            int missed = Training.CatchUp(serverSec);
            if (missed > 0)
            {
                Training.Practise(missed, serverSec);
            }
            return missed;
        }
    }

    // Whether the counters of yesterday begin a new day at the answer ahead, at the honest one, at a repeat, and a day
    // on: the day that the lie began goes on until the day after the honest answer.
    [Theory]
    [InlineData(FarAhead, true, false, false, true)]
    [InlineData(SlightlyAhead, true, false, false, true)]
    public void The_day_counters(long ahead, params bool[] beginsDay)
    {
        long stamp = Now - Day, honest = Now, passed = 0;
        Assert.Equal(beginsDay, new[] { (0, ahead), (0, 0), (60, 60), (Day, Day) }.Select(check =>
        {
            app.Time.Advance(TimeSpan.FromSeconds(check.Item1 - passed));
            passed = check.Item1;
            return DataBase.BeginsDay(ref stamp, honest + check.Item2);
        }));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sign_in_calendars(bool newcomer)
    {
        SignInCalendar calendar = newcomer ? new NewcomerCalendar() : new WeeklyCalendar();
        calendar.Claim(Now + SlightlyAhead);
        Assert.False(calendar.IsDue(Now));
        Assert.Equal(Now, calendar.LastClaimSec);

        Assert.True(calendar.IsDue(Now + FarAhead));
        calendar.Claim(Now + FarAhead);
        Assert.Equal([false, false, true], new[] { Now, Now + 60, Now + Day }.Select(calendar.IsDue));
        Assert.Equal(Now, calendar.LastClaimSec);
        Assert.Equal(2, calendar.Claimed);
    }

    // An answer of a clock set back by less than a day, before the last claim, moves it back on no account, so that the
    // clock set right again finds no second day due.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_calendar_is_not_due_at_an_answer_before_its_last_claim(bool newcomer)
    {
        SignInCalendar calendar = newcomer ? new NewcomerCalendar() : new WeeklyCalendar();
        calendar.Claim(Now);
        Assert.Equal([false, false], new[] { Now - 20 * 3600, Now + 60 }.Select(calendar.IsDue));
        Assert.Equal(Now, calendar.LastClaimSec);
    }

    [Theory]
    [InlineData(FarAhead, false, false, true)]
    [InlineData(SlightlyAhead, false, false, true)]
    public void The_escort(long ahead, params bool[] arrives)
    {
        Carts.Prepare();
        BiaoCheData cart = Carts.Offered[0];
        long journey = Carts.JourneySeconds(cart);
        Assert.True(Carts.TrySend(cart, Now + ahead));

        Assert.Equal(arrives, new[] { Now, Now + journey - 1, Now + journey }.Select(sec => Carts.TryArrive(cart, sec) is not null));
        Assert.Equal(0, Carts.Offered.Count(offered => offered.StartSec != 0));
        Assert.Null(Carts.TryArrive(cart, Now + journey + 60));
    }

    // The estate counts its cycles on the device's clock, and asks the server after a long absence.
    [Theory]
    [InlineData(0)]
    [InlineData(FarAhead)]
    public void The_estate(long serverAhead)
    {
        const int Grain = 1304, Servants = 2;
        long cycle = Row<Create>(Grain).Times;
        (Role.BuildingPeople[Grain], Role.BuildProductTimeSec[Grain]) = (Servants, Now - 100 * cycle);
        List<GameItem> made = [];

        List<Production.Shift> overdue = Production.Tick(Now, made.Add);
        Production.CatchUp(overdue, Now + serverAhead, Now, made.Add);
        Production.CatchUp(overdue, Now + serverAhead, Now, made.Add);
        Assert.Empty(Production.Tick(Now + cycle, made.Add));

        Assert.Equal(Servants * 101, made.Sum(item => item.Count));
    }

    // A brew lit on the one clock while it stood on a lying answer ahead starts again from the honest answer; the
    // device's clock, set ahead or behind meanwhile, changes nothing.
    [Theory]
    [InlineData(FarAhead)]
    [InlineData(SlightlyAhead)]
    public void The_brew(long ahead)
    {
        Synthesis recipe = Row<Synthesis>(1);
        Role.AddItemToPackage(1349, 4);
        Role.AddItemToPackage(1351, 5);
        long honest = Now;
        UtilsExtend.HearServerTime(honest + ahead);
        Assert.Null(Furnace.Light(recipe, 1));

        UtilsExtend.HearServerTime(honest);
        Assert.Equal(recipe.Times, Furnace.SecondsLeft);
        app.Time.Now = DateTimeOffset.FromUnixTimeSeconds(honest - (3 * Day));
        Assert.Equal(recipe.Times, Furnace.SecondsLeft);
        app.Time.Advance(TimeSpan.FromSeconds(recipe.Times));
        Assert.Equal(0, Furnace.SecondsLeft);
    }
}
