/*
 * Fills the given record in place and has the shape that Game.Start takes as its arrange step.
 * Progress and belongings come mostly from walking the design tables, so their size follows the
 * shipped data. Belongings are added before the equipment slots are filled, because the worn
 * pieces are picked out of the inventory.
 */
using Data;
using Lanxiao.Logic.Player;
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;

namespace Lanxiao.Tests.Support;

/// <summary>A character at the end of the road, with every source of strength in use.</summary>
public static class LateGame
{
    public static void Arrange(DataBase.RoleData role)
    {
        // One below the last row's id: if the table ended at 100, the level would be 99.
        role.Level = Rows<LevelHP>()[^1].Id - 1;
        role.CurMap = 50;
        (role.GoldCnt, role.DiamondCnt) = (9_876_543_210, 1_234_567);
        foreach (GameMap map in Rows<GameMap>()[..^1])
        {
            role.NewEnterMap(map.Id);
            role.MapRecordDic[map.Id] = int.MaxValue / 2;
        }
        Rows<Skill>().ForEach(skill => role.AddSkill(skill.Id));
        Rows<LianGong>().ForEach(slot => role.KongFuLevel[slot.Id] = new KongFuInfo { CnfId = slot.Id, Level = 90 });
        Rows<Pulse>().ForEach(point => role.PulseLevelMap[point.Id] = 1);
        Rows<Success>().ForEach(achievement => role.AchievementTake[achievement.Id] = true);
        foreach (Item item in Rows<Item>().Where(item => item.Id is not (DataBase.goldId or DataBase.diamondId)))
        {
            role.AddItemToPackage(item.Id, item.ItemType < (int)ItemType.CostItem ? 2 : 98_765);
        }
        foreach (EquipShow place in Rows<EquipShow>())
        {
            DataBase.NewGameItem(place.Id, 1)?.ForEach(item => role.BoxEquipCollection[place.Id] = item);
        }
        // Keeping one piece per item id stops the same item from being worn twice. The index
        // starts at 0, so up to five pieces land in slots 1 to 5.
        foreach (var (index, piece) in role.Package.Values.Where(item => item.ItemType < ItemType.CostItem).DistinctBy(item => item.ItemId).TakeLast(5).Index())
        {
            piece.StrengthLevel = 80;
            role.OnPosWeapon[index + 1] = piece.Uid;
        }
    }
}
