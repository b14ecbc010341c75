using Lanxiao.Engine.Drawing;

namespace Lanxiao.Engine.Tweens;

public sealed partial class Tween
{
    /// <summary>Takes a value from what <paramref name="get"/> gives to exactly <paramref name="end"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) => To(get, set, end, seconds, float.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<double> get, Action<double> set, double end, float seconds) =>
        To(get, set, end, seconds, static (from, to, t) => double.Lerp(from, to, t));

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<long> get, Action<long> set, long end, float seconds) =>
        To(get, set, end, seconds, static (from, to, t) => (long)(from + (Int128)Math.Round(((double)to - from) * t)));

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) => To(get, set, end, seconds, Vector2.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) => To(get, set, end, seconds, Color.Lerp);

    /// <summary>Hands <paramref name="apply"/> the eased progress, from 0 to 1.</summary>
    public static Tween Over(float seconds, Action<float> apply) => new(seconds, () => apply);

    /// <summary>Changes nothing; it is there for its completion.</summary>
    public static Tween Wait(float seconds) => Over(seconds, static _ => { }).Eased(Easing.Linear);

    /// <summary>Kills the tweens of exactly this target: those of a node are not those of its components.</summary>
    public static void KillAll(object target) => App.Current.Tweens.Kill(target);

    /// <summary>A tween whose every step depends on what <paramref name="get"/> gave at the first.</summary>
    internal static Tween From<T>(Func<T> get, float seconds, Action<T, float> apply) => new(seconds, () =>
    {
        T start = get();
        return t => apply(start, t);
    });

    static Tween To<T>(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) =>
        From(get, seconds, (start, t) => set(t == 1 ? end : blend(start, end, t)));
}
