/*
 * Joins a grid of inventory entries to a detail pane through one shared selection, selectItem.
 * OnAwake builds both, so Grid and Details must not be used before it. Tap changes the selection
 * and has the subclass fill the pane.
 */
namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>A grid of inventory entries, one of which can be selected to see its details.</summary>
public abstract class InventoryPage : Component
{
    protected ItemGrid Grid { get; private set; } = null!;

    protected ItemDetails Details { get; private set; } = null!;

    protected GameItem? selectItem { get; private set; }

    /// <summary>Fills the details and binds their buttons.</summary>
    public abstract void SetEquipSelect(Item cnf, GameItem item);

    public void SetEquipSelectOff() => Details.Clear();

    protected override void OnAwake()
    {
        Grid = new ItemGrid(Node.Child("bagList")) { Mark = Mark, Tapped = Tap };
        Details = new ItemDetails(Node.Child("itemInfo"));
    }

    /// <summary>
    /// Does not redraw the grid; the caller must do so afterwards, or the old check mark stays.
    /// </summary>
    protected void Deselect()
    {
        selectItem = null;
        SetEquipSelectOff();
    }

    void Tap(GameItem item)
    {
        // A second tap on the selected entry clears the selection, as does an item id without a
        // config row.
        if (item != selectItem && item.ItemId.GetConfigById<Item>() is { } row)
        {
            selectItem = item;
            SetEquipSelect(row, item);
        }
        else
        {
            Deselect();
        }
        Grid.Redraw();
    }

    void Mark(ItemSlot cell, GameItem item)
    {
        cell.SetCheck(item == selectItem).SetEquipMark(DataBase.GetRoleData().IsWorn(item));
        if (item.Locked)
        {
            cell.Node.SetOnLock();
        }
        else
        {
            cell.Node.SetLockOff();
        }
    }
}
