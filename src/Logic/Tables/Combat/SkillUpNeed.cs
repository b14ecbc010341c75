namespace PlanTable;

/// <summary>A level of a skill.</summary>
public sealed class SkillUpNeed : ConfigBase
{
    /// <summary>The experience needed to leave this level.</summary>
    public long UpNeed;
}

partial class ConfigData
{
    static void SkillUpNeed()
    {
        Series need = new Series(5, 10, 15, 20, 30, 40, 50, 70, 100, 130, 140, 155).Step(99, 5);
        Register(99, level => new SkillUpNeed { UpNeed = need[level] });
    }
}
