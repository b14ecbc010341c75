using Lanxiao.Engine.Device;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Picks a number from left to right. The fill and the handle each travel over their parent's width.</summary>
public sealed class Slider : Control
{
    float current;

    /// <summary>Raised on every change, by the player or by code; not when a new range moves the value.</summary>
    public Action<float>? Changed { get; set; }

    [Stored]
    public float Min
    {
        get;
        set
        {
            field = value;
            SetSilently(current);
        }
    }

    [Stored]
    public float Max
    {
        get;
        set
        {
            field = value;
            SetSilently(current);
        }
    } = 1;

    [Stored]
    public bool WholeNumbers { get; set; }

    [Stored]
    public float Value
    {
        get => current;
        set
        {
            float before = current;
            SetSilently(value);
            if (current != before)
            {
                EngineLog.Guard(current, Changed);
            }
        }
    }

    /// <summary>Stretched from the left edge to the value; if it is a filled image, filled that far instead.</summary>
    [Stored]
    public Node? FillNode { get; set; }

    [Stored]
    public Node? Handle { get; set; }

    /// <summary>The rectangle over whose width the value runs.</summary>
    public Node Track => Handle?.Parent ?? FillNode?.Parent ?? Node;

    public void SetSilently(float value)
    {
        current = MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        ShowValue();
    }

    public override bool Handles(PointerEventKind kind) => kind == PointerEventKind.Drag || base.Handles(kind);

    protected internal override void OnEnable() => ShowValue();

    protected override void Operate(PointerEventKind kind, PointerEvent pointer)
    {
        if (kind is PointerEventKind.Down or PointerEventKind.Drag)
        {
            Value = float.Lerp(Min, Max, Share.Clamp(Track.Rect.ShareOf(Track.ToLocal(pointer.Position)).X));
        }
    }

    void ShowValue()
    {
        float share = Share.Clamp((current - Min) / (Max - Min));
        if (FillNode?.Get<Image>() is { Fill: not Drawing.FillMode.None } filled)
        {
            filled.FillAmount = share;
        }
        else
        {
            FillNode?.AnchorAlong(Axis.X, 0, share);
        }
        Handle?.AnchorAlong(Axis.X, share, share);
    }
}
