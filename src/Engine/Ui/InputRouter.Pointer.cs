/*
 * Turns moves, presses, releases and wheel turns of the pointer into events for nodes, and keeps
 * the hovered and pressed flags of controls in step. UpdateHover finds what lies under the pointer
 * and stores it in hovered and hoveredControl; presses, releases and wheel turns refresh these
 * first, because they take their target from there. A press lasts from PressPointer until
 * EndPress, and a move beyond the threshold makes it a drag. Send delivers to the handlers on one
 * node, while TellDragListeners also reaches the ancestors of the pressed node.
 */
using Lanxiao.Engine.Device;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

public sealed partial class InputRouter
{
    /// <summary>How far the pointer may slip during a click.</summary>
    public const float DragThreshold = 8;

    bool pointerInWindow;
    /// <summary>
    /// The topmost node under the pointer comes first, then its ancestors; empty when nothing is
    /// there.
    /// </summary>
    Node[] hovered = [];
    Control? hoveredControl;
    Press? press;
    Vector2 pressPosition;

    /// <summary>Where the pointer is in the world, or last was.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The node of the control that was pressed last; none after a press elsewhere.</summary>
    public Node? Selected { get => field is { IsDestroyed: false } ? field : null; private set; }

    Node? Topmost => hovered.FirstOrDefault();

    public void MovePointer(Vector2 position)
    {
        // Taken before the next line overwrites the old position.
        Vector2 delta = position - PointerPosition;
        (PointerPosition, pointerInWindow) = (position, true);
        UpdateHover();
        if (press is null)
        {
            return;
        }
        // Exactly 8 is still a click; a slip of 6 across and 6 up, about 8.5, starts a drag.
        if (!press.IsDrag && Vector2.Distance(position, pressPosition) > DragThreshold)
        {
            BeginDrag(press);
        }
        // These controls follow the pointer from the first move, without waiting for a BeginDrag.
        if (press is { IsDrag: true } or { Control: Slider or ScrollBar or InputField })
        {
            Send(press.Dragged, PointerEventKind.Drag, delta);
        }
    }

    /// <summary>
    /// A held press survives this, so a drag can go on when the pointer comes back.
    /// </summary>
    public void LeavePointer()
    {
        pointerInWindow = false;
        UpdateHover();
    }

    public void PressPointer()
    {
        // A press whose release was never heard ends here, with no click and no drop.
        EndPress(over: null);
        (pressPosition, pointerInWindow) = (PointerPosition, true);
        UpdateHover();
        (Node? target, Control? control) = (Topmost, hoveredControl);
        Selected = control?.Node;
        // A press on anything but an input field takes the keyboard away, since the cast then
        // gives null.
        Focus(control as InputField);
        if (target is null)
        {
            return;
        }
        press = new Press(target, control);
        control?.IsPressed = true;
        target.GetAbove<ScrollView>()?.StopMovement();
        Send(target.HandlerOf(PointerEventKind.Down), PointerEventKind.Down);
    }

    public void ReleasePointer()
    {
        UpdateHover();
        EndPress(over: Topmost);
        // The handlers just run may have hidden or moved what was under the pointer.
        UpdateHover();
    }

    /// <param name="notches">Upwards and to the right.</param>
    public void TurnWheel(Vector2 notches)
    {
        UpdateHover();
        Send(Topmost.HandlerOf(PointerEventKind.Wheel), PointerEventKind.Wheel, notches);
    }

    void BeginDrag(Press held)
    {
        held.IsDrag = true;
        // When something around the control takes the drag, such as a list around a button, the
        // control stops looking pressed.
        if (held.Dragged is not null && held.Dragged != held.Control?.Node)
        {
            held.Control?.IsPressed = false;
        }
        Send(held.Dragged, PointerEventKind.BeginDrag);
        TellDragListeners(held, listener => listener.OnBeginDrag(NewEvent()));
    }

    void EndPress(Node? over)
    {
        if (press is not { } held)
        {
            return;
        }
        // Cleared before any event goes out, so a handler that leads back here finds no press to
        // end twice.
        press = null;
        held.Control?.IsPressed = false;
        Send(held.Target.HandlerOf(PointerEventKind.Up), PointerEventKind.Up);
        if (held.IsDrag)
        {
            Send(over.HandlerOf(PointerEventKind.Drop), PointerEventKind.Drop);
            Send(held.Dragged, PointerEventKind.EndDrag);
            TellDragListeners(held, listener => listener.OnEndDrag(NewEvent()));
        }

        // A slip of the hand over a button with nothing to drag around it is still a click.
        if (held is not { IsDrag: true, Dragged: not null } && over.HandlerOf(PointerEventKind.Click) == held.Clicked)
        {
            Send(held.Clicked, PointerEventKind.Click);
        }
    }

    void UpdateHover()
    {
        Node? top = pointerInWindow ? stage.NodeAt(PointerPosition) : null;
        Control? control = top?.GetAbove<Control>();
        if (control != hoveredControl)
        {
            hoveredControl?.IsHovered = false;
            hoveredControl = control;
            control?.IsHovered = true;
        }
        if (top == Topmost)
        {
            return;
        }
        (Node[] before, Node[] now) = (hovered, [.. top.AndAncestors()]);
        // Stored before the events, so that they carry the new topmost node. Moving from one child
        // to its sibling sends Exit and Enter to those two only, as their shared ancestors are in
        // both arrays.
        hovered = now;
        foreach (Node left in before.Except(now))
        {
            Send(left, PointerEventKind.Exit);
        }
        foreach (Node entered in now.Except(before))
        {
            Send(entered, PointerEventKind.Enter);
        }
    }

    PointerEvent NewEvent(Vector2 delta = default) => new(PointerPosition, pressPosition, delta, Topmost);

    // What was entered or pressed hears the end of it even if it has been hidden since, or it would stay held for ever.
    void Send(Node? node, PointerEventKind kind, Vector2 delta = default)
    {
        bool isEnding = kind is PointerEventKind.Exit or PointerEventKind.Up or PointerEventKind.EndDrag;
        if (node is null or { IsDestroyed: true } || !(node.ActiveInHierarchy || isEnding))
        {
            return;
        }
        foreach (Component component in node.Components)
        {
            if (component is IPointerHandler handler && handler.Handles(kind))
            {
                EngineLog.Guard(NewEvent(delta), pointer => handler.OnPointer(kind, pointer));
            }
        }
    }

    static void TellDragListeners(Press held, Action<IDragListener> tell)
    {
        // Copied first, so a listener may change components or parents during the loop.
        foreach (Component component in held.Target.AndAncestors().SelectMany(node => node.Components.ToArray()).ToList())
        {
            if (component is IDragListener listener && component.IsRunning)
            {
                EngineLog.Guard(listener, tell);
            }
        }
    }

    /// <summary>The pointer's button, from going down to coming up.</summary>
    sealed record Press(Node Target, Control? Control)
    {
        public Node? Clicked { get; } = Target.HandlerOf(PointerEventKind.Click);

        /// <summary>
        /// A node that handles Drag wins, even over a nearer one that handles only BeginDrag.
        /// </summary>
        public Node? Dragged { get; } = Target.HandlerOf(PointerEventKind.Drag) ?? Target.HandlerOf(PointerEventKind.BeginDrag);

        public bool IsDrag { get; set; }
    }
}
