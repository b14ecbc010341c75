namespace Lanxiao.Logic.Ui;

/// <summary>
/// Shows any number of items in a recycling list whose rows hold item cells. Cells pass from item to item as the list scrolls,
/// so a screen remembers items, never cells, and says in <see cref="Mark"/> how each is to look.
/// </summary>
public sealed class ItemGrid
{
    readonly InfinityScrollView scroll;
    readonly int columns;

    /// <param name="list">Made by the template word of the same name, which also fixes the number of columns.</param>
    public ItemGrid(Node list)
    {
        scroll = list.Require<InfinityScrollView>();
        scroll.OnFill = FillRow;
        GridLayout row = scroll.RowTemplate!.Require<GridLayout>();
        columns = (int)(row.Node.Size.X / (row.CellSize.X + row.Spacing.X));
    }

    /// <summary>Sets the marks of a cell that has just been given its item.</summary>
    public Action<ItemSlot, GameItem>? Mark { get; init; }

    /// <summary>Without it, a click describes the item.</summary>
    public Action<GameItem>? Tapped { get; init; }

    /// <summary>All that is listed, on screen or not.</summary>
    public IReadOnlyList<GameItem> Items { get; private set; } = [];

    /// <summary>Lists items in the order given, keeping the scroll position. Those that the catalogue does not know are left out.</summary>
    public void Show(IEnumerable<GameItem> items)
    {
        Items = [.. items.Where(item => item.ItemId.GetConfigById<Item>() is not null)];
        scroll.Node.Child("empty").Active = Items.Count == 0;
        Redraw();
    }

    /// <summary>Fills the cells on screen again, as after a change of their marks.</summary>
    public void Redraw() => scroll.Show((Items.Count + columns - 1) / columns);

    void FillRow(Node row, int index)
    {
        // A stack may have been used up since it was listed.
        IEnumerable<GameItem> items = Items.Skip(index * columns).Take(columns).Where(item => item.Count > 0);
        row.ShowRows(items, FillCell, ResourcesLoader.getItemSlotPrefab());
    }

    void FillCell(Node node, GameItem item)
    {
        ItemSlot cell = node.Require<ItemSlot>().Show(item);
        Mark?.Invoke(cell, item);
        if (Tapped is null)
        {
            cell.ClickEventOpenDialog();
        }
        else
        {
            node.Btn(() => Tapped(item));
        }
    }
}
