/*
 * Builds the leaderboard as a window over a cover, with a recycled list that carries its own tabs
 * and empty note. Place is the row pattern handed to the list and has the RankSlot script, while
 * RankPage sits on the root.
 */
using Lanxiao.Content.Art.Records;
using Lanxiao.Logic.Screens.Leaderboard;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Leaderboard;

sealed class LeaderboardTemplates : Studio
{
    const float RowWidth = 600;
    /// <summary>
    /// The list's height depends on this: seven rows and six gaps of 6 make 406 + 36 = 442, so
    /// whole rows show.
    /// </summary>
    const float RowHeight = 58;

    public override IEnumerable<Recipe> Recipes() => [new Template("secondPage/rank/rankList", Leaderboard)];

    // Stored hidden, so that it asks the server only when the player opens it.
    static Node Leaderboard() => Group("rankList").Hidden().Script<RankPage>().With(
        Cover(),
        Window("page", 1020, 600).With(
            Image("picture", (20, 20, Paintings.Duel.Width, Paintings.Duel.Height), Paintings.Duel),
            Title("title", Box.Around(680, 46, 260, 54), "江湖排行"),
            CloseButton()),
        Recycler("list", (510, 194, RowWidth + ScrollBarRoom, 442), Place(), gap: 6).With(
            Tabs("btnGroup", (0, -50, RowWidth, 40), Board("lvBtn", "等级榜"), Board("atkBtn", "战力榜"), Board("adBtn", "观看榜")),
            EmptyNote("榜上尚无人留名")));

    /// <summary>
    /// Takes 16 off for two gaps of 8 between three tabs, which leaves each about 194.7 wide. A
    /// fourth tab would need a new sum.
    /// </summary>
    static Node Board(string name, string caption) => Tab(name, caption, width: (RowWidth - 16) / 3, height: 40);

    static Node Place() => Ground("row", (RowWidth, RowHeight), Woodwork.Plaque).Script<RankSlot>().With(
        Image("medal", Box.Around(38, RowHeight / 2, 54, 54), Decor.Medallion(Face.Primary)),
        Label("rank", Box.Around(38, RowHeight / 2, 52, 36), "", Style.Body.Sized(24).Bold.Centred.In(Palette.GoldLight)),
        Label("name", (76, 14, 326, 30), "", Style.Body.Sized(22)).Literal().Set<Label>(name => name.MinFontSize = 10),
        Label("val", (404, 6, 104, 46), "", Style.Body.Sized(18).In(Palette.Cream).Centred),
        Button("btn", (518, 13, 68, 32), "举报"));
}
