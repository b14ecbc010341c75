namespace Data;

/// <summary>Combat values; rates are whole percent. The design tables address the first 30 by their position, from 1.</summary>
[Record]
public sealed partial class Attribute
{
    public long Hp;
    public long Mp;
    public long HpRecover;
    public long MpRecover;
    public long HpRateUp;
    public long MpRateUp;
    public long Atk;
    public long Def;

    /// <summary>Inner-power attack.</summary>
    public long NeiGong;

    public long NDef;
    public long Magic;
    public long MDef;
    public long AtkRateUp;
    public long DefRateUp;
    public long NeiGongRateUp;
    public long NDefRateUp;
    public long MagicRateUp;
    public long MDefRateUp;
    public long AtkSpeedRateUp;
    public long MoveSpeedRateUp;
    public long Dodge;
    public long CriticalRate;
    public long CriticalDmg;
    public long DmgTotalUp;

    /// <summary>Life regained a second, per mille of the maximum.</summary>
    public long HpPercentSec;

    public long DmgTotalDown;
    public long SuckBloodVal;

    /// <summary>Life stolen a hit, per mille of the damage.</summary>
    public long SuckBloodRate;

    public long DmgSuckRate;
    public long ExpRateUp;

    /// <summary>Milliseconds between attacks.</summary>
    public long AtkSpeedVal;

    /// <summary>Milliseconds between moves.</summary>
    public long MoveSpeedVal;
}
