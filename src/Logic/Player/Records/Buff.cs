namespace Data;

/// <summary>The effect of a pill.</summary>
[Record]
public sealed partial class Buff
{
    public int Id;

    /// <summary>Milliseconds since 1970 on the game's one clock.</summary>
    public long EndMills;

    /// <summary>Extra monsters on the field while it lasts.</summary>
    public int IncreaseMonsterCnt;

    public Attribute? Attribute;
    public int BuffSecDmg;
}
