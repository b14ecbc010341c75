using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Tweens;

/// <summary>Steps the live tweens in the order of their creation.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public int Count => tweens.Count;

    internal void Add(Tween tween) => tweens.Add(tween);

    internal void Kill(object target)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.Target == target)
            {
                tween.Kill();
            }
        }
    }

    /// <summary>A tween made by a callback takes its first step in the next frame.</summary>
    internal void Step()
    {
        long delta = Tween.Microseconds(Clock.DeltaTime);
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Step(delta);
            }
            catch (Exception error)
            {
                tweens[i].Kill();
                EngineLog.Exception(error);
            }
        }
        tweens.RemoveAll(static tween => !tween.IsAlive);
    }
}
