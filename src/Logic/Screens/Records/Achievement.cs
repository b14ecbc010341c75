namespace Lanxiao.Logic.Screens.Records;

/// <summary>A group of achievements that share a counter, and are claimed one after the other.</summary>
public sealed class Achievement(List<Success> steps)
{
    public static IEnumerable<Achievement> All => ConfigManager.achievenmentGroup.Values.Select(steps => new Achievement(steps));

    /// <summary>The first step that is not claimed; null when all are.</summary>
    public Success? Next => steps.Find(step => !DataBase.GetRoleData().AchievementTake.ContainsKey(step.Id));

    /// <summary>A finished group goes back to showing its first step.</summary>
    public Success Shown => Next ?? steps[0];

    public int Counter => DataBase.GetRoleData().AchievementData.GetValue(ConfigManager.AchievementKey(steps[0].Group, steps[0].Type));

    public bool IsClaimable => Next is { } step && Counter >= step.Count;

    /// <summary>Claims the next step and returns it; null when it has not been reached.</summary>
    public Success? Claim()
    {
        if (!IsClaimable)
        {
            return null;
        }
        Success step = Shown;
        DataBase.GetRoleData().AchievementTake[step.Id] = true;
        BattleManager.instance?.FlashMainRoleState(fullHp: false);
        return step;
    }
}
