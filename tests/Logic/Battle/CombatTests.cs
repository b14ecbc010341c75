/*
 * Pins down the numbers behind a fight: how defence, skill level and attributes make a damage, how
 * it is split into hits, how long an interval lasts and which skill a roll selects. The tests call
 * Combat and SkillChoice directly with rows built by hand, so they need no running game. Expected
 * values follow integer arithmetic, where the order of multiplying and dividing matters.
 */
using Data;
using Lanxiao.Logic.Battle;
using PlanTable;
using Attribute = Data.Attribute;

namespace Lanxiao.Tests.Logic.Battle;

/// <summary>The arithmetic of one hit, which the fights of every map rely on.</summary>
public sealed class CombatTests
{
    [Fact]
    public void A_defence_lets_a_share_through_and_never_heals()
    {
        // The values fit 100 * 5000 / (5000 + defence): 15000 gives 25. A negative defence counts
        // as none, which also keeps -5000 from making the divisor zero.
        Assert.Equal([100L, 50, 25, 100, 100], new long[] { 0, 5000, 15000, -5000, -9000 }.Select(Combat.DefencePercent));

        var skill = new Skill { InjuryType = "1#2#9", HurtPer = 150, HurtHit = 20, HurtPerUp = 10, HurtHitUp = 5 };
        var attacker = new Attribute { Atk = 1000, NeiGong = 400 };
        // At level 2 with 3 added to each step, the share is 150 + 2 * 13 = 176 percent and the
        // flat part 20 + 2 * 8 = 36. Atk gives (1760 + 36) * 50 / 100 = 898, NeiGong 704 + 36 =
        // 740, which Def does not reduce. Kind 9 adds nothing.
        long outer = (1000 * (150 + 2 * (10 + 3)) / 100 + (20 + 2 * (5 + 3))) * 50 / 100;
        long inner = (400 * (150 + 2 * (10 + 3)) / 100 + (20 + 2 * (5 + 3))) * 100 / 100;
        Assert.Equal(outer + inner, Combat.SkillDamage(skill, 2, 3, attacker, new Attribute { Def = 5000 }));
        Assert.Equal(0, Combat.SkillDamage(skill, 1, 0, new Attribute { Atk = -1000, NeiGong = -1000 }, new Attribute()));
    }

    /// <summary>
    /// Shares are percentages of the whole. Three of 30 leave 100 undealt, two of 60 are cut off
    /// once the 1000 is used up, and a skill without shares strikes once with everything.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 30, 30 }, new long[] { 300, 300, 300 })]
    [InlineData(new[] { 60, 60 }, new long[] { 600, 400 })]
    [InlineData(new[] { 33, 33, 34 }, new long[] { 330, 330, 340 })]
    [InlineData(new int[0], new long[] { 1000 })]
    public void A_damage_is_split_by_the_skills_shares(int[] shares, long[] hits)
    {
        var skill = new Skill { DamageNumRate = [.. shares] };
        Span<long> split = stackalloc long[Combat.HitCount(skill)];
        Combat.Split(1000, skill, split);
        Assert.Equal(hits, split.ToArray());
    }

    [Fact]
    public void Intervals_follow_the_speed_rate_and_the_slow()
    {
        Assert.Equal(1000, Combat.Interval(1000, 0));
        Assert.Equal(500, Combat.Interval(1000, 100));
        // A rate of 400 shortens no further than 100 does, so half the interval is the floor here.
        Assert.Equal(500, Combat.Interval(1000, 400));
        Assert.Equal(2000, Combat.Interval(1000, -200));
        Assert.Equal(1500, Combat.Interval(1000, 0, slow: 50));
        Assert.Equal(0, Combat.Interval(0, 50, slow: 50));
    }

    [Fact]
    public void A_roll_falls_on_the_skills_that_are_ready_in_order_of_weight()
    {
        Role.BattleSkill Ready(int type, int weight, int cooldown = 0) =>
            new(new GameSkill { Level = 1 }, new Skill { SkillType = type, SkillCd = cooldown }) { weight = weight };

        Role.BattleSkill manual = Ready(SkillChoice.Manual, 5000);
        Role.BattleSkill cooling = Ready(1, 1000, cooldown: 3000);
        Role.BattleSkill strike = Ready(1, 2000);
        Role.BattleSkill normal = Ready(SkillChoice.NormalAttack, 7000);
        cooling.lastCastTimeMills = 9000;
        List<Role.BattleSkill> skills = [manual, cooling, strike, normal];

        // At 10000 the cooling skill, cast at 9000, has 2000 left to wait, and the manual one
        // takes no part. The strike owns rolls 0 to 1999, the normal attack 2000 to 8999, and 9000
        // hits nothing. At 12000 the cooldown has just ended, and the cooling skill takes 0 to 999
        // ahead of the strike.
        Assert.Same(strike, SkillChoice.Pick(skills, now: 10000, roll: 1999));
        Assert.Same(normal, SkillChoice.Pick(skills, now: 10000, roll: 2000));
        Assert.Null(SkillChoice.Pick(skills, now: 10000, roll: 9000));
        Assert.Same(cooling, SkillChoice.Pick(skills, now: 12000, roll: 999));
    }
}
