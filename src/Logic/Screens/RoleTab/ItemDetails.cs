namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>The pane "itemInfo" of the bag and the equipment tab. The screens bind its buttons.</summary>
public sealed class ItemDetails(Node pane)
{
    public Node itemInfoNode { get; } = pane.Child("ItemInfo");

    /// <summary>The part that only equipment has; a stack shows its portrait there.</summary>
    public Node itemAttributeNode { get; } = pane.Child("ItemAttribute");

    Label itemNameText => itemInfoNode.Child<Label>("Name");

    Label itemDescInfo => itemInfoNode.Child<Label>("Info");

    Label itemSkillInfo => itemInfoNode.Child<Label>("SkillInfo");

    Node commonAttributeContent => itemAttributeNode.Child("CommonAttribute/Attribute/Viewport/Content");

    Node spAttributeContent => itemAttributeNode.Child("SpAttribute/Attribute/Viewport/Content");

    public void Show(Item row, GameItem item)
    {
        bool isPiece = item.ItemType.IsEquip();
        (itemNameText.Text, itemNameText.Color) = (row.Name, (isPiece ? item.Star : row.Stars).StarColor());
        itemDescInfo.Text = row.Explain;
        itemSkillInfo.Text = row.SkillEffect == 0 ? "" : $"附带技能:{row.SkillEffect.GetConfigById<Skill>()?.Name}";
        itemInfoNode.Child("portrait").Active = !isPiece;
        itemInfoNode.Child<Image>("portrait/icon").Sprite = ResourcesLoader.LoadItemImg(row.Id);
        itemInfoNode.Child<Label>("portrait/stock/Value").Text = $"{item.Count}";
        if (isPiece)
        {
            DataBase.RoleData.GetPieceAttribute(item, row).PutAttributeInContentView(commonAttributeContent);
            spAttributeContent.ShowRows(item.AttributeId, (line, affix) =>
                line.Require<Label>().Text = affix.GetConfigById<EquipSuper>()?.Explain ?? "");
            itemAttributeNode.Child("SpAttribute/none").Active = item.AttributeId.Count == 0;
        }
        (itemInfoNode.Active, itemAttributeNode.Active, pane.Child("hint").Active) = (true, isPiece, false);
    }

    /// <summary>Also unbinds every button, so that none can act on an entry that is no longer shown.</summary>
    public void Clear()
    {
        foreach (Button button in pane.GetAllBelow<Button>())
        {
            button.Node.Btn(null);
        }
        (itemInfoNode.Active, itemAttributeNode.Active, pane.Child("hint").Active) = (false, false, true);
    }
}
