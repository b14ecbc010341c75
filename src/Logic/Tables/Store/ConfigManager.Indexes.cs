namespace PlanTable;

// Nothing is ever removed from an index, so its keys enumerate in table order.
partial class ConfigManager
{
    /// <summary>The star count of a new piece of equipment.</summary>
    public static readonly WeightUtil<int> starRate = new();

    public static readonly WeightUtil<EquipSuper> equipSuperRate = new();

    /// <summary>The steps of each achievement, under <see cref="AchievementKey"/>.</summary>
    public static readonly Dictionary<string, List<Success>> achievenmentGroup = [];

    /// <summary>The atlas stages of each map.</summary>
    public static readonly Dictionary<int, List<TujianShow>> mapCnfListDic = [];

    /// <summary>What a kill of each monster earns in the atlas.</summary>
    public static readonly Dictionary<int, MapRewardConfig> mapTuJianDic = [];

    public static readonly WeightUtil<Practicevalue> lianGongExp = new();

    /// <summary>Buildings by type, then by level.</summary>
    public static readonly Dictionary<int, Dictionary<int, Build>> buildTypeMap = [];

    public static readonly Dictionary<string, MenPai> menPaiMap = [];
    public static readonly Dictionary<string, Skill> skillNameMap = [];
    public static readonly Dictionary<int, int> shopWeightMap = [];

    /// <summary>The offers of each shop, lightest first.</summary>
    public static readonly Dictionary<int, List<Shop>> shopCnf = [];

    /// <summary>Of two items of one name, the later in table order.</summary>
    public static readonly Dictionary<string, Item> itemNameMap = [];

    public static readonly Dictionary<string, Monster> monsterMap = [];

    /// <summary>Null until the store is built.</summary>
    public static Global globalCnf { get; private set; } = null!;

    /// <summary>The key of an achievement and of its counter in the save: "2", or "4-3001" with a sub-target.</summary>
    public static string AchievementKey(int group, string? type) => string.IsNullOrEmpty(type) ? $"{group}" : $"{group}-{type}";

    void Init()
    {
        ConfigData.GetInstance();
        IndexNames(itemNameMap, item => item.Name);
        IndexNames(monsterMap, monster => monster.Name);
        IndexNames(skillNameMap, skill => skill.Name);
        IndexShops();
        IndexNames(menPaiMap, sect => sect.Name);
        FillPicker(lianGongExp, practiceEvent => practiceEvent.Weight);
        IndexBuildings();
        IndexAtlas();
        IndexAchievements();
        FillPicker(equipSuperRate, affix => affix.Odds);
        IndexGlobals();
        // Last, because it is the one step that reads a file: should that fail, everything else stands.
        UseDropLists(ResourcesLoader.LoadAll<TextAsset>(DropPackage, sort: false, store: true) ?? []);
    }

    static void IndexNames<T>(Dictionary<string, T> index, Func<T, string> name) where T : ConfigBase
    {
        foreach (T row in GetConfigList<T>())
        {
            index[name(row)] = row;
        }
    }

    static void FillPicker<T>(WeightUtil<T> picker, Func<T, int> weight) where T : ConfigBase
    {
        foreach (T row in GetConfigList<T>())
        {
            picker.SetVal(row, weight(row));
        }
        picker.Sort();
    }

    static void IndexShops()
    {
        foreach (IGrouping<int, Shop> shop in GetConfigList<Shop>().GroupBy(offer => offer.ShopType))
        {
            shopCnf[shop.Key] = [.. shop.OrderBy(offer => offer.Weight)];
            shopWeightMap[shop.Key] = shop.Sum(offer => offer.Weight);
        }
    }

    static void IndexBuildings()
    {
        foreach (IGrouping<int, Build> building in GetConfigList<Build>().GroupBy(row => row.Type))
        {
            buildTypeMap[building.Key] = building.ToDictionary(row => row.Levels);
        }
    }

    static void IndexAtlas()
    {
        foreach (IGrouping<int, TujianShow> map in GetConfigList<TujianShow>().GroupBy(stage => stage.Sign))
        {
            mapCnfListDic[map.Key] = [.. map];
            foreach (TujianShow stage in map)
            {
                foreach ((int monster, int points) in CellText.Pairs(stage.MonName))
                {
                    mapTuJianDic[monster] = new MapRewardConfig(points, stage);
                }
            }
        }
    }

    static void IndexAchievements()
    {
        foreach (IGrouping<string, Success> steps in GetConfigList<Success>().GroupBy(step => AchievementKey(step.Group, step.Type)))
        {
            achievenmentGroup[steps.Key] = [.. steps];
        }
    }

    static void IndexGlobals()
    {
        globalCnf = GetConfigList<Global>()[0];
        foreach ((int stars, int weight) in CellText.Pairs(globalCnf.weight))
        {
            starRate.SetVal(stars, weight);
        }
        starRate.Sort();
    }

    /// <param name="point">The atlas points of one kill.</param>
    /// <param name="showCnf">The last stage of the monster's map.</param>
    public sealed record MapRewardConfig(int point, TujianShow showCnf);
}
