/*
 * Builds tweens that read a widget's property at their first step and write it at each one, with
 * the widget itself as the target that KillAll matches.
 */
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;

namespace Lanxiao.Engine.Tweens;

/// <summary>Tweens of what a widget shows; the widget, not its node, is their target.</summary>
public static class WidgetTweens
{
    public static Tween ColorTo(this Graphic graphic, Color end, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, seconds).For(graphic);

    /// <summary>
    /// The colour is read anew at each step, so only its alpha is replaced and a tint set meanwhile
    /// is kept.
    /// </summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(() => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, seconds).For(graphic);

    public static Tween FadeTo(this GroupAlpha group, float alpha, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).For(group);

    public static Tween FillTo(this Image image, float end, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds).For(image);
}
