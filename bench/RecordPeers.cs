using Data;
using MemoryPack;
using MessagePack;

namespace Lanxiao.Bench.Peers;

// Plain classes with the fields of the player record and its nested records, in the same order, for the peer formats.
// Maps are the framework's own dictionaries, which keep the order of insertion while nothing is removed.

/// <summary>
/// Whether a new plain record starts with empty lists and maps, as ours do. The peer formats make their own containers
/// and replace those, so that each one a read meets is made for nothing: the fair comparison starts without them.
/// </summary>
public static class StartingContainers
{
    public static bool Made { get; set; }
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainRoleData
{
    [Key(0)]
    public long RoleUid;

    [Key(1)]
    public int CurMap;

    [Key(2)]
    public Dictionary<int, bool> PassMap = StartingContainers.Made ? [] : null!;

    [Key(3)]
    public int Level;

    [Key(4)]
    public long LastLianGongTimeSec;

    [Key(5)]
    public string? RoleName;

    [Key(6)]
    public long CurExp;

    [Key(7)]
    public Dictionary<int, int> MapRecordDic = StartingContainers.Made ? [] : null!;

    [Key(8)]
    public Dictionary<long, PlainGameItem> Package = StartingContainers.Made ? [] : null!;

    [Key(9)]
    public long GoldCnt;

    [Key(10)]
    public long DiamondCnt;

    [Key(11)]
    public int MenPaiId;

    [Key(12)]
    public Dictionary<int, int> PulseLevelMap = StartingContainers.Made ? [] : null!;

    [Key(13)]
    public Dictionary<int, int> MapBossKill = StartingContainers.Made ? [] : null!;

    [Key(14)]
    public Dictionary<int, int> BuildingLevel = StartingContainers.Made ? [] : null!;

    [Key(15)]
    public Dictionary<int, int> BuildingPeople = StartingContainers.Made ? [] : null!;

    [Key(16)]
    public PlainAdFlashTimeData? AdFlashTimeData;

    [Key(17)]
    public Dictionary<int, PlainKongFuInfo> KongFuLevel = StartingContainers.Made ? [] : null!;

    [Key(18)]
    public PlainKongFuData? KongFuData;

    [Key(19)]
    public Dictionary<int, PlainGameSkill> RoleSkills = StartingContainers.Made ? [] : null!;

    [Key(20)]
    public Dictionary<int, int> PosSkillList = StartingContainers.Made ? [] : null!;

    [Key(21)]
    public Dictionary<int, long> OnPosWeapon = StartingContainers.Made ? [] : null!;

    [Key(22)]
    public List<string> LianDanGive = StartingContainers.Made ? [] : null!;

    [Key(23)]
    public long LianDanTimeMillsEnds;

    [Key(24)]
    public int LianDanLuLevel;

    [Key(25)]
    public List<string> UsedActiveCode = StartingContainers.Made ? [] : null!;

    [Key(26)]
    public PlainSignData? SignDayData;

    [Key(27)]
    public Dictionary<int, long> BuildProductTimeSec = StartingContainers.Made ? [] : null!;

    [Key(28)]
    public Dictionary<int, PlainGameItem> BoxEquipCollection = StartingContainers.Made ? [] : null!;

    [Key(29)]
    public Dictionary<string, int> AchievementData = StartingContainers.Made ? [] : null!;

    [Key(30)]
    public Dictionary<int, bool> AchievementTake = StartingContainers.Made ? [] : null!;

    [Key(31)]
    public Dictionary<int, int> MapMonKillCnt = StartingContainers.Made ? [] : null!;

    [Key(32)]
    public long CostDiamond;

    [Key(33)]
    public long CostGold;

    [Key(34)]
    public Dictionary<string, PlainLotteryData> RoleLotteryMap = StartingContainers.Made ? [] : null!;

    [Key(35)]
    public PlainBuff? DrugBuff;

    [Key(36)]
    public long OfflineTimeSec;

    [Key(37)]
    public long BattleCnt;

    [Key(38)]
    public List<PlainBiaoCheData> BiaoCheDataList = StartingContainers.Made ? [] : null!;

    [Key(39)]
    public long FlashTimesSec;

    [Key(40)]
    public int YaBiaoFlashTimes;

    [Key(41)]
    public int OnlineGapTime;

    [Key(42)]
    public int OfflineGapTime;

    [Key(43)]
    public List<long> UsedCode = StartingContainers.Made ? [] : null!;

    [Key(44)]
    public bool SdkRole;

    [Key(45)]
    public int AccountId;

    [Key(46)]
    public string? AccountName;

    [Key(47)]
    public bool SkipGuild;

    [Key(48)]
    public Dictionary<int, int> GuildMap = StartingContainers.Made ? [] : null!;

    [Key(49)]
    public int FastBattleTime;
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainGameItem
{
    [Key(0)]
    public long Uid;

    [Key(1)]
    public int ItemId;

    [Key(2)]
    public int Star;

    [Key(3)]
    public ItemType ItemType;

    [Key(4)]
    public long Count;

    [Key(5)]
    public int StrengthLevel;

    [Key(6)]
    public List<int> AttributeId = StartingContainers.Made ? [] : null!;

    [Key(7)]
    public int CurExp;

    [Key(8)]
    public bool Locked;
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainAdFlashTimeData
{
    [Key(0)]
    public long AdFlashTimeSec;

    [Key(1)]
    public int LotteryAdFlashTimes;

    [Key(2)]
    public int DiamondWatchTimes;

    [Key(3)]
    public int LotteryTicketTimes;

    [Key(4)]
    public int DiamondWatchTotalTimes;

    [Key(5)]
    public int DrugFastTimes;

    [Key(6)]
    public int CargoAdTimes;

    [Key(7)]
    public int DongFuTimes;
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainKongFuInfo
{
    [Key(0)]
    public int CnfId;

    [Key(1)]
    public int Level;

    [Key(2)]
    public int Exp;
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainKongFuData
{
    [Key(0)]
    public int CurSelectLianGong;

    [Key(1)]
    public long LastLianGongSec;
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainGameSkill
{
    [Key(0)]
    public int SkillId;

    [Key(1)]
    public int Level;

    [Key(2)]
    public long Exp;
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainSignData
{
    [Key(0)]
    public int SignWeekDay;

    [Key(1)]
    public int ContinueWeekDay;

    [Key(2)]
    public int NewRoleSignDay;

    [Key(3)]
    public long WeekSignLastSec;

    [Key(4)]
    public long NewRoleSignSec;
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainLotteryData
{
    [Key(0)]
    public Dictionary<int, int> LotteryMap = StartingContainers.Made ? [] : null!;

    [Key(1)]
    public Dictionary<int, bool> PickedData = StartingContainers.Made ? [] : null!;
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainBuff
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public long EndMills;

    [Key(2)]
    public int IncreaseMonsterCnt;

    [Key(3)]
    public PlainAttribute? Attribute;

    [Key(4)]
    public int BuffSecDmg;
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainAttribute
{
    [Key(0)]
    public long Hp;

    [Key(1)]
    public long Mp;

    [Key(2)]
    public long HpRecover;

    [Key(3)]
    public long MpRecover;

    [Key(4)]
    public long HpRateUp;

    [Key(5)]
    public long MpRateUp;

    [Key(6)]
    public long Atk;

    [Key(7)]
    public long Def;

    [Key(8)]
    public long NeiGong;

    [Key(9)]
    public long NDef;

    [Key(10)]
    public long Magic;

    [Key(11)]
    public long MDef;

    [Key(12)]
    public long AtkRateUp;

    [Key(13)]
    public long DefRateUp;

    [Key(14)]
    public long NeiGongRateUp;

    [Key(15)]
    public long NDefRateUp;

    [Key(16)]
    public long MagicRateUp;

    [Key(17)]
    public long MDefRateUp;

    [Key(18)]
    public long AtkSpeedRateUp;

    [Key(19)]
    public long MoveSpeedRateUp;

    [Key(20)]
    public long Dodge;

    [Key(21)]
    public long CriticalRate;

    [Key(22)]
    public long CriticalDmg;

    [Key(23)]
    public long DmgTotalUp;

    [Key(24)]
    public long HpPercentSec;

    [Key(25)]
    public long DmgTotalDown;

    [Key(26)]
    public long SuckBloodVal;

    [Key(27)]
    public long SuckBloodRate;

    [Key(28)]
    public long DmgSuckRate;

    [Key(29)]
    public long ExpRateUp;

    [Key(30)]
    public long AtkSpeedVal;

    [Key(31)]
    public long MoveSpeedVal;
}

[MemoryPackable, MessagePackObject]
public sealed partial class PlainBiaoCheData
{
    [Key(0)]
    public int CnfId;

    [Key(1)]
    public long StartSec;
}
