/*
 * Computes eased values between two floats. The named methods pass their type to Smooth, which
 * scales the range by the factor that Shape picks. Shape holds one ease-in curve for a family and
 * derives the other forms through Out and Both, so a change to a curve shows in its mirrored forms
 * too. Smooth returns the exact ends at 0 and 1 without consulting a curve, and it does not clamp
 * other progress.
 */
namespace MyTween;

/// <summary>Easing functions of a progress from 0 to 1. Each family is one curve; its other two forms mirror it.</summary>
public static class Ease
{
    public enum EaseType
    {
        /// <summary>
        /// Being first, this is the enum's default value, so a TweenState that never gets
        /// SetEaseType moves linearly. Shape has no arm for it and reaches it through the fallback.
        /// </summary>
        Liner,
        QuadIn,
        QuadOut,
        QuadBoth,
        CubicIn,
        CubicOut,
        CubicBoth,
        QuartIn,
        QuartOut,
        QuartBoth,
        QuintIn,
        QuintOut,
        QuintBoth,
        SineIn,
        SineOut,
        SineBoth,
        ExpoIn,
        ExpoOut,
        ExpoBoth,
        CircIn,
        CircOut,
        CircBoth,
        ElasticIn,
        ElasticOut,
        ElasticBoth,
        BackIn,
        BackOut,
        BackBoth,
        BounceOut,
        BounceIn,
        BounceBoth,
    }

    /// <summary>An unknown type eases linearly.</summary>
    public static float Smooth(float from, float to, float t, EaseType type) => t switch
    {
        0 => from,
        1 => to,
        _ => from + (to - from) * Shape(type, t),
    };

    public static float Liner(float from, float to, float t) => Smooth(from, to, t, EaseType.Liner);
    public static float QuadIn(float from, float to, float t) => Smooth(from, to, t, EaseType.QuadIn);
    public static float QuadOut(float from, float to, float t) => Smooth(from, to, t, EaseType.QuadOut);
    public static float QuadBoth(float from, float to, float t) => Smooth(from, to, t, EaseType.QuadBoth);
    public static float CubicIn(float from, float to, float t) => Smooth(from, to, t, EaseType.CubicIn);
    public static float CubicOut(float from, float to, float t) => Smooth(from, to, t, EaseType.CubicOut);
    public static float CubicBoth(float from, float to, float t) => Smooth(from, to, t, EaseType.CubicBoth);
    public static float QuartIn(float from, float to, float t) => Smooth(from, to, t, EaseType.QuartIn);
    public static float QuartOut(float from, float to, float t) => Smooth(from, to, t, EaseType.QuartOut);
    public static float QuartBoth(float from, float to, float t) => Smooth(from, to, t, EaseType.QuartBoth);
    public static float QuintIn(float from, float to, float t) => Smooth(from, to, t, EaseType.QuintIn);
    public static float QuintOut(float from, float to, float t) => Smooth(from, to, t, EaseType.QuintOut);
    public static float QuintBoth(float from, float to, float t) => Smooth(from, to, t, EaseType.QuintBoth);
    public static float SineIn(float from, float to, float t) => Smooth(from, to, t, EaseType.SineIn);
    public static float SineOut(float from, float to, float t) => Smooth(from, to, t, EaseType.SineOut);
    public static float SineBoth(float from, float to, float t) => Smooth(from, to, t, EaseType.SineBoth);
    public static float ExpoIn(float from, float to, float t) => Smooth(from, to, t, EaseType.ExpoIn);
    public static float ExpoOut(float from, float to, float t) => Smooth(from, to, t, EaseType.ExpoOut);
    public static float ExpoBoth(float from, float to, float t) => Smooth(from, to, t, EaseType.ExpoBoth);
    public static float CircIn(float from, float to, float t) => Smooth(from, to, t, EaseType.CircIn);
    public static float CircOut(float from, float to, float t) => Smooth(from, to, t, EaseType.CircOut);
    public static float CircBoth(float from, float to, float t) => Smooth(from, to, t, EaseType.CircBoth);
    public static float ElasticIn(float from, float to, float t) => Smooth(from, to, t, EaseType.ElasticIn);
    public static float ElasticOut(float from, float to, float t) => Smooth(from, to, t, EaseType.ElasticOut);
    public static float ElasticBoth(float from, float to, float t) => Smooth(from, to, t, EaseType.ElasticBoth);
    public static float BackIn(float from, float to, float t) => Smooth(from, to, t, EaseType.BackIn);
    public static float BackOut(float from, float to, float t) => Smooth(from, to, t, EaseType.BackOut);
    public static float BackBoth(float from, float to, float t) => Smooth(from, to, t, EaseType.BackBoth);
    public static float BounceOut(float from, float to, float t) => Smooth(from, to, t, EaseType.BounceOut);
    public static float BounceIn(float from, float to, float t) => Smooth(from, to, t, EaseType.BounceIn);
    public static float BounceBoth(float from, float to, float t) => Smooth(from, to, t, EaseType.BounceBoth);

    static float Shape(EaseType type, float t) => type switch
    {
        EaseType.QuadIn => Quad(t),
        EaseType.QuadOut => Out(Quad, t),
        EaseType.QuadBoth => Both(Quad, t),
        EaseType.CubicIn => Cubic(t),
        EaseType.CubicOut => Out(Cubic, t),
        EaseType.CubicBoth => Both(Cubic, t),
        EaseType.QuartIn => Quart(t),
        EaseType.QuartOut => Out(Quart, t),
        EaseType.QuartBoth => Both(Quart, t),
        EaseType.QuintIn => Quint(t),
        EaseType.QuintOut => Out(Quint, t),
        EaseType.QuintBoth => Both(Quint, t),
        EaseType.SineIn => Sine(t),
        EaseType.SineOut => Out(Sine, t),
        EaseType.SineBoth => Both(Sine, t),
        EaseType.ExpoIn => Expo(t),
        EaseType.ExpoOut => Out(Expo, t),
        EaseType.ExpoBoth => Both(Expo, t),
        EaseType.CircIn => Circ(t),
        EaseType.CircOut => Out(Circ, t),
        EaseType.CircBoth => Both(Circ, t),
        EaseType.ElasticIn => Elastic(t),
        EaseType.ElasticOut => Out(Elastic, t),
        EaseType.ElasticBoth => Both(SlowElastic, t),
        EaseType.BackIn => Back(t),
        EaseType.BackOut => Out(Back, t),
        EaseType.BackBoth => Both(WideBack, t),
        EaseType.BounceIn => Bounce(t),
        EaseType.BounceOut => Out(Bounce, t),
        EaseType.BounceBoth => Both(Bounce, t),
        _ => t,
    };

    /// <summary>
    /// Runs the curve backwards and upside down, so a slow start becomes a slow end. Quad at 0.25
    /// gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    static float Out(Func<float, float> curve, float t) => 1 - curve(1 - t);

    /// <summary>
    /// Squeezes the curve into the first half and its mirror image into the second. Quad gives
    /// 0.125 at 0.25 and 0.875 at 0.75. The halves meet at 0.5 only because the curve is 1 at 1,
    /// which a new curve must keep.
    /// </summary>
    static float Both(Func<float, float> curve, float t) => t < 0.5f ? curve(2 * t) / 2 : 1 - curve(2 - 2 * t) / 2;

    static float Quad(float t) => t * t;

    static float Cubic(float t) => t * t * t;

    static float Quart(float t) => Quad(t * t);

    static float Quint(float t) => Quart(t) * t;

    /// <summary>
    /// The first quarter of a cosine wave, turned over: 0.5 gives 1 - cos 45° = about 0.293.
    /// </summary>
    static float Sine(float t) => (float)(1 - double.CosPi(t / 2.0));

    /// <summary>
    /// Doubles with each tenth of progress and reaches 1 at 1. At 0 it is still 2^-10, about 0.001,
    /// so Smooth's exact case for 0 is what makes the tween begin precisely at its start.
    /// </summary>
    static float Expo(float t) => (float)double.Exp2(10.0 * t - 10);

    /// <summary>
    /// A quarter circle: 0.6 gives 1 - 0.8 = 0.2. Max keeps the root's argument from going
    /// negative, which would yield NaN, should progress pass 1.
    /// </summary>
    static float Circ(float t) => (float)(1 - Math.Sqrt(Math.Max(1 - (double)t * t, 0)));

    /// <summary>
    /// A sine wave of period 0.3 that swells with Expo. The 10.75 sets the phase: at 1 the sine's
    /// argument is -0.5, the sine is -1 and the result is 1. Values swing below 0 on the way.
    /// </summary>
    static float Elastic(float t) => -Expo(t) * (float)double.SinPi((10.0 * t - 10.75) * 2 / 3);

    /// <summary>
    /// As Elastic, with a period of 0.45, since Both runs it in half the time. Period and phase
    /// belong together: 1.125 * 2 / 4.5 is again 0.5, so the curve still ends at 1.
    /// </summary>
    static float SlowElastic(float t) => -Expo(t) * (float)double.SinPi((10.0 * t - 11.125) * 2 / 4.5);

    /// <summary>
    /// Negative until about 0.63, so the value first backs away from its target, by at most a tenth
    /// of the range. The two factors differ by 1, which makes the curve end at 1.
    /// </summary>
    static float Back(float t) => t * t * (2.70158f * t - 1.70158f);

    /// <summary>
    /// Dips to about -0.2, twice as deep as Back. Both halves that, so BackBoth also backs away by
    /// about a tenth.
    /// </summary>
    static float WideBack(float t) => t * t * (3.594909f * t - 2.594909f);

    /// <summary>
    /// Four parabolic arcs that grow towards the end, peaking at about 0.016, 0.0625, 0.25 and 1
    /// and touching 0 where they meet. The arms must stay in descending order, as the first match
    /// wins: 0.5 falls in the second and gives about 0.234.
    /// </summary>
    static float Bounce(float t) => t switch
    {
        > 0.636364f => 1 - 7.5625f * Quad(1 - t),
        > 0.27273f => 0.25f - 7.5625f * Quad(0.454546f - t),
        > 0.090909f => 0.0625f - 7.5625f * Quad(0.181818f - t),
        _ => 0.015625f - 7.5625f * Quad(0.045455f - t),
    };
}
