namespace Lanxiao.Logic.Ui;

/// <summary>A dialog of item cards: the first shows the item in question, the others what is worn in its place.</summary>
public sealed class ItemShow : Component
{
    public static ItemShow instance { get; private set; } = null!;

    Node content => Node.Child("view/Viewport/Content");

    public static ItemShow GetInstance() => instance;

    /// <returns>The first card, for the caller to add its buttons.</returns>
    public ItemShowCell? OpenDailog(List<GameItem> items)
    {
        // Cards fill themselves on becoming visible, so they get their items while the dialog is hidden.
        Node.Active = false;
        content.Size = new Vector2(items.Count < 3 ? 720 : 1078 + items.Count, 200);
        content.ShowRows(items.Index(), (node, entry) =>
        {
            ItemShowCell card = node.Require<ItemShowCell>();
            card.setWearing(entry.Index > 0);
            card.ShowEquip(entry.Item);
        });
        Node.BringToFront();
        Node.Active = true;
        return items.Count == 0 ? null : content.Children[0].Require<ItemShowCell>();
    }

    protected override void OnAwake()
    {
        instance = this;
        Node.Child("bgMask").Btn(() => Node.Active = false);
        content.CloseAllChild();
        Node.Active = false;
    }
}
