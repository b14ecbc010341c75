namespace Lanxiao.Logic.Screens.SectTab;

/// <summary>The rules of alchemy. The furnace's whole state lies in the live record.</summary>
public static class Furnace
{
    const int MaterialGroup = 4;

    public static int Level => Role.LianDanLuLevel;

    /// <summary>Null at the highest level.</summary>
    public static SynthesisLevel? NextLevel => (Level + 1).GetConfigById<SynthesisLevel>();

    public static bool IsBrewing => Role.LianDanGive.Count > 0;

    /// <summary>
    /// By the time things fall due on (<see cref="UtilsExtend.DueSec"/>); zero or less once the brew is done. A brew that
    /// a lying answer lit ahead starts again from now first: it would not end before that time came.
    /// </summary>
    public static long SecondsLeft
    {
        get
        {
            long now = UtilsExtend.DueSec();
            MendStart(now);
            return Role.LianDanTimeMillsEnds - now;
        }
    }

    public static List<Synthesis> Recipes => ConfigManager.GetConfigList<Synthesis>().FindAll(recipe => recipe.Needlevel <= Level);

    public static IEnumerable<GameItem> Materials => Role.Package.Values
        .Where(item => item.ItemType == ItemType.Goods && item.ItemId.GetConfigById<Item>()?.TypeTeam == MaterialGroup);

    static DataBase.RoleData Role => DataBase.GetRoleData();

    /// <summary>How long the running brew takes, by the recipes of its products; a product no recipe makes takes none.</summary>
    static long BrewSeconds => Role.LianDanGive.Sum(product =>
        ConfigManager.GetConfigList<Synthesis>().Where(recipe => recipe.Item == product).Select(recipe => (long)recipe.Times).DefaultIfEmpty(0).Max());

    // The recipes are looked up only for a brew that ends more than the rule's slack from now.
    static void MendStart(long nowSec)
    {
        if (!IsBrewing || Role.LianDanTimeMillsEnds - nowSec <= UtilsExtend.StampSlackSec)
        {
            return;
        }
        long length = BrewSeconds, start = Role.LianDanTimeMillsEnds - length;
        if (UtilsExtend.MendFarAhead(ref start, nowSec, StampClock.Device))
        {
            Role.LianDanTimeMillsEnds = start + length;
        }
    }

    public static string[] Ingredients(Synthesis recipe) => [recipe.need1, recipe.need2, recipe.need3];

    /// <summary>Whether the bag holds the ingredients of <paramref name="rate"/> units.</summary>
    public static bool Holds(Synthesis recipe, int rate) => !Lacking(recipe, rate).Any();

    /// <summary>The ids of the ingredients of which the bag holds too few.</summary>
    public static IEnumerable<int> Lacking(Synthesis recipe, int rate) => Cost(recipe, rate)
        .Where(need => (IsPiece(need.Id) ? SparePieces(need.Id).Count() : DataBase.AmountOf(need.Id)) < need.Count)
        .Select(need => need.Id);

    /// <summary>Takes the ingredients and starts a brew.</summary>
    /// <returns>Why it cannot start, in the player's words; null if it has.</returns>
    public static string? Light(Synthesis recipe, int rate)
    {
        if (!Holds(recipe, rate))
        {
            return "材料不足，无法合成";
        }
        if (IsBrewing)
        {
            return "已有进行中的炼丹";
        }
        foreach (var (id, count) in Cost(recipe, rate))
        {
            if (IsPiece(id))
            {
                DataBase.TakeItemFromPackage([.. SparePieces(id).Take(count)]);
            }
            else
            {
                DataBase.TakeItemFromPackage(id, count);
            }
        }
        Role.LianDanGive.AddRange(Enumerable.Repeat(recipe.Item, rate));
        Role.LianDanTimeMillsEnds = UtilsExtend.CurTimeOfSeconds() + rate * recipe.Times;
        return null;
    }

    /// <summary>Ends the brew, whatever the time, and puts its products into the bag.</summary>
    public static void Deliver()
    {
        Role.AddItemToPackage(Role.LianDanGive.GetItemList(), show: true);
        Role.LianDanGive.Clear();
    }

    /// <summary>Pays for a level, if it is still the next one and the bag covers it.</summary>
    public static bool TryUpgrade(SynthesisLevel level)
    {
        if (level != NextLevel || !DataBase.CheckItemEnough(level.ItemNeed))
        {
            return false;
        }
        DataBase.TakeItemFromPackage(level.ItemNeed);
        Role.LianDanLuLevel++;
        return true;
    }

    static IEnumerable<(int Id, int Count)> Cost(Synthesis recipe, int rate) =>
        CellText.Pairs(Ingredients(recipe)).GroupBy(cell => cell.Id, (id, cells) => (id, rate * cells.Sum(cell => cell.Value)));

    static bool IsPiece(int id) => id.GetConfigById<Item>() is { } row && ((ItemType)row.ItemType).IsEquip();

    // In the order in which they are used up: the least precious first.
    static IEnumerable<GameItem> SparePieces(int id) => Role.GetItemByItemId(id)
        .Where(piece => !piece.Locked && !Role.IsWorn(piece))
        .OrderBy(piece => (piece.Star, piece.StrengthLevel, piece.CurExp));
}
