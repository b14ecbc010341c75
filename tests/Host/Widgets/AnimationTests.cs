/*
 * Runs sprite animation, easing, tweens and the held button on one node in a headless shell. Each
 * test attaches what it needs to that node, moves simulated time on by Step or Wait, and reads the
 * result from the node or from counters raised by callbacks. Nothing moves between these calls, so
 * the expected frames and counts are exact.
 */
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Widgets;
using MyTween;

namespace Lanxiao.Tests.Host.Widgets;

public sealed class AnimationTests : IDisposable
{
    readonly HeadlessShell app = new();
    readonly Node node;

    public AnimationTests() => node = app.Stage.Scene.AddChild("node");

    /// <summary>
    /// Names the sprite now shown; Frames gives each sprite a one-letter name under p/, so a run of
    /// steps reads as a string.
    /// </summary>
    string Frame => node.Require<Image>().Sprite!.Name;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Frames_keep_their_pace_after_weeks_and_an_event_may_start_another_sequence()
    {
        app.Time.Advance(TimeSpan.FromDays(60));
        app.Step();
        SrcAnimator animator = node.Add<SrcAnimator>();
        animator.SetClips(Frames("abc"), 20, loop: true).OnComplete(() => animator.SetClips(Frames("xy"), 10, loop: false), delete: false);

        // One letter is taken after each step. The c never appears, because the completion event
        // has put x in its place by the end of the step that reaches it.
        Assert.Equal("aaabbbxxxxxxxxxxyyyyyyyy", string.Concat(Enumerable.Range(0, 24).Select(_ =>
        {
            app.Step();
            return Frame;
        })));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void An_event_runs_once_or_at_every_pass(bool delete, int expected)
    {
        int runs = 0;
        // At a rate of 50 each step moves one frame on, so six steps make three passes over the
        // two frames.
        node.Add<SrcAnimator>().SetClips(Frames("ab"), 50, loop: true).OnComplete(() => runs++, delete);
        app.Step(6);
        Assert.Equal(expected, runs);
    }

    /// <summary>
    /// Worked by hand, QuadOut at 0.5 is 1 - 0.5² = 0.75, and ExpoBoth at 0.4 is 2^-2 / 2 = 0.125.
    /// Elastic and Back leave the range from 0 to 1 on purpose of their curves, and an undefined
    /// type gives t back unchanged.
    /// </summary>
    [Theory]
    [InlineData(Ease.EaseType.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.EaseType.QuintBoth, 0.75f, 0.984375f)]
    [InlineData(Ease.EaseType.SineOut, 0.5f, 0.70711f)]
    [InlineData(Ease.EaseType.ExpoBoth, 0.4f, 0.125f)]
    [InlineData(Ease.EaseType.ElasticOut, 0.15f, 1.35355f)]
    [InlineData(Ease.EaseType.ElasticBoth, 0.6f, 1.11746f)]
    [InlineData(Ease.EaseType.BackBoth, 0.25f, -0.09968f)]
    [InlineData(Ease.EaseType.BounceOut, 0.5f, 0.765625f)]
    [InlineData((Ease.EaseType)99, 0.3f, 0.3f)]
    public void Eases_follow_their_equations(Ease.EaseType type, float t, float expected) => Assert.Equal(expected, Ease.Smooth(0, 1, t, type), 0.0001f);

    [Fact]
    public void An_own_tween_runs_its_passes_and_ends_exactly_on_its_target()
    {
        (int starts, int ends) = (0, 0);
        // OnStart runs for each of the three passes, OnComplet once at the end. The passes go 0 to
        // 10, back to 0 and again to 10, so the odd count ends on the target.
        node.DoLocalMoveX(10, 0.05f).SetLoop(3, LoopType.PingPong).OnStart(() => starts++).OnComplet(() => ends++);
        node.DoLocalRotateZ(90, duration: 0);
        app.Wait(1);

        Assert.Equal((3, 1, 90), (starts, ends, node.Rotation));
        Assert.Equal(10, node.LocalPosition.X);
    }

    [Fact]
    public void A_held_button_repeats_until_it_is_let_go()
    {
        int repeats = 0;
        node.Size = new Vector2(100);
        node.Add<BtnPress>().OnPressStart(() => repeats++, gap: 200);
        app.Input.MovePointer(node.Position);
        app.Input.PressPointer();
        // Three runs fit into half a second at a gap of 200 ms only if the first comes with the
        // press: at about 0, 200 and 400 ms.
        app.Wait(0.5);
        app.Input.ReleasePointer();
        app.Wait(1);

        Assert.Equal((3, Vector2.One), (repeats, node.Scale));
    }

    static Sprite[] Frames(string names) => [.. names.Select(name => new Sprite($"p/{name}", Vector2.One, default, () => []))];
}
