namespace Lanxiao.Engine.Scenes;

/// <summary>Makes its node's rectangle something that a ray into the screen can hit.</summary>
public sealed class Collider : Component
{
    [Stored]
    public string Tag { get; set; } = "";

    /// <summary>The topmost collider of the scene under a world point.</summary>
    public static Collider? Cast(Vector2 point) => Stage.Current.Scene.GetAllBelow<Collider>()
        .LastOrDefault(collider => collider.IsRunning && collider.Node.Rect.Contains(collider.Node.ToLocal(point)));
}
