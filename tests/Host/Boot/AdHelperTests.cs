/*
 * Drives the ad helper on a simulated app against a video service that never has a video ready,
 * and judges it by how often it asks for a load. The constructor attaches the helper and steps
 * once before it starts the SDK, so every test begins with loading under way.
 */
using Lanxiao.Host.Boot.Ads;

namespace Lanxiao.Tests.Host.Boot;

public sealed class AdHelperTests : IDisposable
{
    readonly TestApp app = new();
    readonly NeverReady video = new();
    readonly AdHelper helper;

    public AdHelperTests()
    {
        helper = app.Stage.Scene.AddChild("ads").Add(new AdHelper { Service = video });
        app.Step();
        AdHelper.InitSDK();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void Without_a_cached_video_two_reloads_go_out_until_a_show_finds_none_ready()
    {
        app.Run(60);
        Assert.Equal(3, video.Loads);

        // Both callbacks write to one list, so the comparison below also proves that "played" was
        // not reported.
        var errors = new List<string>();
        helper.ShowAd(() => errors.Add("played"), errors.Add);
        app.Run(2);
        Assert.Equal(["广告加载中，请稍等片刻"], errors);
        Assert.Equal(4, video.Loads);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(24)]
    public void Setting_the_clock_neither_holds_nor_hastens_a_reload(int hours)
    {
        app.Run(2);
        Assert.Equal(2, video.Loads);

        app.Time.Now += TimeSpan.FromHours(hours);
        // With the two seconds before, this stops three seconds short of RetrySec, and the next
        // run ends seven past it.
        app.Run(AdHelper.RetrySec - 5);
        Assert.Equal(2, video.Loads);
        app.Run(10);
        Assert.Equal(3, video.Loads);
    }

    sealed class NeverReady : IRewardedVideo
    {
        public event Action? Rewarded { add { } remove { } }

        public event Action? Cached { add { } remove { } }

        public event Action<string>? Failed { add { } remove { } }

        public int Loads { get; private set; }

        public bool IsReady => false;

        public void Initialize(string appId, string appName) { }

        public void Load(string unitId) => Loads++;

        public void Show() => throw new InvalidOperationException("No video is ready.");
    }
}
