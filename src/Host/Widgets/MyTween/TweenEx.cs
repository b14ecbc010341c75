/*
 * Builds tweens that animate a node, a group's alpha or an image. Each method reads the present
 * value, then hands Run a blend and a setter; Run makes a TweenState, which registers itself with
 * the Tween driver and needs no further call to start. The returned state can still be given an
 * ease, loops or callbacks.
 */
namespace MyTween;

/// <summary>Ready-made tweens, each from the target's present value. One whose target is gone changes nothing.</summary>
public static class TweenEx
{
    public static TweenState DoAlpha(this GroupAlpha group, float end, float duration, bool ignore = false) =>
        Run(group.Node, group.Alpha, end, EasyUtil.TweenSmooth, alpha => group.Alpha = alpha, duration, ignore);

    public static TweenState DoLocalScale(this Node node, Vector2 end, float duration, bool ignore = false) =>
        Run(node, node.Scale, end, EasyUtil.TweenSmooth, scale => node.Scale = scale, duration, ignore);

    public static TweenState DoLocalMove(this Node node, Vector2 end, float duration, bool ignore = false) =>
        Run(node, node.LocalPosition, end, EasyUtil.TweenSmooth, position => node.LocalPosition = position, duration, ignore);

    public static TweenState DoAnchorPostion3DMove(this Node node, Vector2 end, float duration, bool ignore = false) =>
        Run(node, node.AnchoredPosition, end, EasyUtil.TweenSmooth, position => node.AnchoredPosition = position, duration, ignore);

    /// <summary>
    /// Goes through DoLocalMove, so Y is written at every step too and held at its value from the
    /// time of this call.
    /// </summary>
    public static TweenState DoLocalMoveX(this Node node, float end, float duration, bool ignore = false) =>
        node.DoLocalMove(node.LocalPosition with { X = end }, duration, ignore);

    public static TweenState DoLocalMoveY(this Node node, float end, float duration, bool ignore = false) =>
        node.DoLocalMove(node.LocalPosition with { Y = end }, duration, ignore);

    /// <summary>A flat node turns about z alone.</summary>
    public static TweenState DoLocalRotate(this Node node, Vector3 end, float duration, bool ignore = false) =>
        node.DoLocalRotateZ(end.Z, duration, ignore);

    /// <summary>
    /// Blends degrees as plain numbers and does not look for the shorter way: from 350 to 10 it
    /// turns back through 340 degrees.
    /// </summary>
    public static TweenState DoLocalRotateZ(this Node node, float end, float duration, bool ignore = false) =>
        Run(node, node.Rotation, end, EasyUtil.TweenSmooth, degrees => node.Rotation = degrees, duration, ignore);

    public static TweenState DoFillAmount(this Image image, float end, float duration, bool ignore = false) =>
        Run(image.Node, image.FillAmount, end, EasyUtil.TweenSmooth, amount => image.FillAmount = amount, duration, ignore);

    /// <summary>
    /// Reads the colour afresh at each step, so changes made to its other channels during the tween
    /// survive.
    /// </summary>
    public static TweenState DoAphach(this Image image, float end, float duration, bool ignore = false) =>
        Run(image.Node, image.Color.A, end, EasyUtil.TweenSmooth, alpha => image.Color = image.Color.WithAlpha(alpha), duration, ignore);

    /// <summary>
    /// The ends are boxed in the state and unboxed as T, so whoever replaces StartState or EndState
    /// must keep that exact type. They are read from the state at each step because a ping-pong
    /// loop swaps them.
    /// </summary>
    static TweenState Run<T>(Node target, T start, T end, Func<T, T, float, Ease.EaseType, T> blend, Action<T> apply, float duration, bool ignore)
        where T : struct =>
        new TweenState(start, end, duration, Clock.RealTime.TotalSeconds, ignore).SetLerp(state =>
        {
            // Only the write is skipped: the tween still runs its course and its callbacks.
            if (!target.IsDestroyed)
            {
                apply(blend((T)state.StartState, (T)state.EndState, state.Progress, state.easeType));
            }
        });
}
