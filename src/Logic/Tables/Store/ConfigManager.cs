using System.Runtime.CompilerServices;

namespace PlanTable;

/// <summary>
/// The store of design data, built once on the main thread. A lookup by id builds it when needed;
/// the lookups by name and the indexes find nothing before the first <see cref="GetInstance"/>.
/// </summary>
public sealed partial class ConfigManager
{
    /// <summary>The tables under the names of their row classes.</summary>
    public static readonly Dictionary<string, Dictionary<int, ConfigBase>> classDataMap = new(30);

    static ConfigManager? instance;

    ConfigManager()
    {
    }

    public static ConfigManager GetInstance()
    {
        if (instance is null)
        {
            long start = UtilsExtend.CurTimeOfMills();
            instance = new ConfigManager();
            instance.Init();
            Log.Error("load config");
            EngineLog.Error($"{UtilsExtend.CurTimeOfMills() - start}");
        }
        return instance;
    }

    /// <summary>
    /// Starts building the tables on a worker, so that compiling their builders, most of what they cost, overlaps the
    /// placing of the game scene; the first lookup waits for the rest. The builders touch nothing but their own rows.
    /// </summary>
    public static void BuildAhead() => ThreadPool.UnsafeQueueUserWorkItem(
        _ =>
        {
            try
            {
                RuntimeHelpers.RunClassConstructor(typeof(ConfigData).TypeHandle);
            }
            catch (TypeInitializationException)
            {
                // The first lookup on the main thread meets the same failure, and reports it.
            }
        },
        null);

    public static T? GetConfigById<T>(int id) where T : ConfigBase
    {
        GetInstance();
        return Table<T>.Rows.GetValueOrDefault(id) as T;
    }

    /// <summary>A new list of the table's rows, in table order. It builds the tables, but not the indexes.</summary>
    public static List<T> GetConfigList<T>() where T : ConfigBase
    {
        List<T> rows = new(Table<T>.Rows.Count);
        foreach (ConfigBase row in Table<T>.Rows.Values)
        {
            rows.Add((T)row);
        }
        return rows;
    }

    public static Item? GetItemByName(string name) => itemNameMap.GetValueOrDefault(name);

    public static Monster? GetMonsterByName(string name) => monsterMap.GetValueOrDefault(name);

    public Skill? GetSkillByName(string name) => skillNameMap.GetValueOrDefault(name);

    public static MenPai? GetMenPaiByName(string? name) => string.IsNullOrEmpty(name) ? null : menPaiMap.GetValueOrDefault(name);

    public static Global GetGlobalCnf() => globalCnf;

    /// <summary>Logs every monster that a map names and the monster table lacks.</summary>
    public void check()
    {
        foreach (string name in GetConfigList<GameMap>().SelectMany(map => new[] { map.NormalMon, map.EliteMon, map.Boss }))
        {
            if (GetMonsterByName(name) is null)
            {
                EngineLog.Error("怪物配置不存在 " + name);
            }
        }
    }

    /// <summary>Finds a row class's table once, so that a lookup by id is a single dictionary access.</summary>
    static class Table<T> where T : ConfigBase
    {
        public static readonly Dictionary<int, ConfigBase> Rows = ConfigData.classDataMap.GetValueOrDefault(typeof(T).Name) ?? [];
    }
}
