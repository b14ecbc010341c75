namespace Lanxiao.Host.Widgets;

/// <summary>
/// Shows a list of any length with about one screenful of rows, which are moved and refilled as it scrolls.
/// Set <see cref="OnFill"/>, call <see cref="Setup(int)"/> with the count, then <see cref="InternalReload"/>.
/// </summary>
public partial class InfinityScrollView : Component
{
    readonly List<Node> listItem = [];

    // Data index i is always shown by row i modulo the pool's size; this holds what each row shows now, or -1.
    int[] shownBy = [];
    float itemSize_;

    /// <summary>Must set everything that a row shows: rows are reused for other indexes.</summary>
    public Action<Node, int>? OnFill { get; set; }

    /// <summary>Known once the view has started, as <see cref="content"/> is.</summary>
    public ScrollView scrollRect { get; private set; } = null!;

    public Node content => scrollRect.Content;

    /// <summary>Reads the step from row to row; writes the length of a row.</summary>
    public float itemSize
    {
        get => itemSize_ + itemGap;
        set => itemSize_ = value;
    }

    /// <summary>The size of the pool.</summary>
    public int itemGenerate => listItem.Count;

    bool IsVertical => type == InfinityType.Vertical;

    /// <summary>The direction in which the rows follow each other.</summary>
    Vector2 Direction => IsVertical
        ? verticalType == VerticalType.TopToBottom ? -Vector2.UnitY : Vector2.UnitY
        : horizontalType == HorizontalType.LeftToRight ? Vector2.UnitX : -Vector2.UnitX;

    public void Setup(int count)
    {
        totalNumberItem = Math.Max(count, 0);
        Setup();
    }

    /// <summary>Sizes the content and fills the rows from index 0, without scrolling.</summary>
    public void Setup()
    {
        if (Prepare())
        {
            ShowFrom(0);
        }
    }

    /// <summary>Shows a number of rows at the current scroll position, filling each of them anew exactly once.</summary>
    public void Show(int count)
    {
        totalNumberItem = Math.Max(count, 0);
        if (Prepare())
        {
            InternalReload();
        }
    }

    /// <summary>Brings the rows in line with the scroll position.</summary>
    public void InternalReload() => FixFastReload(GetIndexRejectSkip(GetCurrentIndex()));

    /// <summary>Moves the rows that are out of place to the indexes from <paramref name="first"/> on; true when any was.</summary>
    public bool FixFastReload(int first) => ShowFrom(Math.Clamp(first, 0, Math.Max(totalNumberItem - itemGenerate, 0)));

    /// <summary>Names, places and fills one row.</summary>
    public virtual void Reload(Node row, int index)
    {
        row.Name = $"item_{index}";
        row.LocalPosition = GetLocationAppear(BaseOf(row), GetLocaltionWithSkip(index));
        OnFill?.Invoke(row, index);
    }

    /// <summary>The location at the start of the visible part; -1 when there are no rows.</summary>
    public int GetCurrentIndex() =>
        Math.Min(Math.Max((int)(-Vector2.Dot(content.AnchoredPosition, Direction) / itemSize), 0), totalNumberItem - 1);

    /// <summary>From a location, which counts the extra objects, to a data index.</summary>
    public int GetIndexRejectSkip(int location) => Math.Max(location - list_skip_Index.Count(skip => skip <= location), 0);

    public int GetLocaltionWithSkip(int index) => index + list_skip_Index.Count(skip => skip <= index);

    public Vector2 GetLocationAppear(Vector2 basis, int location) =>
        basis * (IsVertical ? Vector2.UnitX : Vector2.UnitY) + Direction * (location * itemSize);

    public void OnScrollChange(Vector2 position) => InternalReload();

    protected override void OnAwake()
    {
        if (scrollRect is null)
        {
            Setup();
        }
    }

    /// <summary>Builds the pool if need be, lays out everything but the rows, and forgets what those show.</summary>
    bool Prepare()
    {
        if (scrollRect is null)
        {
            scrollRect = Node.Require<ScrollView>();
            BuildPool();
            scrollRect.Scrolled += OnScrollChange;
        }
        if (RowTemplate is null)
        {
            EngineLog.Warning($"No row template is linked to the list \"{Node.Path}\".");
            return false;
        }
        float length = MathF.Truncate(itemSize * (totalNumberItem + list_skip_Index.Count)) + extraContentLength;
        content.Size = IsVertical ? content.Size with { Y = length } : content.Size with { X = length };
        Array.Fill(shownBy, -1);
        listItem.Skip(totalNumberItem).ToList().ForEach(row => row.Active = false);
        PlaceExtraObjects();
        return true;
    }

    void BuildPool()
    {
        if (RowTemplate is null)
        {
            return;
        }
        itemSize_ = LengthOf(RowTemplate);
        int rows = (int)MathF.Ceiling(LengthOf(scrollRect.Viewport) / Math.Max(itemSize, 1)) + 2;
        while (listItem.Count < rows)
        {
            Node row = RowTemplate.Place(content);
            row.SetDefaultScale();
            FaceDirection(row);
            listItem.Add(row);
        }
        shownBy = new int[rows];
    }

    bool ShowFrom(int first)
    {
        bool moved = false;
        for (int index = first; index < Math.Min(first + itemGenerate, totalNumberItem); index++)
        {
            int slot = index % itemGenerate;
            if (shownBy[slot] != index)
            {
                shownBy[slot] = index;
                listItem[slot].Active = true;
                Reload(listItem[slot], index);
                moved = true;
            }
        }
        return moved;
    }

    void PlaceExtraObjects()
    {
        for (int k = 0; k < Math.Min(list_skip_Index.Count, list_skip_Object.Count); k++)
        {
            Node extra = list_skip_Object[k];
            if (extra.Parent != content)
            {
                extra = list_skip_Object[k] = extra.ActiveInHierarchy ? extra : extra.Copy();
                extra.SetParent(content);
            }
            extra.Active = true;
            FaceDirection(extra);
            extra.LocalPosition = GetLocationAppear(BaseOf(listItem[0]), Math.Min(list_skip_Index[k], totalNumberItem) + k);
        }
    }

    // The first row sits on the content's start edge, and later rows step away from it.
    void FaceDirection(Node row)
    {
        Vector2 Along(Vector2 share, float value) => IsVertical ? share with { Y = value } : share with { X = value };

        float startEdge = Direction.X + Direction.Y < 0 ? 1 : 0;
        Vector2 size = row.Size;
        (row.Pivot, row.AnchorMin, row.AnchorMax) = (Along(row.Pivot, startEdge), Along(row.AnchorMin, startEdge), Along(row.AnchorMax, startEdge));
        row.Size = size;
    }

    float LengthOf(Node node) => IsVertical ? node.GetHeight() : node.GetWidth();

    Vector2 BaseOf(Node row) => locationType == DetemineLocationType.OverrideLocation ? new Vector2(overrideX, overrideY) : row.LocalPosition;
}
