using Lanxiao.Engine.Device;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>
/// Moves its content behind a viewport, which should carry a <see cref="Clip"/>. Content that is smaller than the viewport
/// rests at the top left.
/// </summary>
public sealed partial class ScrollView : Component, IPointerHandler, IFrameHandler
{
    const float SmallestHandle = 0.08f;

    Vector2? reportedPlace;

    /// <summary>Raised with the normalised position when the content has moved, whatever moved it.</summary>
    public Action<Vector2>? Scrolled { get; set; }

    [Stored]
    public Node Content { get; set; } = null!;

    /// <summary>The content's parent, unless set.</summary>
    [Stored]
    public Node Viewport { get => field ?? Content?.Parent ?? Node; set; }

    [Stored]
    public bool Horizontal { get; set; }

    [Stored]
    public bool Vertical { get; set; } = true;

    /// <summary>Whether a drag may pull the content beyond its ends, from where it springs back.</summary>
    [Stored]
    public bool Elastic { get; set; } = true;

    /// <summary>Follows the content along its own direction, and is hidden while everything fits.</summary>
    [Stored]
    public ScrollBar? Bar { get; set; }

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>0 shows the left end and 1 the right end.</summary>
    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => ScrollTo(Axis.X, value);
    }

    /// <summary>0 shows the bottom and 1 the top.</summary>
    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => ScrollTo(Axis.Y, value);
    }

    /// <summary>Beyond the range from 0 to 1 while the content is pulled over an end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            (Vector2 travel, Vector2 range) = (Travel, Range);
            return new Vector2(range.X > 0 ? travel.X / range.X : 0, range.Y > 0 ? 1 - travel.Y / range.Y : 1);
        }
    }

    /// <summary>Turns a movement of the content into one of the view over the content, rightwards and downwards, and back.</summary>
    static Vector2 Flip => new(-1, 1);

    Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Rect ContentRect => BoundsInViewport(Content);

    /// <summary>How far the view can travel.</summary>
    Vector2 Range => Vector2.Max(ContentRect.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How far the view is from the content's upper left corner.</summary>
    Vector2 Travel
    {
        get => (ContentRect.TopLeft - Viewport.Rect.TopLeft) * Flip;
        set
        {
            // Less than this is the rounding of the way there and back, and would never come to rest.
            Vector2 move = (value - Travel) * Flip * Freedom;
            if (move.Length() > 0.005f)
            {
                Content.AnchoredPosition += move;
            }
        }
    }

    public void StopMovement() => (Velocity, wheelTravelLeft) = (Vector2.Zero, Vector2.Zero);

    /// <summary>Scrolls just far enough to show a node of the content.</summary>
    public void Reveal(Node node)
    {
        Stage.Current.SettleLayouts();
        (Rect target, Rect view) = (BoundsInViewport(node), Viewport.Rect);
        Vector2 start = (target.TopLeft - view.TopLeft) * -Flip;
        Vector2 move = Vector2.Min(start, Vector2.Max(start + target.Size - view.Size, Vector2.Zero));
        JumpTo(Travel + move);
    }

    void IFrameHandler.OnFrame()
    {
        if (Content is null)
        {
            return;
        }
        if (!dragging)
        {
            Glide(Clock.DeltaTime);
        }
        else
        {
            MeasureDragSpeed(Clock.DeltaTime);
        }
        Report();
    }

    protected internal override void OnAwake() => Bar?.Changed += value => ScrollTo(Bar.Vertical ? Axis.Y : Axis.X, value);

    protected internal override void OnDisable()
    {
        dragging = false;
        StopMovement();
    }

    Rect BoundsInViewport(Node node)
    {
        if (node.Parent == Viewport)
        {
            return node.Rect.Transformed(node.LocalMatrix);
        }
        return Matrix3x2.Invert(Viewport.WorldMatrix, out Matrix3x2 inverse) ? node.Rect.Transformed(node.WorldMatrix * inverse) : default;
    }

    Vector2 WithinRange(Vector2 travel) => Vector2.Clamp(travel, Vector2.Zero, Range);

    void ScrollTo(int axis, float position)
    {
        Stage.Current.SettleLayouts();
        JumpTo(Travel.WithElement(axis, Range[axis] * (axis == Axis.X ? position : 1 - position)));
    }

    void JumpTo(Vector2 travel)
    {
        StopMovement();
        Travel = WithinRange(travel);
        Report();
    }

    void Report()
    {
        if (Bar is not null)
        {
            int axis = Bar.Vertical ? Axis.Y : Axis.X;
            Bar.Node.Active = Range[axis] >= 1;
            Bar.Size = MathF.Max(SmallestHandle, Viewport.Size[axis] / ContentRect.Size[axis]);
            Bar.SetSilently(NormalizedPosition[axis]);
        }
        bool moved = reportedPlace is { } place ? place != Content.AnchoredPosition : Travel != Vector2.Zero;
        reportedPlace = Content.AnchoredPosition;
        if (moved)
        {
            EngineLog.Guard(NormalizedPosition, Scrolled);
        }
    }
}
