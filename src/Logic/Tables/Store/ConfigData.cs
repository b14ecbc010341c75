namespace PlanTable;

/// <summary>Builds all tables when first touched. Each builder lies beside its row class and reads no other table.</summary>
public sealed partial class ConfigData
{
    public static readonly Dictionary<string, Dictionary<int, ConfigBase>> classDataMap = ConfigManager.classDataMap;

    static ConfigData? instance;

    static ConfigData()
    {
        SkillUpNeed();
        WeaponUpNeed();
        Sign();
        Synthesis();
        Sevenday();
        Global();
        Escort();
        SynthesisLevel();
        Shop();
        MenPai();
        LianGong();
        Success();
        GameMap();
        Skill();
        EquipSuper();
        LevelHP();
        Lottery();
        Build();
        Monster();
        EquipShow();
        ServantLv();
        Buff();
        Servant();
        Create();
        Item();
        Practice();
        Practicevalue();
        Pulse();
        TujianShow();
    }

    ConfigData()
    {
    }

    public static ConfigData GetInstance() => instance ??= new ConfigData();

    /// <summary>Files the rows, in this order, under the name of their class.</summary>
    static void Register<T>(IReadOnlyList<T> rows) where T : ConfigBase
    {
        Dictionary<int, ConfigBase> table = new(rows.Count);
        foreach (T row in rows)
        {
            table.Add(row.Id, row);
        }
        classDataMap.Add(typeof(T).Name, table);
    }

    /// <summary>Files the rows 1 to <paramref name="count"/> of a table that follows a formula.</summary>
    static void Register<T>(int count, Func<int, T> makeRow) where T : ConfigBase
    {
        var rows = new T[count];
        for (int id = 1; id <= count; id++)
        {
            rows[id - 1] = makeRow(id);
            rows[id - 1].Id = id;
        }
        Register(rows);
    }

    /// <summary>The tables write a list of cells as one text, with blanks between the cells.</summary>
    static List<string> Cells(string cells) => [.. cells.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    static string Cell(int id, long value) => id + "#" + value;
}
