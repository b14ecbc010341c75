namespace Lanxiao.Logic.Player;

// Making, checking and taking items. Taking tests nothing: callers check first.
public sealed partial class DataBase
{
    public const int goldId = 3000;
    public const int diamondId = 3001;

    /// <summary>One stack, or <paramref name="count"/> pieces with stars and affixes of their own; null for an unknown item.</summary>
    public static List<GameItem>? NewGameItem(int id, long count)
    {
        if (id.GetConfigById<Item>() is not { } row)
        {
            return null;
        }
        var type = (ItemType)row.ItemType;
        if (!type.IsEquip())
        {
            return [new GameItem { Uid = id, ItemId = id, ItemType = type, Star = row.Stars, Count = count }];
        }
        var pieces = new List<GameItem>();
        while (pieces.Count < count)
        {
            pieces.Add(NewPiece(id, type));
        }
        return pieces;
    }

    public static GameItem? GetItemByUID(long uid) => GetRoleData().Package.GetValue(uid);

    /// <summary>How much of a currency or a stackable item there is to spend.</summary>
    public static long AmountOf(int id) => id switch
    {
        goldId => GetRoleData().GoldCnt,
        diamondId => GetRoleData().DiamondCnt,
        _ => GetItemByUID(id)?.Count ?? 0,
    };

    public static bool CheckItemEnough(int id, long count) => (id is goldId or diamondId || GetItemByUID(id) is not null) && AmountOf(id) >= count;

    /// <summary>Whether a cost is covered; cells that name the same item add up.</summary>
    public static bool CheckItemEnough(IEnumerable<string> cells) => Covers(CellText.Pairs(cells), 1);

    /// <summary>Whether a cost is covered <paramref name="multiplier"/> times.</summary>
    public static bool CheckItemEnough(long multiplier, params IEnumerable<string> cells) => Covers(Costs(cells), multiplier);

    /// <summary>Whether each of the items is covered on its own; entries of the same item do not add up.</summary>
    public static bool CheckItemEnough(List<GameItem> items) => items.TrueForAll(item => CheckItemEnough(item.ItemId, item.Count));

    /// <param name="key">A currency's or a stack's item id, or a piece's uid.</param>
    public static void TakeItemFromPackage(long key, long count)
    {
        RoleData role = GetRoleData();
        if (key == goldId)
        {
            role.SetGoldCnt(-count);
        }
        else if (key == diamondId)
        {
            role.SetDiamondCnt(-count);
        }
        else if (GetItemByUID(key) is { } entry && (entry.Count -= count) <= 0)
        {
            role.Package.Remove(key);
        }
    }

    public static void TakeItemFromPackage(IEnumerable<string> cells)
    {
        foreach (var (id, count) in Costs(cells))
        {
            TakeItemFromPackage(id, count);
        }
    }

    public static void TakeItemFromPackage(List<GameItem> items)
    {
        foreach (GameItem item in items)
        {
            if (item.ItemType.IsEquip())
            {
                GetRoleData().Package.Remove(item.Uid);
            }
            else
            {
                TakeItemFromPackage(item.ItemId, item.Count);
            }
        }
    }

    static GameItem NewPiece(int id, ItemType type)
    {
        var piece = new GameItem { Uid = UtilsExtend.UUID(), ItemId = id, ItemType = type, Star = ConfigManager.starRate.GetOne(), Count = 1 };
        for (int star = 0; star < piece.Star; star++)
        {
            if (ConfigManager.equipSuperRate.GetOne() is { } affix)
            {
                piece.AttributeId.Add(affix.Id);
            }
        }
        return piece;
    }

    // Unlike a reward, a cost with more than two parts still counts.
    static IEnumerable<(int Id, int Value)> Costs(IEnumerable<string> cells) =>
        cells.Where(text => text.Contains('#')).Select(Extend.SplitAttribute);

    static bool Covers(IEnumerable<(int Id, int Value)> costs, long multiplier) => costs
        .GroupBy(cost => cost.Id, cost => (long)cost.Value)
        .All(item => CheckItemEnough(item.Key, long.CreateSaturating((Int128)item.Sum() * multiplier)));
}
