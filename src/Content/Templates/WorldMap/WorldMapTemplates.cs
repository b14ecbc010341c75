/*
 * Builds a page that shows maps as a sideways strip of tappable cards, under a heading and two
 * tabs, with a scroll bar below. Recipes offers the one template, whose tree of nodes MapScreen
 * puts together; MapCard makes the card that the recycler is given, and MakeTrack restyles the
 * ground of the scroll bar. Texts such as name, details and state are empty here and have to be
 * filled in at run time.
 */
using Lanxiao.Content.Art.Scenery;
using Lanxiao.Engine.Drawing;
using Lanxiao.Host.Widgets;
using Lanxiao.Logic.Screens.WorldMap;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.WorldMap;

sealed class WorldMapTemplates : Studio
{
    /// <summary>
    /// The list covers 168 to 600 down the page. What lies inside it is placed from the list's own
    /// corner, hence 78 - ListTop for tabs that stand at 78 on the page.
    /// </summary>
    const float ListTop = 168, ListHeight = 432;
    const float Pitch = 232, Middle = Pitch / 2;

    /// <summary>
    /// Leaves 24 units free on either side of the slot, so neighbouring cards stand 48 apart. The
    /// footprints at 5, 15, 217 and 227 fall into that gap and run on into the next slot at an even
    /// 10 units.
    /// </summary>
    static readonly Box CardPlace = (24, 44, Pitch - 48, 368);

    public override IEnumerable<Recipe> Recipes() => [new Template("mapPage/mapPage", MapScreen)];

    // The list is scrolled to (map - 1) / count of its range, which shows the last maps whole only with a card's room to spare.
    static Node MapScreen() => Page("mapPage", Backdrops.Map).Script<MapPage>().With(
        Title("heading", Box.Around(640, 112, 280, 64), "行走江湖"),
        Recycler("mapList", (0, ListTop, 1280, ListHeight), MapCard(), sideways: true)
            .Set<InfinityScrollView>(list => list.extraContentLength = Pitch)
            .Inside("scrollBar", bar => bar.At((340, ListHeight + 14, 600, 18)).Set<Image>(MakeTrack))
            .With(
                Group("bg", (20, 78 - ListTop, 248, 38)).With(Tabs("btnGroup", (0, 0, 248, 38), Tab("main", ""), Tab("wanted", "")))));

    static void MakeTrack(Image bar) => (bar.Sprite, bar.Color) = (Template.SpriteAt(Decor.BarTrack.Path), Color.White);

    /// <summary>
    /// Boxes are measured from the slot's corner, but inside onMap from the card's: half the card's
    /// width, 92, plus its offset of 24 gives the slot's Middle, 116.
    /// </summary>
    static Node MapCard() => Group("mapSlot", (Pitch, ListHeight)).Tappable().Script<MapSlot>()
        .With(Footprints())
        .With(
            Patch("shade", CardPlace, Palette.Well.Fade(0.3)).Shadowed(),
            PaperCard("paper", CardPlace),
            Card("lacquer", CardPlace),
            Label("prefix", Box.Around(Middle, 70, 100, 24), "第\u3000\u3000关", Style.Term.Sized(16).In(Palette.Ochre).Centred),
            Label("title", Box.Around(Middle, 70, 32, 24), "", Style.Body.Sized(20).Centred),
            Label("name", Box.Around(Middle, 106, 164, 46), "", Style.Title),
            Image("moon", Box.Around(Middle, 216, 148, 148), Decor.Disc).Tinted(Palette.Paper),
            Image("ring", Box.Around(Middle, 216, 176, 176), Decor.Ring).Tinted(Palette.Gold),
            Icon("boss", Box.Around(Middle, 210, 156, 140)),
            Label("details", Box.Around(Middle, 326, 160, 48), "", Style.Body.Sized(16).Wrapped.Centred),
            Recess("stateGround", Box.Around(Middle, 378, 116, 34)),
            Label("state", Box.Around(Middle, 378, 116, 34), "", Style.Body.Sized(20).Bold.Centred),
            Group("onMap", CardPlace).With(Highlight("edge"), Seal("seal", Box.Around(CardPlace.Width / 2, -6, 104, 30), "身在此处")));

    /// <summary>The dotted road from card to card.</summary>
    static IEnumerable<Node> Footprints() =>
        new[] { 5, 15, Pitch - 15, Pitch - 5 }.Select(x => Image("step", Box.Around(x, 216, 5, 5), Decor.Disc).Tinted(Palette.Cinnabar));
}
