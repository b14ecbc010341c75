using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Marks a child, such as a background, that its parent's layout leaves alone.</summary>
public sealed class OutsideLayout : Component;

/// <summary>Places the children that are shown, in their order.</summary>
public abstract class ChildLayout : Layout, IContentSize
{
    [Stored]
    public Insets Padding { get; set => SetShown(ref field, value); }

    /// <summary>Where the children go when they leave room.</summary>
    [Stored]
    public Alignment Alignment { get; set => SetShown(ref field, value); }

    public Vector2 ContentSize => Measure(Items()) + PaddingSize;

    /// <summary>The node's size within the padding.</summary>
    protected Vector2 Room => Node.Size - PaddingSize;

    Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    public override void Arrange() => Arrange(Items());

    protected abstract Vector2 Measure(List<Node> items);

    protected abstract void Arrange(List<Node> items);

    /// <param name="offset">Of the child's upper left corner, rightwards and downwards from that of the room.</param>
    protected void Put(Node child, Vector2 offset, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(Padding.Left + offset.X, -Padding.Top - offset.Y - size.Y) + size * child.Pivot;
    }

    List<Node> Items() => [.. Node.Children.Where(child => child.Active && child.Get<OutsideLayout>() is null)];
}
