namespace Lanxiao.Logic.Ui;

public sealed partial class TipsNode
{
    const float ItemGap = 5;

    GameItem? picked;

    Node itemWin => pageNode.Child("itemList");

    InfinityScrollView itemScroll => itemWin.Require<InfinityScrollView>();

    /// <summary>Shows items; with <paramref name="cancelCall"/> it is a question, else a notice that a click anywhere closes.</summary>
    public TipsNode ItemShowWindows(List<GameItem> items, string text, Action? afterCall, Action? cancelCall)
    {
        ShowMessage(text, hasContent: true);
        ShowItems(items, (cell, _) => cell.ClickEventOpenDialog());
        if (cancelCall is null)
        {
            OfferConfirm(afterCall, maskClose: true);
        }
        else
        {
            OfferChoice(Closing(afterCall), Closing(cancelCall));
        }
        return this;
    }

    /// <summary>Lets the player pick one of the items.</summary>
    public TipsNode ItemShowFunctionWin(List<GameItem> items, string text, Action<GameItem> pick, Action? cancelCall)
    {
        ShowMessage(text, hasContent: true);
        ShowItems(items, (cell, item) => cell.SetCheck(item == picked).Node.Btn(WhileOpen(() =>
        {
            picked = item;
            itemScroll.Show(items.Count);
        })));
        OfferChoice(Accept, Closing(cancelCall));
        return this;

        void Accept()
        {
            if (picked is null)
            {
                ExtentOfTips.Fly("请先选择物品");
                return;
            }
            CloseTips();
            pick(picked);
        }
    }

    void ShowItems(List<GameItem> items, Action<ItemSlot, GameItem> bind)
    {
        InfinityScrollView list = itemScroll;
        list.itemGap = ItemGap;
        list.OnFill = (row, index) => bind(ItemSlot.In(row).Show(items[index]), items[index]);
        list.Show(items.Count);

        // The list is only as wide as a few items need, so that they stand in the middle.
        itemWin.SetWidth(Math.Min(list.content.GetWidth(), msgSizeSmall.X));
        itemWin.Active = true;
        list.scrollRect.HorizontalPosition = 0;
    }
}
