/*
 * Checks how the game loop times fixed steps and the tasks that run on them. A Probe on a scene
 * node starts tasks or receives steps, and Note records each event with the clock's milliseconds,
 * so the expected strings pin down both order and frame. One step lasts 20 ms.
 */
using System.Collections;

namespace Lanxiao.Tests.Engine.Scenes;

public sealed class LoopTests : IDisposable
{
    readonly TestApp app = new();
    readonly List<string> steps = [];
    readonly Probe probe;

    public LoopTests() => probe = app.Stage.Scene.AddChild("node").Add<Probe>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ATaskStartsAtOnceAndAParentResumesInTheFrameInWhichItsChildEnds()
    {
        probe.StartTask(Parent());
        Assert.Equal(["child 0"], steps);
        app.Step(5);
        // The first child runs up to its yield inside StartTask, hence time 0. The wait begins at
        // 40 and lasts 60 ms, so it ends at 100. Yielding an enumerator and yielding a started
        // task resume the parent equally early.
        Assert.Equal(["child 0", "child ends 20", "parent 20", "child 20", "child ends 40", "parent 40", "waited 100"], steps);

        IEnumerator Parent()
        {
            yield return Child();
            Note("parent");
            yield return probe.StartTask(Child());
            Note("parent");
            yield return Wait.Seconds(0.06f);
            Note("waited");
        }

        IEnumerator Child()
        {
            Note("child");
            yield return null;
            Note("child ends");
        }
    }

    [Fact]
    public void ATaskOutlastsHidingButNotItsNode()
    {
        probe.StartTask(Count());
        probe.Node.Active = false;
        app.Step();
        probe.Node.DestroyNow();
        app.Step(3);
        Assert.Equal(["0", "1"], steps);
        Assert.Equal(0, app.Stage.Tasks.Count);

        IEnumerator Count()
        {
            while (true)
            {
                steps.Add($"{steps.Count}");
                yield return null;
            }
        }
    }

    [Fact]
    public void StepsThatAreMadeUpSeeTheirOwnTimeAndALongStallIsSkipped()
    {
        probe.Stepped = () => Note("step");
        app.Time.Advance(TimeSpan.FromMilliseconds(65));
        app.App.Advance();
        // 65 ms hold three whole steps, and 5 ms are left over for later.
        Assert.Equal(["step 20", "step 40", "step 60"], steps);

        app.Time.Advance(TimeSpan.FromHours(1));
        app.App.Advance();
        // The clock stands at 3600065 ms, whose last whole step is 3600060. Just MostStepsMadeUp
        // steps run, and the rest of the hour is dropped.
        Assert.Equal((3 + GameLoop.MostStepsMadeUp, "step 3600060"), (steps.Count, steps[^1]));
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheOthersGoOn()
    {
        probe.Stepped = () => throw new InvalidOperationException("boom");
        probe.Node.Add(new Probe { Stepped = () => Note("step") });
        app.Step(2);
        // Two errors in two steps: a handler that throws is called again in the next step.
        Assert.Equal((2, 2), (steps.Count, app.Errors.Count(error => error.Contains("boom"))));
    }

    void Note(string what) => steps.Add($"{what} {Clock.RealTime.TotalMilliseconds}");
}
