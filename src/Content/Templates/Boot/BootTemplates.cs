/*
 * Describes one template, "hotupdate", as a tree of nodes under the HotUpdate script: a progress
 * bar with its labels, and a failure dialog stored hidden. The labels are children of the bar, so
 * their boxes count from its corner.
 */
using Lanxiao.Content.Art.Scenery;
using ScriptAdapter;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Boot;

/// <summary>The update screen. It shows before any other package is open, so all its sprites lie in prefab_p.</summary>
sealed class BootTemplates : Studio
{
    public override IEnumerable<Recipe> Recipes() => [new Template("hotupdate", UpdateScreen)];

    static Node UpdateScreen() => Screen("hotupdate", Backdrops.Update).Script<HotUpdate>().With(
        Bar("pgsDownloader", (340, 626, 600, 16)).With(
            Label("status", (0, -34, 400, 28), "正在整理行装，请稍候……", Style.OnPaper.Sized(18)),
            Label("txtProgress", (400, -34, 200, 28), "", Style.OnPaper.Sized(18).Right),
            Label("txtSpeed", (0, 22, 600, 24), "", Style.OnPaper.Sized(15).Centred).Hidden()),
        RetryDialog().Hidden());

    /// <summary>
    /// The buttons are siblings of the window, so they are placed on the screen: 474 to 628 and 652
    /// to 806, centred on x = 640.
    /// </summary>
    static Node RetryDialog() => Group("Dialog").With(
        Cover(),
        Window("page", 520, 280, "更新失败").With(
            Label("Text", (40, BelowTitle, 440, 100), "未能取得游戏资源。\n请检查网络连接和磁盘空间后重试。", Style.Prose.Sized(19).Centred)),
        Button("btnCancel", (474, 428, 154, 44), "退出"),
        Button("btnOk", (652, 428, 154, 44), "重试", Face.Primary));
}
