using Data;
using Lanxiao.Logic.Player;
using PlanTable;

namespace Lanxiao.Tests.Support;

/// <summary>Puts items into a record with nothing left to chance.</summary>
public static class Belongings
{
    /// <summary>A piece whose uid is told by its place in the inventory, from 100,001 on.</summary>
    public static GameItem GivePiece(this DataBase.RoleData role, int id, int star = 0, int level = 0)
    {
        var piece = new GameItem
        {
            Uid = 100_001 + role.Package.Count,
            ItemId = id,
            ItemType = (ItemType)DesignTables.Row<Item>(id).ItemType,
            Count = 1,
            Star = star,
            StrengthLevel = level,
            AttributeId = [.. Enumerable.Range(0, star).Select(k => 40 - 5 * k)],
        };
        return role.Package[piece.Uid] = piece;
    }

    public static void GiveStack(this DataBase.RoleData role, int id, long count) => role.Package[id] = DataBase.NewGameItem(id, count)![0];
}
