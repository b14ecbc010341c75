using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Player;

namespace Lanxiao.Tests.Journeys;

/// <summary>What the journeys through the role tab share.</summary>
static class RoleTab
{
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
