/*
 * Breaks an installation in various ways, then checks that the player is told why in a notice and
 * that the game goes on or quits only on a click. Most tests launch a game, wait until it gives
 * up, read the labels under the notice's node and click the button. Two use a bare shell with
 * GameNotice attached instead, without any boot. The helpers at the end read the notice's labels,
 * look for its backdrop, count inked pixels on a screenshot and count open template files.
 */
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Packages;
using Lanxiao.Engine.Ui;
using Lanxiao.Tests.Logic.Boot;
using ScriptAdapter;
using SkiaSharp;

namespace Lanxiao.Tests.Host.Boot;

public sealed class GameNoticeTests : UpdateScenario
{
    [Theory]
    [InlineData("manifest", "游戏文件缺失或已损坏，无法启动。请重新安装游戏，存档不会丢失。")]
    [InlineData("signature", "更新内容未通过校验，游戏即将退出。请重新启动游戏以再次更新，存档不会丢失。")]
    [InlineData("handover", "更新内容无法载入，游戏即将退出。请重新启动游戏以再次更新，存档不会丢失。")]
    public void ABootThatCannotGoOnSaysWhyInTheGamesOwnLookUntilThePlayerQuits(string cause, string reason)
    {
        // Each cause stops the boot at another stage: no shipped manifest, an update published
        // without a signature, and a signed update whose three bytes are no loadable logic.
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
        // Gives the notice time to appear, and shows that giving up does not by itself quit the
        // game.
        game.Wait(1);

        Assert.False(game.App.HasQuit);
        // Other texts may be on screen too, so the filter keeps just the notice's three; their
        // order and number still count.
        Assert.Equal(["无法继续", reason, "退出游戏"], game.VisibleTexts.Where(text => text is "无法继续" or "退出游戏" || text == reason));
        Assert.DoesNotContain(game.VisibleLabels, label => label.Overflows);
        Assert.False(game.Shows("重试"));
        game.Screenshot($"fatal-{cause}");
        game.Screenshot($"fatal-{cause}-tall", 1000, 820);

        game.Click(GameNotice.QuitCaption);
        Assert.True(game.App.HasQuit);
    }

    [Fact]
    public void WithoutUsableTemplatesAPlainPanelSaysWhyInTheFaceBesideTheProgram()
    {
        // Without the shipped templates the notice has to do without the game's dialog. The second
        // file is cut off in the middle of its JSON, which brings up the damaged save's notice
        // first.
        File.Delete(Path.Combine(Shipped.Folder, "AssetBundles", "prefab_p"));
        File.WriteAllText(Path.Combine(Installation.DataDirectory, "preferences.json"), "{\"playerGameData\": \"H4sI");
        using BootedGame game = Launch();

        // As in the game, whose type comes from the templates.
        Fonts.Use((FontAsset?)null, null);
        game.WaitUntil(() => game.App.HasGivenUp);
        game.Wait(0.1);

        // The save's notice names a path, of letters and digits; the other is all the fixed layer's own words.
        AssertInked(game, "plain-damaged-save");
        game.Click("知道了");
        Label[] labels = AssertInked(game, "fatal-plain");
        Assert.Equal(["无法继续", "游戏文件缺失或已损坏，无法启动。请重新安装游戏，存档不会丢失。", "退出游戏"], labels.Select(label => label.PlainText));
        Assert.Contains("请重新安装游戏", game.Shell.Messages[^1]);
        game.Click(GameNotice.QuitCaption);
        Assert.True(game.App.HasQuit);
    }

    [Fact]
    public void ADamagedSaveAndABootThatCannotGoOnAreToldOneAfterTheOtherAndOnlyTheLastHidesTheGame()
    {
        File.Delete(Path.Combine(Shipped.Folder, "UpdateManifest.txt"));
        File.WriteAllText(Path.Combine(Installation.DataDirectory, "preferences.json"), "{\"playerGameData\": \"H4sI");
        using BootedGame game = Launch();
        game.WaitUntil(() => game.App.HasGivenUp);
        game.Wait(1);

        // The save's notice is first in the queue and the fatal one waits behind it, so neither
        // its heading nor the backdrop may show before the click.
        Assert.Equal("存档", NoticeLabels(game)[0].PlainText);
        Assert.False(game.Shows(GameNotice.FatalHeading));
        Assert.False(HasBackdrop(game));
        game.Screenshot("notice-first-of-two");
        game.Click("知道了");

        Assert.Equal([GameNotice.FatalHeading, "游戏文件缺失或已损坏，无法启动。请重新安装游戏，存档不会丢失。", GameNotice.QuitCaption], NoticeLabels(game).Select(label => label.PlainText));
        Assert.True(HasBackdrop(game));
        game.Screenshot("notice-second-of-two");
        // Cuts each message before its first comma or "或", so "游戏文件缺失或已损坏…" becomes "游戏文件缺失". A
        // message with neither mark would make the range throw, which also fails the test.
        Assert.Equal(["本地存档已损坏", "游戏文件缺失"], game.Shell.Messages.Select(message => message[..message.IndexOfAny(['，', '或'])]));
        game.Click(GameNotice.QuitCaption);
        Assert.True(game.App.HasQuit);
    }

    [Fact]
    public void NoticesOpenTheTemplatesOnceAndLetGoOfThemWhenAnswered()
    {
        // OpenTemplates reads /proc, so elsewhere the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var game = new HeadlessShell(options => options with { ShippedDirectory = Shipped.Folder });
        GameNotice.Attach(game.App);
        int answers = 0;
        // Declared before it is built because its own callback refers to it; the callback runs
        // after the assignment.
        Notice again = null!;
        again = new Notice("存档", "未能写入", "再试一次", () =>
        {
            // The first four answers raise the notice again and the fifth does not, which makes
            // five showings in all.
            if (++answers < 5)
            {
                game.App.Notify(again);
            }
        });
        game.App.Notify(again);
        game.Wait(0.1);
        for (int answer = 0; answer < 5; answer++)
        {
            // Checked at every showing: a handle left over from an earlier one would make the
            // count two.
            Assert.Equal(1, OpenTemplates());
            game.Click("再试一次");
        }
        Assert.Equal(5, answers);
        Assert.Equal(0, OpenTemplates());
    }

    [Fact]
    public void WhereTheInstalledTemplatesAndTheNewestCachedCopyAreDamagedAnOlderCopyDressesTheNotice()
    {
        string good, newer;
        using (BootedGame first = Boot())
        {
            good = CachedFile("prefab_p");
            // A name of equal length in the same folder passes for another cached copy, and the
            // write time set below, an hour later, makes it the newest. With the shipped file
            // deleted, the older copy is the only whole one left.
            newer = Path.Combine(Path.GetDirectoryName(good)!, new string('0', Path.GetFileName(good).Length));
            File.WriteAllText(newer, "garbage");
            File.SetLastWriteTimeUtc(newer, File.GetLastWriteTimeUtc(good).AddHours(1));
            File.Delete(Path.Combine(Shipped.Folder, "AssetBundles", "prefab_p"));

            // Checks the fallback within the running game first; the launch further down checks it
            // again from a fresh start.
            first.App.Notify(new Notice("存档", "本地存档已损坏", "知道了", () => { }));
            first.Wait(0.1);
            Assert.Contains(first.Stage.Persistent.Subtree(), node => node is { Name: "Dialog", ActiveInHierarchy: true });
            first.Click("知道了");
        }

        // The next start boots from the damaged copy, gives up, and still has the whole one to say so in.
        using BootedGame game = Launch();
        game.WaitUntil(() => game.App.HasGivenUp);
        game.Wait(0.1);
        Assert.Contains(game.Stage.Persistent.Subtree(), node => node is { Name: "Dialog", ActiveInHierarchy: true });
        Assert.Equal([GameNotice.FatalHeading, GameNotice.QuitCaption], game.VisibleTexts.Where(text => text is GameNotice.FatalHeading or GameNotice.QuitCaption));
        // A boot that gives up over the damaged copy must not clear away the whole one.
        Assert.True(File.Exists(good));
        game.Click(GameNotice.QuitCaption);
    }

    [Fact]
    public void AStartThatFailedBeforeItsWindowTellsWhyOnAStageOfItsOwn()
    {
        const string Reason = "游戏已在运行：存档目录 /home/player/.local/share/Lanxiao 正被另一个窗口使用。";
        // No game is booted here. The shell has just the shipped folder to take templates from,
        // and ShowFatal must bring up the notice by itself.
        using var game = new HeadlessShell(options => options with { ShippedDirectory = Installation.Packed });
        GameNotice.Attach(game.App);
        GameNotice.ShowFatal(Reason);
        game.Wait(0.1);

        Assert.Equal([GameNotice.FatalHeading, Reason, GameNotice.QuitCaption], NoticeLabels(game).Select(label => label.PlainText));
        Assert.Equal([Reason], game.Shell.Messages);
        game.Screenshot("start-failure", 960, 540);
        game.Click(GameNotice.QuitCaption);
        // Quitting alone is not enough: the app must also count as having given up.
        Assert.True(game.App is { HasQuit: true, HasGivenUp: true });
    }

    // Every character of the notice is in the face, and each of its texts leaves ink where it stands.
    static Label[] AssertInked(HeadlessShell game, string screenshot)
    {
        Label[] labels = NoticeLabels(game);
        // Goes by runes rather than chars, so that a character made of a surrogate pair is looked
        // up as one.
        Assert.All(labels.SelectMany(label => label.PlainText.EnumerateRunes()), character => Assert.True(Fonts.Has(character), character.ToString()));
        using SKBitmap screen = SKBitmap.Decode(game.Screenshot(screenshot));
        // More than 40 matching pixels are asked for, so that a few stray ones of the same colour
        // do not pass for text.
        Assert.All(labels, label => Assert.True(InkOf(screen, label) > 40, $"\"{label.PlainText}\" has no ink."));
        return labels;
    }

    static Label[] NoticeLabels(HeadlessShell game)
    {
        // The trailing slash keeps out nodes whose names merely begin like the notice's. Labels
        // keep the order of VisibleLabels, on which callers rely when they compare texts or take
        // the first as the heading.
        Label[] labels = [.. game.VisibleLabels.Where(label => label.Node.Path.StartsWith($"{GameNotice.NodeName}/", StringComparison.Ordinal))];
        Assert.DoesNotContain(labels, label => label.Overflows);
        return labels;
    }

    // The update screen's ground, which hides whatever lies beneath.
    static bool HasBackdrop(HeadlessShell game) =>
        game.Stage.Persistent.Subtree().Any(node => node is { Name: "backdrop", ActiveInHierarchy: true } && node.IsInside(game.Stage.Persistent.Find(GameNotice.NodeName)!));

    // Pixels of the label's colour inside its node, on a screenshot at the design size.
    static int InkOf(SKBitmap screen, Label label)
    {
        Rect rect = label.Node.WorldRect;
        int height = (int)Stage.DesignSize.Y, count = 0;
        for (int x = (int)rect.Min.X; x < (int)rect.Max.X; x++)
        {
            // World y grows upwards and bitmap rows grow downwards, so the rectangle is flipped:
            // at a height of 640, y from 100 to 140 becomes rows 500 to 539.
            for (int y = height - (int)rect.Max.Y; y < height - (int)rect.Min.Y; y++)
            {
                SKColor pixel = screen.GetPixel(x, y);
                Color ink = label.Color;
                // Sums the differences of the three channels, with the label's colour scaled from
                // 0–1 to 0–255. A pixel off by 19 in each channel adds up to 57 and counts; one
                // off by 20 reaches 60 and does not.
                count += Math.Abs(pixel.Red - ink.R * 255) + Math.Abs(pixel.Green - ink.G * 255) + Math.Abs(pixel.Blue - ink.B * 255) < 60 ? 1 : 0;
            }
        }
        return count;
    }

    // Of this test's installation, once whatever was dropped unclosed has been finalised.
    int OpenTemplates()
    {
        // A stream dropped without being closed holds its descriptor until its finalizer has run,
        // so both calls must come before the count.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Each entry is a link to what the descriptor has open. Links without a target count as
        // empty text, and the two folder prefixes keep out files opened by tests running
        // alongside.
        return new DirectoryInfo("/proc/self/fd").GetFiles()
            .Select(link => link.LinkTarget ?? "")
        .Count(target => target.StartsWith(Shipped.Folder, StringComparison.Ordinal) && target.EndsWith("/prefab_p", StringComparison.Ordinal)
                || target.StartsWith(CacheFolder, StringComparison.Ordinal) && target.Contains("/prefab_p/", StringComparison.Ordinal));
    }
}
