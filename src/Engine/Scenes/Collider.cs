namespace Lanxiao.Engine.Scenes;

public enum TouchPhase
{
    Begins,
    Lasts,
    Ends,
}

/// <summary>Makes its node's rectangle something that other colliders, and a ray into the screen, can hit.</summary>
public sealed class Collider : Component, IFixedStepHandler
{
    List<Collider> touching = [];

    /// <summary>Raised at every fixed step for each collider that this one overlaps, or has just left.</summary>
    public event Action<TouchPhase, Collider>? Touched;

    [Stored]
    public string Tag { get; set; } = "";

    static IEnumerable<Collider> All => Stage.Current.Scene.GetAllBelow<Collider>().Where(collider => collider.IsRunning);

    /// <summary>The topmost collider of the scene under a world point.</summary>
    public static Collider? Cast(Vector2 point) => All.LastOrDefault(collider => collider.Node.Rect.Contains(collider.Node.ToLocal(point)));

    void IFixedStepHandler.OnFixedStep()
    {
        List<Collider> before = touching;
        touching = [.. All.Where(other => other != this && other.Node.WorldRect.Overlaps(Node.WorldRect))];
        foreach (Collider other in touching.Union(before))
        {
            Touched?.Invoke(!before.Contains(other) ? TouchPhase.Begins : touching.Contains(other) ? TouchPhase.Lasts : TouchPhase.Ends, other);
        }
    }
}
