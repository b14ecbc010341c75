using Lanxiao.Engine.Device;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>A handle that covers a share of its parent. With the value left at 0 it serves as a progress bar.</summary>
public sealed class ScrollBar : Control
{
    float current;
    float grip;

    public Action<float>? Changed { get; set; }

    [Stored]
    public bool Vertical { get; set; }

    /// <summary>The share of the bar that the handle covers.</summary>
    [Stored]
    public float Size
    {
        get;
        set
        {
            field = Share.Clamp(value);
            PlaceHandle();
        }
    } = 1;

    /// <summary>From 0, at the left or the bottom, to 1.</summary>
    [Stored]
    public float Value
    {
        get => current;
        set
        {
            if (Share.Clamp(value) != current)
            {
                SetSilently(value);
                EngineLog.Guard(current, Changed);
            }
        }
    }

    /// <summary>Its anchors are moved along the bar, so it should have no size of its own in that direction.</summary>
    [Stored]
    public Node? Handle { get; set; }

    int Along => Vertical ? Axis.Y : Axis.X;

    float HandleStart => current * (1 - Size);

    public void SetSilently(float value)
    {
        current = Share.Clamp(value);
        PlaceHandle();
    }

    public override bool Handles(PointerEventKind kind) => kind == PointerEventKind.Drag || base.Handles(kind);

    protected internal override void OnEnable() => PlaceHandle();

    protected override void Operate(PointerEventKind kind, PointerEvent pointer)
    {
        if (kind is not (PointerEventKind.Down or PointerEventKind.Drag) || Size == 1 || Handle?.Parent is not { } track)
        {
            return;
        }
        float at = track.Rect.ShareOf(track.ToLocal(pointer.Position))[Along];
        if (kind == PointerEventKind.Down)
        {
            grip = at >= HandleStart && at <= HandleStart + Size ? at - HandleStart : Size / 2;
        }
        Value = (at - grip) / (1 - Size);
    }

    void PlaceHandle() => Handle?.AnchorAlong(Along, HandleStart, HandleStart + Size);
}
