namespace Lanxiao.Engine.Scenes;

/// <summary>
/// A named rectangle in a tree. A tree that hangs on the stage is live; any other is a template,
/// whose components never wake.
/// </summary>
public sealed partial class Node(string name)
{
    readonly List<Node> children = [];
    bool activeSelf = true;
    bool isStageRoot;

    [Stored]
    public string Name { get; set; } = name;

    /// <summary>The node's own switch; see <see cref="ActiveInHierarchy"/>.</summary>
    [Stored]
    public bool Active
    {
        get => activeSelf;
        set
        {
            if (activeSelf != value)
            {
                activeSelf = value;
                RefreshActivity();
            }
        }
    }

    /// <summary>On the stage, with itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: the last one is on top.</summary>
    public IReadOnlyList<Node> Children => children;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings || siblings[Math.Clamp(value, 0, siblings.Count - 1)] == this)
            {
                return;
            }
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Invalidate();
        }
    }

    /// <summary>The names from the top of the tree down to this node, joined by "/".</summary>
    public string Path => Parent is null or { isStageRoot: true } ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Rises with every change to this live node or to one of its children.</summary>
    internal int Revision { get; private set; }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>The descendant at a path of names joined by "/", active or not.</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (Range segment in path.AsSpan().Split('/'))
        {
            node = node?.Child(path.AsSpan(segment));
        }
        return node;
    }

    /// <summary>This node and all below it, parents before their children.</summary>
    public List<Node> Subtree()
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            node.children.ForEach(Collect);
        }
    }

    public bool IsInside(Node ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>Makes the node the last child of <paramref name="parent"/>.</summary>
    /// <param name="keepWorldPlace">Stay put on the screen, instead of keeping the local values.</param>
    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        if (parent?.IsInside(this) ?? false)
        {
            throw new InvalidOperationException($"\"{Path}\" cannot become its own descendant.");
        }
        var place = keepWorldPlace ? (Position, WorldScale, WorldRotation, Size) : default;
        Invalidate();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPlace)
        {
            (Size, Position, WorldScale, WorldRotation) = (place.Size, place.Position, place.WorldScale, place.WorldRotation);
        }
        RefreshActivity();
        Invalidate();
    }

    /// <summary>Destroys the subtree at the end of the frame.</summary>
    public void Destroy() => Stage.Current.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        List<Node> doomed = Subtree();
        Active = false;
        doomed.ForEach(node => node.IsDestroyed = true);
        foreach (Component component in doomed.SelectMany(node => node.components))
        {
            component.End();
        }
        SetParent(null);
    }

    /// <summary>Asks for a new frame, because something about this node looks different.</summary>
    public void Invalidate()
    {
        if (ActiveInHierarchy)
        {
            Revision++;
            Parent?.Revision += 1;
            Stage.Current.Invalidate();
        }
    }

    public override string ToString() => Path;

    internal static Node NewStageRoot(string name) =>
        new(name) { Pivot = Vector2.Zero, SizeDelta = Stage.DesignSize, isStageRoot = true, ActiveInHierarchy = true };

    Node? Child(ReadOnlySpan<char> name)
    {
        foreach (Node child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }
        return null;
    }

    bool ShouldBeActive => activeSelf && !IsDestroyed && (isStageRoot || Parent is { ActiveInHierarchy: true });

    // All flags change before any handler runs, so a handler sees the whole subtree in its new state.
    void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInHierarchy)
        {
            return;
        }
        var affected = new List<Component>();
        SpreadActivity(affected);
        Parent?.Revision += 1;
        Stage.Current.Invalidate();
        affected.ForEach(component => component.Refresh());
    }

    void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (Node child in children)
        {
            child.SpreadActivity(affected);
        }
    }
}
