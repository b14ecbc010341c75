/*
 * Handles pulls beyond the list's ends and animated scrolling to an end. Begin runs when the
 * scroll view is first needed, and builds a hidden label for both ends of the current axis. Each
 * scroll then makes ShowPulls measure the pull, show or hide the labels and note in armedEnd the
 * end that was pulled far enough. Releasing the drag reports that end through OnPull and clears
 * it; starting a new drag clears it too.
 */
namespace Lanxiao.Host.Widgets;

// Pulling beyond an end, and scrolling to one.
public sealed partial class EndlessScroll : IDragListener
{
    const int UPDATE_TIME_DIFF = 500;
    const float SCROLL_SPEED = 50;
    const float SCROLL_DURATION = 0.25f;

    readonly Dictionary<Direction, Label> labels = [];
    Direction? armedEnd;
    long _lastMoveTime;

    /// <summary>Gets the end at which a pull was released.</summary>
    public Action<Direction>? OnPull { get; set; }

    [Stored] public FontFace LabelsFont { get; set; }
    [Stored] public string TopPullLabel { get; set; } = "";
    [Stored] public string TopReleaseLabel { get; set; } = "";
    [Stored] public string BottomPullLabel { get; set; } = "";
    [Stored] public string BottomReleaseLabel { get; set; } = "";
    [Stored] public string LeftPullLabel { get; set; } = "";
    [Stored] public string LeftReleaseLabel { get; set; } = "";
    [Stored] public string RightPullLabel { get; set; } = "";
    [Stored] public string RightReleaseLabel { get; set; } = "";
    [Stored] public bool IsPullTop { get; set; }
    [Stored] public bool IsPullBottom { get; set; }
    [Stored] public bool IsPullLeft { get; set; }
    [Stored] public bool IsPullRight { get; set; }

    /// <summary>The pull at which an end's label shows, and that label's thickness.</summary>
    [Stored]
    public float LabelOffset { get; set; } = 40;

    /// <summary>A pull of this many times <see cref="LabelOffset"/> counts when it is released.</summary>
    [Stored]
    public float PullValue { get; set; } = 1.5f;

    public void AssignDefaultFont() => LabelsFont = FontFace.Body;

    /// <summary>Scrolls to an end, unless it was asked to within the last half second.</summary>
    public void MoveToSide(Direction direction)
    {
        long now = UtilsExtend.CurTimeOfMills();
        // The lower bound lets a call through after the clock was set back, which would otherwise
        // block scrolling until it caught up.
        if (now - _lastMoveTime is >= 0 and < UPDATE_TIME_DIFF)
        {
            return;
        }
        _lastMoveTime = now;
        bool toStart = direction is Direction.Top or Direction.Left;
        Tween.To(() => Offset, offset => Offset = offset, toStart ? 0 : LastOffset, SCROLL_DURATION).Eased(Easing.Linear).For(this)
            .OnComplete(() => Scroll.Velocity = Onward * (toStart ? SCROLL_SPEED : -SCROLL_SPEED));
    }

    /// <summary>A drag was released.</summary>
    public void OnDrop(PointerEvent pointer)
    {
        if (armedEnd is { } end)
        {
            // Cleared before the callback, so a second call for the same release reports nothing.
            armedEnd = null;
            OnPull?.Invoke(end);
        }
    }

    void IDragListener.OnBeginDrag(PointerEvent pointer) => armedEnd = null;

    void IDragListener.OnEndDrag(PointerEvent pointer) => OnDrop(pointer);

    ScrollView Begin()
    {
        // Assigned before anything else, since Scroll calls Begin again for as long as the field
        // is null.
        _scroll = Node.Require<ScrollView>();
        _scroll.Scrolled += _ => ShowPulls();
        foreach (Direction end in IsVertical ? [Direction.Top, Direction.Bottom] : new[] { Direction.Left, Direction.Right })
        {
            Node band = _scroll.Viewport.AddChild($"{end}Label");
            // Anchors run from 0 at the bottom or left to 1 at the top or right, so the band sits
            // on its end and spans the other axis.
            float edge = end is Direction.Top or Direction.Right ? 1 : 0;
            (band.AnchorMin, band.AnchorMax, band.SizeDelta) = IsVertical
                ? (new Vector2(0, edge), new Vector2(1, edge), new Vector2(0, LabelOffset))
                : (new Vector2(edge, 0), new Vector2(edge, 1), new Vector2(2 * LabelOffset, 0));
            (band.Pivot, band.Active) = ((band.AnchorMin + band.AnchorMax) / 2, false);
            labels[end] = band.Add(new Label { Face = LabelsFont, FontSize = 24 });
        }
        return _scroll;
    }

    void ShowPulls()
    {
        armedEnd = null;
        foreach (var (end, label) in labels)
        {
            // The pull is positive only beyond an end: an Offset of -50 is a pull of 50 at the
            // start, and 350 with a LastOffset of 300 is 50 at the far end.
            var (offered, pull, pullText, releaseText) = end switch
            {
                Direction.Top => (IsPullTop, -Offset, TopPullLabel, TopReleaseLabel),
                Direction.Left => (IsPullLeft, -Offset, LeftPullLabel, LeftReleaseLabel),
                Direction.Bottom => (IsPullBottom, Offset - LastOffset, BottomPullLabel, BottomReleaseLabel),
                _ => (IsPullRight, Offset - LastOffset, RightPullLabel, RightReleaseLabel),
            };
            label.Node.Active = offered && _views.Count > 0 && pull > LabelOffset;
            // With the defaults the label shows above 40 and the end is armed above 60, so a pull
            // of 50 still shows the pull text.
            bool armed = label.Node.Active && pull > LabelOffset * PullValue;
            label.Text = armed ? releaseText : pullText;
            armedEnd = armed ? end : armedEnd;
        }
    }
}
