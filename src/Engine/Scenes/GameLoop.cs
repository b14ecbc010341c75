using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Scenes;

/// <summary>Turns the time that has passed into fixed steps and frames.</summary>
public sealed class GameLoop(Stage stage)
{
    /// <summary>After a longer stall than this many steps, the rest is skipped.</summary>
    public const int MostStepsMadeUp = 10;

    TimeSpan lastStep = Clock.RealTime;

    /// <summary>The running time at which <see cref="Advance"/> next has work to do.</summary>
    public TimeSpan NextStepAt => lastStep + Clock.FixedStep;

    /// <summary>
    /// Runs every step that is due, each followed by a frame. The game therefore plays the same however often
    /// it is called, and however seldom the result is drawn.
    /// </summary>
    public void Advance()
    {
        long due = (Clock.RealTime - lastStep).Ticks / Clock.FixedStep.Ticks;
        if (due > MostStepsMadeUp)
        {
            lastStep += TimeSpan.FromTicks((due - MostStepsMadeUp) * Clock.FixedStep.Ticks);
            due = MostStepsMadeUp;
        }
        for (; due > 0; due--)
        {
            lastStep += Clock.FixedStep;
            Clock.Hold(lastStep);
            stage.FixedStep();
            stage.Frame((float)Clock.FixedStep.TotalSeconds);
            Clock.Release();
        }
    }
}
