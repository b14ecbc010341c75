using Lanxiao.Host.Widgets;

namespace Lanxiao.Content.Templates.Vocabulary;

static partial class Words
{
    public const float CellSize = 72;

    /// <summary>How far the selection reaches beyond a cell, and the room kept for a long name.</summary>
    public const float CellMargin = 8;

    /// <summary>How far a long name may reach beyond its cell before it shrinks; neighbours' names stay apart by the rest of the gap.</summary>
    const float NameReach = 2;

    /// <summary>The room between item cells; the name hangs in the gap below.</summary>
    public static readonly (float X, float Y) CellGap = (16, 30);

    /// <summary>The list that a <see cref="Logic.Ui.ItemGrid"/> fills: 88 wide for each column, and 12 more for the scroll bar.</summary>
    /// <param name="whenEmpty">Said in its middle while it lists nothing.</param>
    public static Node ItemGrid(string name, float x, float y, int columns, float height, string whenEmpty = "")
    {
        Node row = ItemRow(columns);
        return Recycler(name, (x, y, row.Size.X + ScrollBarRoom, height), row, CellGap.Y).With(EmptyNote(whenEmpty));
    }

    /// <summary>The hidden child "empty" of a list, for the screen to show while there are no rows.</summary>
    public static Node EmptyNote(string text) => Label("empty", text, Style.Note.Sized(20).Centred).Filling(0, 0, ScrollBarRoom, 40).Hidden();

    /// <summary>An empty row for item cells in a <see cref="Recycler"/>; it is 88 wide for each column.</summary>
    /// <param name="gap">The gap that the screen sets between the rows.</param>
    public static Node ItemRow(int columns, float gap = 30) =>
        Grid("row", (columns * (CellSize + CellGap.X), CellSize + CellGap.Y - gap), (CellSize, CellSize), CellGap)
            .Padded(CellMargin, CellMargin, CellMargin, 0);

    /// <summary>Everything that the cell of an item can show, with all its marks hidden. The parts follow a change of size.</summary>
    public static Node ItemCell(string name) => Group(name, (CellSize, CellSize)).Solid().With(
        Image("bg", Decor.Cell),
        Icon("effect", default).Filling().Animated().Hidden(),
        Icon("item", default).Pinned(Alignment.Center, 0, 0, 56, 56),
        Icon("Unknow", default, Symbol.Help).Filling(18).Tinted(Palette.GoldDark).Hidden(),
        Label("count", "", Style.Count).Spanning(Alignment.Bottom, -12, height: 18, margin: 6),
        Label("level", "", Style.Count.In(Palette.Cream)).Spanning(Alignment.Bottom, -12, height: 18, margin: 6),
        Label("name", "", Style.Body.Sized(16).Centred.Outlined(SKColors.Black) with { Weight = 0.45f })
            .Spanning(Alignment.Bottom, 14, height: 22, margin: -NameReach),
        Seal("takeMark", (1, 1, 21, 21), "装").Hidden(),
        Seal("sellMark", (21, 21), "售").Pinned(Alignment.TopRight, -11.5f, 11.5f, 21, 21).Hidden(),
        Icon("locked Mark of parent", default, "etc_p/locked").Pinned(Alignment.BottomLeft, 13, -13, 20, 20).Hidden(),
        Image("tick", Decor.Seal).Pinned(Alignment.TopRight, -14, 14, 26, 26).Hidden().With(Image("stroke", Decor.Tick).Filling(1)),
        Icon("check", default).Pinned(Alignment.Center, 0, 0, 88, 88).Animated().Hidden());

    /// <summary>Lets the screen play frames on a picture.</summary>
    public static Node Animated(this Node picture) => picture.Having(new SrcAnimator());
}
