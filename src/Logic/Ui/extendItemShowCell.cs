namespace Lanxiao.Logic.Ui;

/// <summary>The one place that turns combat values into text. Values of 0 are left out.</summary>
public static class extendItemShowCell
{
    static readonly (Func<Attribute, long> Value, string Format)[] Stats =
    [
        (a => a.Hp, "气血:{0}"),
        (a => a.Mp, "内力:{0}"),
        (a => a.Atk, "外功:{0}"),
        (a => a.Def, "外防:{0}"),
        (a => a.NeiGong, "内功:{0}"),
        (a => a.NDef, "内防:{0}"),
        (a => a.Magic, "法力:{0}"),
        (a => a.MDef, "法防:{0}"),
        (a => a.HpRateUp, "气血百分比:{0}"),
        (a => a.MpRateUp, "内力百分比:{0}"),
        (a => a.AtkRateUp, "外功百分比:{0}"),
        (a => a.DefRateUp, "外防百分比:{0}"),
        (a => a.NeiGongRateUp, "内功百分比:{0}"),
        (a => a.NDefRateUp, "内防百分比:{0}"),
        (a => a.MagicRateUp, "法力百分比:{0}"),
        (a => a.MDefRateUp, "法防百分比:{0}"),
        (a => a.AtkSpeedRateUp, "攻速增强:{0}"),
        (a => a.AtkSpeedVal, "攻击速度值:{0}"),
        (a => a.MoveSpeedRateUp, "移速增强:{0}"),
        (a => a.MoveSpeedVal, "移动速度值:{0}"),
        (a => a.Dodge, "躲避率:{0}%"),
        (a => a.CriticalRate, "暴击率:{0}%"),
        (a => a.CriticalDmg, "暴击伤害:{0}%"),
        (a => a.DmgTotalUp, "伤害加深:{0}%"),
        (a => a.DmgTotalDown, "伤害吸收:{0}%"),
        (a => a.HpRecover, "回血:{0}/s"),
        (a => a.MpRecover, "回蓝:{0}/s"),
        (a => a.HpPercentSec, "最大生命回复:{0}%/s"),
        (a => a.SuckBloodVal, "攻击吸血:{0}"),
        (a => a.SuckBloodRate, "吸血率:{0}%"),
        (a => a.ExpRateUp, "经验增强:{0}%"),
    ];

    public static ItemShowCell OpenDialog(this GameItem item) => ItemShow.instance.OpenDailog([item])!;

    /// <summary>One labelled text a value, such as "气血:120".</summary>
    public static IEnumerable<string> GetAttributeLines(this Attribute attribute) =>
        Stats.Where(stat => stat.Value(attribute) != 0).Select(stat => string.Format(stat.Format, stat.Value(attribute)));

    public static string GetAttributeText(this Attribute attribute, string separator) => string.Join(separator, attribute.GetAttributeLines());

    /// <summary>Shows one row a value, copied from the content's first child.</summary>
    public static void PutAttributeInContentView(this Attribute? attribute, Node? content) =>
        PutAttributeInContentView(content, content?.Children[0], attribute);

    public static void PutAttributeInContentView(this Attribute? attribute, Node? content, Node? template) =>
        PutAttributeInContentView(content, template, attribute);

    /// <summary>Shows one row a value. The text goes to the row's own label, or to the first one inside it.</summary>
    public static void PutAttributeInContentView(Node? content, Node? template, Attribute? attribute)
    {
        if (attribute is not null && template is not null)
        {
            content?.ShowRows(attribute.GetAttributeLines(), (row, line) => row.GetAllBelow<Label>().First().Text = line, template);
        }
    }
}
