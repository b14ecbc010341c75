/*
 * Gives the three pages one shape: ListPanel draws the frame, Listing lays a recycled list in it,
 * and Totals draws the summary beside it. Each public method adds its own script, row pattern,
 * picture and wording. The rows hold a single card as a pattern, except the pavilion's, which is a
 * shelf of item cells.
 */
using Lanxiao.Content.Art.Records;
using Lanxiao.Content.Templates.RoleTab;
using Lanxiao.Host.Widgets;
using Lanxiao.Logic.Screens.Records;
using static Lanxiao.Content.Templates.Vocabulary.Words;
using static Lanxiao.Logic.Player.DataBase.RoleData;

namespace Lanxiao.Content.Templates.Records;

/// <summary>The three screens of the sect tab that list what has been collected on the left, and sum up its attributes on the right.</summary>
static class RecordPages
{
    /// <summary>
    /// Two achievement cards and their gap fill it: 348 + 8 + 348. The list itself is wider by the
    /// scroll bar's room.
    /// </summary>
    const float ListWidth = 704;
    const int ShelfColumns = 8;

    /// <summary>
    /// AchievementCard makes an icon of each entry, named after its Kind, so renaming a member of
    /// the enum renames the node. A kind missing here has no emblem on its card.
    /// </summary>
    static readonly (AchievenmentType Kind, Symbol Symbol)[] Emblems =
    [
        (AchievenmentType.KillMon, Symbol.Battle),
        (AchievenmentType.Level, Symbol.Meditation),
        (AchievenmentType.Offline, Symbol.Hourglass),
        (AchievenmentType.GainItem, Symbol.Chest),
        (AchievenmentType.OnlineTime, Symbol.Practice),
        (AchievenmentType.Yabiao, Symbol.Wagon),
        (AchievenmentType.EquipCollection, Symbol.Sect),
        (AchievenmentType.MapRecord, Symbol.Map),
        (AchievenmentType.BattleCnt, Symbol.Boss),
    ];

    public static Node Exploration() => Group("mapRecordPage").Script<MapRecordPage>().With(
        ListPanel(),
        Listing("MapList", Row("row", (ListWidth, 110), gap: 10).With(MapCard()), gap: 10),
        Totals("MapAttributeInfo", Paintings.Journey, "探索属性", "击败各地的敌人，即可积累探索度"));

    public static Node Achievements() => Group("AchievementPage").Script<AchievementPage>().With(
        ListPanel(),
        Listing("List", Row("row", (ListWidth, 90), gap: 8).With(AchievementCard()), gap: 5),
        Totals("AttributeInfo", Paintings.Archway, "成就属性", "达成并领取成就，即可永久获得属性"));

    /// <summary>
    /// No gap between rows, because each shelf must meet the next; the space between the cells is
    /// part of the shelf's own picture.
    /// </summary>
    public static Node Pavilion() => Group("StorageBoxPage").Script<StorageBoxPage>().With(
        ListPanel(),
        Listing("List", Shelf(), gap: 0),
        Totals("BoxAttribute", Paintings.Pavilion, "宝阁属性", "上交秘籍与装备，即可永久获得属性"));

    static Node ListPanel() => Panel("panel", (20, 124, 764, 518));

    /// <summary>
    /// The extra length is minus one gap, so the scrolled content ends that much sooner: 10 for the
    /// map, 5 for achievements and nothing for the pavilion.
    /// </summary>
    static Node Listing(string name, Node row, float gap) => Recycler(name, (50, 146, ListWidth + ScrollBarRoom, 476), row, gap)
        .Set<InfinityScrollView>(list => list.extraContentLength = -gap);

    /// <summary>
    /// The grid shows two columns and seven whole rows: 200 + 8 + 200 = 408, the heading's width,
    /// and 7 × 28 + 6 × 3 = 214. The note for an empty list lies in the same space and is stored
    /// hidden.
    /// </summary>
    static Node Totals(string name, Picture picture, string heading, string whenEmpty) => Panel(name, (796, 124, 464, 518)).Inlaid().With(
        Image("picture", (20, 20, picture.Width, picture.Height), picture),
        Image("tally", Box.Around(232, 224, 260, 30), Decor.Ribbon).With(Label("Text", "", Style.Body.In(Palette.Cream).Centred)),
        Heading((28, 248, 408, 28), heading),
        Label("empty", (28, 340, 408, 28), whenEmpty, Style.Note.Sized(18).Centred).Hidden(),
        Group("AttributeNode").With(ScrollGrid("Attribute", (28, 280, 420, 214), (200, 28), (8, 3), Panes.StatRow())));

    /// <summary>
    /// The bar's text is its child and is raised above it by a negative y: it lands at (154, 45) in
    /// the card, and its right edge meets those of the name and the bar at 220.
    /// </summary>
    static Node MapCard() => Ground("cell", (Paintings.MapCard.Width, Paintings.MapCard.Height), Paintings.MapCard).Tappable().With(
        Icon("boss", (4, 12, 104, 94)),
        Label("Name", (106, 10, 114, 30), "", Style.OnPaper.Sized(22).Bold.Right),
        Seal("done", (112, 50, 40, 24), "踏遍").Hidden(),
        Bar("bar", (110, 87, 110, 13), Gauge.Jade).With(Label("Text", (44, -42, 66, 40), "", Style.OnPaper.Sized(16).Right)));

    /// <summary>
    /// The emblems are stacked on the medal and all stored visible, so whatever fills the card has
    /// to leave just one on. The seal and the claim button share the upper right corner, so only
    /// one of them should show at a time.
    /// </summary>
    static Node AchievementCard() => Card("cell", (348, 90)).With(
        Highlight("glow").Hidden(),
        Image("medal", Box.Around(40, 45, 72, 72), Decor.Medallion(Face.Plain)),
        Group("emblems").With(Emblems.Select(emblem => Icon($"{emblem.Kind}", Box.Around(40, 45, 36, 36), emblem.Symbol))),
        Label("Name", (80, 5, 190, 25), "", Style.Term.Sized(19).In(Palette.GoldLight).Bold),
        Label("Info", (80, 29, 258, 20), "", Style.Body.Sized(15)),
        Label("Reward", (80, 47, 258, 19), "", Style.Bonus.Sized(14)),
        Bar("bar", (80, 67, 258, 18), Gauge.Jade).Captioned(),
        Seal("done", (286, 9, 52, 28), "圆满").Hidden(),
        Button("btn", (274, 5, 68, 28), "领取", Face.Primary));

    // The gap between the rows of cells is the shelf's board, on which their names are written.
    static Node Shelf() => ItemRow(ShelfColumns, gap: 0)
        .Padded(CellMargin, 4, CellMargin, 0)
        .Having(new Image { Sprite = Template.SpriteAt(Woodwork.Shelf.Path), CatchesPointer = false });
}
