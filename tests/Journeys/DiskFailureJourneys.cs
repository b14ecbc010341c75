/*
 * Makes writes to the disk fail at a chosen step and checks what survives and what the player is
 * told. FailsAt on the installation's disk selects the step, null mends it, and PathPart narrows
 * the fault to certain paths. Most journeys run one game, then restart or boot another on the same
 * installation to see what really reached the disk. Writing happens on its own thread, so waits
 * for its outcome go through AwaitInRealTime and not through the game's simulated waits.
 */
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Foundation;
using ScriptAdapter;

namespace Lanxiao.Tests.Journeys;

/// <summary>Each step of each write fails in turn: what was on the disk survives, and the player is told.</summary>
public class DiskFailureJourneys
{
    const string QuitPrompt = "江湖需要你，真的要退隐了吗?";

    /// <summary>
    /// Taken from the enum itself, so a step added to it is tested without a change here.
    /// </summary>
    public static TheoryData<WriteStep> Steps => [.. Enum.GetValues<WriteStep>()];

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_save_that_cannot_be_written_leaves_the_old_one_and_the_player_is_told_in_play_and_at_quitting(WriteStep step)
    {
        using var first = Game.Start(role => role.Level = 20);
        // Level 20 must be on the disk before the fault is set, or there would be no old save to
        // survive.
        Assert.True(first.App.Preferences.Flush());
        first.Installation.Disk.FailsAt = step;
        first.ExpectError("Could not write");
        first.Edit(role => role.Level = 30);

        // Losing the focus is what makes the game save while it is being played.
        first.Stage.SendFocus(false);
        AwaitInRealTime(first, "存档写入失败");
        first.Screenshot("save-failure");
        using Game game = first.Restart(prepare: next => next.Installation.Disk.FailsAt = null);
        // Checked after the restart because the first game reports its last failed save while it
        // is being closed. The window is going away by then, so the message goes through the
        // shell.
        Assert.Contains("存档未能写入", Assert.Single(first.Shell.Messages));
        // Level 30 was never written, so the old save must come back whole and not as a blank or
        // half-written record.
        Assert.Equal((Game.HeroName, 20), (game.Role.RoleName, game.Role.Level));
    }

    [Theory]
    [InlineData("retry")]
    [InlineData("mended")]
    [InlineData("insist")]
    public void A_save_that_fails_at_quitting_keeps_the_game_under_a_notice_until_it_is_written_or_the_player_insists(string answer)
    {
        using var first = Game.Start(role => role.Level = 20);
        Assert.True(first.App.Preferences.Flush());
        first.Installation.Disk.FailsAt = WriteStep.Replace;
        first.ExpectError("Could not write");
        first.Edit(role => role.Level = 30);

        // Quitting is only a request here: the failed save holds the game open under the notice.
        first.App.Quit();
        first.Wait(1);
        string notice = $"存档未能写入 {first.App.DataDirectory}。请腾出磁盘空间或检查权限，关闭此提示后将再试一次。";
        Assert.False(first.App.HasQuit);
        Assert.Equal(["存档", notice, "再试一次"], ShownNotice(first));
        first.Screenshot("notice-save-failed");

        // The disk is still broken, so this retry fails as well and must bring the same notice
        // back, which makes two messages in the shell.
        first.Click("再试一次");
        first.Wait(1);
        Assert.False(first.App.HasQuit);
        Assert.True(first.Shows(notice));
        Assert.Equal([notice, notice], first.Shell.Messages);

        // Three ways out: the player retries on a mended disk, the disk is mended and the write
        // succeeds without a click, or the player insists while it is still broken.
        switch (answer)
        {
            case "retry":
                first.Installation.Disk.FailsAt = null;
                first.Click("再试一次");
                break;
            case "mended":
                first.Installation.Disk.FailsAt = null;
                AwaitInRealTime(first, () => first.App.HasQuit);
                break;
            default:
                first.App.Insist();
                break;
        }
        Assert.True(first.App.HasQuit);
        using Game game = first.Restart(prepare: next => next.Installation.Disk.FailsAt = null);
        // Insisting gives up the unsaved change, so the level is the flushed 20. Both other ways
        // write 30 before the game quits.
        Assert.Equal(answer is "insist" ? 20 : 30, game.Role.Level);
    }

    [Fact]
    public void A_damaged_save_is_set_aside_and_told_in_the_window_and_the_game_goes_on_once_the_player_has_read_it()
    {
        using var first = Game.Start(role => role.Level = 20);
        using Installation machine = first.Close();
        // JSON that breaks off inside a string, as a write cut short would leave it.
        byte[] damaged = "{\"playerGameData\": \"H4sI"u8.ToArray();
        File.WriteAllBytes(Path.Combine(machine.DataDirectory, "preferences.json"), damaged);

        using var game = new BootedGame(machine);
        game.ExpectError("could not be read");
        // Nothing can be read from the damaged preferences, so the consent is stored anew to let
        // the boot go on.
        PlayerCache.StoreInPrefs("同意协议", true);
        game.WaitUntil(() => game.Shows("本地存档已损坏"));
        string notice = $"本地存档已损坏，原文件保留在 {game.App.Preferences.SetAsideAs}。登录账号可以取回已上传的存档。";
        // The file set aside must match the damaged one byte for byte, since the notice promises
        // the player that it was kept.
        Assert.Equal(damaged, File.ReadAllBytes(game.App.Preferences.SetAsideAs!));
        Assert.Equal(notice, Assert.Single(game.Shell.Messages));

        // The boot goes on beneath, and the notice stays above until it has been read.
        game.WaitUntil(() => game.IsInGameScene);
        game.Wait(1);
        Assert.Equal(["存档", notice, "知道了"], ShownNotice(game));
        game.Screenshot("notice-damaged-save");

        game.Click("知道了");
        Assert.False(game.Shows(notice));
        // With the local save gone, level 20 can only come back from the server through a login.
        game.Type("account", Game.Account);
        game.Type("passwd", TestServer.Password);
        game.Click("LoginBtn");
        game.WaitUntil(() => game.Shows($"{Game.HeroName}  Lv.20"));
    }

    [Fact]
    public void A_notice_holds_Escape_and_leaves_the_game_in_sight_beneath_until_it_is_answered()
    {
        using var first = Game.Start(role => role.Level = 20);
        using Installation machine = first.Close();
        File.WriteAllText(Path.Combine(machine.DataDirectory, "preferences.json"), "{\"playerGameData\": \"H4sI");

        using var game = new BootedGame(machine);
        game.ExpectError("could not be read");
        PlayerCache.StoreInPrefs("同意协议", true);
        game.WaitUntil(() => game.IsInGameScene && game.Shows("本地存档已损坏"));
        game.Wait(1);
        Node notice = game.Stage.Persistent.Find(GameNotice.NodeName)!;
        // An active backdrop would cover the game, which is meant to stay in sight under the
        // notice.
        Assert.DoesNotContain(notice.Subtree(), node => node.Name == "backdrop" && node.ActiveInHierarchy);

        game.PressEscape();
        Assert.False(game.Shows(QuitPrompt));
        game.Click("知道了");
        game.Wait(1);
        // Checked again after the notice is closed: the earlier Escape must be swallowed, not kept
        // and acted on late.
        Assert.False(game.Shows(QuitPrompt));

        game.PressEscape();
        Assert.True(game.Shows(QuitPrompt));
    }

    [Fact]
    public void Once_there_is_room_again_the_save_is_written_unasked()
    {
        using var game = Game.Start();
        game.Installation.Disk.FailsAt = WriteStep.Fill;
        game.ExpectError("Could not write");
        game.Edit(role => role.Level = 30);
        game.Stage.SendFocus(false);
        AwaitInRealTime(game, "存档写入失败");

        game.Installation.Disk.FailsAt = null;
        // Nothing is edited and no focus is lost after the mending, so the write must come from
        // the game's own repeated attempts.
        AwaitInRealTime(game, "存档已恢复写入");
        // The stored value is itself JSON, whose quotes are escaped inside the file, so the whole
        // text would not be found there. Splitting at quotes isolates the first property's value:
        // {"a":"b"} gives {, a, :, b, } and index 3 is b.
        Assert.Contains(
            game.App.Preferences.Get("playerGameData").Split('"')[3], File.ReadAllText(Path.Combine(game.App.DataDirectory, "preferences.json")));
    }

    [Theory]
    [InlineData(WriteStep.Create, true)]
    [InlineData(WriteStep.Fill, false)]
    [InlineData(WriteStep.Flush, true)]
    [InlineData(WriteStep.Replace, false)]
    public void A_login_that_cannot_be_stored_is_told_and_is_stored_later_so_that_uploads_go_on(WriteStep step, bool isMendedInPlay)
    {
        using Game first = Newcomer.AtLogin(game => game.Server.SignUp(Game.Account, new() { RoleName = Game.HeroName, Level = 20 }));
        FailingWriter disk = first.Installation.Disk;
        (disk.FailsAt, disk.PathPart) = (step, "credentials");
        first.ExpectError("cannot be used");
        first.LogIn();
        first.AssertShows("登录信息无法读取或保存");
        first.AssertShows(Game.HeroName);
        // Past a minute the warning must be gone, although the disk is still failing.
        first.Wait(61);
        Assert.False(first.Shows("登录信息无法读取或保存"));

        disk.FailsAt = null;
        // In this case the login has to be stored during play: after another minute the fault
        // returns, so closing the game could no longer store it. In the other case the disk stays
        // mended and the restart may do it.
        if (isMendedInPlay)
        {
            first.Wait(61);
            disk.FailsAt = step;
        }
        using Game game = first.Restart();
        game.Edit(role => role.Level = 30);
        game.PressEscape();
        game.Click("yesBtn");
        // An upload needs a valid login, so level 30 on the server proves that the login was
        // stored and read back.
        Assert.Equal(30, game.ServerRole!.Level);
        // The password must not turn up in readable form in the preferences.
        Assert.DoesNotContain(TestServer.Password, File.ReadAllText(Path.Combine(game.App.DataDirectory, "preferences.json")));
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_cache_that_cannot_be_filled_is_told_and_a_retry_brings_the_player_back_to_the_save(WriteStep step)
    {
        using var first = Game.Start(role => role.Level = 20);
        using Installation machine = first.Close();
        string cached = Path.Combine(machine.DataDirectory, "cache", "drop_p");
        // Without the cached folder the boot has to fill it again, which is where the fault
        // strikes.
        Directory.Delete(cached, recursive: true);
        (machine.Disk.FailsAt, machine.Disk.PathPart) = (step, cached);

        using var game = new BootedGame(machine);
        game.ExpectError("drop_p");
        game.ExpectError("No space left");
        game.WaitUntil(() => game.Shows("请检查网络连接和磁盘空间"));
        // A failed fill must leave no partial file that a later start could take for a complete
        // one. The folder itself has to exist, or GetFiles would throw.
        Assert.Empty(Directory.GetFiles(cached));

        machine.Disk.FailsAt = null;
        game.Click("重试");
        game.WaitUntil(() => game.Shows($"{Game.HeroName}  Lv.20"));
    }

    [Theory]
    [InlineData("/dev/full")]
    [InlineData("/")]
    public void A_log_that_cannot_be_written_is_told_once_and_the_game_goes_on_saving(string unwritable)
    {
        // Both targets depend on Linux: writes to /dev/full fail for lack of space, and / is a
        // directory that can't be opened as a log file.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var first = Game.Start();
        using Installation machine = first.Close();
        string log = Path.Combine(machine.DataDirectory, "logs", "client.log");
        File.Delete(log);
        File.CreateSymbolicLink(log, unwritable);

        using var game = new BootedGame(machine);
        game.Boot();
        Assert.True(game.Shows("日志写入失败"));
        // Over a minute of further play and the quitting must add no second toast. The empty shell
        // messages show that the save itself was still written.
        game.Wait(61);
        game.App.Quit();
        Assert.Single(game.Toasts);
        Assert.Empty(game.Shell.Messages);
    }

    // Its heading, text and button, none of which runs over its edges.
    static string[] ShownNotice(HeadlessShell game)
    {
        // The trailing slash limits the match to labels beneath the notice's node and leaves out
        // nodes whose names merely begin alike.
        Label[] labels = [.. game.VisibleLabels.Where(label => label.Node.Path.StartsWith($"{GameNotice.NodeName}/", StringComparison.Ordinal))];
        Assert.DoesNotContain(labels, label => label.Overflows);
        return [.. labels.Select(label => label.PlainText)];
    }

    static void AwaitInRealTime(Game game, string notice) => AwaitInRealTime(game, () => game.Shows(notice));

    // The preferences are written by a thread of their own, which simulated time does not hurry.
    static void AwaitInRealTime(Game game, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            // Gives the writing thread real time, then steps the game once so that it can notice
            // the outcome before the condition is tested.
            Thread.Sleep(20);
            game.Step();
            return condition();
        },
        TimeSpan.FromSeconds(60)));
}
