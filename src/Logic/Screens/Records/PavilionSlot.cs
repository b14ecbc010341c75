namespace Lanxiao.Logic.Screens.Records;

/// <summary>A place in the treasure pavilion. It takes one unit of its item, and later any with more stars.</summary>
public sealed class PavilionSlot(EquipShow row, Item item)
{
    public static IEnumerable<PavilionSlot> All =>
        from row in ConfigManager.GetConfigList<EquipShow>()
        let item = ConfigManager.GetItemByName(row.ItemName)
        where item is not null
        select new PavilionSlot(row, item);

    public int ItemId => item.Id;

    public GameItem? Deposited => DataBase.GetRoleData().BoxEquipCollection.GetValue(row.Id);

    /// <summary>The entries of the bag that it would take, worn and locked pieces among them.</summary>
    public List<GameItem> Candidates =>
        DataBase.GetRoleData().GetItemByItemId(item.Id).FindAll(entry => Deposited is not { } old || entry.Star > old.Star);

    /// <summary>Hands in one unit of an entry, if that is still a candidate. What lay here before is lost.</summary>
    public void Deposit(GameItem entry)
    {
        if (!Candidates.Contains(entry))
        {
            return;
        }
        DataBase.RoleData role = DataBase.GetRoleData();
        GameItem unit = Proto.CloneObject(entry)!;
        unit.Count = 1;
        DataBase.TakeItemFromPackage(entry.Uid, 1);
        foreach (var (position, _) in role.OnPosWeapon.Where(worn => worn.Value == entry.Uid).ToList())
        {
            role.RemoveEquipOnPos(position);
        }
        role.BoxEquipCollection[row.Id] = unit;
        role.CompleteAchievementSetVal(AchievenmentType.EquipCollection, role.BoxEquipCollection.Count);
        BattleManager.instance?.FlashMainRoleState(fullHp: false);
    }
}
