namespace Lanxiao.Logic.Player;

// The counters of one day. Their actions run at once on the day of the stamp; otherwise after the server
// has told the time, and never if it does not.
public sealed partial class DataBase
{
    /// <summary>Hands over today's advertisement counters.</summary>
    public static void GetAdTimeData(Action<AdFlashTimeData> f) => WithTodaysCounters(
        stamp: () => AdCounters().AdFlashTimeSec,
        beginDay: sec =>
        {
            AdFlashTimeData ads = AdCounters();
            ads.AdFlashTimeSec = sec;
            ads.LotteryAdFlashTimes = ads.DiamondWatchTimes = ads.LotteryTicketTimes = ads.DrugFastTimes = ads.CargoAdTimes = ads.DongFuTimes = 0;
        },
        then: () => f(AdCounters()));

    /// <summary>Hands over the live record, with <c>FastBattleTime</c> counting today.</summary>
    public static void GetDataTimeInfo(Action<RoleData> f) => WithTodaysCounters(
        stamp: () => GetRoleData().FlashTimesSec,
        beginDay: sec => (GetRoleData().FlashTimesSec, GetRoleData().FastBattleTime) = (sec, 0),
        then: () => f(GetRoleData()));

    static AdFlashTimeData AdCounters() => GetRoleData().AdFlashTimeData ??= new AdFlashTimeData();

    static void WithTodaysCounters(Func<long> stamp, Action<long> beginDay, Action then)
    {
        if (UtilsExtend.checkIsToday(stamp()))
        {
            then();
            return;
        }
        ServiceProvider.GetNowSec(sec =>
        {
            // The device's day again: the answer to an earlier request may have begun the new day meanwhile.
            if (!UtilsExtend.checkIsToday(stamp()) && !UtilsExtend.checkIsToday(stamp(), sec))
            {
                beginDay(sec);
            }
            then();
        });
    }
}
