namespace Lanxiao.Logic.Screens.WorldMap;

public enum MapState
{
    Current,
    Passed,
    Open,
    Locked,
}

/// <summary>Where a character has been and where it may go.</summary>
public static class Travel
{
    public static MapState StateOf(this DataBase.RoleData role, GameMap map) =>
        map.Id == role.CurMap ? MapState.Current
        : role.CheckMapPass(map.Id) ? MapState.Passed
        : role.CheckMapPass(map.Id - 1) ? MapState.Open
        : MapState.Locked;

    /// <summary>Why the character may not enter a map, or null.</summary>
    public static string? ObstacleTo(this DataBase.RoleData role, GameMap map) =>
        map.Id != 1 && !role.CheckMapPass(map.Id - 1) ? "前一关地图未通关"
        : role.Level < map.levelneed ? $"等级不足{map.levelneed}无法进入"
        : null;
}
