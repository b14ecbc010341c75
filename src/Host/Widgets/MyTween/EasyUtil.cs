/*
 * Applies the Ease curves to floats, vectors, colours and rotations. The float overload eases
 * directly; the others ease a factor from 0 to 1 and blend with it, so their components share one
 * progress.
 */
using static MyTween.Ease;

namespace MyTween;

/// <summary>Eases every component of a value on its own; a rotation is not renormalised.</summary>
public static class EasyUtil
{
    public static float TweenSmooth(float from, float to, float t, EaseType type) => Smooth(from, to, t, type);

    /// <summary>
    /// Vector2.Lerp does not clamp its factor, so Back and Elastic types can overshoot both ends.
    /// </summary>
    public static Vector2 TweenSmooth(Vector2 from, Vector2 to, float t, EaseType type) => Vector2.Lerp(from, to, Smooth(0, 1, t, type));

    public static Vector3 TweenSmooth(Vector3 from, Vector3 to, float t, EaseType type) => Vector3.Lerp(from, to, Smooth(0, 1, t, type));

    public static Vector4 TweenSmooth(Vector4 from, Vector4 to, float t, EaseType type) => Vector4.Lerp(from, to, Smooth(0, 1, t, type));

    public static Color TweenSmooth(Color from, Color to, float t, EaseType type) => Color.Lerp(from, to, Smooth(0, 1, t, type));

    public static Quaternion TweenSmooth(Quaternion from, Quaternion to, float t, EaseType type) =>
        TweenSmooth(from.AsVector4(), to.AsVector4(), t, type).AsQuaternion();
}
