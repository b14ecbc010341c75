using System.Numerics;
using Lanxiao.Engine.Drawing;
using ScriptAdapter;

namespace Lanxiao.Content.Templates.Vocabulary;

/// <summary>
/// The words in which templates are written. Each makes a node, or changes one and hands it on, so that a screen is one
/// nested expression. Pivots lie in the middle, about which buttons are punched and from which marks are placed.
/// </summary>
static partial class Words
{
    /// <summary>A node that only holds others.</summary>
    public static Node Group(string name, Box box) => new Node(name).At(box);

    /// <summary>A group as large as its parent, so that its children keep the parent's coordinates.</summary>
    public static Node Group(string name) => new Node(name).Stretch();

    public static Node With(this Node node, params IEnumerable<Node> children)
    {
        foreach (Node child in children)
        {
            child.SetParent(node);
        }
        return node;
    }

    /// <summary>Adds a component.</summary>
    public static Node Having(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    /// <summary>Binds a component class of the logic package.</summary>
    public static Node Script<T>(this Node node)
        where T : Component =>
        node.Having(new ScriptBehaviour { Name = typeof(T).FullName! });

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }

    /// <summary>Changes a component that the word has put on the node.</summary>
    public static Node Set<T>(this Node node, Action<T> change)
        where T : Component
    {
        change(node.Require<T>());
        return node;
    }

    /// <summary>Changes a node that the word has put inside this one.</summary>
    public static Node Inside(this Node node, string path, Action<Node> change)
    {
        change(node.Part(path));
        return node;
    }

    /// <summary>Gives inner nodes other names, step by step along the path: "Viewport/Content" to "view/con".</summary>
    public static Node Renamed(this Node node, string path, string newPath)
    {
        Node part = node.Part(path);
        foreach (string name in Enumerable.Reverse(newPath.Split('/')))
        {
            part.Name = name;
            part = part.Parent!;
        }
        return node;
    }

    public static Node At(this Node node, Box box) =>
        node.Pinned(Alignment.TopLeft, box.X + box.Width / 2, box.Y + box.Height / 2, box.Width, box.Height);

    /// <summary>Keeps the node's middle <paramref name="x"/> right of and <paramref name="y"/> below a point of its parent.</summary>
    public static Node Pinned(this Node node, Alignment point, float x, float y, float width, float height)
    {
        node.AnchorMin = node.AnchorMax = new Vector2(point.Lead().X, 1 - point.Lead().Y);
        (node.AnchoredPosition, node.SizeDelta) = (new Vector2(x, -y), new Vector2(width, height));
        return node;
    }

    /// <summary>Follows all four edges of the parent; a negative margin reaches beyond them.</summary>
    public static Node Filling(this Node node, float margin = 0) => node.Stretch(new Insets(margin));

    public static Node Filling(this Node node, float left, float top, float right, float bottom) =>
        node.Stretch(new Insets(left, top, right, bottom));

    /// <summary>Spans the parent's width, with its middle <paramref name="y"/> below the parent's top, middle or bottom.</summary>
    public static Node Spanning(this Node node, Alignment level, float y, float height, float margin = 0)
    {
        node.Pinned(level, 0, y, -2 * margin, height);
        (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { X = 0 }, node.AnchorMax with { X = 1 });
        return node;
    }

    /// <summary>Multiplies a picture, or recolours a label.</summary>
    public static Node Tinted(this Node node, SKColor colour) => node.Set<Graphic>(graphic => graphic.Color = colour.ToColor());

    public static Color ToColor(this SKColor colour) => Color.FromArgb((uint)colour);

    static Node Part(this Node node, string path) =>
        node.Find(path) ?? throw new ArgumentException($"\"{node.Name}\" has no part \"{path}\".", nameof(path));
}
