/*
 * Builds the character creation screen as four groups over one backdrop, with MenPai as the script
 * on the root. Only the first story page is stored visible; the second, the sect choice and the
 * name page are stored hidden. Story makes the frame of both story pages, and CreationScreen then
 * adds the figure and its tappable parts to each.
 */
using Lanxiao.Content.Art.Creation;
using Lanxiao.Content.Art.Scenery;
using Lanxiao.Logic.Screens.Creation;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Creation;

sealed class CreationTemplates : Studio
{
    const string Meeting = "你翻过九十九道山梁，来到岚霄山下。一位白发老者啃着鸡腿，拦住了去路：\n“小兄弟留步！老夫看你筋骨不俗，这样空着手闯江湖，未免可惜。”";
    const string Offer = "老者抹了抹手上的油，从怀里摸出一册旧书：\n“八大门派的秘籍，为师这里都有。挑一本去，从此你便是江湖中人了。”";

    /// <summary>
    /// Used on both story pages, so the old man stands in the same spot on each. The tappable parts
    /// inside him count from this box's corner: the book's centre at (396, 86) is (446, 251) on the
    /// screen.
    /// </summary>
    static readonly Box MasterPlace = (50, 165, 450, 525);

    public override IEnumerable<Recipe> Recipes() => [new Template("createRole/createRole", CreationScreen)];

    static Node CreationScreen() => Screen("createRole", Backdrops.Creation).Script<MenPai>().With(
        Story("pageOne", "山门奇遇", Meeting, "点击任意处继续").Tappable().With(
            Image("headImg", MasterPlace, MasterStudio.Eating).With(Group("jitui", (310, 80, 76, 100)).Tappable())),
        Story("pageTwo", "秘籍相赠", Offer, "点击师父手中的秘籍").Hidden().With(
            Image("headImg", MasterPlace, MasterStudio.Offering).Tappable().With(
                Image("glow", Box.Around(396, 86, 260, 260), Decor.Glow).Tinted(Palette.Amber.Fade(0.7)),
                Icon("book", Box.Around(396, 86, 150, 150), "item_p/item/9906").Tappable())),
        SectChoice().Hidden(),
        NamePage().Hidden());

    /// <summary>
    /// The mist comes first, so the title, the speech and the figure added by the caller all lie in
    /// front of it. The hint ends at 720 inside the panel, just left of the arrow at 724.
    /// </summary>
    static Node Story(string name, string title, string text, string hint) => Group(name).With(
        Mist(Box.Around(340, 330, 620, 560)),
        Title("title", Box.Around(660, 76, 340, 76), title),
        Panel("speech", (476, 516, 780, 180)).Shadowed().With(
            Label("Text", (40, 24, 710, 100), text, Style.Body.Sized(20).Wrapped.Left).Set<Label>(label => label.LineSpacing = 1.8f),
            Label("hint", (40, 128, 680, 28), hint, Style.Term.Right),
            Icon("arrow", (724, 134, 16, 16), Symbol.Right)));

    /// <summary>Parts a figure from the landscape behind it.</summary>
    static Node Mist(Box box) => Image("mist", box, Decor.Glow).Tinted(Palette.Mist);

    /// <summary>
    /// The prompt and "attributeContent" take the same part of the details panel, so the latter is
    /// stored hidden and only one of them should show. The row holds one cell as a pattern and is
    /// wide enough for eight: 8 × 138 + 7 × 16 = 1216.
    /// </summary>
    static Node SectChoice() => Group("pageThree").With(
        Title("title", Box.Around(560, 68, 340, 76), "择一门派"),
        Mist(Box.Around(300, 330, 600, 460)),
        Icon("hero", (50, 170, 400, 360)),
        Icon("bookSelect", (440, 170, 320, 320)).Hidden().With(Group("shaolin", Box.Around(171, 141, 96, 96)).Tappable().Hidden()),
        Panel("details", (796, 24, 452, 516)).Shadowed().Inlaid(),
        Title("sectName", Box.Around(1022, 72, 260, 58), "八大门派"),
        Label("prompt", (828, 200, 388, 120), "点选下方的秘籍\n看看各派的入门武学", Style.Prose.Sized(20).Centred),
        Label("bookDesc", (824, 106, 396, 36), "", Style.Prose.Centred),
        Group("attributeContent", (828, 148, 388, 310)).Hidden().With(
            Heading((0, 0, 388, 28), "入门武学"),
            Label("bookInfo", (0, 36, 388, 274), "", Style.Prose.Sized(18))),
        Button("yes", Box.Around(1022, 490, 240, 50), "就学这本", Face.Primary),
        Row("listOfBook", (32, 560, 1216, 140), gap: 16, Alignment.Center).With(
            PaperCard("cell", (138, 140)).Shadowed().Tappable().With(
                Icon("book", Box.Around(69, 56, 92, 92)),
                Label("Text", (8, 102, 122, 30), "", Style.OnPaper.Brushed.Centred.Sized(24)))));

    /// <summary>
    /// "Random" is a child of the input and starts 10 beyond its right edge. Together they run from
    /// 70 to 450, which centres the pair in a dialog 520 wide.
    /// </summary>
    static Node NamePage() => Dialog(
        "namePage",
        520,
        330,
        "拜入师门",
        [
            Label("question", (40, BelowTitle + 8, 440, 34), "“徒儿，报上名来。”", Style.Prose.Sized(19).Centred),
            Input("Name", (70, 150, 280, 50), "至多四个字", "姓名").With(Button("Random", (290, 2, 90, 46), "随机")),
            .. Footer(Button("No", (170, 46), "再想想"), Button("Yes", (170, 46), "踏入江湖", Face.Primary)),
        ]);
}
