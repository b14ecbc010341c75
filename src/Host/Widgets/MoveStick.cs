/*
 * Turns pointer drags on its node into a stick angle. Follow puts the knob under the pointer and
 * marks a drag; OnFrame then pulls the knob back inside the radius and reports the angle, even on
 * frames where the pointer rests. Releasing centres the knob before onEndDrag runs.
 */
namespace Lanxiao.Host.Widgets;

/// <summary>A joystick whose knob is its first child.</summary>
public sealed class MoveStick : Component, IFrameHandler
{
    bool draging;

    /// <summary>Gets the knob's angle at every frame of a drag, in degrees from 0 up to 360.</summary>
    public Action<float>? onDrag { get; set; }

    public Action? onEndDrag { get; set; }

    [Stored]
    public bool worldCamera { get; set; }

    Node center => Node.Children[0];

    public float GetRadius() => Node.SizeDelta.X / 2;

    void IFrameHandler.OnFrame()
    {
        if (!draging)
        {
            return;
        }
        // Taken before the clamp, which reuses it to move the knob to the rim without changing its
        // direction. A negative angle is reported a full turn up, so -90 becomes 270.
        float angle = UtilsExtend.AngleByVector(Vector2.Zero, center.LocalPosition);
        if (center.LocalPosition.Length() > GetRadius())
        {
            center.LocalPosition = UtilsExtend.DirectionToDegrees(angle) * GetRadius();
        }
        onDrag?.Invoke(angle < 0 ? angle + 360 : angle);
    }

    protected override void OnStart()
    {
        Node.OnEvent(PointerEventKind.BeginDrag, Follow);
        Node.OnEvent(PointerEventKind.Drag, Follow);
        Node.OnEvent(PointerEventKind.Up, _ =>
        {
            (draging, center.LocalPosition) = (false, Vector2.Zero);
            onEndDrag?.Invoke();
        });
    }

    void Follow(PointerEvent pointer) => (draging, center.LocalPosition) = (true, Node.CurClickPosition(worldCamera));
}

/// <summary>
/// Sectors are 45 degrees wide and centred on their directions, and the first matching arm wins.
/// Angles must already be in 0 to 360, as onDrag gives them: 350 yields (1, 0), 60 yields rightUp.
/// </summary>
public static class MoveStickExtend_
{
    public static readonly (int X, int Y) rightUp = (1, 1);
    public static readonly (int X, int Y) leftUp = (-1, 1);
    public static readonly (int X, int Y) leftDown = (-1, -1);
    public static readonly (int X, int Y) rightDown = (1, -1);

    /// <summary>The nearest of the eight directions to an angle in degrees.</summary>
    public static (int X, int Y) AngleSpliter(this float angle) => angle switch
    {
        <= 22.5f or > 337.5f => (1, 0),
        <= 67.5f => rightUp,
        <= 112.5f => (0, 1),
        <= 157.5f => leftUp,
        <= 202.5f => (-1, 0),
        <= 247.5f => leftDown,
        <= 292.5f => (0, -1),
        _ => rightDown,
    };
}
