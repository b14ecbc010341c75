/*
 * Shows one cell for each pavilion slot on a record page and lets the player hand in items held in
 * the bag. The overrides give the base page its paths, entries and totals. Fill decides how a cell
 * looks and whether a tap reaches OfferDeposit, which asks for a piece, deposits it in the slot
 * and then calls Show.
 */
namespace Lanxiao.Logic.Screens.Records;

/// <summary>The treasure pavilion: books and pieces are handed in here for lasting attributes.</summary>
public sealed class StorageBoxPage : RecordPage<PavilionSlot>
{
    const string Invitation = "请选择放入上交的道具，上缴的装备星级越高属性越多，道具只有一级属性";

    protected override string ListPath => "List";

    protected override string TotalPath => "BoxAttribute";

    protected override int Columns => 8;

    protected override Node? CellTemplate => ResourcesLoader.getItemSlotPrefab();

    protected override IEnumerable<PavilionSlot> Entries() => PavilionSlot.All;

    protected override Attribute? Total() => Role.OldBoxEquipAttribute;

    protected override string Tally() => $"已收藏 {Entries().Count(slot => slot.Deposited is not null)}/{Entries().Count()}";

    protected override void Fill(Node cell, PavilionSlot slot)
    {
        ItemSlot view = cell.Require<ItemSlot>();
        bool isHeld = Role.HaveItemByItemId(slot.ItemId);
        // A deposited slot stays known after its item has left the bag; only one neither held nor
        // filled appears as unknown.
        bool isKnown = isHeld || slot.Deposited is not null;
        (slot.Deposited is { } piece ? view.Show(piece) : view.Show(slot.ItemId, 1))
            .SetItemImgShow(isKnown)
            .SetNameText(isKnown)
            .SetUnknow(!isKnown);
        cell.Btn(isHeld ? () => OfferDeposit(slot) : null);
        cell.SetRedDotOff();
        if (isHeld && slot.Candidates.Count > 0)
        {
            cell.SetOnRedDot();
        }
    }

    void OfferDeposit(PavilionSlot slot)
    {
        // A held item makes the cell tappable even with no candidates, so the empty list has to be
        // answered here.
        if (slot.Candidates is not [_, ..] candidates)
        {
            ExtentOfTips.Fly("背包中没有品质更高的装备了");
            return;
        }
        TipsManager.GetInstance().ItemShowFunctionWin(candidates, Invitation, chosen =>
        {
            slot.Deposit(chosen);
            Show();
        });
    }
}
