using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Something that is drawn in its node's rectangle.</summary>
public abstract class Graphic : Component
{
    [Stored]
    public Color Color { get; set => SetShown(ref field, value); } = Color.White;

    /// <summary>Whether the pointer stops at this rectangle, instead of reaching what lies beneath.</summary>
    [Stored]
    public bool CatchesPointer { get; set; }

    internal abstract void Draw(DrawList list, in DrawContext context, Rect rect);
}
