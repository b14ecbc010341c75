namespace Lanxiao.Logic.Screens.Exercise;

/// <summary>The rules of the meridians, on which the stars of practice are spent for good.</summary>
public static class Meridians
{
    /// <summary>The level that a meridian needs before those that follow it can be raised.</summary>
    public const int PremiseLevel = 5;

    public const int PointsAStar = 2;

    public static int PointsEarned => DataBase.GetRoleData().KongFuLevel.Values.Sum(Training.Stars) * PointsAStar;

    public static int PointsLeft => Math.Max(PointsEarned - DataBase.GetRoleData().PulseLevelMap.Values.Sum(), 0);

    public static int LevelOf(int pulseId) => DataBase.GetRoleData().PulseLevelMap.GetValue(pulseId);

    public static bool IsOpen(Pulse pulse) => pulse.Premise == 0 || LevelOf(pulse.Premise) >= PremiseLevel;

    public static bool IsFull(Pulse pulse) => LevelOf(pulse.Id) >= pulse.Limit;

    /// <summary>Why a meridian cannot be raised now, in the player's words; null when it can.</summary>
    public static string? Refusal(Pulse pulse) =>
        !IsOpen(pulse) ? $"前置经脉最低需要{PremiseLevel}点"
        : PointsLeft == 0 ? "没有剩余点数了"
        : IsFull(pulse) ? "经脉上限"
        : null;

    /// <summary>Spends one point; false if that is refused.</summary>
    public static bool Raise(Pulse pulse)
    {
        if (Refusal(pulse) is not null)
        {
            return false;
        }
        DataBase.GetRoleData().PulseLevelMap[pulse.Id] = LevelOf(pulse.Id) + 1;
        BattleManager.instance?.FlashMainRoleState(fullHp: false);
        return true;
    }
}
