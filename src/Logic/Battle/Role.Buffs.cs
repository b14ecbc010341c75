namespace Lanxiao.Logic.Battle;

// Times are the device's milliseconds.
public sealed partial class Role
{
    const int SecondMills = 1000;
    const float RoundDamageRange = 250;

    /// <summary>The side, in a skill's buff cell, that means the target; any other means the caster.</summary>
    const int TargetSide = 1;

    readonly Dictionary<long, Attribute> buffAttributeMap = [];

    /// <summary>By skill: the extra targets from buffs and equipment.</summary>
    readonly Dictionary<int, int> skillAtkCntMap = [];

    bool dontMove;
    bool noDamage;
    bool noSpeedSlow;
    bool noReflect;
    int reflectDamage;
    int speedSlow;

    /// <summary>What each opponent nearby loses a second.</summary>
    int roundDmg;

    long lastPerSecSkill;

    public OrderedMap<int, BattleBuff> roleBuffList { get; } = [];

    /// <summary>A combatant that cannot move does not attack either.</summary>
    public bool CanMove() => !dontMove;

    /// <summary>Applies a skill's "buff#side#chance#milliseconds" cell, as its caster.</summary>
    public void MakeBuff(int level, string cell, Role target)
    {
        if (cell == ""
            || CellText.Numbers(cell) is not [int id, int side, int chance, int duration]
            || (chance < 100 && UtilsExtend.RandomRange(0, 100) >= chance)
            || id.GetConfigById<PlanTable.Buff>() is not { } row)
        {
            return;
        }
        Role bearer = side == TargetSide ? target : this;
        bool stacks = row.Superposition >= 2;
        if (!stacks || !bearer.roleBuffList.TryGetValue(id, out BattleBuff? buff))
        {
            buff = bearer.roleBuffList[id] = new BattleBuff(row, level, this, target);
        }
        buff.endMills = duration > 0 ? UtilsExtend.CurTimeOfMills() + duration : 0;
        buff.times += stacks ? 1 : 0;
        buff.attribute = row.Attribute.Count == 0 ? null : new Attribute().Add(row.Attribute).Add(row.AttributeUp, level);
        bearer.FlashBuffState();
    }

    /// <summary>Works out anew what the buffs, the equipment and the hero's pill do. The maximum of life stays as it is.</summary>
    public void FlashBuffState()
    {
        dontMove = noDamage = noSpeedSlow = noReflect = false;
        reflectDamage = speedSlow = roundDmg = 0;
        buffAttributeMap.Clear();
        skillAtkCntMap.Clear();
        foreach (var (_, buff) in roleBuffList)
        {
            TakeIn(buff.buffCnf, buff.attribute, (int)buff.buffRoundSecDmg);
        }
        foreach (var (skill, count) in weaponDmgString)
        {
            skillAtkCntMap[skill] = count;
        }
        if (IsHero)
        {
            if (DataBase.GetRoleData().DrugBuff is { } pill && pill.Id.GetConfigById<PlanTable.Buff>() is { } row)
            {
                TakeIn(row, pill.Attribute, pill.BuffSecDmg);
            }
            manager.FlashMainRoleBuffList(this);
        }
        SumUp();
    }

    /// <summary>Ends the buffs whose time is up. The hero, whose task runs first in every tick, also ends the pill.</summary>
    public void RemoveOutDateBuff(long now)
    {
        bool changed = roleBuffList.Count > 0 && RemoveEnded(now);
        if (IsHero && DataBase.GetRoleData() is var record && UtilsExtend.DueMills() >= record.DrugBuff?.EndMills)
        {
            (record.DrugBuff, changed) = (null, true);
        }
        if (changed)
        {
            FlashBuffState();
        }
    }

    /// <summary>
    /// Lets a pill that a clock far ahead started run its length from <paramref name="nowMills"/> instead, when the
    /// rule moves its start back: it would have held on until that time came. Its end is on the one clock.
    /// </summary>
    public static void MendPill(Data.Buff pill, long nowMills)
    {
        if (pill.EndMills - nowMills <= UtilsExtend.StampSlackSec * 1000)
        {
            return;
        }
        long length = ConfigManager.GetConfigList<Item>().Select(row => row.BuffEffect.SplitAttribute())
            .Where(effect => effect.Id == pill.Id).Select(effect => (long)effect.Value).DefaultIfEmpty(0).Max();
        long startSec = (pill.EndMills - length) / 1000;
        if (UtilsExtend.MendFarAhead(ref startSec, nowMills / 1000, StampClock.Device) && startSec == nowMills / 1000)
        {
            pill.EndMills = nowMills + length;
        }
    }

    /// <summary>Runs in every tick: ends buffs and, once a second, deals their damage and regenerates.</summary>
    public void RoleSecTask(long now)
    {
        RemoveOutDateBuff(now);
        if (Combat.HasPassed(SecondMills, lastPerSecSkill, now))
        {
            lastPerSecSkill = now;

            // Once a second: a pill far ahead may wait there for days, and its length is looked up in the item table.
            if (IsHero && DataBase.GetRoleData().DrugBuff is { } pill)
            {
                MendPill(pill, now);
            }
            ApplySecond(camp == CampType.Friend ? manager.EnemyList : manager.FriendList);
        }
    }

    bool RemoveEnded(long now)
    {
        int before = roleBuffList.Count;
        foreach (var (id, buff) in roleBuffList)
        {
            if (buff.endMills > 0 && buff.endMills <= now)
            {
                roleBuffList.Remove(id);
            }
        }
        return roleBuffList.Count < before;
    }

    void TakeIn(PlanTable.Buff row, Attribute? values, int damageAround)
    {
        dontMove |= row.Fixed;
        noDamage |= row.Invincible;
        noSpeedSlow |= row.ImmuneSlow;
        noReflect |= row.ImmuneFixed;
        reflectDamage += row.Rebound;
        speedSlow += row.Slow;
        roundDmg += damageAround;
        SkillChoice.SetCells(skillAtkCntMap, row.DmgCnt);
        if (values is not null)
        {
            buffAttributeMap[row.Id] = values;
        }
    }

    void ApplySecond(List<Role> opponents)
    {
        if (opponents.Count == 0)
        {
            return;
        }
        foreach (var (_, buff) in roleBuffList)
        {
            if (buff.buffDmg > 0)
            {
                roleDecHp(buff.buffDmg, critical: false);
            }
        }
        if (roundDmg > 0 && !dead)
        {
            opponents.FindAll(other => DistanceTo(other) <= RoundDamageRange).ForEach(other => other.roleDecHp(roundDmg, critical: false));
        }
        if (curHp < hpMax && getHpRecover() is not 0 and long heal)
        {
            roleAddHp(heal, lifeSteal: false);
        }
    }

    /// <summary>One buff on one combatant.</summary>
    public sealed class BattleBuff
    {
        internal BattleBuff(PlanTable.Buff row, int skillLevel, Role caster, Role target)
        {
            (buffCnf, level) = (row, skillLevel);
            buffDmg = GetBuffDmg(caster, target);
        }

        public int id => buffCnf.Id;

        /// <summary>What the bearer loses a second.</summary>
        public long buffDmg { get; }

        /// <summary>What each opponent near the bearer loses a second; no row gives any.</summary>
        public long buffRoundSecDmg { get; set; }

        public PlanTable.Buff buffCnf { get; }

        /// <summary>Of the skill that made it.</summary>
        public int level { get; }

        /// <summary>Stacks; 0 for a buff that does not stack. They do not add up in its effects.</summary>
        public int times { get; internal set; }

        /// <summary>0 lasts as long as the bearer.</summary>
        public long endMills { get; internal set; }

        public Attribute? attribute { get; internal set; }

        public long GetBuffDmg(Role attacker, Role target) => Combat.BuffDamage(buffCnf, attacker.totals, target.totals);
    }
}
