namespace Data;

/// <summary>All lasting state of the character: the local save and the server's copy. Points in time count from 1970 UTC.</summary>
[Record]
public partial class RoleData
{
    public long RoleUid;
    public int CurMap;

    /// <summary>The maps whose boss has been beaten.</summary>
    public OrderedMap<int, bool> PassMap = [];

    public int Level;
    public long LastLianGongTimeSec;
    public string? RoleName;

    /// <summary>Experience inside the current level.</summary>
    public long CurExp;

    /// <summary>Exploration points by map.</summary>
    public OrderedMap<int, int> MapRecordDic = [];

    /// <summary>The inventory, by <see cref="GameItem.Uid"/>.</summary>
    public OrderedMap<long, GameItem> Package = [];

    public long GoldCnt;
    public long DiamondCnt;
    public int MenPaiId;

    /// <summary>Level by meridian point.</summary>
    public OrderedMap<int, int> PulseLevelMap = [];

    /// <summary>Kills by monster, of every kind despite the name.</summary>
    public OrderedMap<int, int> MapBossKill = [];

    /// <summary>Level by building type.</summary>
    public OrderedMap<int, int> BuildingLevel = [];

    /// <summary>Servants by the product they work on.</summary>
    public OrderedMap<int, int> BuildingPeople = [];

    public AdFlashTimeData? AdFlashTimeData;

    /// <summary>Progress by practice slot.</summary>
    public OrderedMap<int, KongFuInfo> KongFuLevel = [];

    public KongFuData? KongFuData;
    public OrderedMap<int, GameSkill> RoleSkills = [];

    /// <summary>Skill id by slot, 1 to 5.</summary>
    public OrderedMap<int, int> PosSkillList = [];

    /// <summary>The worn piece's uid by equipment position, 1 to 5.</summary>
    public OrderedMap<int, long> OnPosWeapon = [];

    /// <summary>Alchemy output that waits to be collected, as "id#count".</summary>
    public List<string> LianDanGive = [];

    /// <summary>Seconds, despite the name: stored saves rely on it.</summary>
    public long LianDanTimeMillsEnds;

    public int LianDanLuLevel;
    public List<string> UsedActiveCode = [];
    public SignData? SignDayData;

    /// <summary>The second of the last production step by product, on the game's one clock.</summary>
    public OrderedMap<int, long> BuildProductTimeSec = [];

    /// <summary>The treasure pavilion's deposits by item id.</summary>
    public OrderedMap<int, GameItem> BoxEquipCollection = [];

    public OrderedMap<string, int> AchievementData = [];
    public OrderedMap<int, bool> AchievementTake = [];

    /// <summary>Kills towards the next elite, by map.</summary>
    public OrderedMap<int, int> MapMonKillCnt = [];

    /// <summary>All diamonds ever gained, despite the name.</summary>
    public long CostDiamond;

    /// <summary>All gold ever gained, despite the name.</summary>
    public long CostGold;

    /// <summary>The treasure-hunt boards by pool name.</summary>
    public OrderedMap<string, LotteryData> RoleLotteryMap = [];

    public Buff? DrugBuff;

    /// <summary>The server's second at the last idle-reward check.</summary>
    public long OfflineTimeSec;

    /// <summary>Battle power, as last computed.</summary>
    public long BattleCnt;

    public List<BiaoCheData> BiaoCheDataList = [];

    /// <summary>A server second of the day that <see cref="FastBattleTime"/> counts.</summary>
    public long FlashTimesSec;

    public int YaBiaoFlashTimes;

    /// <summary>Seconds spent online.</summary>
    public int OnlineGapTime;

    /// <summary>Seconds of idle time rewarded.</summary>
    public int OfflineGapTime;

    /// <summary>The ids of the gift codes redeemed.</summary>
    public List<long> UsedCode = [];

    public bool SdkRole;
    public int AccountId;
    public string? AccountName;

    /// <summary>Guide hints are switched off.</summary>
    public bool SkipGuild;

    /// <summary>Steps shown by guide.</summary>
    public OrderedMap<int, int> GuildMap = [];

    public int FastBattleTime;
}
