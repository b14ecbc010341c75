/*
 * Builds the alchemy screen of the sect tab: the furnace with its progress on the left, the
 * recipes in the middle and the materials on the right. Build puts the parts together under one
 * script; Furnace, RecipeRow and Ingredient supply the pieces, and the recycler takes a single
 * RecipeRow as the pattern for its rows.
 */
using Lanxiao.Content.Art.SectTab;
using Lanxiao.Host.Widgets;
using Lanxiao.Logic.Screens.SectTab;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.SectTab;

static class AlchemyRoom
{
    const float RowWidth = 398;
    const float RowGap = 30;

    /// <summary>
    /// Product, bar and button are centred on x = 173, the furnace's middle (20 + 153), though they
    /// are placed on the page and not in the furnace. The recycler's extra length equals the gap,
    /// which covers the 24 by which the last card hangs below its row.
    /// </summary>
    public static Node Build() => Group("drugPage").Script<DrugPage>().With(
        Furnace(),
        Label("product", (44, 521, 258, 28), "", Style.Term.Centred),
        Bar("timeBar", (44, 550, 258, 24)).Captioned("value"),
        Button("adBtn", (73, 584, 200, 40), "看广告立即炼成"),
        Panel("combineList", (332, 124, 446, 518)).Inlaid().With(
            Heading((32, 18, 382, 28), "丹方"),
            Recycler("listOfMaterial", (22, 52, RowWidth + ScrollBarRoom, 444), RecipeRow(), RowGap)
                .Set<InfinityScrollView>(list => list.extraContentLength = RowGap)
                .With(EmptyNote("点击丹炉等级，升级后解锁丹方"))),
        Panel("materialList", (784, 124, 476, 518)).Inlaid().With(
            Heading((32, 18, 412, 28), "炼丹材料"),
            ItemGrid("listOfMaterial", 16, 48, columns: 5, height: 448, "尚无药材，击败敌人即可获得")));

    /// <summary>
    /// Plaque and "Level" share one box, so the level reads as the plaque's caption; the label is
    /// what takes the tap.
    /// </summary>
    static Node Furnace()
    {
        Box body = Box.Around(153, 200, Cauldron.Width, Cauldron.Height);
        return Ground("drugPow", (20, 124, 306, 518), Views.AlchemyRoom).With(
            Image("effect", Box.Around(153, 218, 280, 280), Cauldron.Trigrams).Having(new Rolling { perAngle = -0.15f, z = true }),
            Image("body", body, Cauldron.Body),
            Icon("fire", body).Animated(),
            Image("plaque", (142, 22, 120, 40), Decor.Button(Face.Primary)),
            Label("term", (44, 20, 90, 44), "丹炉", Style.Title.Outlined()),
            Label("Level", (142, 22, 120, 40), "", Style.Body.Sized(21).Centred).Tappable());
    }

    // The card reaches into the gap below, where the product's name hangs.
    static Node RecipeRow() => Group("row", (RowWidth, 86)).With(
        Card("card", (0, 0, RowWidth, 110)),
        Group("slot", (14, 9, CellSize, CellSize)),
        Ingredient(1),
        Ingredient(2),
        Ingredient(3),
        Button("btn1", (306, 14, 82, 38), "炼一份", Face.Primary),
        Button("btn5", (306, 58, 82, 38), "炼五份"));

    /// <summary>
    /// Centres lie 67 apart, at 133, 200 and 267. The labels are 66 wide, wider than the icon, and
    /// so just miss their neighbours; a fourth place would run under the buttons at 306.
    /// </summary>
    static Node Ingredient(int place) => Icon($"need{place}", Box.Around(66 + 67 * place, 36, 46, 46)).With(
        Label("Name", (-10, 48, 66, 20), "", Style.Note.Sized(14).Centred),
        Label("Text", (-10, 68, 66, 20), "", Style.Body.Sized(16).Centred));
}
