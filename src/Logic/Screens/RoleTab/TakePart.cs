/*
 * Collects the uids of chosen pieces in selectEquip and hands them to Dismantling in one go.
 * Single taps and star toggles both pass through Select, which updates the set, the grid marks and
 * the tally. FlashPackageList starts over with an empty set, on enabling and after a dismantling.
 */
namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>Dismantles many pieces at once. A star toggle reaches every listed piece of its grade, on screen or not.</summary>
public sealed class TakePart : Component
{
    /// <summary>By the number of stars.</summary>
    static readonly string[] StarToggles = ["bagList/white", "bagList/green", "bagList/blue"];

    ItemGrid grid = null!;
    HashSet<long> selectEquip = null!;

    /// <summary>Lists the pieces that may be dismantled, with none selected.</summary>
    public void FlashPackageList()
    {
        // Cleared before the grid is shown, because its marks read this set; the tally comes last,
        // as it counts the grid's new items.
        selectEquip.Clear();
        grid.Show(Bag.InOrder(item => item.ItemType.IsEquip() && Dismantling.Refusal(item) is null));
        ShowTally();
    }

    protected override void OnAwake()
    {
        selectEquip = [];
        grid = new ItemGrid(Node.Child("bagList"))
        {
            Mark = (cell, piece) => cell.SetCheck(IsSelected(piece)).SetTick(IsSelected(piece)),
            Tapped = piece => Select([piece], !IsSelected(piece)),
        };
        Node.Child("bagList/btn").Btn(Dismantle);
        foreach (var (star, toggle) in StarToggles.Index())
        {
            // The index in StarToggles is the star count, so "bagList/green" covers pieces with
            // Star 1. Switching off also drops pieces of that grade that were tapped one by one.
            Node.Child<Toggle>(toggle).Changed = on => Select(grid.Items.Where(piece => piece.Star == star), on);
        }
    }

    protected override void OnEnable()
    {
        // Silent, so that resetting the toggles does not run Select on the list from last time.
        Array.ForEach(StarToggles, toggle => Node.Child<Toggle>(toggle).SetSilently(false));
        FlashPackageList();
    }

    bool IsSelected(GameItem piece) => selectEquip.Contains(piece.Uid);

    void Select(IEnumerable<GameItem> pieces, bool selected)
    {
        IEnumerable<long> uids = pieces.Select(piece => piece.Uid);
        if (selected)
        {
            selectEquip.UnionWith(uids);
        }
        else
        {
            selectEquip.ExceptWith(uids);
        }
        grid.Redraw();
        ShowTally();
    }

    void Dismantle()
    {
        if (selectEquip.Count == 0)
        {
            ExtentOfTips.Fly("请先选择您需要分解的装备");
            return;
        }
        // The uids are copied when the question is asked, so later changes to the set do not alter
        // what is taken apart.
        Dismantling.Offer("确定将选中的道具全部分解么?", [.. selectEquip], FlashPackageList);
    }

    void ShowTally() => Node.Child<Label>("tally").Text = $"已选 {selectEquip.Count}/{grid.Items.Count}";
}
