namespace Lanxiao.Logic.Ui;

// The background work of a run. Every timer fetches the live record anew, since a reset replaces it.
public sealed partial class UIManager
{
    const string signDayKey = "RoleSignDay";
    const int OnlineTickSec = 5;

    /// <summary>On the running clock: when the server may next be asked the time after the clocks parted.</summary>
    static TimeSpan nextAskAfterParting;

    /// <summary>When the sign-in panel last opened by itself.</summary>
    long lastOnTime;

    static void StartUploadTimer() => NewRoundTask(20 * UtilsExtend.OneMinMills, _ =>
    {
        ServiceProvider.UploadUserData(DataBase.GetRoleData(), null, error => ExtentOfTips.Fly(ServiceProvider.SyncFailure(error)));
        DataBase.Save();
    });

    static void StartOnlineCounter() => NewRoundTask(OnlineTickSec * 1000, _ =>
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        role.OnlineGapTime = role.OnlineGapTime.PlusSaturating(OnlineTickSec);
        role.CompleteAchievementSetVal(AchievenmentType.OnlineTime, role.OnlineGapTime / UtilsExtend.OneHourSec);
        AskAgainAfterParting();
    });

    // Where the running clock does not count the machine's sleep, the wall clock runs on without it: the server is
    // asked again, so that the one clock counts the sleep. So it is where the one clock is still the device's alone, on
    // which what falls due waits for the time that has surely come. A server that is away is asked every 15 s at most.
    static void AskAgainAfterParting()
    {
        if ((UtilsExtend.ClocksParted || !UtilsExtend.TimeKnown) && Clock.RealTime >= nextAskAfterParting)
        {
            nextAskAfterParting = Clock.RealTime + TimeSpan.FromSeconds(15);
            ServiceProvider.GetNowSec(null, _ => { });
        }
    }

    void StartMinuteTimer() => NewRoundTask(UtilsExtend.OneMinMills, _ =>
    {
        DataBase.Save();
        UtilsExtend.NoteClocks();
        ServiceProvider.PlayerOnline();
        OpenSignInOnceADay();
    });

    void OpenSignInOnceADay()
    {
        // A clock behind the last opening, as before the server's first answer on a device behind, begins no day.
        long now = UtilsExtend.CurTimeOfSeconds();
        if (lastOnTime < now && !UtilsExtend.checkIsToday(lastOnTime))
        {
            lastOnTime = now;
            OpenPanel(UIType.SignPage);
            PlayerCache.StoreInPrefs(signDayKey, lastOnTime);
        }
    }
}
