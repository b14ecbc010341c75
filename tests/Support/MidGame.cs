using Data;
using Lanxiao.Logic.Player;
using PlanTable;
using static Lanxiao.Tests.Support.DesignTables;

namespace Lanxiao.Tests.Support;

/// <summary>A character half way, with a little of everything: enough to start most things and to run short in them.</summary>
public static class MidGame
{
    public static void Arrange(DataBase.RoleData role)
    {
        role.Level = 30;
        role.CurMap = 5;
        (role.GoldCnt, role.DiamondCnt) = (30_000, 3_000);
        foreach (GameMap map in Rows<GameMap>().Take(5))
        {
            role.NewEnterMap(map.Id);
        }
        foreach (Item item in Rows<Item>().Where(item => item.Id is not (DataBase.goldId or DataBase.diamondId)))
        {
            role.AddItemToPackage(item.Id, item.ItemType < (int)ItemType.CostItem ? 1 : 3);
        }
    }
}
