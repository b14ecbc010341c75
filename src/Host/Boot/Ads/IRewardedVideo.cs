namespace Lanxiao.Host.Boot.Ads;

/// <summary>What the game needs of an advertising service. Its reports come on the main thread, never inside a call.</summary>
public interface IRewardedVideo
{
    /// <summary>The player has earned the reward.</summary>
    event Action? Rewarded;

    /// <summary>A video is loaded and ready.</summary>
    event Action? Cached;

    event Action<string>? Failed;

    bool IsReady { get; }

    void Initialize(string appId, string appName);

    void Load(string unitId);

    void Show();
}
