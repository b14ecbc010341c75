using Data;
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Player;
using PlanTable;

namespace Lanxiao.Tests.Journeys;

/// <summary>What the journeys through the role tab share.</summary>
static class RoleTab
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

    public static Game Open(string subTab, Action<DataBase.RoleData>? arrange = null)
    {
        var game = Game.Start(arrange);
        game.Click("roleBtn");
        game.Click($"rolePage/btnGroup/{subTab}");
        return game;
    }

    /// <summary>The names under the cells of the grid that are on screen, in reading order.</summary>
    public static List<string> Listed(this Game game) => [.. game.GridCells().Select(cell => cell.Find("name")!.Require<Label>().Text)];

    /// <summary>The names of the grid's cells that show a mark.</summary>
    public static List<string> Marked(this Game game, string mark) =>
        [.. game.GridCells().Where(cell => cell.Find(mark)!.Active).Select(cell => cell.Find("name")!.Require<Label>().Text)];

    public static List<Node> GridCells(this Game game) =>
    [
        .. game.VisibleLabels.Select(label => label.Node)
            .Where(name => name.Name == "name" && name.Path.Contains("bagList"))
            .Select(name => name.Parent!)
            .OrderByDescending(cell => MathF.Round(cell.Position.Y))
            .ThenBy(cell => cell.Position.X),
    ];

    /// <summary>Picks a material in the window that is open.</summary>
    public static void PickMaterial(this Game game, string name)
    {
        game.ClickItem(name);
        game.Click("确定");
    }
}
