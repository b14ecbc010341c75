/*
 * Builds the frame that stays around the screens, and the small templates that are placed on it.
 * Recipes gives the paths; some come from constants of the classes that use them, so that both
 * sides agree on the name. Root puts together the HUD, the tab bar, the two shell windows and the
 * loading page, with Counter, HudButton and MainTab supplying the repeated pieces. The tip window,
 * the item dialog and the ad interlude are templates of their own, outside the root.
 */
using Lanxiao.Content.Art.Scenery;
using Lanxiao.Host.Boot.Ads;
using Lanxiao.Logic.Ui;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Shell;

/// <summary>What stands around every screen: HUD bar, tab bar, the shell's two windows, and the small pooled pieces.</summary>
sealed class RootTemplates : Studio
{
    public override IEnumerable<Recipe> Recipes() =>
    [
        new Template("root", Root),
        new Template("click", () => Icon("click", default).Pinned(Alignment.Center, 0, 0, 80, 80)),
        new Template(TopUI.FlyTemplate, () => Icon("fly", default).Pinned(Alignment.Center, 0, 0, 56, 56)),
        new Template(ItemSlot.TemplatePath, () => ItemCell("itemSlot").Pinned(Alignment.Center, 0, 0, CellSize, CellSize).Script<ItemSlot>()),
        new Template("item/itemShow", ItemCards.Dialog),
        new Template("tips/tipPage", Dialogs.TipPage),
        new Template("tips/floatMsg", Dialogs.FloatingMessage),
        new Template(Interlude.TemplatePath, AdInterlude),
    ];

    /// <summary>
    /// The order of the children is the order of the layers. "uiGroup" comes before the HUD and the
    /// tab bar, so what is put into it lies beneath them, and the loading page comes last to cover
    /// everything.
    /// </summary>
    static Node Root() => Group("root").With(
        Group("uiGroup"),
        Hud(),
        TabBar(),
        Group("flyContent"),
        Dialogs.GuideHint(),
        Dialogs.QuantityPicker(),
        Image("loadingPage", Backdrops.Update).Solid().Hidden().With(Bar("bar", (340, 626, 600, 16))));

    /// <summary>
    /// The four rules use the buttons' pitch of 72 and stand 1 to the left of each: 983 beside 984,
    /// then 1055 beside 1056. Pitch and start must be changed here and in HudButton together.
    /// </summary>
    static Node Hud() => Ground("topUI", (0, 0, 1280, 64), Decor.HudGround).Script<TopUI>().With(
        Label("NameLevel", (24, 8, 232, 30), "", Style.Body.Sized(21)).Literal().Tappable(),
        Bar("expBar", (24, 41, 232, 11)),
        Counter("goldCnt", 290, Decor.Coins, "金币"),
        Counter("diamondCnt", 476, Decor.Gem, "珍宝"),
        Image("battleCnt", (664, 9, 250, 46), Decor.DarkRedSwash).Tappable().With(
            Label("term", (22, 2, 60, 42), "战力", Style.Title.Left.Sized(26)),
            Label("val", (84, 2, 130, 42), "", Style.Body.Sized(22).In(Palette.Cream))),
        HudButton("rank", 0, Symbol.Rank, "排行"),
        HudButton("mailBtn", 1, Symbol.Notice, "公告"),
        HudButton("sign", 2, Symbol.SignIn, "签到"),
        HudButton("optionPageBtn", 3, Symbol.Settings, "设置"))
        .With(Enumerable.Range(0, 4).Select(place => Rule((983 + 72 * place, 10, 1, 44))));

    /// <summary>
    /// The x is all that differs in place between counters. At 172 wide, the one at 290 ends at
    /// 462, before the next at 476.
    /// </summary>
    static Node Counter(string name, float x, Picture coin, string term) => Recess(name, (x, 17, 172, 30)).Tappable().With(
        Image("bg", (5, 0, 30, 30), coin),
        Label("term", (38, 0, 32, 30), term, Style.Note.Sized(14)),
        Label("val", (72, 0, 90, 30), "", Style.Body.Right));

    static Node HudButton(string name, int place, Symbol symbol, string caption) => EmblemButton(name, (984 + 72 * place, 4, 72, 56), symbol, caption);

    /// <summary>
    /// The position in the array is the position on the bar. Six tabs of 200 with 40 at each end
    /// fill the 1280 exactly, so a seventh needs a smaller pitch in the rules and tabs alike. The
    /// rules begin at place 1, which puts them between tabs and not at the outer ends.
    /// </summary>
    static Node TabBar()
    {
        (string Name, Symbol Symbol, string Caption)[] tabs =
        [
            ("battleBtn", Symbol.Battle, "战斗"),
            ("mapBtn", Symbol.Map, "地图"),
            ("roleBtn", Symbol.Role, "角色"),
            ("strengthBtn", Symbol.Practice, "练功"),
            ("hoseBtn", Symbol.Estate, "洞府"),
            ("menPaiBtn", Symbol.Sect, "师门"),
        ];
        return Ground("mainBtnGroup", (0, 656, 1280, 64), Decor.TabBarGround)
            .With(Enumerable.Range(1, tabs.Length - 1).Select(place => Rule((40 + 200 * place, 12, 1, 40))))
            .With(tabs.Select((tab, place) => MainTab(tab.Name, tab.Symbol, tab.Caption).At((40 + 200 * place, 0, 200, 64))))
            .Exclusive();
    }

    /// <summary>
    /// Countdown and ribbon share their centre, so the number, empty at first, sits in the ribbon's
    /// middle. The notice tells the player that this is a placeholder and not a real advertisement,
    /// and the close button's caption that closing brings no reward.
    /// </summary>
    static Node AdInterlude() => Screen("interlude", Backdrops.Creation).With(
        Title("title", Box.Around(640, 250, 460, 92), "江湖小憩"),
        Label("notice", (240, 318, 800, 36), "此处为广告占位画面，并非真实广告", Style.OnPaper.Sized(22).Centred.Outlined(Palette.Mist)),
        Image("ribbon", Box.Around(640, 600, 420, 48), Decor.Ribbon),
        Label("countdown", Box.Around(640, 600, 320, 48), "", Style.Body.Sized(22).In(Palette.Cream).Centred),
        Button("close", (1076, 24, 180, 44), "关闭（无奖励）"));
}
