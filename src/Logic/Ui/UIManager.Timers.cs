namespace Lanxiao.Logic.Ui;

// The background work of a run. Every timer fetches the live record anew, since a reset replaces it.
public sealed partial class UIManager
{
    const string signDayKey = "RoleSignDay";
    const int OnlineTickSec = 5;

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
    });

    void StartMinuteTimer() => NewRoundTask(UtilsExtend.OneMinMills, _ =>
    {
        DataBase.Save();
        UtilsExtend.NoteClocks();
        ServiceProvider.PlayerOnline();
        OpenSignInOnceADay();
    });

    void OpenSignInOnceADay()
    {
        if (!UtilsExtend.checkIsToday(lastOnTime))
        {
            lastOnTime = UtilsExtend.CurTimeOfSeconds();
            OpenPanel(UIType.SignPage);
            PlayerCache.StoreInPrefs(signDayKey, lastOnTime);
        }
    }
}
