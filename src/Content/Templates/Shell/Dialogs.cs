/*
 * Builds the shell's small windows: the shared tip window with its loading mask, the floating
 * message, the guide hint and the quantity picker. Each public method returns a complete tree. The
 * guide hint and the picker bring their own scripts, while the tip window and the floating message
 * have none here, so whoever shows them must fill them in. MessageBox and ItemList are parts of
 * the tip window alone.
 */
using Lanxiao.Host.Widgets;
using Lanxiao.Logic.Ui;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Shell;

static class Dialogs
{
    static readonly (float, float) ButtonSize = (170, 46);

    /// <summary>The one window of every alert, question and loading mask. Its height and its message box are set at each use.</summary>
    public static Node TipPage() => Group("tipPage").Solid().With(
        Cover(),
        Window("window", 730, 430).Inlaid()
            .With(
                Rule((0, 0, 520, 1)).Pinned(Alignment.Top, 0, 34, 520, 1),
                Image("jewel", Decor.Lozenge).Pinned(Alignment.Top, 0, 34, 16, 16),
                MessageBox(),
                Input("input", (420, 50)).Pinned(Alignment.Center, 0, 0, 420, 50),
                ItemList())
            .With(Footer(Button("noBtn", ButtonSize, "取消"), Button("yesBtn", ButtonSize, "确定", Face.Primary)))
            .With(Footer(Button("confirmBtn", ButtonSize, "确定", Face.Primary))),
        Group("loading").With(
            Image("spinner", Box.Around(640, 336, 96, 96), Decor.Spinner).Having(new Rolling { perAngle = -3, z = true }),
            Label("msg", Box.Around(640, 414, 600, 36), "", Style.Body.Sized(21).Centred.Outlined())));

    public static Node FloatingMessage() => Image("floatMsg", Decor.Ribbon)
        .Pinned(Alignment.Center, 0, 0, 320, 38)
        .Having(new GroupAlpha())
        .With(Label("msg", "", Style.Body.Sized(22).Centred.Bold).Filling(24, 0, 24, 0));

    /// <summary>
    /// The close button is the window's sibling, pinned 8 inside its corner: 800 / 2 - 8 = 392 and
    /// 440 / 2 - 8 = 212. A new window size needs new offsets.
    /// </summary>
    public static Node GuideHint() => Group("guildPage").Script<GuildPage>().With(
        Cover(),
        Window("Title", 800, 440, "江湖指引").Inlaid()
            .With(
                Label("Info", (52, BelowTitle + 4, 696, 250), "", Style.Body.Sized(19).Wrapped.Left).Set<Label>(text => text.LineSpacing = 1.7f),
                CheckBox("Skip", (52, 374, 220, 32), "不再显示任何指引", Style.Note.Sized(17)))
            .With(Footer(Button("Btn", ButtonSize, "知道了", Face.Primary))),
        CloseButton("Close").Pinned(Alignment.Center, 392, -212, 52, 52));

    /// <summary>
    /// Footer yields several nodes, so they are spread into the dialog's content after the input
    /// field.
    /// </summary>
    public static Node QuantityPicker() => Dialog(
            "countPage",
            420,
            270,
            "选择数量",
            [Input("num", (70, BelowTitle + 20, 280, 48), term: "数量"), .. Footer(Button("btn", ButtonSize, "确定", Face.Primary))])
        .Script<CountPage>();

    /// <summary>
    /// Renamed has to come before Inside, which looks the content up under its new path. The left
    /// margin matches the room of the scroll bar, to keep centred text in the middle. With
    /// shrinking off, a long message keeps its size of 20 and scrolls.
    /// </summary>
    static Node MessageBox() => ScrollArea("msgWin", (650, 150))
        .Pinned(Alignment.Center, 0, 0, 650, 150)
        .Renamed("Viewport/Content", "port/Content")
        .Inside("port/Content", content => content.With(
            Label("msg", "", Style.Body.Sized(20).Wrapped.Centred).Filling(ScrollBarRoom, 0, 0, 0).Set<Label>(text => text.ShrinkToFit = false)));

    // The margins keep the selection mark and the names, which reach beyond their cells, inside the clip.
    static Node ItemList()
    {
        // The 44 above the cell's own size are 10 over it and 34 under it, where the name goes.
        // The row is likewise 14 wider than the cell, 7 on each side.
        const float Height = CellSize + 44;
        Node row = Group("row", (0, 0, CellSize + 14, Height)).With(ItemCell("cell").At((7, 10, CellSize, CellSize)).Script<ItemSlot>());
        // The list runs sideways, so its height is that of one row and only its width of 650
        // limits how many items are seen at once.
        return Recycler("itemList", (650, Height), row, sideways: true)
            .Pinned(Alignment.Center, 0, 4, 650, Height)
            .Renamed("view/content", "view/con")
            .Set<InfinityScrollView>(list => list.extraContentLength = 0);
    }
}
