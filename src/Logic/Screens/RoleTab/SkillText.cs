/*
 * Builds the description of a skill from its config row, its level and the hero's attributes.
 * Passive skills list attributes; others get one line for each damage kind that DamageLine knows.
 */
namespace Lanxiao.Logic.Screens.RoleTab;

/// <summary>What the skills tab says of a skill. The damage leaves out the bonuses that equipment gives it in battle.</summary>
public static class SkillText
{
    const int PassiveType = 7;

    public static string ColouredName(Skill row) => row.Name.ColorText(row.Stars.StarColorText());

    /// <param name="total">The hero's total attributes.</param>
    public static string Describe(Skill row, int level, Attribute total)
    {
        string cooldown = row.SkillCd <= 0 ? "无冷却" : $"{row.SkillCd}毫秒";
        // InjuryType is a list separated by '#'. Kinds other than 1, 2 and 3 yield null, which
        // OfType drops, so they leave no blank line.
        string effect = row.SkillType == PassiveType
            ? $"技能被动属性:{new Attribute().Add(row.Attribute).Add(row.AttributeUp, level).GetAttributeText("\t")}"
            : string.Join('\n', row.InjuryType.Split('#').Select(kind => DamageLine(kind, row, level, total)).OfType<string>());
        // A weight of 250 reads "2.5%"; the invariant culture keeps the decimal point on every
        // device.
        return FormattableString.Invariant($"技能冷却:{cooldown}  释放权重{row.Weight / 100f:0.0}%触发以下属性\n{row.Explain}\n{effect}");
    }

    static string? DamageLine(string kind, Skill row, int level, Attribute total)
    {
        return kind switch
        {
            "1" => Line("物理伤害", total.Atk, "red"),
            "2" => Line("内功伤害", total.NeiGong, "yellow"),
            "3" => Line("心法伤害", total.Magic, "blue"),
            _ => null,
        };

        // With HurtHit 30, HurtHitUp 4, HurtPer 100, HurtPerUp 10, level 5 and attack 200, this
        // gives 30+20 and 200*150/100, shown as "50(300)".
        string Line(string term, long attack, string colour) =>
            $"{term}:{row.HurtHit + row.HurtHitUp * level}({attack * (row.HurtPer + row.HurtPerUp * level) / 100})".ColorText(colour);
    }
}
