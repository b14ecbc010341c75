/*
 * Builds the estate page: the building sites on the left, and on the right the upgrade panel over
 * a lower panel shared by production and storage. EstatePage puts the parts together under the
 * DongFuPage script. Sites pairs each building picture with a point in Feet and has Site draw it;
 * Zip stops at the shorter list, so a picture without a point gets no site. Product is the pattern
 * for a line of the production list.
 */
using Lanxiao.Content.Art.Estate;
using Lanxiao.Content.Art.Scenery;
using Lanxiao.Logic.Screens.Estate;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Estate;

/// <summary>The estate: its buildings in their valley, and the chosen one's panels beside them.</summary>
sealed class EstateTemplates : Studio
{
    const int StorageColumns = 4;

    /// <summary>
    /// It begins 8 below the upgrade panel, which ends at 78 + 216 = 294, and has the same left
    /// edge and width.
    /// </summary>
    static readonly Box LowerPanel = (872, 302, 388, 340);

    /// <summary>Where each building stands, in the order of their types.</summary>
    static readonly (float X, float Y)[] Feet =
    [
        (372, 610), (490, 454), (596, 604), (146, 606), (118, 298), (104, 456),
        (330, 292), (540, 284), (716, 446), (296, 450), (748, 290), (778, 610),
    ];

    public override IEnumerable<Recipe> Recipes() => [new Template("dongFuPage/dongFuPage", EstatePage)];

    /// <summary>
    /// "BuildInSide" and "MyStorage" fill the same space under the tabs, so the second is stored
    /// hidden. Both come after the panel and therefore lie on top of it.
    /// </summary>
    static Node EstatePage() => Page("dongFuPage", Backdrops.Estate).Script<DongFuPage>().With(
        Group("BuildList").With(Group("listOfMaterial").With(Group("view").With(Sites()))),
        Card("PeopleNode", (20, 78, 392, 54)).With(
            Label("PeopleCount", (18, 0, 196, 54), "", Style.Body.Sized(19)),
            Button("AdBtn", (218, 8, 164, 38), "2小时收益", Face.Primary)
                .Inside("Text", caption => caption.Filling(34, 0, 8, 0))
                .With(Icon("symbol", (14, 8, 22, 22), Symbol.Video))),
        Upgrade(),
        Panel("panel", LowerPanel).Shadowed().Inlaid(),
        Tabs("tabs", (896, 322, 340, 34), Tab("products", "生产", 166, 34), Tab("storage", "库存", 166, 34)),
        Group("BuildInSide").With(
            ScrollColumn("listOfMaterial", (894, 364, 354, 262), 6, Product())
                .Renamed("Viewport/Content", "view/content")
                .With(EmptyNote(""))),
        Group("MyStorage").With(ItemGrid("Content", 889, 360, StorageColumns, height: 266, "库中尚无产物")).Hidden());

    // None is on at first: the screen switches the first on, and relies on its event.
    static Node Sites() => Group("content")
        .With(EstateStudio.Buildings.Zip(Feet, Site))
        .Exclusive()
        .Inside(nameof(Site), first => first.Require<Toggle>().IsOn = false);

    /// <summary>
    /// The foot is the point on the ground where the building stands, at (82, 108) inside the site.
    /// A foot at (372, 610) puts the site at (290, 502), and the picture is shifted so that its own
    /// foot point falls there whatever its size.
    /// </summary>
    static Node Site(Picture building, (float X, float Y) foot)
    {
        const float Width = 164, Height = 108;
        // Runs from 20 to 144 across and from 107 to 135 down, just inside the site's height of
        // 136.
        Box plate = Box.Around(Width / 2, Height + 13, 124, 28);
        // The chosen plate has the same box as the plain one and covers it while the toggle is on.
        // The labels are added after it, or it would hide them too.
        return Group(nameof(Site), (foot.X - Width / 2, foot.Y - Height, Width, Height + 28))
            .With(
                Image("picture", (Width / 2 - EstateStudio.FootX, Height - EstateStudio.FootY, building.Width, building.Height), building),
                Image("servant", (-8, Height - 22, EstateStudio.Servant.Width, EstateStudio.Servant.Height), EstateStudio.Servant),
                Image("plate", plate, Decor.Button(Face.Plain)))
            .Toggling(Image("chosen", plate, Decor.Button(Face.Primary)))
            .With(
                Label("name", plate with { X = plate.X + 11, Width = 60 }, "", Style.Body.Sized(18)),
                Label("cnt", plate with { X = plate.X + 69, Width = 45 }, "", Style.Body.Sized(15).In(Palette.Cream).Right));
    }

    /// <summary>
    /// The banner "complete" lies over the row of requirements, both centred on x = 194, so it is
    /// stored hidden and should show only in the row's place.
    /// </summary>
    static Node Upgrade() => Panel("BuildLevelUp", (872, 78, 388, 216)).Shadowed().With(
        Label("BuildName", (30, 18, 220, 42), "", Style.Body.Sized(27).In(Palette.GoldLight).Bold),
        Label("outlook", (30, 60, 226, 26), "", Style.Term.Sized(16)),
        Button("Build", (256, 28, 106, 44), "升级", Face.Primary),
        Row("BuildRequire", (24, 98, 340, CellSize), CellGap.X, Alignment.Center),
        Title("complete", (74, 104, 240, 52), "已达最高等级", Decor.DarkRedSwash).Hidden());

    /// <summary>
    /// The minus button, slider and plus button touch one another, at 60, 84 and 260, so a change
    /// to one width moves the rest. The slider keeps to whole numbers.
    /// </summary>
    static Node Product() => Card("product", (342, 61)).With(
        Icon("icon", (8, 8, 45, 45)),
        Label("Name", (62, 3, 100, 28), "", Style.Body.Sized(18).Bold).Tappable().With(
            Image("help", (-23, 4, 19, 19), Decor.Medallion(Face.Plain)).Solid().With(Icon("symbol", default, Symbol.Help).Filling(4))),
        Label("Speed", (184, 4, 152, 28), "", Style.Bonus.Sized(15).Right),
        Button("fewer", (60, 32, 24, 24), Symbol.Minus),
        Slider("PeopleRate", (84, 29, 176, 30)).Set<Slider>(slider => slider.WholeNumbers = true),
        Button("more", (260, 32, 24, 24), Symbol.Plus),
        Label("People", (286, 30, 48, 28), "", Style.Body.In(Palette.Cream).Right));
}
