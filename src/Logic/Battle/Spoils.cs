using DropRate = PlanTable.ConfigManager.DropRate;

namespace Lanxiao.Logic.Battle;

/// <summary>What kills yield. An item without a row is passed over.</summary>
public static class Spoils
{
    /// <summary>Rolls a monster's drop groups, and adds the entries of those that come up.</summary>
    public static List<DropRate> RollGroups(Monster monster, List<DropRate> entries)
    {
        var lists = ConfigManager.dropRateMap.GetAlternateLookup<ReadOnlySpan<char>>();
        foreach (string cell in monster.Drop)
        {
            if (CellText.TryPair(cell, out _, out int chance)
                && UtilsExtend.RandomRange(0, Combat.WholeWeight) < chance
                && lists.TryGetValue(cell.AsSpan(0, cell.IndexOf('#')), out List<DropRate>? list))
            {
                entries.AddRange(list);
            }
        }
        return entries;
    }

    /// <summary>Rolls each entry once.</summary>
    public static List<GameItem> RollDrops(List<DropRate> entries) =>
        [.. entries.Where(entry => entry.Roll()).SelectMany(entry => DataBase.NewGameItem(entry.itemId, entry.count) ?? [])];

    /// <summary>The items for the first kill of a monster; null for any later one.</summary>
    public static List<GameItem>? FirstKillItems(DataBase.RoleData record, int monsterId) =>
        record.CheckMonHavekill(monsterId) ? null : monsterId.GetConfigById<Monster>()?.Dropitem.GetItemList();

    /// <summary>The drops of many kills: one stack for each stackable item, in the order in which they first dropped.</summary>
    public static List<GameItem> OfKills(Monster monster, int kills)
    {
        OrderedMap<int, long> tally = [];
        List<DropRate> entries = [];
        for (int kill = 0; kill < kills; kill++)
        {
            foreach (DropRate entry in RollGroups(monster, entries))
            {
                if (entry.Roll())
                {
                    tally[entry.itemId] = tally.GetValue(entry.itemId) + entry.count;
                }
            }
            entries.Clear();
        }
        return [.. tally.SelectMany(drop => DataBase.NewGameItem(drop.Key, drop.Value) ?? [])];
    }

    /// <summary>Grants the experience and drops of kills of the current map's normal monster. They count as kills nowhere.</summary>
    /// <param name="show">Flies the items' icons to the HUD.</param>
    /// <returns>The items granted.</returns>
    public static List<GameItem> GrantKills(DataBase.RoleData record, int kills, bool show)
    {
        GameMap map = record.MapRow;
        List<GameItem> items = OfKills(MonsterNamed(map.NormalMon), kills);
        record.AddExp((long)map.NormalMonExp * kills);
        record.readItemList(items, show);
        return items;
    }

    internal static Monster MonsterNamed(string name) =>
        ConfigManager.GetMonsterByName(name) ?? throw new InvalidOperationException($"There is no monster \"{name}\".");
}
