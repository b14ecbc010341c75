namespace Lanxiao.Engine.Scenes;

/// <summary>
/// A component that places or sizes its node or the children. The stage runs it when one of them has changed:
/// at the end of the frame, and before drawing or looking for what is under the pointer.
/// </summary>
public abstract class Layout : Component
{
    (int Revision, Vector2 Size)? arrangedFor;

    /// <summary>Does the work now, for code that needs the result at once.</summary>
    public abstract void Arrange();

    protected internal override void OnEnable() => Forget();

    internal void Forget() => arrangedFor = null;

    internal void ArrangeIfStale()
    {
        if (arrangedFor != (Node.Revision, Node.Size))
        {
            Arrange();
            arrangedFor = (Node.Revision, Node.Size);
        }
    }
}
