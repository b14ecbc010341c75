/*
 * Load posts a callback that marks the video ready and reports it; Show uses that readiness up,
 * places the template's screen and starts the countdown. Running out of time and leaving early
 * both go through End, which removes the screen and posts the reward or the failure.
 */
using System.Collections;
using ScriptAdapter;

namespace Lanxiao.Host.Boot.Ads;

/// <summary>Stands in for an advertising service: five seconds of landscape above everything else, which the player may leave unrewarded.</summary>
public sealed class Interlude : IRewardedVideo
{
    public const string TemplatePath = "ad/interlude";

    const int Seconds = 5;

    Node? screen;

    public event Action? Rewarded;

    public event Action? Cached;

    public event Action<string>? Failed;

    public bool IsReady { get; private set; }

    public void Initialize(string appId, string appName) => EngineLog.Info($"Advertisements of {appName} are shown as a placeholder.");

    public void Load(string unitId) => Stage.Current.Post(() =>
    {
        IsReady = true;
        Cached?.Invoke();
    });

    public void Show()
    {
        IsReady = false;
        screen?.DestroyNow();
        screen = ScriptHost.Invoke<Node>("ResourcesLoader", "LoadPrefab", instance: null, [TemplatePath])?.Place(Stage.Current.Persistent);
        // A missing template or close button ends as a failure, because the countdown runs on that
        // button.
        if (screen?.Find("close")?.Get<Button>() is not { } close)
        {
            Abandon();
            return;
        }
        close.Clicked = App.Current.Input.BackOverride = Abandon;
        close.StartTask(CountDown(screen.Find("countdown")?.Get<Label>()));
    }

    IEnumerator CountDown(Label? countdown)
    {
        for (int left = Seconds; left > 0; left--)
        {
            // Without a label the count still runs: 5 down to 1, a second each, then the reward.
            countdown?.Text = $"{left} 秒后获得奖励";
            yield return Wait.Seconds(1);
        }
        End(() => Rewarded?.Invoke());
    }

    void Abandon() => End(() => Failed?.Invoke("广告未播放完毕"));

    void End(Action report)
    {
        // A notice that came meanwhile keeps Escape.
        if (App.Current.Input.BackOverride == Abandon)
        {
            App.Current.Input.BackOverride = null;
        }
        screen?.DestroyNow();
        screen = null;
        // Posted, so a listener is not called from inside Show when that abandons at once.
        Stage.Current.Post(report);
    }
}
