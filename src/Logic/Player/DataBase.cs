using Lanxiao.Engine.Storage;

namespace Lanxiao.Logic.Player;

/// <summary>
/// Owns the one live record of the player's character. The record is replaced whole at a login and at a reset,
/// so whoever needs it fetches it anew with <see cref="GetRoleData"/> and keeps no copy.
/// </summary>
public sealed partial class DataBase
{
    public const string roleDataKey = "playerGameData";

    /// <summary>A save that could not be read is kept under this key, followed by its digest.</summary>
    public const string DamagedSaveKeyPrefix = roleDataKey + ".damaged.";

    static DataBase? instance;

    // Null only when loading failed for a reason other than the save, which must then not be overwritten.
    RoleData? roleData;

    DataBase()
    {
    }

    /// <summary>Raised once another record is live; whatever was under way for the old one should be dropped.</summary>
    public static event Action? RecordReplaced;

    public static DataBase GetInstance()
    {
        if (instance is null)
        {
            instance = new DataBase();
            instance.roleData = Load();
            UtilsExtend.NoteSaveStamps(StampsOf(instance.roleData));
        }
        return instance;
    }

    public static RoleData GetRoleData() => GetInstance().roleData ?? throw new InvalidOperationException("The character could not be loaded.");

    public static long GetRoleUID() => GetRoleData().RoleUid;

    public static void Save()
    {
        if (instance?.roleData is { } role)
        {
            PlayerCache.StoreInPrefs(roleDataKey, RoleDataToString(role));
        }
    }

    public static string RoleDataToString(Data.RoleData role) => Compress.CompressData(Proto.Marshal(role)).ToBase64();

    /// <summary>The record in a saved text, repaired; null when the text holds none or cannot be decoded.</summary>
    public static RoleData? StringToRoleData(string? text)
    {
        RoleData? role = Decode(text);
        if (role is not null)
        {
            DataVerify(role);
        }
        return role;
    }

    /// <summary>Mends what would make a loaded record unusable.</summary>
    public static void DataVerify(RoleData role)
    {
        GameItem[] items = role.Package.Values;
        role.Package.Clear();
        foreach (GameItem item in items.OfType<GameItem>())
        {
            role.Package[item.Uid] = item;
        }
        DropMissing(role.KongFuLevel);
        DropMissing(role.RoleSkills);
        DropMissing(role.RoleLotteryMap);
        DropMissing(role.BoxEquipCollection, id => id.GetConfigById<EquipShow>() is null);
        role.BiaoCheDataList.RemoveAll(cart => cart is null);
        role.Level = NearestRow<LevelHP>(role.Level);
        role.CurMap = NearestRow<GameMap>(role.CurMap);
    }

    /// <summary>Makes the server's copy the live record; a missing or nameless copy gives a fresh one.</summary>
    public static void SetRoleData(Data.RoleData? role)
    {
        RoleData live = string.IsNullOrEmpty(role?.RoleName) ? FreshRecord() : Proto.Unmarshal<RoleData>(Proto.Marshal(role))!;
        DataVerify(live);
        Replace(live);
        Save();
    }

    /// <summary>Starts over with a new character, and quits once the server has it.</summary>
    public static void ClearData(MenPai sect, string newName)
    {
        RoleData old = GetRoleData();
        RoleData role = FreshRecord();
        (role.RoleName, role.AccountId, role.AccountName) = (newName, old.AccountId, old.AccountName);
        if (role.RoleUid == 0)
        {
            // There was no login in this run, so only the old record knows the account.
            role.RoleUid = old.RoleUid;
        }
        role.JoinSect(sect);
        Replace(role);
        role.TakeStartingKit(sect);
        ServiceProvider.UploadUserData(role, App.Current.Quit, error => ExtentOfTips.Alert(ServiceProvider.SyncWarning(error)));
        Save();
    }

    /// <summary>Drops the store, so that the next use loads the save again.</summary>
    internal static void Forget() => instance = null;

    static RoleData FreshRecord() => new() { Level = 1, CurMap = 1, RoleUid = ServiceProvider.uidTmp };

    static void Replace(RoleData role)
    {
        GetInstance().roleData = role;
        UtilsExtend.NoteSaveStamps(StampsOf(role));
        RecordReplaced?.Invoke();
    }

    // The points in time that a record holds, for the clock rule to remember where the preferences are new.
    static IEnumerable<long> StampsOf(RoleData role) =>
    [
        role.OfflineTimeSec, role.LastLianGongTimeSec, role.FlashTimesSec, role.AdFlashTimeData?.AdFlashTimeSec ?? 0,
        role.SignDayData?.WeekSignLastSec ?? 0, role.SignDayData?.NewRoleSignSec ?? 0,
        .. role.BiaoCheDataList.Select(cart => cart.StartSec), .. role.BuildProductTimeSec.Select(pair => pair.Value),
    ];

    static RoleData Load()
    {
        if (!PlayerCache.HasKey(roleDataKey))
        {
            return FreshRecord();
        }
        if (StringToRoleData(PlayerCache.RestoreInPrefs<string>(roleDataKey)) is { } role)
        {
            return role;
        }
        Preferences preferences = App.Current.Preferences;
        string unreadable = preferences.Get(roleDataKey);
        string aside = DamagedSaveKeyPrefix + UtilsExtend.MD5Encrypt(unreadable)[..8];
        preferences.Set(aside, unreadable);
        EngineLog.Warning($"The save cannot be read; it is kept under \"{aside}\" and a new character takes its place.");
        return FreshRecord();
    }

    static RoleData? Decode(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : Proto.Unmarshal<RoleData>(Compress.Decompress(text.Base64ToBytes()));
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            EngineLog.Warning("A saved character cannot be decoded: " + error.Message);
            return null;
        }
    }

    static void DropMissing<TKey, TValue>(OrderedMap<TKey, TValue> map, Func<TKey, bool>? isUnknown = null)
        where TKey : notnull
    {
        foreach (var (key, value) in map)
        {
            if (value is null || isUnknown?.Invoke(key) is true)
            {
                map.Remove(key);
            }
        }
    }

    static int NearestRow<T>(int id)
        where T : ConfigBase =>
        id.GetConfigById<T>()?.Id ?? ConfigManager.GetConfigList<T>().Select(row => row.Id).MinBy(other => Math.Abs((long)other - id));
}
