/*
 * Builds the escort screen of the sect tab: a landscape with the moving convoy above, and below it
 * the carts to choose from, with the refresh and start buttons. Build sets both under one script,
 * Road supplies the convoy, and CartCard the one card from which the row starts.
 */
using Lanxiao.Content.Art.SectTab;
using Lanxiao.Logic.Screens.SectTab;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.SectTab;

static class EscortRoad
{
    /// <summary>
    /// Four cards and three gaps of 10 make the row 4 * 238 + 30 = 982 wide. It ends at 28 + 982 =
    /// 1010, short of the rules at 1028, so a card can grow by 4 at most.
    /// </summary>
    const float CardWidth = 238;

    public static Node Build() => Group("YaBiaoPage").Script<YaBiaoPage>().With(
        Ground("view", (20, 124, 1240, 220), Views.Road),
        Road(),
        Group("TitleNode", Box.Around(640, 160, 480, 46)).With(
            Image("swash", Decor.InkSwash).Filling(0, 0, -48, 0),
            Group("DescTitle").With(
                Label("hint", "点选一辆镖车，即可启程", Style.Body.Sized(21).In(Palette.GoldLight).Centred),
                Label("StartInfo", "", Style.Body.Sized(21).In(Palette.Cream).Centred))),
        Panel("List", (20, 350, 1240, 292)).With(
            Row("Layout", (28, 24, 4 * CardWidth + 30, 244), gap: 10).With(CartCard()).Exclusive(),
            Label("rules", (1028, 28, 186, 52), "每日共可刷新三次\n广告刷新必出好镖", Style.Note.Sized(16).Centred)
                .Set<Label>(text => text.LineSpacing = 1.4f),
            Button("FlashBtn", (1032, 92, 178, 44), "免费刷新"),
            Button("FlashAdBtn", (1032, 146, 178, 44), "看广告刷新"),
            Button("StartBtn", (1032, 208, 178, 54), "开始押镖", Face.Primary)));

    // The screen moves the convoy's middle from one end of this node to the other.
    static Node Road() => Group("road", (300, 212, 740, 114)).With(
        Group("convoy", Box.Around(0, 57, 250, 114)).With(
            Icon("cart", (0, 0, 193, 114)),
            Icon("guard", (172, 26, 98, 88), "battle_p/battle/角色-06")));

    /// <summary>
    /// Text, reward and time start empty and the "running" seal hidden. The "chosen" group, an edge
    /// and a mark, goes to Toggling and not to With, as it shows the card's toggle state.
    /// </summary>
    static Node CartCard() => PaperCard("cart", (CardWidth, 244))
        .With(
            Label("Text", (16, 10, CardWidth - 32, 32), "", Style.Body.Sized(23).Bold.Centred.Outlined()),
            Icon("cart", Box.Around(CardWidth / 2, 87, 156, 92)),
            Card("terms", (0, 134, CardWidth, 110)),
            Row("Reward", (22, 143, CellSize, CellSize)),
            Label("term", (108, 154, 114, 22), "路程", Style.Term.Sized(16).Centred),
            Label("time", (108, 180, 114, 26), "", Style.Body.Sized(19).Centred),
            Seal("running", (128, 212, 74, 26), "押送中").Hidden())
        .Toggling(Group("chosen").With(Highlight("edge").Filling(-4), Seal("mark", (8, 10, 30, 30), "选")));
}
