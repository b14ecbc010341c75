/*
 * Builds three versions of one pane. OfBag and OfEquipment start from OfItems and reach into its
 * groups by path to add buttons, so renaming a group there means changing those paths too.
 * OfSkills fills the bare Pane itself. Each version shows a hint first and stores its details
 * hidden. StatRow also serves the practice tab and the record pages.
 */
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.RoleTab;

/// <summary>The pane "itemInfo" on the right of the role tab, which describes what is selected.</summary>
static class Panes
{
    const float Left = 32;
    const float Width = 324;
    /// <summary>
    /// Comes to 194, half the pane's width of 388, so the margins are 32 on both sides.
    /// </summary>
    const float Middle = Left + Width / 2;

    /// <summary>
    /// Both buttons are called "btn" and are told apart by their parent. Each shows only with its
    /// group, so the lock button goes when the attributes are hidden. The affixes end at 336 + 148
    /// = 484, above the buttons at 492.
    /// </summary>
    public static Node OfBag() => OfItems("点选道具查看详情", affixRoom: 148)
        .Inside("ItemInfo", info => info.With(FootButton("btn", 1, of: 2, "使用", Face.Primary)))
        .Inside("ItemAttribute/CommonAttribute", stats => stats.With(FootButton("btn", 0, of: 2, "上锁")));

    /// <summary>
    /// The affixes get 26 less room than in the bag and end at 458, which makes way for the
    /// progress bar at 462.
    /// </summary>
    public static Node OfEquipment() => OfItems("点选装备查看详情", affixRoom: 122)
        .Inside("ItemInfo", info => info.With(FootButton("TakePart", 0, of: 3, "分解")))
        .Inside("ItemAttribute/SpAttribute", affixes => affixes.With(FootButton("WashBtn", 1, of: 3, "洗炼")))
        .Inside("ItemAttribute/CommonAttribute", stats =>
            stats.With(ProgressBar(), FootButton("StrengthBtn", 2, of: 3, "强化", Face.Primary)));

    /// <summary>
    /// The hint lies where the skill's name goes, so the two take turns. The book is outside both
    /// and stays in view.
    /// </summary>
    public static Node OfSkills() => Pane().With(
        Group("BookImg", Box.Around(Middle, 106, 180, 180)).With(
            Icon("effect", default).Filling().Animated(),
            Icon("book", default, "item_p/item/003").Filling(46)),
        Label("hint", (Left, 214, Width, 28), "点选技能查看详情", Style.Note.Sized(18).Centred),
        Group("SkillAttribute").Hidden().With(
            Image("swash", (Left, 194, Width + 24, 50), Decor.InkSwash),
            Label("SkillName", (Left + 16, 194, Width - 32, 48), "", Style.Body.Sized(24).In(Palette.GoldLight).Centred),
            Label("Attribute", (Left - 6, 256, Width + 14, 200), "", Style.Prose.Sized(15))
                .Set<Label>(text => text.LineSpacing = 1.7f),
            ProgressBar(),
            FootButton("StrengthBtn", 0, of: 1, "升级", Face.Primary)));

    /// <summary>
    /// The box is left at its default because the grid that repeats the row gives the cell size,
    /// such as 158 by 28 here and 200 by 28 on the record pages.
    /// </summary>
    public static Node StatRow() => Strip("stat", default).With(Label("Text", "", Style.Body).Filling(12, 0, 8, 0));

    static Node Pane() => Panel("itemInfo", (872, 78, 388, 564));

    /// <summary>
    /// The portrait and "ItemAttribute" occupy the same middle part of the pane, so only one should
    /// show. The portrait has a group of its own so that it can go while the name and text above it
    /// stay.
    /// </summary>
    static Node OfItems(string hint, float affixRoom) => Pane().With(
        Group("hint").With(
            Image("ring", Box.Around(Middle, 240, 190, 190), Decor.Ring).Tinted(Palette.Gold.Fade(0.25)),
            Icon("symbol", Box.Around(Middle, 240, 76, 76), Symbol.Chest).Tinted(Palette.GoldDark),
            Label("Text", (Left, 350, Width, 28), hint, Style.Note.Sized(18).Centred)),
        Group("ItemInfo").Hidden().With(
            Image("swash", (Middle - 130, 16, 286, 58), Decor.InkSwash),
            Label("Name", (Left + 16, 18, Width - 32, 52), "", Style.Title.Sized(36)),
            Label("Info", (Left, 76, Width, 76), "", Style.Prose),
            Label("SkillInfo", (Left, 152, Width, 24), "", Style.Body.In(Palette.Cream)),
            Group("portrait").With(
                Image("glow", Box.Around(Middle, 310, 210, 210), Decor.Glow).Tinted(Palette.Gold.Fade(0.22)),
                Image("ring", Box.Around(Middle, 310, 210, 210), Decor.Ring).Tinted(Palette.Gold.Fade(0.45)),
                Icon("icon", Box.Around(Middle, 310, 104, 104)),
                Stat("stock", (Left, 496, 156, 36), "持有"))),
        Group("ItemAttribute").Hidden().With(
            Group("CommonAttribute").With(
                Heading((Left, 178, Width, 28), "基础属性"),
                ScrollGrid("Attribute", (Left, 210, Width + ScrollBarRoom, 92), (158, 28), (8, 4), StatRow())),
            Group("SpAttribute").With(
                Heading((Left, 306, Width, 28), "附加属性"),
                Label("none", (Left, 346, Width, 28), "无", Style.Note.Sized(17).Centred),
                ScrollColumn("Attribute", (Left, 336, Width + ScrollBarRoom, affixRoom), gap: 0, AffixLine()).Padded(24, 0, 0, 0))));

    /// <summary>
    /// The column is padded by 24 on the left, hence the narrower width, and the bullet hangs in
    /// that padding at -13. Its centre at 12 is the middle of the first line, where it stays when a
    /// long affix wraps and grows.
    /// </summary>
    static Node AffixLine() => Label("affix", (Width - 24, 24), "", Style.Bonus.Sized(16).Wrapped)
        .FitHeight()
        .With(Image("bullet", Box.Around(-13, 12, 11, 11), Decor.Lozenge));

    static Node ProgressBar() => Bar("bar", (Left, 462, Width, 22)).Captioned();

    /// <summary>
    /// Places count from 0. Buttons in one row may belong to different groups, so they line up only
    /// if each passes the same "of".
    /// </summary>
    static Node FootButton(string name, int place, int of, string caption, Face face = Face.Plain)
    {
        const float Gap = 12;
        // One gap is added before dividing, as the last button has none after it. For three
        // buttons, 336 / 3 - 12 = 100, at 32, 144 and 256, so the last ends at 356, the right edge
        // of the content.
        float width = (Width + Gap) / of - Gap;
        return Button(name, (Left + place * (width + Gap), 492, width, 44), caption, face);
    }
}
