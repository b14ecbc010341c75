namespace Lanxiao.Engine.Tweens;

public enum Easing
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
    InOutExpo,
    OutBack,
}

public static class EasingCurves
{
    const float Overshoot = 1.70158f;

    /// <summary>The share of the way that is done when the share <paramref name="t"/> of the time has passed.</summary>
    public static float At(this Easing easing, float t) => easing switch
    {
        _ when t is 0 or 1 => t,
        Easing.InQuad => t * t,
        Easing.OutQuad => t * (2 - t),
        Easing.InOutQuad => t < 0.5f ? 2 * t * t : 2 * t * (2 - t) - 1,
        Easing.InOutSine => (1 - float.CosPi(t)) / 2,
        Easing.InOutExpo => t < 0.5f ? float.Exp2(20 * t - 11) : 1 - float.Exp2(9 - 20 * t),
        Easing.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t,
    };
}
