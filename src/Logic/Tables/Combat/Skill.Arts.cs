/*
 * Defines the inner arts and the manuals, the two skill families that deal no damage of their own.
 * Skill() gathers both arrays into the skill table. Each row goes through Art or Passive, which
 * fix what its family has in common and leave the rest to NewSkill. The row's name is more than a
 * label for an inner art: NewSkill also makes it the effect folder, so renaming one changes where
 * its animations are looked up.
 */
namespace PlanTable;

partial class ConfigData
{
    // Id, name, grade, cooldown, weight, targets, buff, attributes, attributes per level.
    static Skill[] InnerArts() =>
    [
        Art(505, "返老还童", 3, 12750, 500, 1, "1#2#100#5100", "25#1", "3#20"),
        Art(506, "接化发", 3, 20250, 700, 1, "2#2#100#8100", "14#20", "8#50"),
        Art(507, "禅宗", 3, 30000, 600, 1, "3#2#100#12000", "13#20 15#20 17#20", "7#50 9#50 11#50"),
        Art(508, "隔山打牛", 3, 37500, 1700, 2, "4#2#100#15000", "13#30", "7#80", sound: "掌劈"),
        Art(509, "金钟罩", 3, 12500, 800, 1, "5#2#100#5000", "16#30", "10#50"),
        Art(520, "铁布衫", 3, 20000, 800, 1, "6#2#100#8000", "14#30", "8#50"),
        Art(510, "借气回元", 4, 12750, 1100, 1, "7#1#100#5100", "28#1", "27#20"),
        Art(511, "护体神功", 4, 12500, 1000, 1, "8#2#100#5000", "18#30", "12#60"),
        Art(512, "化功大法", 4, 30000, 800, 1, "9#1#100#12000", "24#30", "9#60 15#1"),
        Art(513, "小无相功", 4, 20000, 600, 1, "10#2#100#8000", "19#30 20#30", "7#60 13#1"),
        Art(514, "天元心法", 4, 25000, 900, 1, "11#2#100#10000", "17#30", "11#60 17#1"),
        Art(515, "龙象般若功", 5, 30000, 600, 1, "12#2#100#12000", "13#30 15#30 17#30 19#30", "7#80 13#1"),
        Art(516, "大慧灯气罩", 5, 20000, 900, 1, "13#2#100#8000", "16#30 15#30", "9#80 10#80 15#1 16#1"),
        Art(517, "嫁衣神功", 5, 37500, 1100, 1, "14#2#100#15000", "14#30 16#30 18#30", "14#1 16#1 18#1 17#1"),
        Art(518, "大悲千叶", 5, 12500, 800, 5, "15#2#100#5000", "17#30", "11#80 17#1", sound: "大悲千叶"),
        Art(519, "三花聚顶", 5, 7500, 700, 1, "16#2#100#3000", "19#30 20#30", "23#1", sound: "三花聚顶"),
    ];

    // Id, name, grade, attributes, attributes per level.
    static Skill[] Manuals() =>
    [
        Passive(605, "古墓遗经", 2, "15#30 9#200", "9#50"),
        Passive(606, "金蛇秘籍", 2, "5#30 1#1000 8#100 14#30", "8#60"),
        Passive(607, "波若心经", 2, "13#40 22#10 23#30", "7#100 13#1"),
        Passive(608, "太玄经", 2, "11#500 17#40", "11#100 17#1"),
        Passive(609, "慕容口诀", 2, "5#30 1#1000 25#1 3#100 16#30", "1#300 3#40 16#1"),
        Passive(620, "紫霞秘籍", 2, "15#60 18#40", "9#100 16#1 12#80 18#1"),
        Passive(610, "玉女心经", 3, "9#500 15#50", "9#100 15#2"),
        Passive(611, "怜花宝鉴", 3, "19#40 11#500 17#50", "11#100 17#2"),
        Passive(612, "神照经", 3, "1#2000 5#40 25#1", "1#200 5#1 3#50"),
        Passive(613, "神木王鼎", 3, "5#50 26#30", "1#300 5#1"),
        Passive(614, "连城诀", 3, "13#50 15#50 17#50", "13#1 15#1 17#1", extraTargets: "2#1 3#1 4#1 620#1"),
        Passive(615, "金刚真经", 4, "14#50 16#50 18#50", "14#1 16#1 18#1 13#1"),
        Passive(616, "九阴真经", 4, "15#60 22#7 23#20", "15#2 23#1", weight: 800, targets: 12, sound: "吸"),
        Passive(617, "药王神篇", 5, "5#50 28#1", "27#40"),
        Passive(618, "葵花宝典", 5, "19#30 20#50 22#7 13#50 15#50 17#50", "13#1 15#1 17#1 23#1", weight: 1100, targets: 12, sound: "剑阵"),
        Passive(619, "无双无对", 5, "19#50 20#30 21#5 13#50 15#50 17#50", "13#2 15#2 17#2", weight: 900, targets: 10, sound: "武器"),
    ];

    /// <summary>
    /// The cost follows from the id alone: 505 has place 0 and costs 14, 520 has place 5 and costs
    /// 104, 510 has place 6 and costs 122. A new id therefore has to fit the numbering FamilyPlace
    /// expects. In the rows above, the buff's milliseconds are 40 percent of the cooldown, as in
    /// 12750 and 5100, so change the two together.
    /// </summary>
    static Skill Art(
        int id, string name, int stars, int cooldown, int weight, int targets, string buff, string attributes, string perLevel,
        string sound = "") =>
        NewSkill(
            id, name, InnerArt, cooldown, reach: 100, weight, targets, injury: "1", hurt: default, sound, attributes, perLevel, buff,
            stars: stars, cost: 14 + 18 * FamilyPlace(id));

    /// <summary>
    /// Only a few manuals set weight, targets and sound; the others keep the defaults. No buff or
    /// cost is passed, so those stay at NewSkill's defaults.
    /// </summary>
    static Skill Passive(
        int id, string name, int stars, string attributes, string perLevel,
        int weight = 1, int targets = 1, string sound = "", string extraTargets = "")
    {
        // The cooldown of -1 means none, and the default hurt is zero in all four parts.
        Skill manual = NewSkill(
            id, name, Manual, cooldown: -1, reach: 100, weight, targets, injury: "1", hurt: default, sound, attributes, perLevel,
            stars: stars);
        // NewSkill has no parameter for this list, so it is set on the finished object.
        manual.DmgCnt = Cells(extraTargets);
        return manual;
    }
}
