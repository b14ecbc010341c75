using Lanxiao.Content.Art.Exercise;
using Lanxiao.Content.Templates.RoleTab;
using Lanxiao.Logic.Extensions;
using Lanxiao.Logic.Screens.Exercise;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Exercise;

/// <summary>The practice tab, with the list of kinds and the meridian chart in turn beside the seated hero.</summary>
sealed class ExerciseTemplates : Studio
{
    const float KindWidth = 254;

    static readonly Box View = (20, 124, 840, 518);
    static readonly Box Sky = (View.X + 6, View.Y + 6, View.Width - 12, View.Height - 12);
    static readonly Box Side = (872, 78, 388, 564);

    public override IEnumerable<Recipe> Recipes() => [new Template("strengthBody/exercisePage", ExercisePage)];

    // Stored active: practice begins when the page is placed, and not when it is first looked at.
    static Node ExercisePage()
    {
        Node sky = Image("sky", Sky, StarChart.Sky).Hidden();
        return Page("exercisePage").Script<StrengthBody>().With(
            Panel("panel", View),
            sky,
            Hero().Inside("jingMaiBtn", tab => tab.Require<Toggle>().ShownWhenOn.Add(sky)),
            Row("kongfuList", (44, 146, 792, 474), gap: 15).With(KindGroup()),
            KindDetails().Hidden(),
            MeridianCard().Hidden(),
            MeridianChart().Hidden());
    }

    // The event tip starts from the middle of this panel, where the hero sits.
    static Node Hero() => Panel("thisRole", Side)
        .With(
            Tab("lianGongBtn", "练功").At((View.X - Side.X, 0, 120, 38)),
            Tab("jingMaiBtn", "经脉").At((View.X - Side.X + 128, 0, 120, 38)),
            Image("figure", Box.Around(194, 158, 300, 300), Meditator.UnderTheMoon),
            Icon("effect", Box.Around(194, 158, 300, 300)).Animated(),
            Label("state", (32, 296, 324, 28), "", Style.Body.Sized(19).In(Palette.Cream).Centred),
            Heading((32, 334, 324, 28), "练功加成"),
            ScrollGrid("Attribute", (32, 370, 324 + ScrollBarRoom, 166), (158, 30), (8, 4), Panes.StatRow()).With(EmptyNote("")),
            Label("tip", Box.Around(194, 282, 340, 96), "", Style.Body.Sized(20).Wrapped.Centred.In(Palette.Green).Outlined())
                .Set<Label>(tip => tip.OutlineWidth = 4)
                .Hidden())
        .Exclusive();

    static Node KindGroup() => Group("group", (KindWidth, 474)).With(
        Heading((0, 0, KindWidth, 32), "练上肢", "Title"),
        Column("slotLayout", (0, 38, KindWidth, 436), gap: 7).With(Kind()));

    static Node Kind() => Card("kind", (KindWidth, 80)).Tappable().With(
        Icon("figure", (6, 6, 68, 68)),
        Icon(Extend.lockofParentName, Box.Around(40, 40, 32, 32), "etc_p/locked").Hidden(),
        Label("small", (84, 6, 96, 26), "", Style.Body.Sized(20).Bold),
        Label("cost", (84, 32, 160, 20), "", Style.Note.In(Palette.Gold)),
        Bar("bar", (84, 54, 160, 18)).Captioned("ExpInfo").With(
            Label("Level", (96, -48, 64, 26), "", Style.Body.In(Palette.Cream).Right),
            Row("layout", (0, -22, 160, 18), gap: 2).With(Image("star", (18, 18), Drills.Star))),
        Highlight("on").Hidden().With(Seal("seal", (6, 6, 22, 22), "练")));

    // It opens on hover, so all of it keeps to the side: over the rows it would take the pointer from the row that opened it.
    static Node KindDetails() => Group("info", (Side.X + 24, Side.Y + 330, 340, 210)).With(
        Card("bg", default).Filling().Tappable(),
        Group("info").With(
            NamePlate((50, 16, 240, 52)),
            Heading((24, 76, 292, 28), "当前加成"),
            Label("attribute", (40, 116, 280, 76), "", Style.Bonus.Sized(18).Wrapped).InColumnsOf(140)));

    // It lies beneath the chart, so that its backdrop takes only the clicks that miss every star.
    static Node MeridianCard() => Group("info2").With(
        Group("bg", Sky).Tappable(),
        Card("info", (44, 254, 212, 364)).With(
            NamePlate((26, 16, 160, 50)),
            Stat("level", (14, 76, 184, 30), "等级"),
            Stat("premise", (14, 110, 184, 30), "前置"),
            Label("attribute", (10, 152, 192, 134), "", Style.Bonus.Sized(16).Wrapped).InColumnsOf(192),
            Button("btn", (14, 304, 184, 44), "加点", Face.Primary)));

    static Node NamePlate(Box box) => Title("slot", box).Renamed("Text", "name");

    static Node MeridianChart()
    {
        // Five stars of 60 with 40 after each; the middle one stands on the pole of the sky.
        const float Span = 500, ToMiddle = 230;
        Box chart = (Sky.X + (float)StarChart.Pole.X - ToMiddle, Sky.Y + (float)StarChart.Pole.Y - ToMiddle, Span, Span);
        return Group("jingMaiInfo").Script<RoleGiftPage>().With(
            Tabs("btnGroup", (544, 78, 316, 38), Tab("btn1", "周天", 100), Tab("btn2", "任督", 100), Tab("btn3", "四象", 100)),
            Card("points", (44, 148, 212, 94)),
            Label("LeftPointText", (44, 148, 212, 94), "", Style.Body.Sized(21).In(Palette.Cream).Wrapped.Centred).Tappable(),
            Label("hint", (44, 380, 212, 90), "点选穴位\n以点数打通经脉", Style.Note.Sized(18).Wrapped.Centred),
            Group("GiftLayout", chart).With(Image("line", (72, 10), StarChart.Link).Hidden(), MeridianStar().Hidden()));
    }

    // The links run level and upright, which leaves the corners for the lettering.
    static Node MeridianStar() => Image("slot", (60, 60), StarChart.Star).Tappable().With(
        Image("on", StarChart.Sight).Filling(4).Hidden(),
        Label("Text", (45, -4, 44, 24), "", Style.Body.Sized(19).Outlined(Palette.Well)).Solid(),
        Label("Level", (45, 40, 44, 20), "", Style.Body.Sized(14).In(Palette.Gold).Outlined(Palette.Well)).Solid());
}
