using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,

    /// <summary>A drag was released over the node.</summary>
    Drop,
    Wheel,
}

/// <param name="Position">Where the pointer is in the world.</param>
/// <param name="PressPosition">Where its button last went down.</param>
/// <param name="Delta">The movement since the last event; for the wheel, its notches, upwards and to the right.</param>
/// <param name="Target">The topmost node under the pointer.</param>
public sealed record PointerEvent(Vector2 Position, Vector2 PressPosition = default, Vector2 Delta = default, Node? Target = null);

/// <summary>
/// A component that takes pointer events. Its node's rectangle catches the pointer. An event goes to the nearest node,
/// from the topmost one under the pointer upwards, that handles its kind; enter and exit go to all of them.
/// </summary>
public interface IPointerHandler
{
    bool Handles(PointerEventKind kind);

    void OnPointer(PointerEventKind kind, PointerEvent pointer);
}

/// <summary>A component that hears of the drags that start on its node or below it, without taking them from anyone.</summary>
public interface IDragListener
{
    void OnBeginDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
