/*
 * Defines the row type of the buff table and fills the table itself. Each row is a call of
 * NewBuff, which turns a short list of arguments into a Buff, and Register receives all the rows
 * as one list. The arguments are more compact than the fields: attributes and extra targets are
 * strings of cells separated by spaces, which Cells turns into lists, and the four damage numbers
 * travel together as one Hurt tuple. What a row leaves out keeps a neutral value, such as an empty
 * string, an empty list, zero or false, so a row names only what its buff does.
 */
using Hurt = (int Per, int Hit, int PerUp, int HitUp);

namespace PlanTable;

/// <summary>A timed effect that a skill or a pill places.</summary>
public sealed class Buff : ConfigBase
{
    /// <summary>
    /// The text fields start out empty, not null. NewBuff has no argument for icon, so that one
    /// stays empty, and HitEffect does too wherever a row names no effect, as in row 3.
    /// </summary>
    public string icon = "";
    public string Name = "";
    public string HitEffect = "";

    /// <summary>At 1 a new placement replaces the held buff; above 1 it renews it and counts a stack.</summary>
    public int Superposition;

    /// <summary>The kinds of its damage per second, as in <see cref="Skill.InjuryType"/>.</summary>
    public string InjuryType = "";

    /// <summary>
    /// HpHit has an argument of its own, while the four fields after it are filled from the Hurt
    /// tuple in the same order. Row 44 passes (30, 200, 3, 30), which gives HurtPer 30, HurtHit
    /// 200, HurtPerUp 3 and HurtHitUp 30. A row without the tuple gets four zeros, even if it names
    /// an injury kind, as row 2 does.
    /// </summary>
    public int HpHit;
    public int HurtPer;
    public int HurtHit;
    public int HurtPerUp;
    public int HurtHitUp;

    /// <summary>Cells "attribute#value".</summary>
    public List<string> Attribute = [];

    /// <summary>
    /// NewBuff has no argument for this list, so it is empty in each row of the table, but not
    /// null.
    /// </summary>
    public List<string> AttributeUp = [];

    /// <summary>Cells "skill#extra targets".</summary>
    public List<string> DmgCnt = [];

    /// <summary>The holder neither moves nor casts.</summary>
    public bool Fixed;

    /// <summary>Percent.</summary>
    public int Slow;

    /// <summary>Percent of damage reflected.</summary>
    public int Rebound;

    /// <summary>Despite the name: the holder reflects no damage.</summary>
    public bool ImmuneFixed;

    /// <summary>
    /// Set by noSlow, independently of ImmuneFixed: row 29 has only this one, row 31 only the
    /// other, and row 95 both.
    /// </summary>
    public bool ImmuneSlow;
    public bool Invincible;
}

partial class ConfigData
{
    /// <summary>
    /// The first three arguments are id, name and stacks, and a bare fourth string is read as
    /// attributes; the rest are named. Row 16 thus changes four attributes, 5 by 40, 25 by 1, 3 by
    /// 200 and 29 by 10, and stacks. A negative value lowers, as "26#-45" in row 9. Extra targets
    /// have the same form, so their argument must be named: in row 4, "705#1" gives skill 705 one
    /// more target. Rows 87 and 88 share a name but not their attributes, so only the id tells
    /// buffs apart. Rows 17 and 18 carry nothing but a name and a stack count.
    /// </summary>
    static void Buff() => Register(
    [
        NewBuff(1, "返老还童", 1, "25#6", effect: "回血"),
        NewBuff(2, "接化发", 1, injury: "1", rebound: 40, effect: "加防"),
        NewBuff(3, "禅宗", 1, "19#50 20#50 13#30 15#30 17#30"),
        NewBuff(4, "隔山打牛", 1, targets: "1#1 2#1 3#1 4#1 705#1"),
        NewBuff(5, "金钟罩", 1, rebound: 20, invincible: true, effect: "金钟罩"),
        NewBuff(6, "铁布衫", 1, "29#40"),
        NewBuff(7, "借气回元", 1, hpHit: 2, effect: "回血"),
        NewBuff(8, "护体神功", 1, noReflect: true, effect: "护体神功"),
        NewBuff(9, "化功大法", 1, "26#-45", effect: "化功大法"),
        NewBuff(10, "小无相功", 3, "19#30 20#30"),
        NewBuff(11, "天元心法", 1, "15#60 17#30"),
        NewBuff(12, "龙象般若功", 1, "19#40 13#20 14#20 15#20 16#20 17#20 18#20"),
        NewBuff(13, "大慧灯气罩", 3, "8#300 14#30", effect: "加防"),
        NewBuff(14, "嫁衣神功", 1, "24#45", injury: "3", rebound: 30),
        NewBuff(15, "大悲千叶", 1, targets: "1#5 2#5 3#5 4#5 705#5", effect: "大悲千叶"),
        NewBuff(16, "三花聚顶", 3, "5#40 25#1 3#200 29#10", effect: "三花聚顶"),
        NewBuff(17, "辟谷丹", 1),
        NewBuff(18, "引圣丹", 1),
        NewBuff(19, "九花玉露丸", 5, "25#1 20#10"),
        NewBuff(20, "五石散", 5, "5#-20 14#-20 16#-20 18#-20 13#40"),
        NewBuff(21, "药渣", 10, "13#10 15#10 17#10 25#-1"),
        NewBuff(22, "九转金丹", 5, "15#20"),
        NewBuff(23, "九转大还丹", 3, "29#10 25#1 3#500"),
        NewBuff(24, "太乙还丹", 5, "14#20 16#20 18#20 3#800"),
        NewBuff(25, "七星散", 5, "13#10 15#10 17#10 20#10"),
        NewBuff(26, "黑玉断续膏", 5, "25#1 3#1000"),
        NewBuff(27, "乾元夺命丹", 5, "5#-90 26#-90 19#40 20#40 24#40"),
        NewBuff(28, "紫金丹", 1, "26#10 21#10 14#30 16#30 18#30"),
        NewBuff(29, "雄黄解毒丸", 1, noSlow: true),
        NewBuff(30, "五行散", 1, targets: "1#8 2#8 3#8 4#8 705#8"),
        NewBuff(31, "老少固精丸", 1, noReflect: true),
        NewBuff(32, "欧四神丸", 5, "7#1000 9#1000 11#1000 19#20 20#20 22#3 23#30 28#1"),
        NewBuff(33, "龙骨壮骨颗粒", 5, "14#30 16#30 18#30 13#30 15#30 17#30"),
        NewBuff(34, "六神大补丸", 10, "27#100 24#30 19#20 20#20"),
        NewBuff(35, "御神丹", 20, "14#20 16#20 18#20"),
        NewBuff(36, "跌打丸", 5, "3#200", noReflect: true),
        NewBuff(37, "十香软筋散", 5, "14#-30 16#-30 18#-30 19#30 27#100 28#1"),
        NewBuff(38, "三尸脑神丹", 10, "24#-10 19#-20 20#-20 14#20 16#20 18#20 5#30"),
        NewBuff(39, "豹胎易筋丸", 5, "24#-10 14#20 16#20 18#20 5#30", rebound: 15),
        NewBuff(40, "七虫七花膏", 5, "19#20 22#7 23#20"),
        NewBuff(41, "化骨散", 5, "14#-30 16#-30 18#-30 13#30 15#30 17#30"),
        NewBuff(42, "七星海棠散", 5, "28#1 27#100 22#5 23#40"),
        NewBuff(43, "白猿短臂拳", 3, slow: 15, effect: "减速"),
        NewBuff(44, "西凉掌法", 2, injury: "2", hurt: (30, 200, 3, 30), effect: "持续掉血"),
        NewBuff(45, "持续眩晕", 1, stuns: true, effect: "眩晕"),
        NewBuff(46, "幻阴掌", 3, injury: "2", hurt: (40, 200, 4, 30), effect: "持续掉血"),
        NewBuff(47, "破防", 1, "14#-30", effect: "破防"),
        NewBuff(48, "澈渊七手", 1, "19#-100", slow: 20, effect: "降低攻速"),
        NewBuff(49, "玄冥神掌", 3, injury: "1", hurt: (50, 200, 4, 30), effect: "持续掉血"),
        NewBuff(50, "如来掌", 1, targets: "1#5 2#5 3#5 4#5 705#5"),
        NewBuff(51, "迷踪指", 3, targets: "19#30 21#3"),
        NewBuff(52, "易扬指", 1, hpHit: 1),
        NewBuff(53, "白眉爪", 1, slow: 20, effect: "减速"),
        NewBuff(54, "拈花指", 1),
        NewBuff(55, "无相劫指", 2, injury: "2", hurt: (100, 500, 5, 50)),
        NewBuff(56, "六脉神剑", 1, "14#-50 16#-50 18#-50", slow: 20),
        NewBuff(57, "七星螳螂指", 5, injury: "2", hurt: (20, 150, 5, 50), effect: "中毒"),
        NewBuff(58, "多罗叶指", 1, "22#7 23#30"),
        NewBuff(59, "太祖腿法", 1, "18#-50", effect: "破防"),
        NewBuff(60, "流血", 1, hpHit: 2),
        NewBuff(61, "眩晕", 1, effect: "眩晕"),
        NewBuff(62, "鸳鸯腿", 1, injury: "2#3", hurt: (30, 200, 3, 30), effect: "中毒"),
        NewBuff(63, "追魂腿", 1, "19#100 20#100"),
        NewBuff(64, "关西腿法", 1, "19#-50 20#-50", slow: 30, effect: "降低攻速"),
        NewBuff(65, "番子地蹚", 1, injury: "2", rebound: 30),
        NewBuff(66, "被减速", 1, "19#-50 20#-50", slow: 40, effect: "减速"),
        NewBuff(67, "虎鹤鸳鸯腿", 1, injury: "2", hurt: (30, 200, 3, 30), hpHit: 1),
        NewBuff(68, "连环迷踪腿", 1, "21#7 29#20"),
        NewBuff(69, "梯云纵", 1, "20#100", effect: "加速"),
        NewBuff(70, "重伤", 1, "19#100 21#7"),
        NewBuff(71, "一苇渡江", 1, "20#150 22#5 23#20"),
        NewBuff(72, "穿云步", 1, "8#300 14#30"),
        NewBuff(73, "七星步", 1, injury: "3", hurt: (30, 200, 3, 30), hpHit: 1),
        NewBuff(74, "移速提升", 1, "20#200"),
        NewBuff(75, "凌波微步", 1, "2#200 3#200"),
        NewBuff(76, "北冥神功", 1, "14#30 16#30 18#30 19#100 20#100", injury: "2", rebound: 30, effect: "加速1"),
        NewBuff(77, "逍遥御风", 1),
        NewBuff(78, "两仪剑法", 1, "12-200 18#-40", effect: "破防"), // "12-200" is no cell and adds nothing.
        NewBuff(79, "点苍剑法", 1, stuns: true, effect: "眩晕"),
        NewBuff(80, "金蛇剑法", 1, injury: "2", hurt: (45, 200, 3, 30), hpHit: 1, effect: "内伤"),
        NewBuff(81, "全真剑法", 3, injury: "1", hurt: (20, 200, 3, 30), hpHit: 1, effect: "灼烧"),
        NewBuff(82, "罗汉刀法", 1, stuns: true, effect: "眩晕"),
        NewBuff(83, "澈渊剑法", 1, "19#100 20#100"),
        NewBuff(84, "无双无对", 5, "9#200 11#200 15#10 16#10"),
        NewBuff(85, "打狗棒法", 1, "27#175 27#1"),
        NewBuff(86, "独孤九剑", 1, "22#5 23#33"),
        NewBuff(87, "玄真剑", 1, "13#20 15#20 17#20 20#30"),
        NewBuff(88, "玄真剑", 1),
        NewBuff(89, "牛皮盾", 1, injury: "1", rebound: 10),
        NewBuff(90, "金丝甲", 1, "21#5", noReflect: true),
        NewBuff(91, "金鳞盾", 1, "29#20"),
        NewBuff(92, "玄铁宝胄", 1, injury: "2", rebound: 30),
        NewBuff(93, "双煞面具", 1, "21#5 22#30 19#50 20#50 24#30", hpHit: 2),
        NewBuff(94, "不败霞冠", 1, "21#5 22#30 19#50 20#50"),
        NewBuff(95, "禁军大麾", 1, noReflect: true, noSlow: true),
        NewBuff(96, "邪教面罩", 1, injury: "1#2#3", rebound: 20, noSlow: true),
        NewBuff(97, "雄黄解毒酒", 1, noReflect: true, noSlow: true),
        NewBuff(98, "五味大补汤", 1, "25#1 3#1000"),
        NewBuff(99, "跌打金创药", 1, "3#300"),
        NewBuff(100, "刀伤药", 1, "3#100"),
        NewBuff(101, "御风", 1, "20#100 19#100", effect: "加速"),
        NewBuff(102, "狼顾", 5, "13#30 15#30 17#30"),
    ]);

    /// <summary>
    /// Some arguments are named for what they do, not for their field: stacks fills Superposition,
    /// stuns fills Fixed, noReflect fills ImmuneFixed and targets fills DmgCnt. The injury string
    /// is stored as it stands, without Cells, because its "#" separates kinds and not a key from a
    /// value: "2#3" in row 62 means kinds 2 and 3. A new field needs both an optional parameter and
    /// a line in the initializer; without the second, the rows still compile but their value is
    /// lost.
    /// </summary>
    static Buff NewBuff(
        int id, string name, int stacks, string attributes = "", string injury = "", Hurt hurt = default, int hpHit = 0, string targets = "",
        int slow = 0, int rebound = 0, bool stuns = false, bool noReflect = false, bool noSlow = false, bool invincible = false,
        string effect = "") => new()
        {
            Id = id,
            Name = name,
            HitEffect = effect,
            Superposition = stacks,
            InjuryType = injury,
            HpHit = hpHit,
            HurtPer = hurt.Per,
            HurtHit = hurt.Hit,
            HurtPerUp = hurt.PerUp,
            HurtHitUp = hurt.HitUp,
            Attribute = Cells(attributes),
            DmgCnt = Cells(targets),
            Fixed = stuns,
            Slow = slow,
            Rebound = rebound,
            ImmuneFixed = noReflect,
            ImmuneSlow = noSlow,
            Invincible = invincible,
        };
}
