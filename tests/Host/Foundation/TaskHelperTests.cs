/*
 * Drives the static TaskHelper timers through a component placed in the scene, which has to exist
 * before a test makes a timer. Simulated time moves only through Step, Run and Advance, one step
 * being 20 ms, and the actions write to a shared list whose content and order are then compared.
 */
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Foundation;

namespace Lanxiao.Tests.Host.Foundation;

public sealed class TaskHelperTests : IDisposable
{
    readonly TestApp app = new();
    readonly List<string> calls = [];

    public TaskHelperTests() => app.Stage.Scene.AddChild("runner").Add<TaskHelper>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_twenty_millisecond_timer_runs_at_every_step_also_after_weeks()
    {
        // Sixty days are 5,184,000 seconds, where neighbouring floats lie 0.5 apart, so a clock
        // kept in float seconds would lose steps of 20 ms.
        app.Time.Advance(TimeSpan.FromDays(60));
        app.Step();
        TaskHelper.NewRoundTask(20, _ => calls.Add("tick"));
        app.Run(10);

        Assert.Equal(500, calls.Count);
    }

    [Fact]
    public void Timers_made_on_the_way_wait_unless_a_posted_action_made_them()
    {
        // The posted action runs within the step, and its zero timer still fires in that same
        // step. The timer made inside a timer's action waits for the next one.
        TaskHelper.NewTask(() => TaskHelper.NewTask(0, () =>
        {
            calls.Add("first step");
            TaskHelper.NewTask(0, () => calls.Add("second step"));
        }));
        TaskHelper.NewRoundTask(10, cell =>
        {
            calls.Add("once");
            cell.Cancel();
        });
        TaskHelper.NewTask(0, () => calls.Add("cancelled")).Cancel();

        app.Step();
        Assert.Equal(["once", "first step"], calls);
        app.Step(3);
        Assert.Equal(["once", "first step", "second step"], calls);
        Assert.Equal(0, TaskHelper.TimerCount);
    }

    [Fact]
    public void An_action_may_change_its_timers_period_or_end_it()
    {
        TimeSpan start = Clock.RealTime;
        TaskHelper.NewRoundTask(100, cell =>
        {
            // The gap doubles at each run: 100, then 100 + 200 = 300, then 300 + 400 = 700, where
            // the third entry ends it.
            calls.Add($"{(Clock.RealTime - start).TotalMilliseconds:0}");
            (cell.invokeGap, cell.end) = (cell.invokeGap * 2, calls.Count == 3);
        });
        app.Run(2);

        Assert.Equal(["100", "300", "700"], calls);
    }

    [Fact]
    public void An_action_that_throws_starves_nothing_and_keeps_its_period()
    {
        TaskHelper.NewRoundTask(100, _ => throw new InvalidOperationException());
        TaskHelper.NewRoundTask(100, _ => calls.Add("timer"));
        TaskHelper.escapeAction = () => calls.Add("back");
        app.App.Input.PressKey(Key.Escape);
        // Ten steps are 200 ms, so both timers come due twice, while the unreleased key calls the
        // escape action at each step.
        app.Step(10);

        Assert.Equal((2, 2, 10), (app.Errors.Count, calls.Count(call => call == "timer"), calls.Count(call => call == "back")));
    }
}
