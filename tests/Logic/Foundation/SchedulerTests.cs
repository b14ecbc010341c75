/*
 * Checks that SchudlerSys repeats a task while it returns true and drops one that throws, and that
 * EventManager treats an event's name and its enum value as one.
 */
using Lanxiao.Logic.Foundation;

namespace Lanxiao.Tests.Logic.Foundation;

public class SchedulerTests
{
    [Fact]
    public void A_task_runs_until_it_returns_false_and_one_that_throws_is_dropped()
    {
        using var app = new TestApp();
        int runs = 0;
        SchudlerSys.NewTask(0, () => throw new InvalidOperationException("once"));
        // Returns true at runs 1 to 3 and false at 4, so the count stops there.
        SchudlerSys.NewTask(0, () => Interlocked.Increment(ref runs) < 4);

        // The tasks run on another thread, hence the interlocked count and the wait with a limit.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref runs) == 4, TimeSpan.FromSeconds(30)));
        SchudlerSys.Abort();
        Assert.Contains("once", Assert.Single(app.Errors));
    }

    [Fact]
    public void An_event_is_the_same_by_name_and_by_type_and_holds_a_listener_once()
    {
        int calls = 0;
        Action listener = () => calls++;
        EventManager.Add(EventManager.EType.LevelUp, listener);
        EventManager.Add("LevelUp", listener);
        EventManager.Invoke("LevelUp");
        // Removing by name also ends the listener added by type, so only the first Invoke counts.
        EventManager.Remove("LevelUp", listener);
        EventManager.Invoke(EventManager.EType.LevelUp);
        EventManager.Invoke("never used");

        Assert.Equal(1, calls);
    }
}
