using Hurt = (int Per, int Hit, int PerUp, int HitUp);

namespace PlanTable;

/// <summary>A skill of the hero or of a monster.</summary>
public sealed class Skill : ConfigBase
{
    public string Name = "";
    public bool Attack;

    /// <summary>The reach, in units of the battle field.</summary>
    public int AtkRange;

    /// <summary>Milliseconds; 0 or less is no cooldown.</summary>
    public int SkillCd;

    public int Consumption;

    /// <summary>A clip of "voice_p"; empty plays the common sound.</summary>
    public string sound = "";

    public int Stars;
    public string Explain = "";
    public int SkillCastTimeMills;

    /// <summary>The folder of "skill_p" that holds its animations; empty for none.</summary>
    public string ReleaseEffect = "";

    /// <summary>"buff#side#chance#milliseconds"; side 1 is the target, any other the caster.</summary>
    public string BuffEffect = "";

    /// <summary>0 basic attack, 1 to 5 the striking families, 6 inner art (a buff only), 7 manual (never cast).</summary>
    public int SkillType;

    /// <summary>How a hit is split into numbers, in percent.</summary>
    public List<int> DamageNumRate = [];

    /// <summary>Kinds of damage joined by "#": 1 outer, 2 inner, 3 magic. Each adds its own damage.</summary>
    public string InjuryType = "";

    /// <summary>Targets of one cast.</summary>
    public int SkillDmgCnt;

    /// <summary>The chance of being picked, per 10000.</summary>
    public int Weight;

    /// <summary>Percent of the caster's attack, for each kind of damage.</summary>
    public int HurtPer;

    /// <summary>Flat damage, for each kind.</summary>
    public int HurtHit;

    /// <summary>Added to <see cref="HurtPer"/> per level.</summary>
    public int HurtPerUp;

    /// <summary>Added to <see cref="HurtHit"/> per level.</summary>
    public int HurtHitUp;

    /// <summary>Cells "attribute#value", counted once while slotted.</summary>
    public List<string> Attribute = [];

    /// <summary>Cells "attribute#value", counted once per level while slotted.</summary>
    public List<string> AttributeUp = [];

    public List<string> DmgCnt = [];
    public bool Repel;

    /// <summary>Pulls each target towards the caster.</summary>
    public bool Sucking;
}

partial class ConfigData
{
    const int BasicAttack = 0;
    const int Lightfoot = 4;
    const int InnerArt = 6;
    const int Manual = 7;

    static void Skill() => Register([.. PlainAttacks(), .. Strikes(), .. InnerArts(), .. Manuals(), .. MonsterSkills()]);

    // Id, name, type, cooldown, reach, weight, targets, kinds of damage, (percent, flat, and both per level), sound, attributes.
    static Skill[] PlainAttacks() =>
    [
        NewSkill(1, "乱拳", 1, 500, 100, 5000, 2, "1", (100, 5, 0, 0), hits: [30, 30, 30], stars: 1),
        NewSkill(2, "内功攻击", 0, 500, 300, 1, 1, "2", (100, 5, 0, 0)),
        NewSkill(3, "法术攻击", 0, 500, 400, 1, 1, "3", (100, 5, 0, 0)),
        NewSkill(4, "远程普攻", 0, 500, 300, 1, 1, "1", (100, 5, 0, 0)),
    ];

    static Skill[] MonsterSkills() =>
    [
        NewSkill(705, "攻击", 0, 500, 100, 1, 1, "1", (100, 5, 0, 0)),
        NewSkill(706, "猛击", 1, 1000, 100, 3100, 1, "1", (150, 150, 1, 20), "拳击中", "", "7#10"),
        NewSkill(707, "全力一击", 1, 1000, 100, 3100, 1, "1", (250, 250, 1, 20), "拳击中", "", "7#10"),
        NewSkill(708, "伏击", 6, 500, 100, 1100, 1, "1", (0, 0, 0, 0), "", "28#1", "27#20", buff: "60#2#100#5000"),
        NewSkill(709, "迅猛", 4, 1000, 150, 1100, 1, "2#3", (30, 100, 3, 33), "脚踢", "20#20", buff: "70#2#100#4000"),
        NewSkill(720, "伪装", 6, 1000, 100, 1200, 1, "1", (0, 0, 0, 0), "", "14#30", "8#50", buff: "6#2#100#4000"),
        NewSkill(710, "暴雨梨花", 5, 300, 400, 500, 6, "3", (16, 100, 5, 33), "剑阵", "17#7", "17#1",
            hits: [10, 10, 10, 10, 10, 10, 10, 10, 10, 10]),
        NewSkill(711, "漫天飞羽", 5, 300, 400, 500, 6, "3", (16, 100, 5, 33), "剑阵", "17#7", "17#1"),
        NewSkill(712, "爆杀弩", 5, 300, 400, 500, 6, "3", (16, 100, 5, 33), "剑阵", "17#7", "17#1"),
        NewSkill(713, "震击", 1, 500, 400, 1100, 6, "1#2#3", (16, 66, 2, 22), "掌劈", "15#5", buff: "47#1#100#2000"),
        NewSkill(714, "剑气激荡", 3, 300, 400, 800, 8, "1#2#3", (25, 75, 5, 25), "脚踢1", "17#5", "11#12 15#1",
            buff: "66#1#100#2000", hits: [33, 33, 34]),
        NewSkill(715, "夺命连发", 3, 300, 400, 500, 12, "1#2#3", (100, 250, 5, 83), "脚踢1", "17#5", "13#1", buff: "61#1#100#1500"),
    ];

    static Skill NewSkill(
        int id, string name, int type, int cooldown, int reach, int weight, int targets, string injury, Hurt hurt, string sound = "",
        string attributes = "", string perLevel = "", string buff = "", List<int>? hits = null, int stars = 0, int cost = 0) => new()
        {
            Id = id,
            Name = name,
            Attack = type == BasicAttack,
            AtkRange = reach,
            SkillCd = cooldown,
            Consumption = cost,
            sound = sound,
            Stars = stars,
            Explain = SkillExplain(id),
            ReleaseEffect = EffectFolder(id, name),
            BuffEffect = buff,
            SkillType = type,
            DamageNumRate = hits ?? [100],
            InjuryType = injury,
            SkillDmgCnt = targets,
            Weight = weight,
            HurtPer = hurt.Per,
            HurtHit = hurt.Hit,
            HurtPerUp = hurt.PerUp,
            HurtHitUp = hurt.HitUp,
            Attribute = Cells(attributes),
            AttributeUp = Cells(perLevel),
            Repel = id is 207 or 209 or 215 or 308 or 312 or 319 or 405 or 409 or 415 or 714,
            Sucking = id is 20 or 107 or 113 or 313 or 319 or 417,
        };

    static string EffectFolder(int id, string name) => id switch
    {
        (>= 305 and <= 309) or 320 => "低级轻功",
        >= 310 and <= 314 => "中级轻功",
        >= 315 and <= 318 => "高级轻功",
        (>= 605 and <= 709) or 720 => "",
        _ => name,
    };

    /// <summary>A skill's place in its family of sixteen, from 0. In every family but the first, x20 comes sixth.</summary>
    static int FamilyPlace(int id) => (id % 100) switch
    {
        var number when id < 100 || number < 10 => number - 5,
        20 => 5,
        var number => number - 4,
    };
}
