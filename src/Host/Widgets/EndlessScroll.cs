namespace Lanxiao.Host.Widgets;

/// <summary>A recycling list for rows of different sizes, with pull-to-refresh at its ends. Row r is shown by view r modulo the pool's size.</summary>
public sealed partial class EndlessScroll : Component, IFrameHandler
{
    const int SpareViews = 4;

    readonly List<Node> _views = [];

    // Where each row starts, measured from the start of the content, and how long it is.
    float[] _positions = [];
    int[] sizes = [];
    int _count;
    int firstShown;
    ScrollView? _scroll;

    public enum Direction
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    public enum ScrollType
    {
        Vertical,
        Horizontal,
    }

    public Func<int, int>? OnHeight { get; set; }

    public Func<int, int>? OnWidth { get; set; }

    public Action<int, Node>? OnFill { get; set; }

    [Stored] public Node? ItemTemplate { get; set; }
    [Stored] public ScrollType Type { get; set; }
    [Stored] public int TopPadding { get; set; }
    [Stored] public int BottomPadding { get; set; }
    [Stored] public int LeftPadding { get; set; }
    [Stored] public int RightPadding { get; set; }
    [Stored] public int ItemSpacing { get; set; }

    bool IsVertical => Type == ScrollType.Vertical;

    /// <summary>The direction in which the rows follow each other.</summary>
    Vector2 Onward => IsVertical ? -Vector2.UnitY : Vector2.UnitX;

    ScrollView Scroll => _scroll ?? Begin();

    /// <summary>How far the view is from the start of the content; negative while it is pulled beyond.</summary>
    float Offset
    {
        get => -Vector2.Dot(Scroll.Content.AnchoredPosition, Onward);
        set => Scroll.Content.AnchoredPosition -= Onward * (value - Offset);
    }

    /// <summary>The offset at which the end of the content is in view.</summary>
    float LastOffset => Math.Max(LengthOf(Scroll.Content) - LengthOf(Node), 0);

    /// <summary>Shows new data from its first row.</summary>
    public void InitData(int count)
    {
        Measure(count);
        Offset = 0;
        ShowRows(refill: true);
    }

    /// <summary>Takes in <paramref name="newCount"/> rows that were added at one end, keeping the old rows where they are on screen.</summary>
    public void ApplyDataTo(int count, int newCount, Direction direction)
    {
        if (count <= _views.Count)
        {
            InitData(count);
            return;
        }
        Measure(count);
        bool atStart = direction is Direction.Top or Direction.Left;
        float added = (atStart ? sizes.Take(newCount) : sizes.TakeLast(newCount)).Sum(size => size + ItemSpacing);
        Offset = atStart ? added : LastOffset - added;
        ShowRows(refill: true);
    }

    /// <summary>Takes in that the row at an index was removed.</summary>
    public void Recycle(int index)
    {
        if (index >= 0 && index < _count)
        {
            Measure(_count - 1);
            ShowRows(refill: true);
        }
    }

    public void RecycleAll()
    {
        _count = 0;
        UpdateVisible();
    }

    /// <summary>Fills the shown rows again.</summary>
    public void UpdateVisible() => ShowRows(refill: true);

    public void Clear()
    {
        _views.ForEach(view => view.Destroy());
        _views.Clear();
        _count = 0;
    }

    /// <summary>Replaces the pool with new copies of the template.</summary>
    public void RefreshViews()
    {
        Clear();
        MakePool();
    }

    void IFrameHandler.OnFrame() => ShowRows(refill: false);

    protected override void OnAwake() => _ = Scroll;

    float LengthOf(Node node) => IsVertical ? node.GetHeight() : node.GetWidth();

    void SetLength(Node node, float length) => node.Size = IsVertical ? node.Size with { Y = length } : node.Size with { X = length };

    void Measure(int count)
    {
        _count = Math.Max(count, 0);
        sizes = [.. Enumerable.Range(0, _count).Select(index => (IsVertical ? OnHeight : OnWidth)?.Invoke(index) ?? 0)];
        _positions = new float[_count];
        float end = IsVertical ? TopPadding : LeftPadding;
        for (int index = 0; index < _count; index++)
        {
            _positions[index] = end + (index == 0 ? 0 : ItemSpacing);
            end = _positions[index] + sizes[index];
        }
        SetLength(Scroll.Content, end + (IsVertical ? BottomPadding : RightPadding));
        MakePool();
    }

    // Without rows there is no average size to go by, so the pool waits for the first data.
    void MakePool()
    {
        if (_views.Count > 0 || sizes.Length == 0 || ItemTemplate is null)
        {
            return;
        }
        int wanted = (int)MathF.Round(LengthOf(Node) / Math.Max(sizes.Sum() / sizes.Length, 1)) + SpareViews;
        while (_views.Count < wanted)
        {
            Node view = ItemTemplate.Place(Scroll.Content).Stretch();
            (view.AnchorMin, view.AnchorMax, view.Pivot) = IsVertical
                ? (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1))
                : (Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));
            (view.Scale, view.Active) = (Vector2.One, false);
            _views.Add(view);
        }
    }

    void ShowRows(bool refill)
    {
        int found = Array.BinarySearch(_positions, Offset);
        int first = Math.Clamp(found < 0 ? ~found - 1 : found, 0, Math.Max(_count - _views.Count, 0));
        for (int index = first; index < first + _views.Count; index++)
        {
            Node view = _views[index % _views.Count];
            view.Active = index < _count;
            if (view.Active && (refill || index < firstShown || index >= firstShown + _views.Count))
            {
                (view.Name, view.AnchoredPosition) = ($"{index}", Onward * _positions[index]);
                SetLength(view, sizes[index]);
                OnFill?.Invoke(index, view);
            }
        }
        firstShown = first;
    }
}
