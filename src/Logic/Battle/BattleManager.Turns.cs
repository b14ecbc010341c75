/*
 * Runs the fight one tick at a time: combatants walk, cut-off effects and due hits are settled,
 * then the hero's side and the monsters take turns, and the result is drawn. A turn picks a skill,
 * scans for targets through one shared Aim and either steps or attacks. An attack resolves at once
 * or, when its effect is shown, after that effect ends, so targets and caster are held as
 * Appearances.
 */
namespace Lanxiao.Logic.Battle;

// The tick runs fifty times a second for weeks, over hundreds of combatants: a plain turn allocates nothing.
public sealed partial class BattleManager
{
    const float WholeField = 99999;

    readonly Aim aim = new();

    internal HitQueue Hits { get; } = new();

    /// <summary>Gives the hero its turn, then each monster. Nobody acts while either side is empty.</summary>
    public void UpdateTask()
    {
        long now = UtilsExtend.CurTimeOfMills();
        TakeTurns(FriendList, EnemyList, now);
        TakeTurns(EnemyList, FriendList, now);
    }

    /// <summary>One combatant's turn: once both its intervals have passed, a step towards its target or an attack.</summary>
    public void battleLogic(Role role, List<Role> opponents, long now)
    {
        // Both intervals gate both acts, so a recent step delays an attack too. The skill is asked
        // for last, once the role is free to act.
        if (Combat.HasPassed(role.atkSpeed, role.lastAtkMills, now)
            && Combat.HasPassed(role.moveSpeed, role.lastMoveTimeMills, now)
            && role.GetRandomSkill(now) is { } skill)
        {
            Act(role, skill, opponents, now);
        }
    }

    static void Strike(Role caster, Role.BattleSkill skill, Role target, bool effectPlayed)
    {
        var (damage, critical) = target.TakeDmgByRole(caster, skill);
        // The buffer lives on the stack until Strike returns, so whoever keeps the split hits must
        // copy them.
        Span<long> hits = stackalloc long[Combat.HitCount(skill.skillCnf)];
        Combat.Split(damage, skill.skillCnf, hits);
        caster.AttackTargetAction(effectPlayed, skill.skillCnf, hits, target, critical);
    }

    void Tick()
    {
        TimeSpan now = Clock.RealTime;
        mainRoleInstance?.Walk(now);
        // Walk must not add or remove monsters, as that would break this loop.
        foreach (Role monster in EnemyList)
        {
            monster.Walk(now);
        }
        if (!Node.ActiveInHierarchy)
        {
            // Skills waiting on an effect resolve here, with played false.
            CutEffectsShort();
        }
        Hits.LandDue(this);
        UpdateTask();
        Draw();
    }

    // Whoever dies leaves its list at once; the one that moves up into its place waits for the next tick.
    void TakeTurns(List<Role> side, List<Role> opponents, long now)
    {
        for (int i = 0; i < side.Count && opponents.Count > 0; i++)
        {
            Role role = side[i];
            role.RoleSecTask(now);
            if (!role.dead && role.CanMove())
            {
                battleLogic(role, opponents, now);
            }
        }
    }

    void Act(Role role, Role.BattleSkill skill, List<Role> opponents, long now)
    {
        Skill row = skill.skillCnf;
        float range = row.SkillType == SkillChoice.InnerArt ? WholeField : row.AtkRange;
        // The scan also refills aim.Targets. The chosen one decides between step and attack: with
        // range 100, a boss at 300 draws the role on even if a monster stands at 50.
        if (aim.Scan(role.init_Position, opponents, range, row.SkillDmgCnt + role.GetSkillDmgCnt(row.Id)) is not { } chosen)
        {
            return;
        }
        bool isInRange = role.DistanceTo(chosen) <= range;
        if ((isInRange ? role.atkSpeed : role.moveSpeed) < 1)
        {
            return;
        }
        role.Face(chosen.init_Position);
        if (!isInRange)
        {
            role.lastMoveTimeMills = now;
            role.MovingToPosition(chosen);
            return;
        }
        // Stamped before any effect plays, so the wait counts from the start of the attack.
        role.lastAtkMills = now;
        if (ShowsEffectsOf(row))
        {
            // Copied, because other roles' scans overwrite the shared list before the effect ends.
            ResolveAfterEffect(role, skill, aim.Targets.ToArray());
        }
        else
        {
            Resolve(role, skill, aim.Targets, role.init_Position, effectPlayed: false);
        }
    }

    void ResolveAfterEffect(Role role, Role.BattleSkill skill, Appearance[] targets)
    {
        (Appearance caster, Vector2 pullPoint) = (new(role), role.init_Position);
        BattleReleaseSkillEffect(skill.skillCnf, role.Chest, played =>
        {
            // A caster whose object has left the field or serves another drops the skill entirely.
            if (caster.Role is not null)
            {
                Resolve(role, skill, targets, pullPoint, played);
            }
        });
    }

    void Resolve(Role caster, Role.BattleSkill skill, ReadOnlySpan<Appearance> targets, Vector2 pullPoint, bool effectPlayed)
    {
        Skill row = skill.skillCnf;
        caster.UseSkill(skill);
        foreach (Appearance aimedAt in targets)
        {
            if (aimedAt.Role is not { } target)
            {
                continue;
            }
            // An InnerArt skill deals no damage here, but still places its buff and may pull.
            if (row.SkillType != SkillChoice.InnerArt)
            {
                Strike(caster, skill, target, effectPlayed);
            }

            // A dodged hit places its buff too.
            caster.MakeBuff(skill.skill.Level, row.BuffEffect, target);
            if (row.Sucking)
            {
                target.Atrack(pullPoint);
            }
        }
        // Checked after the strikes: if the first-ranked target is gone, no range effect plays.
        if (ShowsEffectsOf(row) && targets is [{ Role: { } main }, ..])
        {
            BattleSkillRangeEffect(row, main.Chest);
        }
    }
}
