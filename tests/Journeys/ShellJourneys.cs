/*
 * Covers what surrounds the single screens: guides, screen order, timers, quitting, damaged saves,
 * renaming, advertisements, notices and the shared windows. Each test starts its own game, acts
 * through clicks and keys, and compares the screen with up to three copies of the role: the one in
 * play, the local save and the one on the server. Quitting goes from Escape through a prompt to an
 * upload, and the app ends only after that upload is confirmed or its failure acknowledged. Some
 * tests call the shared windows directly to choose their text and callbacks.
 */
using Data;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Ui;
using Lanxiao.Logic.Wire;
using Serializer;

namespace Lanxiao.Tests.Journeys;

public class ShellJourneys
{
    const string Upload = "gameRequest/2";

    [Fact]
    public void A_named_save_comes_up_with_the_hud_and_each_guide_shows_once()
    {
        // Gold is shown in units of ten thousand, so 3,862,000 reads 386.2万.
        using var game = Game.Start(role => (role.SkipGuild, role.Level, role.GoldCnt, role.DiamondCnt) = (false, 58, 3_862_000, 1248));
        game.AssertShows("沈听澜  Lv.58");
        game.AssertShows("386.2万");
        game.AssertShows("点击战斗力");
        game.Screenshot("shell-guide");
        game.Click("Close");

        game.Click("mapBtn");
        game.AssertShows("每关BOSS");
        game.Click("知道了");
        // Leaves the map and comes back, to show that its guide does not return.
        game.Click("battleBtn");
        game.Click("mapBtn");
        Assert.False(game.Shows("每关BOSS"));

        game.Click("roleBtn");
        // Ticks the box that silences the guides not yet seen, so the next new tab opens without
        // one.
        game.Click("不再显示任何指引");
        game.Click("知道了");
        game.Click("hoseBtn");
        Assert.False(game.Shows("江湖指引"));
    }

    [Fact]
    public void The_screens_keep_their_order_however_soon_one_is_asked_for()
    {
        // Lists the child names of both containers in order, so two starts can be compared as one
        // string.
        static string Order(Game game) => string.Join(' ', game.Find("root").Children.Select(child => child.Name))
            + " | " + string.Join(' ', game.Find("uiGroup").Children.Select(child => child.Name));

        using Game first = Game.Start();
        string inTurn = Order(first);

        // The day's sign-in panel is placed at the start, before the screens that come before it.
        using Game later = first.Restart(away: TimeSpan.FromDays(1));
        later.AssertShows("新手签");
        Assert.Equal(inTurn, Order(later));
        // Pins part of the order itself; the comparison alone would also pass if both starts were
        // equally wrong.
        Assert.Contains("settingPage roleAttributePage signPage rankList", inTurn, StringComparison.Ordinal);
    }

    [Fact]
    public void The_timers_save_beat_count_and_upload()
    {
        // 7205 seconds is just over two hours. A minute later the count is 7265, and achievement
        // data 5 holds the two full hours.
        using var game = Game.Start(role => role.OnlineGapTime = 7205);
        game.Edit(role => role.DiamondCnt = 77);

        game.Wait(60);
        Assert.Equal(game.Role.DiamondCnt, game.SavedRole!.DiamondCnt);
        Assert.Equal(7265, game.Role.OnlineGapTime);
        Assert.Equal(2, game.Role.AchievementData["5"]);
        Assert.Contains("POST /gameRequest/8", game.Server.Requests);
        // The minute has brought a local save but no upload yet, so the server still has the old
        // amount.
        Assert.Equal(0, game.ServerRole!.DiamondCnt);

        game.Wait(19 * 60 + 1);
        // The upload falls due 1200 seconds after the start and this is second 1201. The uploaded
        // count may lag by up to five seconds, hence 8400 to 8405.
        Assert.InRange(game.ServerRole!.OnlineGapTime, 7205 + 1195, 7205 + 1200);
    }

    [Fact]
    public void The_quit_prompt_uploads_before_it_quits()
    {
        using var game = Game.Start();
        game.Edit(role => role.DiamondCnt = 42);
        game.PressEscape();
        game.Screenshot("shell-quit");
        // Cancelling must leave the game running and the prompt ready to open again.
        game.Click("取消");
        game.PressEscape();
        game.Click("确定");

        // The quit waits for the upload's answer, so it does not follow the click at once.
        game.WaitUntil(() => game.App.HasQuit);
        Assert.Equal(42, game.ServerRole!.DiamondCnt);
        Assert.Equal(42, game.SavedRole!.DiamondCnt);
    }

    /// <summary>
    /// None of these answers counts as a confirmation, so each has to lead to the same warning, and
    /// the game quits only when the player closes it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not Base64!")]
    [InlineData("/////w==")]
    [InlineData("AQEAAAA=")]
    public void An_upload_that_is_not_confirmed_warns_and_still_lets_the_player_go(string answer)
    {
        using var game = Game.Start();
        game.ExpectError(error => error.Contains("upload", StringComparison.OrdinalIgnoreCase));
        game.Network.Answer(Upload, answer);
        game.PressEscape();
        game.Click("确定");

        game.AssertShows("存档同步失败: " + ServiceProvider.ConnectionFailed);
        Assert.False(game.App.HasQuit);
        game.Click("确定");
        Assert.True(game.App.HasQuit);
    }

    [Fact]
    public void The_servers_order_resets_the_character_and_keeps_its_account()
    {
        using var game = Game.Start(role => role.Level = 40);
        long uid = game.Role.RoleUid;
        // A well-formed answer that carries both a message and the order to clear the local role.
        game.Network.Answer(Upload, Proto.Marshal(new ResUploadPlayerData { ErrorMsg = "存档异常", ClearLocal = true }).ToBase64());
        game.PressEscape();
        game.Click("确定");
        game.AssertShows("存档异常");
        game.Click("确定");

        Assert.True(game.App.HasQuit);
        // Level 1 shows the reset, and the unchanged uid that the account stayed.
        Assert.Equal((1, uid), (game.SavedRole!.Level, game.SavedRole.RoleUid));
    }

    [Theory]
    [InlineData("""{"Data":"not Base64!"}""")]
    [InlineData("""{"Data":"H4sIAAAAAAAAA2M="}""")]
    [InlineData("""{"Data":"H4sIAAAAAAAAA2MAAI3vAtIBAAAA"}""")]
    [InlineData("""{"Data":"H4sI""")]
    public void An_unreadable_save_is_kept_aside_and_never_uploaded(string stored)
    {
        // The arranged role is in place before this step overwrites the local save with unreadable
        // text; the server keeps its level 40.
        using var game = Game.Start(role => role.Level = 40, game =>
        {
            game.ExpectError(stored);
            game.App.Preferences.Set(DataBase.roleDataKey, stored);
        });
        Assert.Equal(1, game.Role.Level);
        game.PressEscape();
        game.Click("tipPage/window/yesBtn");

        Assert.True(game.App.HasQuit);
        // The game came up with a fresh level 1 role, and quitting must not put that over the good
        // copy on the server.
        Assert.Equal(40, game.ServerRole!.Level);
        // Read from disk, to show that the damaged text was really written under its own key. The
        // key only begins with the prefix, and Single demands exactly one such entry.
        var onDisk = UtilsExtend.DecodeJson<Dictionary<string, string>>(File.ReadAllText(Path.Combine(game.App.DataDirectory, "preferences.json")))!;
        Assert.Equal(stored, onDisk.Single(entry => entry.Key.StartsWith(DataBase.DamagedSaveKeyPrefix)).Value);
    }

    [Fact]
    public void Renaming_refuses_bad_names_and_charges_only_for_an_accepted_one()
    {
        using var game = Game.Start(role => role.DiamondCnt = 5000);
        game.Click("NameLevel");
        // A refused name leaves the window open, so the loop types again without reopening it.
        foreach (var (name, refusal) in new[] { ("东方不败者", "名字过长"), ("", "名字不合法"), ("管理员", "名字不合法") })
        {
            game.Type("input", name);
            game.Click("确定");
            game.AssertFlies(refusal);
        }
        game.Screenshot("shell-rename");

        game.ExpectError("is empty");
        game.Network.Answer("gameRequest/9", "");
        game.Type("input", "风清扬");
        game.Click("确定");
        game.AssertFlies(ServiceProvider.ConnectionFailed);
        // The diamonds may go only once the server has accepted the name, so an empty answer costs
        // nothing.
        Assert.Equal((Game.HeroName, 5000), (game.Role.RoleName, game.Role.DiamondCnt));

        game.Network.Mend();
        // The failed request closed the window, so it has to be opened again.
        game.Click("NameLevel");
        game.Type("input", "<b>");
        game.Click("确定");
        // The name has to appear as typed and not be taken for markup.
        game.AssertShows("<b>  Lv.1");
        Assert.Equal(0, game.Role.DiamondCnt);
    }

    [Fact]
    public void Diamond_videos_pay_more_each_time_behind_the_gate_and_the_daily_limit()
    {
        using var game = Game.Start(role => role.AdFlashTimeData = new AdFlashTimeData { DiamondWatchTotalTimes = 3, DiamondWatchTimes = 6 });
        game.Click("diamondCnt");
        game.Click("确定");

        game.Click("diamondCnt");
        game.Screenshot("shell-advertisement");
        game.PressEscape();
        game.Wait(2);
        Assert.False(game.Shows("江湖需要你") || game.Shows("loading"));
        // The arranged 6 has gone back to 0, and the video left with Escape added nothing. It
        // starts no waiting time either, as the next click plays another at once.
        Assert.Equal(0, game.Role.AdFlashTimeData!.DiamondWatchTimes);

        game.Click("diamondCnt");
        game.WatchAd();
        game.AssertShows("珍宝*260奉上");
        // Six videos a day, less the one just watched.
        game.AssertFlies("剩余广告次数5次");
        Assert.Contains("POST /gameRequest/12", game.Server.Requests);
        game.Click("确定");
        game.Click("diamondCnt");
        game.AssertFlies("请等待60秒");

        // The 60 seconds are still running, yet the message is about the daily limit, so the limit
        // is checked first.
        game.Edit(role => role.AdFlashTimeData!.DiamondWatchTimes = 6);
        game.Click("diamondCnt");
        game.AssertFlies("次数不足，请明天再来看吧");
    }

    [Fact]
    public void A_notice_that_comes_during_an_advertisement_still_holds_Escape_once_the_advertisement_ends()
    {
        using var game = Game.Start(role => role.AdFlashTimeData = new AdFlashTimeData { DiamondWatchTotalTimes = 3, DiamondWatchTimes = 6 });
        game.Click("diamondCnt");
        game.Click("确定");
        game.Click("diamondCnt");
        game.AssertShows("广告占位");
        // Arrives while the advertisement covers the screen; the wait below outlasts the
        // advertisement.
        game.App.Notify(new Notice("存档", "存档未能写入", "知道了", () => { }));
        game.Wait(5.2);
        Assert.False(game.Shows("广告占位"));

        game.PressEscape();
        game.Wait(0.1);
        // The notice still holds Escape: it stays open and no quit prompt appears until it is
        // closed.
        Assert.False(game.Shows("江湖需要你，真的要退隐了吗?"));
        Assert.True(game.Shows("存档未能写入"));
        game.Click("知道了");
        game.PressEscape();
        game.AssertShows("江湖需要你，真的要退隐了吗?");
    }

    [Fact]
    public void A_request_masks_the_screen_from_its_first_frame_until_it_ends()
    {
        using var game = Game.Start();
        Node tab = game.Find("roleBtn");
        game.Network.Hold("gameRequest/3");
        game.Click("mailBtn");
        // The mask blocks clicks at once, but its text appears only later, so a quick answer shows
        // no flicker of it.
        Assert.False(game.CanReach(tab) || game.Shows("请求数据中"));
        game.Wait(1);
        game.AssertShows("请求数据中");
        game.Screenshot("shell-loading");

        game.Network.Release();
        game.Wait(0.1);
        game.Screenshot("shell-notice");
        Assert.True(game.ShowsWholeMessage && game.Shows("特殊码 JIANGHU"));
        game.Click("确定");

        // A notice longer than the screen holds scrolls in the tallest window.
        game.Call<object>(typeof(ExtentOfTips), nameof(ExtentOfTips.Alert), string.Join('\n', Enumerable.Range(1, 40)), null, false);
        game.Wait(0.1);
        Assert.False(game.ShowsWholeMessage);
        // 640 is the most the window grows to; the forty lines need more and scroll inside it.
        Assert.Equal(640, game.Find("tipPage/window").Size.Y);
        game.Click("确定");
        Assert.True(game.CanReach(tab));
    }

    [Fact]
    public void A_window_runs_one_of_its_buttons_once_however_fast_they_are_clicked()
    {
        using var game = Game.Start();
        var answers = new List<string>();
        game.Call<object>(typeof(ExtentOfTips), nameof(ExtentOfTips.Confirm), "?", () => answers.Add("yes"), () => answers.Add("no"));
        game.Step();
        // Positions are taken beforehand, because the first click may close the window and the
        // buttons could then no longer be looked up.
        Vector2 yes = game.Find("yesBtn").Position, no = game.Find("noBtn").Position;
        // No time passes between these clicks, so the second yes and the no arrive before the
        // window can have gone.
        Array.ForEach([yes, yes, no], game.ClickAt);
        game.Wait(0.5);

        Assert.Equal(["yes"], answers);
    }

    /// <summary>
    /// The picker is opened with 3 and a limit of 20. 999 is cut to 20, as is a number too large
    /// for a long, and text that is no number gives 1, not the 3 passed in.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("999", 20)]
    [InlineData("99999999999999999999", 20)]
    [InlineData("abc", 1)]
    public void The_quantity_picker_confirms_what_was_typed(string typed, long expected)
    {
        using var game = Game.Start();
        // Zero is none of the expected results, so a callback that does not run fails the test.
        long chosen = 0;
        game.Call<object>(typeof(CountPage), nameof(CountPage.OpenCountPage), (long count) => { chosen = count; }, 3L, 20L);
        game.Type("page/num", typed);
        game.Screenshot("shell-quantity");
        game.Click("确定");

        Assert.Equal(expected, chosen);
    }
}
