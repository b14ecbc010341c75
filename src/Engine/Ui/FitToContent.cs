using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>A component that knows how much room its content takes: a label, or a layout of children.</summary>
public interface IContentSize
{
    Vector2 ContentSize { get; }
}

/// <summary>Sizes its node, about the pivot, to the label or the layout on the same node.</summary>
public sealed class FitToContent : Layout
{
    [Stored]
    public bool Width { get; set => SetShown(ref field, value); }

    [Stored]
    public bool Height { get; set => SetShown(ref field, value); } = true;

    [Stored]
    public Vector2 MinSize { get; set => SetShown(ref field, value); }

    public override void Arrange()
    {
        if (Node.Get<IContentSize>() is { } content)
        {
            Vector2 wanted = Vector2.Max(content.ContentSize, MinSize);
            Node.Size = new Vector2(Width ? wanted.X : Node.Size.X, Height ? wanted.Y : Node.Size.Y);
        }
    }
}
