namespace Lanxiao.Logic.Player;

public sealed partial class DataBase
{
    public sealed partial class RoleData
    {
        /// <summary>The groups of the achievement table, by what their counters count.</summary>
        public enum AchievenmentType
        {
            /// <summary>Kills, by monster id.</summary>
            KillMon = 1,
            Level = 2,

            /// <summary>Whole hours of idle time rewarded.</summary>
            Offline = 3,

            /// <summary>Items gained, by item id.</summary>
            GainItem = 4,

            /// <summary>Whole hours online.</summary>
            OnlineTime = 5,

            /// <summary>Escort carts that arrived.</summary>
            Yabiao = 6,

            /// <summary>Deposits in the treasure pavilion.</summary>
            EquipCollection = 7,

            /// <summary>Maps passed.</summary>
            MapRecord = 8,
            BattleCnt = 9,
        }

        public GameMap MapRow => CurMap.GetConfigById<GameMap>() ?? throw new InvalidOperationException($"There is no map {CurMap}.");

        /// <summary>Adds to an achievement's counter, if the table has such an achievement.</summary>
        public void CompleteAchievement(AchievenmentType kind, long count, string? extra = null)
        {
            if (CountedKey(kind, extra) is { } key)
            {
                AchievementData[key] = AchievementData.GetValue(key).PlusSaturating(count);
            }
        }

        /// <summary>Raises an achievement's counter to a value; it never goes down.</summary>
        public void CompleteAchievementSetVal(AchievenmentType kind, long value, string? extra = null)
        {
            if (CountedKey(kind, extra) is { } key && AchievementData.GetValue(key) < value)
            {
                AchievementData[key] = int.CreateSaturating(value);
            }
        }

        /// <summary>Counts a kill, and its exploration points for the monster's map.</summary>
        public void AddMapPoint(int monsterId)
        {
            MapBossKill[monsterId] = MapBossKill.GetValue(monsterId).PlusSaturating(1);
            ConfigManager.GetInstance();
            if (ConfigManager.mapTuJianDic.GetValue(monsterId) is { showCnf.Sign: int map } entry)
            {
                MapRecordDic[map] = MapRecordDic.GetValue(map).PlusSaturating(entry.point);
            }
        }

        public bool CheckMonHavekill(int monsterId) => MapBossKill.ContainsKey(monsterId);

        /// <summary>Records that a map's boss is beaten.</summary>
        public void NewEnterMap(int mapId)
        {
            PassMap[mapId] = true;
            CompleteAchievementSetVal(AchievenmentType.MapRecord, PassMap.Count);
        }

        public bool CheckMapPass(int mapId) => PassMap.ContainsKey(mapId);

        static string? CountedKey(AchievenmentType kind, string? extra)
        {
            ConfigManager.GetInstance();
            string key = ConfigManager.AchievementKey((int)kind, extra);
            return ConfigManager.achievenmentGroup.ContainsKey(key) ? key : null;
        }
    }
}
