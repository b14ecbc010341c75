/*
 * Repeats an action while the pointer holds the node. The pointer handlers switch one flag, which
 * the frame handler polls together with the time of the last repeat. Up also runs the cancel
 * action, whereas a drop or PressOff ends the hold without it.
 */
namespace Lanxiao.Host.Widgets;

/// <summary>A button that repeats its action for as long as it is held.</summary>
public sealed class BtnPress : Component, IFrameHandler
{
    Action? press;
    Action? up;
    Action? down;
    long gapMills;
    bool onpree;
    Vector2 oldScale;
    long last;

    public void OnPressStart(Action action, long gap) => (press, gapMills) = (action, gap);

    public void OnPreeDown(Action action) => down = action;

    public void OnPressCancel(Action action) => up = action;

    public void PressOff() => onpree = false;

    /// <summary>Ends the hold, and makes this component the node's only pointer listener.</summary>
    public void ResetEvent()
    {
        PressOff();
        // Cancelling comes first, or it would drop the handlers that Listen adds.
        Node.EventCancel();
        Listen();
    }

    void IFrameHandler.OnFrame()
    {
        long now = UtilsExtend.CurTimeOfMills();
        if (onpree && now - last > gapMills)
        {
            last = now;
            // The gap is in milliseconds, the punch in seconds and half as long: a gap of 200
            // gives 0.1, so the scale is restored before the next repeat.
            Node.Punch(oldScale * 0.1f, gapMills / 2000f).OnComplete(() => Node.Scale = oldScale);
            press?.Invoke();
        }
    }

    protected override void OnAwake()
    {
        oldScale = Node.Scale;
        Listen();
    }

    void Listen()
    {
        Node.OnEvent(PointerEventKind.Down, _ => Hold(true, down));
        Node.OnEvent(PointerEventKind.Up, _ => Hold(false, up));
        Node.OnEvent(PointerEventKind.Drop, _ => PressOff());
    }

    void Hold(bool held, Action? then)
    {
        onpree = held;
        then?.Invoke();
    }
}
