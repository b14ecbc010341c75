using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>
/// A widget that the player operates. One that is disabled or not interactable still swallows its clicks,
/// so that the second half of a double click never falls on what lies behind it.
/// </summary>
public abstract class Control : Component, IPointerHandler
{
    // Anything larger is a backdrop that closes its window, and should not flash under the pointer.
    const float LargestHighlightedArea = 160_000;

    /// <summary>When false the control is greyed out; switching off <see cref="Component.Enabled"/> leaves its look alone.</summary>
    [Stored]
    public bool Interactable { get; set => SetShown(ref field, value); } = true;

    /// <summary>Whether the node and all below it light up under the pointer, and darken while pressed.</summary>
    [Stored]
    public bool Highlights { get; set => SetShown(ref field, value); } = true;

    public bool IsHovered { get; internal set => SetShown(ref field, value); }

    public bool IsPressed { get; internal set => SetShown(ref field, value); }

    public bool IsUsable => IsRunning && Interactable;

    internal bool ShowsHighlight => Highlights && Node.Size.X * Node.Size.Y <= LargestHighlightedArea;

    internal Shade Shade => this switch
    {
        // A bar that cannot be moved is a gauge, and keeps its colours.
        { Interactable: false } => this is ScrollBar ? Shade.None : Shade.Disabled,
        { IsHovered: true, ShowsHighlight: true } => IsPressed ? Shade.Pressed : Shade.Hovered,
        _ => Shade.None,
    };

    public virtual bool Handles(PointerEventKind kind) => kind is PointerEventKind.Down or PointerEventKind.Up or PointerEventKind.Click;

    void IPointerHandler.OnPointer(PointerEventKind kind, PointerEvent pointer)
    {
        if (IsUsable)
        {
            Operate(kind, pointer);
        }
    }

    protected abstract void Operate(PointerEventKind kind, PointerEvent pointer);
}
