using Lanxiao.Tests.Logic.Boot;
using ScriptAdapter;

namespace Lanxiao.Tests.Host.Boot;

public sealed class GameNoticeTests : UpdateScenario
{
    [Theory]
    [InlineData("manifest", "游戏文件缺失或已损坏，无法启动。请重新安装游戏，存档不会丢失。")]
    [InlineData("signature", "更新内容未通过校验，游戏即将退出。请重新启动游戏以再次更新，存档不会丢失。")]
    [InlineData("handover", "更新内容无法载入，游戏即将退出。请重新启动游戏以再次更新，存档不会丢失。")]
    public void ABootThatCannotGoOnSaysWhyInTheGamesOwnLookUntilThePlayerQuits(string cause, string reason)
    {
        switch (cause)
        {
            case "manifest":
                File.Delete(Path.Combine(Shipped.Folder, "UpdateManifest.txt"));
                break;
            case "signature":
                Published.PatchLogic("下载速率", "不可运行", sign: false).Publish(11);
                break;
            default:
                Published.SignedLogic([1, 2, 3]).Publish(11);
                break;
        }
        using BootedGame game = Launch();
        game.WaitUntil(() => game.App.HasGivenUp);
        game.Wait(1);

        Assert.False(game.App.HasQuit);
        Assert.Equal(["无法继续", reason, "退出游戏"], game.VisibleTexts.Where(text => text is "无法继续" or "退出游戏" || text == reason));
        Assert.DoesNotContain(game.VisibleLabels, label => label.Overflows);
        Assert.False(game.Shows("重试"));
        game.Screenshot($"fatal-{cause}");
        game.Screenshot($"fatal-{cause}-tall", 1000, 820);

        game.Click(GameNotice.QuitCaption);
        Assert.True(game.App.HasQuit);
    }

    [Fact]
    public void WithoutUsableTemplatesAPlainPanelSaysWhy()
    {
        File.Delete(Path.Combine(Shipped.Folder, "AssetBundles", "prefab_p"));
        using BootedGame game = Launch();
        game.WaitUntil(() => game.App.HasGivenUp);

        Assert.True(game.Shows("请重新安装游戏"));
        Assert.DoesNotContain(game.VisibleLabels, label => label.Overflows);
        game.Screenshot("fatal-plain", 1440, 720);
        game.Click(GameNotice.QuitCaption);
        Assert.True(game.App.HasQuit);
    }
}
