using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Scenes;

/// <summary>What a <see cref="FrameTask"/> yields to wait for more than the next frame.</summary>
public sealed class Wait
{
    public static readonly Wait EndOfFrame = new(() => true);

    Wait(Func<bool> isOver) => IsOver = isOver;

    internal Func<bool> IsOver { get; }

    public static Wait Until(Func<bool> condition) => new(condition);

    public static Wait Seconds(float seconds)
    {
        TimeSpan end = Clock.RealTime + TimeSpan.FromMilliseconds(MathF.Round(seconds * 1000));
        return new Wait(() => Clock.RealTime >= end);
    }
}
