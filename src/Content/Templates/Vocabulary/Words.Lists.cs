using System.Numerics;
using Lanxiao.Engine.Drawing;
using Lanxiao.Host.Widgets;

namespace Lanxiao.Content.Templates.Vocabulary;

// Every scrolling word but the recycler holds "Viewport/Content". An upright one keeps its rightmost 12 units for the scroll bar.
static partial class Words
{
    public const float ScrollBarRoom = 12;

    const string ContentPath = "Viewport/Content";

    /// <summary>Sets its shown children side by side; only their sizes count.</summary>
    public static Node Row(string name, Box box, float gap = 8, Alignment align = Alignment.Left) =>
        Group(name, box).Having(new RowLayout { Spacing = gap, Alignment = align });

    public static Node Column(string name, Box box, float gap = 8, Alignment align = Alignment.TopLeft) =>
        Group(name, box).Having(new ColumnLayout { Spacing = gap, Alignment = align });

    /// <summary>Gives its children one size, and sets as many in a row as fit.</summary>
    public static Node Grid(string name, Box box, (float Width, float Height) cell, (float X, float Y) gap) =>
        Group(name, box).Having(GridOf(cell, gap));

    /// <summary>Keeps the node out of its parent's row, column or grid.</summary>
    public static Node Aside(this Node node) => node.Having(new OutsideLayout());

    /// <summary>Makes a label, row or grid as wide as its content.</summary>
    public static Node FitWidth(this Node node) => node.Unshrinking().Having(new FitToContent { Width = true, Height = false });

    /// <summary>Makes a wrapped label, column or grid as high as its content.</summary>
    public static Node FitHeight(this Node node) => node.Unshrinking().Having(new FitToContent());

    /// <summary>A scrolling column whose rows are all given its width.</summary>
    public static Node ScrollColumn(string name, Box box, float gap, params IEnumerable<Node> rows) => ScrollArea(name, box)
        .Inside(ContentPath, content => content.Having(new ColumnLayout { Spacing = gap, StretchAcross = true }).FitHeight().With(rows));

    public static Node ScrollRow(string name, Box box, float gap, params IEnumerable<Node> items) => ScrollArea(name, box, sideways: true)
        .Inside(ContentPath, content => content.Having(new RowLayout { Spacing = gap, Alignment = Alignment.Left }).FitWidth().With(items));

    public static Node ScrollGrid(
        string name, Box box, (float Width, float Height) cell, (float X, float Y) gap, params IEnumerable<Node> cells) =>
        ScrollArea(name, box).Inside(ContentPath, content => content.Having(GridOf(cell, gap)).FitHeight().With(cells));

    /// <summary>A long text, in "Viewport/Content/Text".</summary>
    public static Node ScrollText(string name, Box box, string text = "", Style? style = null) =>
        ScrollColumn(name, box, 0, Label("Text", (box.Width - ScrollBarRoom, 0), text, style ?? Style.Prose).FitHeight());

    /// <summary>A list of any length in "view/content", empty at first, which the screen fills with copies of the row.</summary>
    public static Node Recycler(string name, Box box, Node row, float gap = 8, bool sideways = false) => ScrollArea(name, box, sideways)
        .Renamed(ContentPath, "view/content")
        .With(row.Hidden())
        .Having(new InfinityScrollView
        {
            RowTemplate = row,
            type = sideways ? InfinityType.Horizontal : InfinityType.Vertical,
            itemGap = gap,
            extraContentLength = CellMargin,
            totalNumberItem = 0,
        });

    /// <summary>Leaves the rows and the length of the content, which grows from its upper left corner, to others.</summary>
    public static Node ScrollArea(string name, Box box, bool sideways = false)
    {
        Vector2 room = box.Size - new Vector2(sideways ? 0 : ScrollBarRoom, 0);
        var content = new Node("Content") { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY, SizeDelta = room };
        Node viewport = Group("Viewport").Filling(0, 0, box.Width - room.X, 0).Having(new Clip()).With(content);
        Node bar = ScrollBar(box, sideways);
        var view = new ScrollView { Content = content, Horizontal = sideways, Vertical = !sideways, Bar = bar.Require<ScrollBar>() };
        return Group(name, box).Solid().With(viewport, bar).Having(view);
    }

    /// <summary>Keeps the children of a row, column or grid away from its edges.</summary>
    public static Node Padded(this Node node, float left, float top, float right, float bottom)
    {
        (node.Get<ScrollView>()?.Content ?? node).Require<ChildLayout>().Padding = new Insets(left, top, right, bottom);
        return node;
    }

    // A sideways bar hangs just below the list, where it takes no room from the items.
    static Node ScrollBar(Box list, bool sideways)
    {
        const float Margin = 3;
        Node thumb = Image("thumb", Decor.ScrollThumb).Filling(Margin);
        Box box = sideways ? (0, list.Height, list.Width, ScrollBarRoom) : (list.Width - ScrollBarRoom, 0, ScrollBarRoom, list.Height);
        return Group("scrollBar", box).Solid().Hidden().With(thumb).Having(new ScrollBar { Vertical = !sideways, Handle = thumb });
    }

    static GridLayout GridOf((float Width, float Height) cell, (float X, float Y) gap) =>
        new() { CellSize = new Vector2(cell.Width, cell.Height), Spacing = new Vector2(gap.X, gap.Y) };

    static Node Unshrinking(this Node node)
    {
        node.Get<Label>()?.ShrinkToFit = false;
        return node;
    }
}
