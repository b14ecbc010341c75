namespace Lanxiao.Logic.Player;

// The counters of one day. Their actions run at once on the day of the stamp; otherwise after the server
// has told the time, and never if it does not.
public sealed partial class DataBase
{
    delegate ref long DayStamp();

    /// <summary>Hands over today's advertisement counters.</summary>
    public static void GetAdTimeData(Action<AdFlashTimeData> f) => WithTodaysCounters(
        stamp: () => ref AdCounters().AdFlashTimeSec,
        resetCounters: () =>
        {
            AdFlashTimeData ads = AdCounters();
            ads.LotteryAdFlashTimes = ads.DiamondWatchTimes = ads.LotteryTicketTimes = ads.DrugFastTimes = ads.CargoAdTimes = ads.DongFuTimes = 0;
        },
        then: () => f(AdCounters()));

    /// <summary>Hands over the live record, with <c>FastBattleTime</c> counting today.</summary>
    public static void GetDataTimeInfo(Action<RoleData> f) => WithTodaysCounters(
        stamp: () => ref GetRoleData().FlashTimesSec,
        resetCounters: () => GetRoleData().FastBattleTime = 0,
        then: () => f(GetRoleData()));

    /// <summary>
    /// Whether the server's time begins a new day for counters stamped at <paramref name="stampSec"/>, which it then
    /// moves to that time. A stamp far ahead begins none, whether the rule moves it back or not: the counters of its
    /// day go on, so no day's worth is granted twice.
    /// </summary>
    public static bool BeginsDay(ref long stampSec, long serverSec)
    {
        // The device's day again: the answer to an earlier request may have begun the new day meanwhile. No day begins
        // before the stamp, so an answer behind it moves it back on no account.
        if (UtilsExtend.MendFarAhead(ref stampSec, serverSec, StampClock.Server) || serverSec <= stampSec
            || UtilsExtend.checkIsToday(stampSec) || UtilsExtend.checkIsToday(stampSec, serverSec))
        {
            return false;
        }
        stampSec = serverSec;
        return true;
    }

    static AdFlashTimeData AdCounters() => GetRoleData().AdFlashTimeData ??= new AdFlashTimeData();

    static void WithTodaysCounters(DayStamp stamp, Action resetCounters, Action then)
    {
        if (UtilsExtend.checkIsToday(stamp()))
        {
            then();
            return;
        }
        ServiceProvider.GetNowSec(sec =>
        {
            if (BeginsDay(ref stamp(), sec))
            {
                resetCounters();
            }
            then();
        });
    }
}
