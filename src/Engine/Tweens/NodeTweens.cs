using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Tweens;

/// <summary>Tweens of a node's placement; the node is their target.</summary>
public static class NodeTweens
{
    /// <summary>To a place in the world.</summary>
    public static Tween MoveTo(this Node node, Vector2 end, float seconds) =>
        Tween.To(() => node.Position, value => node.Position = value, end, seconds).For(node);

    public static Tween MoveLocalTo(this Node node, Vector2 end, float seconds) =>
        Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, end, seconds).For(node);

    public static Tween MoveLocalXTo(this Node node, float end, float seconds) =>
        Tween.To(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, end, seconds).For(node);

    public static Tween MoveLocalYTo(this Node node, float end, float seconds) =>
        Tween.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, end, seconds).For(node);

    /// <summary>From where it is through points of the world, in straight lines; progress is measured along the way.</summary>
    public static Tween MoveAlong(this Node node, IEnumerable<Vector2> points, float seconds)
    {
        Vector2[] stops = [.. points];
        return Tween.From(() => new Polyline([node.Position, .. stops]), seconds, (path, t) => node.Position = path.At(t)).For(node);
    }

    public static Tween ScaleTo(this Node node, Vector2 end, float seconds) =>
        Tween.To(() => node.Scale, value => node.Scale = value, end, seconds).For(node);

    public static Tween ScaleTo(this Node node, float end, float seconds) => node.ScaleTo(new Vector2(end), seconds);

    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Tween.To(() => node.Rotation, value => node.Rotation = value, degrees, seconds).For(node);

    /// <summary>Swings the scale out by <paramref name="strength"/> and back, ever less, and ends where it began.</summary>
    /// <param name="vibrato">Swings a second; there is always at least one.</param>
    /// <param name="elasticity">How far the swings go the other way, from 0 to 1.</param>
    public static Tween Punch(this Node node, Vector2 strength, float seconds, int vibrato = 10, float elasticity = 1)
    {
        int swings = Math.Max(1, (int)(vibrato * seconds));
        return Tween.From(() => node.Scale, seconds, (rest, t) => node.Scale = rest + strength * Swing(t)).Eased(Easing.Linear).For(node);

        float Swing(float t)
        {
            float reach = float.SinPi(t * swings) * (1 - MathF.Floor(t * swings) / swings);
            return reach < 0 ? reach * elasticity : reach;
        }
    }

    /// <inheritdoc cref="Tween.KillAll"/>
    public static void KillTweens(this Node node) => Tween.KillAll(node);

    /// <inheritdoc cref="Tween.KillAll"/>
    public static void KillTweens(this Component component) => Tween.KillAll(component);
}
