/*
 * Lists the equipment in the bag, shows which pieces are worn at positions 1 to 5, and binds the
 * detail buttons for strengthening and dismantling. A tap in the grid selects a piece through
 * InventoryPage; a tap on a position then wears or removes that piece. Changes end in ShowPieces,
 * which redraws both grid and positions, because the grid marks worn pieces too.
 */
namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>The equipment tab: wearing, strengthening and dismantling pieces.</summary>
public sealed class EquipPage : InventoryPage
{
    const int MainPosition = 1;

    static readonly int[] OtherPositions = [2, 3, 4, 5];

    public void FlashWeaponPackage() => Grid.Show(Bag.InOrder(item => item.ItemType.IsEquip()));

    public void loadPosWeapon()
    {
        ShowPosition(Node.Child("posList/MainSlot"), MainPosition);
        Node.Child("posList/posList").ShowRows(OtherPositions, ShowPosition);
    }

    public override void SetEquipSelect(Item cnf, GameItem item)
    {
        Details.Show(cnf, item);
        Node stats = Details.itemAttributeNode;
        // NextUpgrade is null at the top level, so the bar then gets no required amount.
        stats.Child("CommonAttribute/bar").ShowProgress(item.CurExp, DataBase.RoleData.NextUpgrade(item)?.UpNeed);
        stats.Child("CommonAttribute/StrengthBtn").Btn(() => Strengthen(cnf, item));
        stats.Child("SpAttribute/WashBtn").Btn(() => ExtentOfTips.Alert("暂未开放"));
        Details.itemInfoNode.Child("TakePart").Btn(() => Dismantling.Offer(item, StartAfresh));
    }

    protected override void OnEnable() => StartAfresh();

    void StartAfresh()
    {
        Deselect();
        ShowPieces();
    }

    void Strengthen(Item cnf, GameItem piece)
    {
        if (DataBase.RoleData.NextUpgrade(piece) is null)
        {
            ExtentOfTips.Fly("已强化至顶级");
            return;
        }
        // The callback runs only after the player has picked a stack and a count.
        // Feeding.Strengthen therefore gets the Uid and looks the piece up again.
        Feeding.AskForMaterial(Feeding.Metals(), "请选择需要投入的强化材料", (metal, count) =>
        {
            Feeding.Strengthen(piece.Uid, metal, count);
            SetEquipSelect(cnf, piece);
            ShowPieces();
        });
    }

    void TapPosition(int position)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        // The selection is checked against the inventory, as its entry may have gone since it was
        // tapped.
        if (selectItem is null || DataBase.GetItemByUID(selectItem.Uid) is not { } piece)
        {
            ExtentOfTips.Fly("当前未选择装备");
            return;
        }
        if (position == MainPosition && piece.ItemType != ItemType.Weapon)
        {
            ExtentOfTips.Fly("该部位只可以上阵武器");
            return;
        }
        // Tapping the position that already holds the selected piece takes it off; otherwise the
        // piece is put there.
        if (WornAt(position) == piece)
        {
            role.RemoveEquipOnPos(position);
        }
        else
        {
            role.SetEquipOnPos(position, piece);
        }
        ShowPieces();
    }

    /// <summary>
    /// Null if the position has no entry, or if its uid finds no item.
    /// </summary>
    static GameItem? WornAt(int position) =>
        DataBase.GetRoleData().OnPosWeapon.TryGetValue(position, out long uid) ? DataBase.GetItemByUID(uid) : null;

    void ShowPieces()
    {
        FlashWeaponPackage();
        loadPosWeapon();
    }

    void ShowPosition(Node holder, int position)
    {
        GameItem? worn = WornAt(position);
        holder.Child<Label>("name").Text = "点击\n上阵".ColorText("#7E7D79");
        holder.Child("slot").Active = worn is not null;
        if (worn is not null)
        {
            holder.Child<ItemSlot>("slot").Show(worn);
        }
        holder.Btn(() => TapPosition(position));
    }
}
