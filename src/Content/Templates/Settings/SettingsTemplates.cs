/*
 * Builds the settings dialog: sound and gift code in the left column, display in the right, and
 * the reset strip across both. Each group is a method that returns an array of rows, and Panel
 * adds them one after the other to the dialog. Line turns a column and a row number into a box;
 * Setting is the common row, which Volume and Switch extend with their controls.
 */
using Lanxiao.Content.Art.Settings;
using Lanxiao.Logic.Screens.Settings;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Settings;

/// <summary>The settings. Their rows lie beside the window "page" and not in it, and so use screen coordinates.</summary>
sealed class SettingsTemplates : Studio
{
    const float Left = 388;
    const float Right = 782;
    const float ColumnWidth = 364;
    /// <summary>
    /// Runs from the left column's start to the right column's end, with the gap of 30 between
    /// them: 782 + 364 - 388 = 758.
    /// </summary>
    const float BothColumns = Right + ColumnWidth - Left;
    const float RowHeight = 46;
    const float RowPitch = 52;
    /// <summary>
    /// Counted from the row's own left edge, not from the screen's.
    /// </summary>
    const float ControlsFrom = 112;

    public override IEnumerable<Recipe> Recipes() => [new Template("secondPage/option/settingPage", Panel)];

    // Stored active: being placed is what starts the music.
    static Node Panel() => Dialog("settingPage", 1080, 590, "设置", Image("scroll", (40, 84, 220, 468), ScrollStudio.Scroll), CloseButton())
        .Script<OptionPage>()
        .With(Sound())
        .With(Display())
        .With(GiftCode())
        .With(Reset());

    /// <summary>
    /// Takes rows 0 to 3 of the left column, and GiftCode goes on at row 4. Another row here means
    /// moving that one down.
    /// </summary>
    static Node[] Sound() =>
    [
        Heading(Line(Left, 0), "声音"),
        Volume("voiceBtn", Line(Left, 1), "总音量"),
        Volume("bgSoundVoulmeBtn", Line(Left, 2), "音乐音量"),
        Setting("soundList", Line(Left, 3), "曲目").With(
            Button("last", (ControlsFrom, 6, 44, 34), Symbol.Left),
            Label("track", (ControlsFrom + 48, 0, 148, RowHeight), "", Style.Body.Sized(18).Centred),
            Button("next", (ControlsFrom + 200, 6, 44, 34), Symbol.Right)),
    ];

    static Node[] Display() =>
    [
        Heading(Line(Right, 0), "画面"),
        Switch("gameLevel", Line(Right, 1), "帧率", "流畅", "省电"),
        Switch("crazyMode", Line(Right, 2), "敌人分布", "分散", "密集"),
        Switch("skillEffect", Line(Right, 3), "技能特效"),
        Switch("textEffect", Line(Right, 4), "伤害飘字"),
        Switch("effectSwitch", Line(Right, 5), "掉落特效"),
    ];

    /// <summary>
    /// The field gives up 112 of its width, and the button, though its child, stands beyond its
    /// right edge: the field ends at 252, the button runs from 260 to 364, the column's end.
    /// </summary>
    static Node[] GiftCode() =>
    [
        Heading(Line(Left, 4), "礼包码"),
        Input("input", Line(Left, 5) with { Width = ColumnWidth - 112 }, "请输入激活码")
            .With(Button("btn", (ColumnWidth - 104, 0, 104, RowHeight), "兑换", Face.Primary)),
    ];

    /// <summary>
    /// The button lies over the strip as its sibling, hence the screen coordinates. It is centred
    /// in the strip's height: 530 + (84 - 46) / 2 = 549.
    /// </summary>
    static Node[] Reset() =>
    [
        Heading((Left, 478, BothColumns, RowHeight), "重入江湖"),
        Strip("reset", (Left, 530, BothColumns, 84)).With(
            Label("note", (14, 12, 580, 30), "舍弃现有角色的一切，另投门派，另起名号。完成后游戏将会退出。"),
            Label("sects", (14, 42, 580, 30), "", Style.Note.Sized(16))),
        Button("clear", (Left + BothColumns - 154, 549, 140, RowHeight), "删档重来"),
    ];

    /// <summary>
    /// Row 3 of the left column, for example, is (388, 300, 364, 46). The pitch of 52 leaves 6
    /// between rows.
    /// </summary>
    static Box Line(float column, int row) => (column, 144 + row * RowPitch, ColumnWidth, RowHeight);

    static Node Setting(string name, Box box, string term) =>
        Strip(name, box).With(Label("Name", (14, 0, ControlsFrom - 18, RowHeight), term, Style.Term));

    static Node Volume(string name, Box box, string term) => Setting(name, box, term).With(
        Slider("voiceBar", (ControlsFrom - 10, 7, 200, 32)),
        Label("percent", (ColumnWidth - 62, 0, 52, RowHeight), "", Style.Body.Right));

    /// <summary>
    /// The two tabs exclude each other, so one row holds one choice. They end at 112 + 126 + 118 =
    /// 356, inside the column's 364.
    /// </summary>
    static Node Switch(string name, Box box, string term, string on = "开", string off = "关") => Setting(name, box, term)
        .With(Tab("on", on).At((ControlsFrom, 6, 118, 34)), Tab("off", off).At((ControlsFrom + 126, 6, 118, 34)))
        .Exclusive();
}
