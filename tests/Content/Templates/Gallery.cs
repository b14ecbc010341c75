/*
 * Builds sample screens as node trees out of the template vocabulary, with invented text and
 * numbers. Panels, OverLandscape and Question each return a complete tree; the private methods
 * supply the parts, and Bars is shared by the first two. Placement is written as left, top, width
 * and height, while children of rows, columns and grids mostly give only a size because their
 * container places them. SampleItem also reads the item table, so Panels needs the design tables
 * to be available.
 */
using Lanxiao.Content.Art.Painting;
using Lanxiao.Content.Art.Scenery;
using Lanxiao.Content.Recipes;
using Lanxiao.Content.Templates.Vocabulary;
using Lanxiao.Content.Theme;
using Lanxiao.Engine.Ui;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Tests.Content.Templates;

/// <summary>Every word of the vocabulary, in use.</summary>
static class Gallery
{
    /// <summary>
    /// Shows controls in contrasting states, such as on beside off and enabled beside disabled. The
    /// grid's 24 cells and the list's five rows come from the sample methods below.
    /// </summary>
    public static Node Panels() => Page("gallery").With(
        Tabs("tabs", (20, 78, 840, 38), Tab("btn1", "背包"), Tab("btn2", "装备"), Tab("btn3", "技能"), Tab("btn4", "分解")),
        Panel("left", (20, 124, 840, 518)).Inlaid().With(
            ScrollGrid("grid", (24, 20, 804, 216), (CellSize, CellSize), CellGap, Enumerable.Range(0, 24).Select(SampleItem))
                .Padded(8, 8, 0, 26),
            Input("account", (32, 252, 320, 44), "请输入账号", "账号"),
            Input("password", (32, 304, 320, 44), term: "密码").Masked(),
            Slider("volume", (32, 360, 320, 32), 0.6f),
            CheckBox("agree", (32, 402, 150, 28), "已阅读").On(),
            CheckBox("skip", (190, 402, 150, 28), "跳过引导"),
            Row("buttons", (32, 444, 330, 40)).With(
                Button("less", (40, 40), Symbol.Minus), Button("more", (40, 40), Symbol.Plus),
                Button("hovered", (100, 40), "悬停"), Button("disabled", (100, 40), "已领取", Face.Primary).Disabled()),
            ScrollColumn("list", (384, 252, 444, 232), 8, Enumerable.Range(1, 5).Select(SampleRow))),
        Details(),
        Bars());

    /// <summary>
    /// Sets the floating controls over the battle backdrop instead of panels. Inside reaches a
    /// named part of a finished health bar, and the caption and the two fills are set separately;
    /// the enemy's bar keeps what HealthBar gives it.
    /// </summary>
    public static Node OverLandscape() => Page("gallery", Backdrops.Battle).With(
        HealthBar("hero", (32, 84, 340, 26), Gauge.Jade)
            .Inside("Text", text => text.Set<Label>(label => label.Text = "沈听澜  86.4%"))
            .Inside("val", fill => fill.Set<Image>(image => image.FillAmount = 0.7f))
            .Inside("up", fill => fill.Set<Image>(image => image.FillAmount = 0.7f))
            .With(Row("buffList", (0, 36, 340, 22), 5).With(Chip("a", "金钟罩"), Chip("b", "三花聚顶"))),
        HealthBar("enemy", (908, 84, 340, 26), Gauge.Cinnabar),
        Title("map", (520, 72, 240, 58), "绣玉谷"),
        ScrollRow("maps", (40, 200, 700, 200), 12, Enumerable.Range(1, 6).Select(i => PaperCard($"map{i}", (150, 190)).With(
            Label("name", (0, 30, 150, 40), "万梅山庄", Style.Title.Sized(28).In(Palette.Ink)),
            Seal("onMap", Box.Around(75, 140, 72, 28), "探索中")))),
        Panel("form", (800, 200, 392, 260)).Shadowed().With(
            ScrollText("notice", (32, 32, 336, 196), string.Concat(Enumerable.Repeat(Legend, 6)))),
        Image("ribbon", Box.Around(640, 500, 420, 36), Decor.Ribbon).With(Label("Text", "锁定装备请先解锁", Style.Body.Centred)),
        RoundButton("help", (60, 560, 52, 52), Symbol.Help),
        RoundButton("fast", Box.Around(1090, 596, 96, 96), "快速\n战斗"),
        RoundButton("boss", Box.Around(1204, 582, 126, 126), "挑战", Face.Primary),
        Bars());

    /// <summary>
    /// The message leaves 40 on either side: 40 + 480 + 40 = 560, the dialog's width. Footer yields
    /// several nodes, so they are spread into the list.
    /// </summary>
    public static Node Question() => Dialog("dialog", 560, 320, "提示", [
        Label("msg", (40, BelowTitle, 480, 130), "确定分解该道具吗？", Style.Prose.Sized(20).Centred),
        .. Footer(Button("no", (154, 44), "取消"), Button("yes", (154, 44), "确定", Face.Primary)),
        CloseButton()]);

    /// <summary>
    /// Used once as a short description and six times over in the scrolling notice, to give it a
    /// long text.
    /// </summary>
    const string Legend = "传为铸剑门前人打造，剑成之星夜，七星连珠，剑炉碎裂。（内功攻击类型）";

    /// <summary>
    /// The content keeps margins of 32: 32 + 324 + 32 = 388. The stats fill that width as two cells
    /// of 158 with a gap of 8, and their two rows take 32 + 6 + 32 = 70. The buttons end at 202 +
    /// 154 = 356, on the same margin. Changing one of these sizes means working out the others
    /// again.
    /// </summary>
    static Node Details() => Panel("details", (872, 78, 388, 564)).With(
        Title("name", (70, 16, 248, 60), "七星剑"),
        Label("info", (32, 82, 324, 56), Legend, Style.Prose),
        Heading((32, 160, 324, 28), "基础属性"),
        Grid("stats", (32, 198, 324, 70), (158, 32), (8, 6)).With(
            Stat("a", default, "外功", "1300"), Stat("b", default, "内功", "860"),
            Stat("c", default, "外功百分比", "32"), Stat("d", default, "暴击率", "5%")),
        Heading((32, 288, 324, 28), "附加属性"),
        Column("affixes", (32, 324, 324, 90), 4).With(
            Label("a", (324, 26), "暴击概率增加3%", Style.Bonus), Label("b", (324, 26), "装备后生效", Style.Note)),
        Bar("time", (32, 420, 324, 22), Gauge.Azure, 0.4f).Captioned(text: "3分20秒"),
        Button("lock", (32, 492, 154, 44), "解锁"),
        Button("use", (202, 492, 154, 44), "分解", Face.Primary));

    /// <summary>
    /// Frames a screen of 1280 by 720: the upper bar is 64 high and the lower starts at 656. The
    /// rule at 1056 stands where the rank button ends, 984 + 72, and the video button begins.
    /// </summary>
    static Node Bars() => Group("bars").With(
        Ground("hud", (0, 0, 1280, 64), Decor.HudGround).With(
            Label("name", (24, 8, 232, 30), "沈听澜  Lv.58", Style.Body.Sized(21)),
            Bar("exp", (24, 41, 232, 11), amount: 0.64f),
            Recess("gold", (300, 17, 160, 30)).With(
                Image("bg", (5, 0, 30, 30), Decor.Coins), Label("val", (40, 0, 110, 30), "386.2万", Style.Body.Right)),
            EmblemButton("rank", (984, 4, 72, 56), Symbol.Rank, "排行"),
            Rule((1056, 10, 1, 44)),
            EmblemButton("video", (1056, 4, 72, 56), Symbol.Video, "广告")),
        Ground("tabs", (0, 656, 1280, 64), Decor.TabBarGround).With(Row("row", (40, 0, 1200, 64), 0).With(
            MainTab("battle", Symbol.Battle, "战斗"), MainTab("map", Symbol.Map, "地图"), MainTab("role", Symbol.Role, "角色").On(),
            MainTab("practice", Symbol.Practice, "练功"), MainTab("estate", Symbol.Estate, "洞府"),
            MainTab("sect", Symbol.Sect, "师门"))).Exclusive());

    /// <summary>
    /// Only the second row gets the highlight, so the list shows both looks; the other rows add an
    /// empty list.
    /// </summary>
    static Node SampleRow(int number) => Card($"row{number}", (0, 64))
        .With(Label("name", (16, 0, 240, 64), $"击败{number * 100}个敌人"), Button("claim", (320, 14, 96, 36), "领取"))
        .With(number == 2 ? [Highlight("chosen")] : []);

    static Node SampleItem(int index)
    {
        // Takes every sixth distinct icon for variety. The last cell, 23, asks for position 138,
        // so the table needs at least 139 different icons or ElementAt throws.
        PlanTable.Item item = DesignTables.Rows<PlanTable.Item>().DistinctBy(row => row.Icon).ElementAt(index * 6);
        // Cycles through the star colours, so neighbouring cells differ in grade.
        int grade = index % Palette.Stars.Length;
        Node cell = ItemCell($"cell{index}");
        // Gives a named part of the cell its sprite and switches it on; parts not revealed stay as
        // ItemCell made them.
        void Reveal(string part, string sprite) =>
            cell.Inside(part, node => node.Set<Image>(image => image.Sprite = Template.SpriteAt(sprite)).Active = true);

        Reveal("item", $"item_p/item/{item.Icon}");
        if (grade > 0)
        {
            // Grade 1 uses folder 2, grade 2 folder 3, and so on up to folder 5, where higher
            // grades stop. Grade 0 has no glow.
            Reveal("effect", $"effect_p/{Math.Min(grade + 1, 5)}/00");
        }
        // One cell carries the selection, the seal and the lock together, to show that the marks
        // fit over one another.
        if (index == 2)
        {
            Reveal("check", "effect_p/select/00");
            Reveal("takeMark", Decor.Seal.Path);
            Reveal("locked Mark of parent", "etc_p/locked");
        }
        // The counts run from 0 to 23 * 13 = 299, so one, two and three digits all appear.
        return cell
            .Inside("name", name => name.Tinted(Palette.Stars[grade]).Set<Label>(label => label.Text = item.Name))
            .Inside("count", count => count.Set<Label>(label => label.Text = $"{index * 13}"));
    }
}
