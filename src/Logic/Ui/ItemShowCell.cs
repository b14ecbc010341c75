namespace Lanxiao.Logic.Ui;

/// <summary>One card of the <see cref="ItemShow"/> dialog. Its buttons and its height last only while it is visible.</summary>
public sealed class ItemShowCell : Component
{
    public const float normalSize = 670;

    public GameItem? equip { get; private set; }

    OrderedMap<Action, string> actionList => field ??= [];

    Node btnGroup => Node.Child("btnGroup");

    public void ShowEquip(GameItem item) => equip = item;

    public void setWearing(bool shown) => Node.Child("wearing").Active = shown;

    /// <summary>Adds a button that closes the dialog and then runs the action.</summary>
    public void AddBtnEvent(Action action, string label)
    {
        actionList[action] = label;
        btnGroup.ShowRows(actionList, (button, entry) =>
        {
            button.Child<Label>("val").Text = entry.Value;
            button.Btn(() =>
            {
                ItemShow.instance.Node.Active = false;
                entry.Key();
            });
        });
    }

    /// <summary>Hides a block of the card, which gets shorter by as much.</summary>
    public void closePage(Node block)
    {
        Node.SetHeight(Node.GetHeight() - block.GetHeight());
        block.Active = false;
    }

    protected override void OnEnable()
    {
        if (equip?.ItemId.GetConfigById<Item>() is not { } row)
        {
            return;
        }
        ItemSlot.In(Node.Child("itemBg")).Show(equip).SetNameText(false);
        Label itemName = Node.Child<Label>("name");
        (itemName.Text, itemName.Color) = (row.Name, equip.Star.StarColor());
        Node.Child<Label>("desc/Viewport/Content/Text").Text = $"出售价格:{row.Price}\n{row.Explain}";
        ShowAttributes(row, equip);
    }

    // A block without lines is closed from the bottom up, so that what stays keeps its place.
    void ShowAttributes(Item row, GameItem item)
    {
        (Node common, Node special) = (Node.Child("AName"), Node.Child("AName1"));
        if (!item.ItemType.IsEquip())
        {
            closePage(special);
            closePage(common);
            return;
        }
        DataBase.RoleData.GetPieceAttribute(item, row).PutAttributeInContentView(common.Child("attribute/Viewport/Content"));
        special.Child("attribute/Viewport/Content").ShowRows(item.AttributeId, (line, affix) =>
            line.Require<Label>().Text = affix.GetConfigById<EquipSuper>()?.Explain ?? "");
        if (item.AttributeId.Count == 0)
        {
            closePage(special);
        }
    }

    protected override void OnDisable()
    {
        btnGroup.CloseAllChild();
        actionList.Clear();
        Node.SetHeight(normalSize);
        Node.Child("AName").Active = Node.Child("AName1").Active = true;
    }
}
