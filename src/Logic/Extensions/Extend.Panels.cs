namespace Lanxiao.Logic.Extensions;

// Panels that slide or flip, behind a mask that takes all clicks meanwhile. Durations are seconds.
public static partial class Extend
{
    const float PanelMaskSeconds = 2;

    static readonly Dictionary<Node, Vector2> animationPositionCache = [];

    /// <summary>Slides a panel in from above or, with <paramref name="fade"/>, out downwards. Either way it ends at home.</summary>
    public static void UIAnimation_Move(this Node panel, float duration, bool fade, Action? end)
    {
        animationPositionCache.TryAdd(panel, panel.LocalPosition);
        panel.Slide(animationPositionCache[panel], Stage.DesignSize with { X = 0 }, duration, fade, Easing.InOutExpo, end);
    }

    /// <summary>Flips a panel about its upright axis: into view or, with <paramref name="fade"/>, until it is seen edge-on.</summary>
    public static void UIAnimation_Rotate(this Node panel, float duration, bool fade, Action? end)
    {
        Turn(0);
        BehindMask(Tween.Over(duration, Turn).For(panel).Eased(Easing.InOutExpo), end);

        void Turn(float progress) => panel.Scale = panel.Scale with { X = float.CosPi((fade ? progress : 1 - progress) / 2) };
    }

    internal static void Slide(this Node panel, Vector2 home, Vector2 entry, float duration, bool leaving, Easing easing, Action? end)
    {
        if (!leaving)
        {
            panel.LocalPosition = home + entry;
        }
        BehindMask(panel.MoveLocalTo(leaving ? home - entry : home, duration).Eased(easing), () =>
        {
            panel.LocalPosition = home;
            end?.Invoke();
        });
    }

    static void BehindMask(Tween tween, Action? end)
    {
        TipsNode mask = TipsManager.GetInstance().Mask(PanelMaskSeconds);
        tween.OnComplete(() =>
        {
            mask.EndMask();
            end?.Invoke();
        });
    }
}
