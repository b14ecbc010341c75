namespace Lanxiao.Logic.Battle;

/// <summary>The arithmetic of a fight. Every division truncates, and no damage is ever negative.</summary>
public static class Combat
{
    /// <summary>Skill weights and the chances of drop groups are shares of this.</summary>
    public const int WholeWeight = 10000;

    const int MostChance = 80;
    const int BaseCriticalPercent = 20;
    const int HalvingDefence = 5000;
    const int HighestSpeedRate = 100;

    /// <summary>A combatant's values with those of its buffs. A buff's percentages grow the combatant's own values alone.</summary>
    public static Attribute WithBuffs(Attribute own, IEnumerable<Attribute> buffs)
    {
        Attribute total = new Attribute().Add(own);
        foreach (Attribute buff in buffs)
        {
            total.Add(buff).Grow(own, rates: buff);
        }
        return total;
    }

    /// <summary>Milliseconds between two attacks or moves under a speed rate and a slow, both in percent; 0 stays 0, which is never.</summary>
    public static long Interval(long mills, long speedRate, int slow = 0)
    {
        long quickened = mills * 100 / (100 + Math.Clamp(speedRate, DataBase.RoleData.LowestSpeedRate, HighestSpeedRate));
        return mills <= 0 ? 0 : Math.Max(quickened + quickened * slow / 100, 1);
    }

    /// <summary>Also true when <paramref name="since"/> lies ahead: a clock that was set back must not stop the fight.</summary>
    public static bool HasPassed(long mills, long since, long now) => now - since >= mills || now < since;

    /// <summary>The percent of a damage that a defence lets through.</summary>
    public static long DefencePercent(long defence) => defence <= -HalvingDefence ? 100 : 100 - defence * 100 / (defence + HalvingDefence);

    /// <summary>What a dodge or critical rate counts for, in percent.</summary>
    public static long Chance(long rate) => Math.Min(rate, MostChance);

    public static bool Dodges(Attribute target) => target.Dodge >= 1 && UtilsExtend.RandomRange(0, 100) < Chance(target.Dodge);

    /// <param name="growthBonus">From equipment; added to both of the skill's gains per level.</param>
    public static long SkillDamage(Skill row, int level, int growthBonus, Attribute attacker, Attribute target) => Damage(
        row.InjuryType, row.HurtPer + level * (row.HurtPerUp + growthBonus), row.HurtHit + level * (row.HurtHitUp + growthBonus), attacker, target);

    /// <summary>A second's damage; neither stacks nor the skill's level raise it.</summary>
    public static long BuffDamage(PlanTable.Buff row, Attribute attacker, Attribute target) =>
        Damage(row.InjuryType, row.HurtPer, row.HurtHit, attacker, target);

    /// <summary>A skill's damage after the roll for a critical hit. Every modifier is the attacker's own, the two reductions too.</summary>
    public static (long Damage, bool Critical) Strike(long damage, Attribute attacker)
    {
        damage = Changed(damage, attacker.DmgTotalUp - attacker.DmgTotalDown);
        damage = Changed(damage, -attacker.DmgSuckRate);
        bool critical = attacker.CriticalRate >= 1 && Chance(attacker.CriticalRate) >= UtilsExtend.RandomRange(0, 100);
        return (critical ? Changed(damage, attacker.CriticalDmg + BaseCriticalPercent) : damage, critical);
    }

    public static long LifeSteal(long damage, Attribute attacker) =>
        attacker.SuckBloodRate > 0 || attacker.SuckBloodVal >= 1 ? attacker.SuckBloodVal + attacker.SuckBloodRate * damage / 1000 : 0;

    /// <summary>What an attacker loses to a target that reflects, whatever the damage of its own hit.</summary>
    public static int Reflected(int percent, Attribute target) => int.CreateSaturating((target.Def + target.Hp / 10) * percent / 100);

    /// <summary>Life regained a second.</summary>
    public static long Regeneration(Attribute values) => values.HpRecover + values.Hp * Math.Max(values.HpPercentSec, 0) / 1000;

    public static int HitCount(Skill row) => Math.Max(row.DamageNumRate.Count, 1);

    /// <summary>Deals a damage out over a skill's <see cref="HitCount"/> hits; shares beyond a hundred percent get nothing.</summary>
    public static void Split(long damage, Skill row, Span<long> hits)
    {
        hits[0] = damage;
        for (int i = 0, left = 100; i < row.DamageNumRate.Count; i++)
        {
            int share = Math.Min(row.DamageNumRate[i], left);
            hits[i] = damage * share / 100;
            left -= share;
        }
    }

    static long Changed(long damage, long percent) => Math.Max(damage + percent * damage / 100, 0);

    static long Damage(ReadOnlySpan<char> injuryType, int percent, int flat, Attribute attacker, Attribute target)
    {
        long sum = 0;
        foreach (Range kind in injuryType.Split('#'))
        {
            sum += injuryType[kind] switch
            {
                "1" => Term(attacker.Atk, target.Def),
                "2" => Term(attacker.NeiGong, target.NDef),
                "3" => Term(attacker.Magic, target.MDef),
                _ => 0,
            };
        }
        return sum;

        long Term(long attack, long defence) => Math.Max((attack * percent / 100 + flat) * DefencePercent(defence) / 100, 0);
    }
}
