/*
 * Declares the role tab and the attribute sheet as trees of nodes. Recipes pairs each path with
 * the method that builds its tree. RoleTab lays the bag, equipment, skill and dismantling panels
 * over the same area below the tabs, and each panel carries its own script, which works on nodes
 * by name. Boxes count from the parent's corner, so a panel's own parts use page coordinates while
 * anything nested deeper starts again from zero.
 */
using Lanxiao.Logic.Screens.RoleTab;
using Lanxiao.Logic.Ui;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.RoleTab;

/// <summary>The role tab with its four panels, and the attribute sheet.</summary>
sealed class RoleTemplates : Studio
{
    const int BagColumns = 9;
    const int DismantleColumns = 13;

    // The equipment and the skills have their five places above their lists.
    static readonly Box Places = (20, 124, 840, 142);
    /// <summary>
    /// Starts 6 below Places, which ends at 124 + 142 = 266, and ends at 272 + 370 = 642, level
    /// with the bag's panel (124 + 518). A change of height in one of the two boxes has to be made
    /// good in the other.
    /// </summary>
    static readonly Box BelowPlaces = (20, 272, 840, 370);

    public override IEnumerable<Recipe> Recipes() =>
    [
        new Template("rolePage/rolePage", RoleTab),
        new Template("secondPage/attribute/roleAttributePage", AttributeSheet),
    ];

    /// <summary>
    /// The tabs stand in the same order as the panels. The bag alone starts visible, to agree with
    /// the first tab.
    /// </summary>
    static Node RoleTab() => Page("rolePage").Script<RolePage>().With(
        Tabs("btnGroup", (20, 78, 840, 38), Tab("btn1", "背包"), Tab("btn2", "装备"), Tab("btn3", "技能"), Tab("btn4", "分解")),
        Bag(),
        Equipment().Hidden(),
        Skills().Hidden(),
        Dismantle().Hidden());

    static Node Bag() => Group("packageList").Script<PackagePage>().With(
        Panel("panel", (20, 124, 840, 518)).Inlaid(),
        ItemGrid("bagList", 44, 144, BagColumns, height: 478, "行囊空空如也"),
        Panes.OfBag());

    /// <summary>
    /// The main weapon has a slot of its own, "MainSlot", outside "posList", so the row holds only
    /// the other positions.
    /// </summary>
    static Node Equipment() => Group("equipList").Script<EquipPage>().With(
        PlacesPanel("穿戴装备", "点选装备\n再点槽位上阵").With(
            Label("mainTerm", (228, 24, 24, 72), "主\n武\n器", Style.Term.Centred),
            Position("MainSlot").At((262, 24, CellSize, CellSize)),
            Rule((376, 22, 1, 98)),
            Row("posList", (418, 24, 384, CellSize), gap: 30).With(Position("position"))),
        Panel("panel", BelowPlaces).Inlaid(),
        ItemGrid("bagList", 44, 292, BagColumns, height: 332, "尚无装备，击败敌人即可获得"),
        Panes.OfEquipment());

    /// <summary>
    /// The nested slot starts hidden, which leaves the position's name readable while nothing is
    /// worn there.
    /// </summary>
    static Node Position(string name) => Cell(name, (CellSize, CellSize)).Tappable().With(
        Label("name", "", Style.Body.Centred),
        ItemCell("slot").Filling().Script<ItemSlot>().Hidden());

    /// <summary>
    /// The type tabs are children of the list, and their y of -42 lifts them above it: 336 - 42 =
    /// 294, which is inside the panel that begins at 272. Three cards of 254 with two gaps of 9
    /// make 780, the width of the tabs.
    /// </summary>
    static Node Skills() => Group("skillList").Script<SkillPage>().With(
        PlacesPanel("上阵技能", "点选技能\n再点槽位上阵").With(Row("posList", (214, 28, 600, 86), gap: 8).With(SkillSlot())),
        Panel("panel", BelowPlaces).Inlaid(),
        ScrollGrid("bagList", (44, 336, 804, 288), (254, 62), (9, 8), SkillRow())
            .Padded(6, 6, 6, 6)
            .Renamed("Viewport/Content", "view/content")
            .With(Tabs("btnLayout", (6, -42, 780, 34), Tab("type", "全部", 90.5f, 34)), EmptyNote("尚未习得此类技能")),
        Panes.OfSkills());

    static Node SkillSlot() => Cell("slot", (112, 86)).Tappable().With(
        Label("name", "", Style.Body.Sized(18).Centred.Bold).Filling(7, 8, 7, 12),
        Label("level", "", Style.Count.In(Palette.Cream).Centred).Spanning(Alignment.Bottom, -17, height: 18));

    static Node SkillRow() => Card("skill", default).Tappable().With(
        Label("Name", (14, 7, 172, 28), "", Style.Body.Sized(20).Bold.Outlined(SKColors.Black)),
        Label("Level", (186, 7, 54, 28), "", Style.Body.In(Palette.Cream).Right),
        Label("Type", (14, 34, 40, 22), "", Style.Note),
        Bar("bar", (56, 40, 184, 11)),
        Highlight("on").Hidden());

    static Node PlacesPanel(string heading, string hint) => Panel("posList", Places).With(
        Label("heading", (32, 28, 160, 36), heading, Style.Heading.Sized(28).In(Palette.GoldLight)),
        Label("hint", (32, 68, 160, 46), hint, Style.Note.Centred).Set<Label>(text => text.LineSpacing = 1.35f));

    /// <summary>
    /// Toggles and button are children of the grid, but their y of 432 and more lies past its
    /// height of 408, so they stand below the list and the rule. The button comes to 144 + 432 =
    /// 576, level with the tally.
    /// </summary>
    static Node Dismantle() => Group("takePart").Script<TakePart>().With(
        Panel("panel", (20, 124, 1240, 518)),
        Rule((60, 562, 1160, 1)),
        Label("tally", (820, 576, 200, 44), "", Style.Term.Right),
        ItemGrid("bagList", 68, 144, DismantleColumns, height: 408, "没有可分解的装备，锁定或穿戴中的装备不在此列").With(
            StarToggle("white", 0, "全选白色"),
            StarToggle("green", 1, "全选绿色"),
            StarToggle("blue", 2, "全选蓝色"),
            Button("btn", (976, 432, 160, 44), "分解", Face.Primary)));

    /// <summary>
    /// The star sets both the place and the colour: star 2 stands at x = 8 + 300 = 308 and takes
    /// Palette.Stars[2]. It must therefore be a valid index there.
    /// </summary>
    static Node StarToggle(string name, int star, string caption) =>
        CheckBox(name, (8 + 150 * star, 436, 126, 36), caption, Style.Body.Sized(19).In(Palette.Stars[star]));

    /// <summary>
    /// The close button is pinned beside the window, not in it. Its offsets are half the window's
    /// size less 8 (920 / 2 - 8 = 452, 560 / 2 - 8 = 272), so they must follow any change of that
    /// size.
    /// </summary>
    static Node AttributeSheet() => Group("roleAttributePage").Script<RoleAttributePage>().With(
        Cover("cover"),
        Window("bg", 920, 560, "角色属性").Inlaid().With(
            Row("top", (40, BelowTitle + 4, 840, 76)).With(
                Figure("menpai", "门派", 170), Figure("level", "等级", 130), Figure("levelExp", "经验", 296), Figure("battleCnt", "战力", 220)),
            Group("attributeAll").With(
                Heading((40, 180, 840, 28), "全部属性"),
                ScrollGrid("AttributeContent", (40, 218, 852, 304), (204, 32), (8, 6), Panes.StatRow()))),
        CloseButton().Pinned(Alignment.Center, 452, -272, 52, 52));

    static Node Figure(string name, string term, float width) => Card(name, (width, 76)).With(
        Label("term", term, Style.Term.Sized(16).Centred).Filling(12, 8, 12, 44),
        Label("val_text", "", Style.Body.Sized(23).Centred).Filling(12, 32, 12, 8));
}
