/*
 * Checks the timing, values and callbacks of tweens by running the app through simulated time. A
 * test starts tweens on a node, on a component or on a plain getter and setter, lets Run or Step
 * advance the clock, and compares the values reached with the number of calls to Complete. The
 * app's count of tweens shows whether finished ones are let go.
 */
using Lanxiao.Engine.Tweens;
using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Engine.Tweens;

public sealed class TweenTests : IDisposable
{
    readonly TestApp app = new();
    readonly Node node;
    int completions;

    public TweenTests() => node = app.Stage.Scene.AddChild("node");

    public void Dispose() => app.Dispose();

    [Fact]
    public void ATweenReadsItsStartAfterItsDelayAndRunsUnseen()
    {
        node.Active = false;
        app.Stage.SetShown(false);
        node.RotateTo(90, 1).Eased(Easing.Linear).Delayed(0.5f).OnComplete(Complete);
        app.Run(0.4);
        node.Rotation = 10;

        app.Run(0.6);
        // One second has passed, half of it delay. The start of 10 is read after the delay, so
        // halfway lies 10 + 80 / 2 = 50.
        Assert.Equal((50, 0), (node.Rotation, completions));
        app.Run(0.5);
        Assert.Equal((90, 1, 0), (node.Rotation, completions, app.App.Tweens.Count));
    }

    [Fact]
    public void AnHourLongCountdownEndsOnItsStepAndLargeNumbersEndExactly()
    {
        long number = long.MinValue;
        // The distance between the two ends exceeds the range of long, and the target has no exact
        // double, so the last step must set the end value itself rather than compute it.
        Tween.To(() => number, value => number = value, long.MaxValue - 1, 3600).OnComplete(Complete);

        // One step of 20 ms short of the hour. Rounding errors summed over 180000 steps must not
        // shift the end.
        app.Run(3599.98);
        Assert.Equal(0, completions);
        app.Step();
        Assert.Equal((1, long.MaxValue - 1), (completions, number));
    }

    [Theory]
    [InlineData(Tween.Forever, LoopKind.Restart, 5.2, 20, 0)]
    [InlineData(Tween.Forever, LoopKind.BackAndForth, 5.2, 80, 0)]
    [InlineData(2, LoopKind.BackAndForth, 5, 0, 1)]
    [InlineData(3, LoopKind.BackAndForth, 5, 100, 1)]
    public void LoopsRepeat(int count, LoopKind kind, double seconds, float expected, int expectedCompletions)
    {
        node.RotateTo(100, 1).Eased(Easing.Linear).Looped(count, kind).OnComplete(Complete);
        app.Run(seconds);

        Assert.Equal(expected, node.Rotation, 0.01f);
        Assert.Equal(expectedCompletions, completions);
    }

    /// <summary>
    /// Neighbouring samples lie 0.001 apart and may differ by 0.01, so a curve may be ten times as
    /// steep as the linear one.
    /// </summary>
    [Fact]
    public void EveryEaseLeadsFromStartToEndWithoutAJump() =>
        Assert.All(Enum.GetValues<Easing>(), easing => Assert.All(
            Enumerable.Range(0, 1000), i => Assert.Equal(easing.At(i / 1000f), easing.At((i + 1) / 1000f), 0.01f)));

    [Fact]
    public void KilledPausedAndOrphanedTweensDoNotComplete()
    {
        Image image = node.Add<Image>();
        Node doomed = node.AddChild("doomed");
        doomed.Add<Label>().FadeTo(0, 1).OnComplete(Complete);
        node.ScaleTo(2, 1).OnComplete(Complete);
        image.FadeTo(0, 1);
        Tween? stopsItself = null;
        stopsItself = Tween.Wait(0).OnUpdate(() => stopsItself!.Kill()).OnComplete(Complete);
        Tween paused = Tween.Wait(1).OnComplete(Complete);

        app.Run(0.5);
        node.KillTweens();
        doomed.Destroy();
        paused.Pause();
        app.Run(2);
        // KillTweens on the node froze its scale at half time, where the default ease has reached
        // 1.75 instead of 1.5. The image's fade belongs to the component and ran on to 0.
        Assert.Equal((0, 1.75f, 0), (completions, node.Scale.X, image.Color.A));

        paused.Resume();
        app.Run(0.5);
        Assert.Equal((1, 0), (completions, app.App.Tweens.Count));
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedOnceAndTheOthersGoOn()
    {
        Tween.Wait(1).OnUpdate(() => throw new InvalidOperationException("broken"));
        Tween.Wait(0).OnComplete(() => Tween.Wait(0).OnComplete(Complete));

        app.Step();
        // The inner tween was created during this step and is not completed before the next one.
        Assert.Equal(0, completions);
        app.Run(1);
        Assert.Equal(1, completions);
        // The failing tween is dropped after its first exception; otherwise each later step would
        // log another.
        Assert.Contains("broken", Assert.Single(app.Errors));
    }

    [Fact]
    public void APathIsWalkedByLengthFromWhereTheNodeStands()
    {
        node.Position = Vector2.Zero;
        node.MoveAlong([Vector2.Zero, new(100, 0), new(100, 0), new(100, 300)], 1).Eased(Easing.Linear);

        app.Run(0.5);
        // The path is 400 long, so half of it is 100 to the right and 100 up. Its two pieces of
        // length zero must not disturb the division by length.
        Assert.Equal(new Vector2(100, 100), node.Position);
        app.Run(0.5);
        Assert.Equal(new Vector2(100, 300), node.Position);
    }

    [Theory]
    [InlineData(0.05f, 1, false)]
    [InlineData(0.5f, 1, true)]
    [InlineData(0.5f, 0, false)]
    public void APunchIsSeenAndEndsExactlyWhereItBegan(float seconds, float elasticity, bool swingsBelow)
    {
        List<float> seen = [];
        node.Scale = new Vector2(0.7f);
        node.Punch(new Vector2(0.1f), seconds, elasticity: elasticity).OnUpdate(() => seen.Add(node.Scale.X));
        app.Run(1);

        // Even the punch of 0.05 seconds, which lasts less than three steps, must show nearly its
        // full 0.1 in one of them.
        Assert.InRange(seen.Max(), 0.78f, 0.8f);
        Assert.Equal((swingsBelow, 0.7f), (seen.Min() < 0.7f, node.Scale.X));
    }

    void Complete() => completions++;
}
