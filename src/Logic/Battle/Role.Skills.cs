namespace Lanxiao.Logic.Battle;

public sealed partial class Role
{
    /// <summary>By skill: what worn equipment adds to its gains per level.</summary>
    Dictionary<int, int> strengthSkillString = [];

    /// <summary>By skill: the extra targets from worn equipment.</summary>
    Dictionary<int, int> weaponDmgString = [];

    /// <summary>Ascending by weight.</summary>
    public List<BattleSkill> skillList { get; private set; } = [];

    /// <summary>Gives the hero the live record's skills, with no cooldown running.</summary>
    public void FlashRoleSkill()
    {
        DataBase.RoleData record = DataBase.GetRoleData();
        skillList = SkillChoice.OfHero(record);
        strengthSkillString = SkillChoice.FromEquipment(record, row => row.Strengskill);
        weaponDmgString = SkillChoice.FromEquipment(record, row => row.DmgCnt);
        SortSkill();
    }

    public void SortSkill() => skillList = [.. skillList.OrderBy(skill => skill.weight)];

    /// <inheritdoc cref="SkillChoice.Pick"/>
    public BattleSkill? GetRandomSkill(long now) => SkillChoice.Pick(skillList, now, UtilsExtend.RandomRange(0, Combat.WholeWeight));

    /// <summary>The targets that a skill hits beyond its own number.</summary>
    public int GetSkillDmgCnt(int skillId) => skillAtkCntMap.GetValueOrDefault(skillId);

    /// <summary>Starts a skill's cooldown, and announces the cast.</summary>
    public void UseSkill(BattleSkill skill)
    {
        SkillReleaseSound();
        skill.lastCastTimeMills = UtilsExtend.CurTimeOfMills();
        if (IsHero && skill.skillCnf.SkillType != SkillChoice.NormalAttack)
        {
            GetSkillText(Magenta, skill.skillCnf.Name);
        }
    }

    /// <summary>Works out one hit on this combatant. Life steal and reflection act at once; the damage is left to the caller.</summary>
    public (long Damage, bool Critical) TakeDmgByRole(Role attacker, BattleSkill skill)
    {
        if (Combat.Dodges(totals))
        {
            Reflect(attacker);
            return (0, false);
        }
        var (damage, critical) = Combat.Strike(skill.GetSkillDmg(attacker, this), attacker.totals);
        if (Combat.LifeSteal(damage, attacker.totals) is >= 1 and long heal)
        {
            attacker.roleAddHp(heal, lifeSteal: true);
        }
        Reflect(attacker);
        if (damage >= 1)
        {
            HurtSound();
        }
        return (damage, critical);
    }

    void Reflect(Role attacker)
    {
        if (IsHero && !noReflect && reflectDamage >= 1 && Combat.Reflected(reflectDamage, totals) is >= 1 and int loss)
        {
            attacker.roleDecHp(loss, critical: false, "反弹");
        }
    }

    /// <summary>A skill that a combatant can use in battle.</summary>
    public sealed class BattleSkill(GameSkill owned, Skill row)
    {
        /// <summary>For a learnt skill, the record's own entry: a new level counts at once.</summary>
        public GameSkill skill { get; } = owned;

        public Skill skillCnf { get; } = row;

        public long lastCastTimeMills { get; set; }

        /// <summary>The chance of being picked, per <see cref="Combat.WholeWeight"/>.</summary>
        public int weight { get; set; } = row.Weight;

        public long GetSkillDmg(Role attacker, Role target) =>
            Combat.SkillDamage(skillCnf, skill.Level, attacker.strengthSkillString.GetValueOrDefault(skillCnf.Id), attacker.totals, target.totals);
    }
}
