namespace Lanxiao.Host.Widgets;

public enum InfinityType
{
    Vertical,
    Horizontal,
}

public enum VerticalType
{
    TopToBottom,
    BottomToTop,
}

public enum HorizontalType
{
    LeftToRight,
    RigthToLeft,
}

/// <summary>Where a row's position across the list comes from.</summary>
public enum DetemineLocationType
{
    BaseOnObjectCreate,
    OverrideLocation,
}

// What the template sets.
public partial class InfinityScrollView
{
    /// <summary>Copied for every pooled row. It may be a hidden node of the same template, but should not lie in a layout.</summary>
    [Stored]
    public Node? RowTemplate { get; set; }

    [Stored]
    public InfinityType type { get; set; }

    [Stored]
    public VerticalType verticalType { get; set; }

    [Stored]
    public HorizontalType horizontalType { get; set; }

    [Stored]
    public DetemineLocationType locationType { get; set; }

    [Stored]
    public float overrideX { get; set; }

    [Stored]
    public float overrideY { get; set; }

    [Stored]
    public float extraContentLength { get; set; }

    [Stored]
    public float itemGap { get; set; }

    [Stored]
    public int totalNumberItem { get; set; } = 100;

    /// <summary>For each extra object, such as a heading, the data index before which it stands.</summary>
    [Stored]
    public List<int> list_skip_Index { get; set; } = [];

    [Stored]
    public List<Node> list_skip_Object { get; set; } = [];
}
