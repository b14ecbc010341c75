namespace Lanxiao.Logic.Screens.Estate;

/// <summary>The levels of the estate's buildings, and what they unlock. Level 0 is not built.</summary>
public static class Buildings
{
    public const int Gatehouse = 1;

    public static int LevelOf(int type) => DataBase.GetRoleData().BuildingLevel.GetValue(type);

    /// <summary>Null while the building is not built.</summary>
    public static Build? Current(int type) => Row(type, LevelOf(type));

    /// <summary>Null at the last level.</summary>
    public static Build? Next(int type) => Row(type, LevelOf(type) + 1);

    /// <summary>What the building makes at this level, in the order in which it was unlocked.</summary>
    public static List<Create> Products(int type, int level) =>
    [
        .. ConfigManager.GetConfigList<Build>()
            .Where(row => row.Type == type && row.Levels <= level && row.Product != 0)
            .Select(row => row.Product.GetConfigById<Create>())
            .OfType<Create>(),
    ];

    /// <summary>Why a level cannot be built now, in the player's words; null when it can.</summary>
    public static string? Obstacle(Build level) => DataBase.CheckItemEnough(level.ItemNeed) ? MissingPrerequisite(level) : "所需升级材料不足";

    public static string? MissingPrerequisite(Build level) => level.UnlockNeed >= 1 && LevelOf(level.UnlockNeed) < level.Levels
        ? $"需 {DongFuPage.buildIdName[level.UnlockNeed]} 提升至 {level.Levels} 级"
        : null;

    /// <summary>Pays for a level and builds it, unless it is not the next one or something stands in its way.</summary>
    public static bool Raise(Build level)
    {
        if (level != Next(level.Type) || Obstacle(level) is not null)
        {
            return false;
        }
        DataBase.GetRoleData().BuildingLevel[level.Type] = level.Levels;
        DataBase.TakeItemFromPackage(level.ItemNeed);
        return true;
    }

    static Build? Row(int type, int level) => ConfigManager.buildTypeMap.GetValue(type)?.GetValue(level);
}
