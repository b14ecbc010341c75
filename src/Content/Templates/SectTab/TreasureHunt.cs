/*
 * Builds the treasure hunt: the list of sites on the left, a ring of prize slots in the middle,
 * and the rules, the map count and the buttons on the right. Build makes the slots by calling Slot
 * for each number from 1 to TreasureBoards.SlotCount, so the ring follows the board's own
 * constants.
 */
using Lanxiao.Content.Art.SectTab;
using Lanxiao.Logic.Screens.SectTab;
using Lanxiao.Logic.Ui;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.SectTab;

static class TreasureHunt
{
    /// <summary>
    /// Centres the right column in its panel: 932 + (328 - 264) / 2 = 964.
    /// </summary>
    const float Left = 964;
    const float Width = 264;

    public static Node Build() => Group("LotteryPage").Script<LotteryPage>().With(
        Panel("List", (20, 124, 200, 518)).With(
            Heading((28, 22, 144, 28), "宝地"),
            ScrollColumn("btnGroup", (26, 64, 148 + ScrollBarRoom, 430), gap: 10, Tab("site", "", 148, 50)).Exclusive()),
        Ground("lottery", (226, 124, 700, 518), Views.Tomb)
            .With(Title("site", Box.Around(350, 152, 190, 52)))
            .With(Enumerable.Range(1, TreasureBoards.SlotCount).Select(Slot)),
        Panel("panel", (932, 124, 328, 518)),
        Heading((Left, 146, Width, 28), "探宝"),
        Label("rules", (Left, 182, Width, 100), "探宝六次之后可得稀有之物，两件稀有到手方可得极品。取得极品，宝物随即换新。", Style.Prose.Sized(16)),
        Recess("Count", (Left, 278, Width, 60)).With(
            Icon("map", (10, 8, 44, 44), "item_p/item/139"),
            Label("term", (60, 0, 60, 60), "藏宝图", Style.Term),
            Label("Text", (122, 0, 82, 60), "", Style.Body.Sized(22).Right),
            Button("add", (214, 11, 38, 38), Symbol.Plus, Face.Primary)),
        Label("Need", (Left - 6, 350, Width + 12, 28), "", Style.Body.Sized(16).In(Palette.Cream).Centred),
        Button("startBtn", (Left, 386, Width, 50), "藏宝图探宝", Face.Primary),
        Button("diamondBtn", (Left, 446, Width, 50), "元宝探宝", Face.Primary),
        CheckBox("Stop", (Left + 76, 506, 120, 34), "跳过转动"),
        Rule((Left, 552, Width, 1)),
        Button("flashBtn", (Left, 568, Width, 44), "看广告刷新宝物"));

    // Clockwise, with the top prize at the top and the two rare ones to its left and right.
    static Node Slot(int slot)
    {
        // The top slot gets the angle -90, which is straight up because y grows downwards, and
        // higher numbers follow clockwise. A slot a quarter of the ring further on gets 0 and lies
        // to the right. The factor 360.0 comes first to keep the division from being one of whole
        // numbers. (350, 259) is the middle of the 700 by 518 ground.
        Vec centre = new Vec(350, 259) + Vec.Polar(360.0 * (slot - TreasureBoards.TopSlot) / TreasureBoards.SlotCount - 90, Views.RingRadius);
        Node light = Group("light").With(
            Image("glow", Decor.Glow).Filling(-34).Tinted(Palette.Cream.Fade(0.6)),
            Highlight("edge").Filling(-5));
        // One slot is lit from the start, so the ring shows a light before any draw.
        light.Active = slot == 1;
        Node holder = Cell($"slot{slot}", Box.Around((int)centre.X, (int)centre.Y, CellSize, CellSize)).With(
            ItemCell("slot").Filling().Script<ItemSlot>(),
            Label("taken", "已得", Style.Heading.Sized(24).In(Palette.Muted).Outlined()).Hidden(),
            light);
        // The top prize is tested first, then the rare ones. Other slots get no "rank" node at
        // all, not a hidden one.
        string? rank = slot == TreasureBoards.TopSlot ? "极品" : TreasureBoards.RareSlots.Contains(slot) ? "稀有" : null;
        return rank is null ? holder : holder.With(Seal("rank", (13, 66, 46, 24), rank));
    }
}
