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
    static void Skill() => Register<Skill>([]);

    static string SkillExplain(int id) => "";
}
