using Lanxiao.Host.Boot.Ads;

/// <summary>
/// The bridge to the advertising service. It keeps one rewarded video loaded: at its start, after each show and when
/// the loaded one is an hour old. Its events are logged at error level, whatever they are.
/// </summary>
public sealed class AdHelper : Component, IFrameHandler
{
    public const long RetrySec = 15;

    const int _retryTime = 2;
    const int FramesBetweenChecks = 60;

    static bool initSdk;
    static Action<string>? adError;

    /// <summary>A time that makes every wait already over.</summary>
    const long LongAgo = long.MinValue / 2;

    Action? played;
    long lastLoadTime = LongAgo;
    long lastInvokeTime = LongAgo;
    int retryTime = _retryTime;
    int frames;

    public static string AppId { private get; set; } = "";

    public static string AppName { private get; set; } = "";

    public static string UnitID { get; set; } = "";

    public static Action? onCached { get; set; }

    public static AdHelper? instance { get; private set; }

    public IRewardedVideo Service { get; init; } = new Interlude();

    /// <summary>The running clock: the waits count time played, whatever the device's clock is set to.</summary>
    static long NowSec => (long)Clock.RealTime.TotalSeconds;

    public static void InitSDK()
    {
        instance?.Service.Initialize(AppId, AppName);
        EngineLog.Error("SDK is init");
        initSdk = true;
    }

    /// <summary>Sets the one listener for the errors that the service reports on its own.</summary>
    public static void ListenError(Action<string>? listener) => adError = listener;

    /// <summary>A desktop has no share sheet, so the text goes to the clipboard.</summary>
    public static void ShareGame(string text) => UtilsExtend.CopyToClibord(text);

    /// <summary>Shows the loaded video; when there is none, <paramref name="error"/> hears so at once.</summary>
    public void ShowAd(Action? played, Action<string>? error)
    {
        if (Service.IsReady)
        {
            (this.played, lastLoadTime) = (played, LongAgo);
            Service.Show();
            return;
        }
        EngineLog.Error("广告加载中");
        error?.Invoke("广告加载中，请稍等片刻");
        if (retryTime <= 0)
        {
            retryTime = _retryTime;
        }
    }

    public void loadAd() => Service.Load(UnitID);

    public void Init()
    {
        Service.Rewarded += () =>
        {
            played?.Invoke();
            EngineLog.Error("广告已展示");
        };
        Service.Cached += () =>
        {
            (lastLoadTime, retryTime) = (NowSec, _retryTime);
            onCached?.Invoke();
            EngineLog.Error("加载成功");
        };
        Service.Failed += text => adError?.Invoke(text);
    }

    void IFrameHandler.OnFrame()
    {
        frames = (frames + 1) % FramesBetweenChecks;
        if (initSdk && frames == 0 && NowSec - lastLoadTime >= UtilsExtend.OneHourSec && retryTime > 0 && NowSec - lastInvokeTime >= RetrySec)
        {
            (lastInvokeTime, lastLoadTime) = (NowSec, LongAgo);
            retryTime--;
            loadAd();
        }
    }

    protected override void OnAwake() => instance = this;

    protected override void OnStart()
    {
        Init();
        loadAd();
    }

    protected override void OnDestroy() => (instance, initSdk, adError, onCached) = (null, false, null, null);
}
