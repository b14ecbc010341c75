namespace Lanxiao.Logic.Ui;

public sealed partial class UIManager
{
    const long AdGapSec = 60;
    const float AdMaskSeconds = 5;

    /// <summary>When the last video that played to its end was asked for.</summary>
    long lastClickATime;

    public AdHelper helper { get; private set; } = null!;

    /// <summary>The one gate to a rewarded video. Within a minute of the last one it only says so, and runs neither action.</summary>
    /// <param name="adType">Names the occasion in the report to the server.</param>
    /// <param name="error">Gets the failure's text; without it the player is shown that text.</param>
    public static void GetAd(Action? complete, string adType, Action<string>? error = null)
    {
        long now = UtilsExtend.CurTimeOfSeconds();

        // A clock that was set back must not close the gate until it has caught up.
        if (now - instance.lastClickATime is >= 0 and < AdGapSec)
        {
            ExtentOfTips.Fly("请等待60秒");
            return;
        }
        TipsNode mask = TipsManager.GetInstance().Loading("loading", AdMaskSeconds);

        // A video that the player closed early is no failure worth a message, but its mask must go.
        AdHelper.ListenError(_ => mask.EndMask());
        instance.helper.ShowAd(Played, Failed);

        void Played()
        {
            mask.EndMask();
            instance.lastClickATime = now;
            complete?.Invoke();
            ServiceProvider.SendDataToServer<ReqWatchAdCallBack, ResWatchAdCallBack>(
                Url.WatchAdCallBack, report => report.Type = adType, null, loading: false);
        }

        void Failed(string text)
        {
            mask.EndMask();
            (error ?? (reason => ExtentOfTips.Alert(reason)))(text);
        }
    }

    /// <summary>The usual error action of <see cref="GetAd"/>.</summary>
    public static void AlertAdFailure(string error) => ExtentOfTips.Alert($"错误:{error}\n糟糕广告加载失败,请多等待片刻,说不定就好啦");

    void AttachAdBridge()
    {
        (AdHelper.AppId, AdHelper.UnitID, AdHelper.AppName) = (App.Current.Settings.AdAppId, App.Current.Settings.AdUnitId, "Game");
        helper = Node.Add<AdHelper>();
    }
}
