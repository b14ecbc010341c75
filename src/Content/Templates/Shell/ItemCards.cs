/*
 * Builds the item detail dialog: a cover, and over it a centred row that holds one card as its
 * pattern. Dialog sets the row's place and scale, and Card fills in the head, the description, two
 * blocks of attributes and the buttons.
 */
using System.Numerics;
using Lanxiao.Logic.Ui;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Shell;

/// <summary>The item detail dialog.</summary>
static class ItemCards
{
    const float Width = 352;
    /// <summary>
    /// Leaves a margin of 32 on either side of the card: 352 - 64 = 288.
    /// </summary>
    const float Inner = Width - 64;

    public static Node Dialog()
    {
        // At 720 wide, the row has room for two cards side by side: 2 * 352 + 12 = 716.
        Node cards = Row("Content", default, gap: 12, Alignment.Center).Pinned(Alignment.Center, 0, 0, 720, 200).With(Card());

        // The dialog lies beneath the HUD and the tab bar, and a card is higher than the room between them.
        cards.Scale = new Vector2((Box.Field.Height - 24) / ItemShowCell.normalSize);
        // The scale brings a card to 592 - 24 = 568 high, which leaves 12 free above and below.
        // Cards are therefore laid out in unscaled units.
        return Group("itemShow").Script<ItemShow>().With(Cover("bgMask"), Group("view").With(Group("Viewport").With(cards)));
    }

    static Node Card() => Panel("card", (Width, ItemShowCell.normalSize)).Script<ItemShowCell>().With(
        Group("itemBg", (32, 36, CellSize, CellSize)),
        Label("name", (118, 34, 202, 42), "", Style.Title.Left.Sized(30)),
        Label("level", (118, 80, 66, 26), "", Style.Note),
        Label("luck", (186, 80, 66, 26), "", Style.Note),
        Label("rebornLevel", (254, 80, 66, 26), "", Style.Note),
        Seal("wearing", (26, 26, 64, 24), "穿戴中").Hidden(),
        ScrollText("desc", (32, 124, Inner + ScrollBarRoom, 130)),
        Block("AName", 262, "基础属性", ScrollGrid("attribute", (0, 34, Inner + ScrollBarRoom, 124), (140, 28), (8, 4), RoleTab.Panes.StatRow())),
        Block("AName1", 424, "附加属性", ScrollColumn("attribute", (0, 34, Inner + ScrollBarRoom, 124), gap: 0, AffixLine())),
        Row("btnGroup", default, gap: 8, Alignment.Center)
            .Pinned(Alignment.Bottom, 0, -50, Inner, 44)
            .With(Button("btn", (90, 44), "").Renamed("Text", "val").Hidden()));

    /// <summary>
    /// The height of 162 is also the distance between the two blocks, at 262 and 424, so they meet
    /// without overlapping.
    /// </summary>
    static Node Block(string name, float y, string heading, Node list) => Group(name, (32, y, Inner, 162)).With(Heading((0, 0, Inner, 28), heading), list);

    /// <summary>
    /// Wraps at the inner width and grows with its text, so a long affix pushes the next one down.
    /// </summary>
    static Node AffixLine() => Label("affix", (Inner, 24), "", Style.Bonus.Sized(16).Wrapped).FitHeight();
}
