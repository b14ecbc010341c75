namespace Lanxiao.Logic.Battle;

// The getters give the combatant's values together with those of its buffs.
public sealed partial class Role
{
    Attribute totals = null!;

    /// <summary>Its own values, without buffs.</summary>
    public Attribute attribute { get; private set; } = null!;

    /// <summary>Milliseconds between attacks; 0 is never.</summary>
    public long atkSpeed { get; private set; }

    /// <summary>Milliseconds between moves, and the duration of one; 0 is never.</summary>
    public long moveSpeed { get; private set; }

    public long getHpMax() => totals.Hp;

    public long getMpMax() => totals.Mp;

    public long getAtk() => totals.Atk;

    public long getDef() => totals.Def;

    public long getNeiGong() => totals.NeiGong;

    public long getNDef() => totals.NDef;

    public long getMagic() => totals.Magic;

    public long getMDef() => totals.MDef;

    public long getDefDmgDesc() => Combat.DefencePercent(totals.Def);

    public long getNDefDmgDesc() => Combat.DefencePercent(totals.NDef);

    public long getMDefDmgDesc() => Combat.DefencePercent(totals.MDef);

    public long getDodge() => Combat.Chance(totals.Dodge);

    public long getCritical() => Combat.Chance(totals.CriticalRate);

    public long getCriticalDmg() => totals.CriticalDmg;

    public long getExpRateUp() => totals.ExpRateUp;

    public long getDmgSuckRate() => totals.DmgSuckRate;

    public long getDmgTotalUp() => totals.DmgTotalUp;

    public long getDmgTotalDown() => totals.DmgTotalDown;

    public long getSuckBloodVal() => totals.SuckBloodVal;

    public long getSuckBloodRate() => totals.SuckBloodRate;

    public long getHpRecover() => Combat.Regeneration(totals);

    // The combatant's own speed rates are in its intervals already.
    public long getAtkSpeed() => Combat.Interval(attribute.AtkSpeedVal, totals.AtkSpeedRateUp - attribute.AtkSpeedRateUp);

    public long getMoveSpeed() =>
        Combat.Interval(attribute.MoveSpeedVal, totals.MoveSpeedRateUp - attribute.MoveSpeedRateUp, noSpeedSlow ? 0 : speedSlow);

    void SumUp()
    {
        totals = buffAttributeMap.Count == 0 ? attribute : Combat.WithBuffs(attribute, buffAttributeMap.Values);
        (atkSpeed, moveSpeed) = (getAtkSpeed(), getMoveSpeed());
    }
}
