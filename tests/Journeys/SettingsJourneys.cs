/*
 * Exercises the settings panel: sound, switches, gift codes and the reset of the character.
 * OpenSettings brings up the panel, and Redeem and Reset type into it and confirm. Tests of bad
 * connections spoil single requests by their path through the game's network, then check that
 * neither codes nor characters are lost. Preferences are read and written through PlayerCache, so
 * a value meant for the first start has to be stored in the prepare step.
 */
using Data;
using Lanxiao.Engine.Audio;
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Battle;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Screens.Settings;
using Lanxiao.Logic.Ui;
using Lanxiao.Logic.Wire;

namespace Lanxiao.Tests.Journeys;

public class SettingsJourneys
{
    /// <summary>
    /// Request paths, used to make one kind of request fail, hang or answer wrongly while the
    /// others work.
    /// </summary>
    const string Upload = "gameRequest/2";
    const string GiftCode = "gameRequest/6";
    const string NameCheck = "gameRequest/9";

    static readonly string[] Switches = ["gameLevel", "crazyMode", "effectSwitch", "skillEffect", "textEffect"];
    /// <summary>
    /// Getter names on OptionPage, checked beside the node names above. The crazyMode switch is
    /// missing here because BattleManager holds its value, which AssertSwitches checks separately.
    /// </summary>
    static readonly string[] SwitchFields = ["gameQualityGood", "dropEffectSwitch", "skillEffectSwitch", "textEffect"];

    [Fact]
    public void Every_setting_applies_at_once_and_is_kept_over_a_restart()
    {
        // Guides are left on, so each first visit opens a window that has to be closed before
        // going on.
        using var first = Game.Start(role => role.SkipGuild = false);
        Assert.True(Music(first) is { IsPlaying: true, Loop: true, Volume: 1, Clip.Name: "1-mountain-dawn" });
        Assert.True(PlayerCache.RestoreInPrefs<bool>("crazyMode"));
        // These settings are not stored until the player changes them; crazyMode alone is already
        // there after a start.
        Assert.DoesNotContain(SwitchFields.Concat(["gameVolume", "gameBgVolume", "areaSoundIndex"]), PlayerCache.HasKey);
        first.Click("知道了");
        first.Click("optionPageBtn");
        first.AssertShows("同类特殊礼包码");
        first.Click("知道了");
        first.Screenshot("settings");
        AssertSwitches(first, areOn: true);

        // The click leaves the master volume at a half, and the drag to the left leaves the music
        // at a quarter.
        first.Click("voiceBtn/voiceBar");
        first.Drag("bgSoundVoulmeBtn/voiceBar", new(-43, 0));
        first.Click("soundList/next");
        Array.ForEach(Switches, name => first.Click($"{name}/off"));
        AssertChanged(first);

        using Game game = first.Restart();
        game.Click("optionPageBtn");
        AssertChanged(game);
        game.Screenshot("settings-changed");
        Array.ForEach(Switches, name => game.Click($"{name}/on"));
        AssertSwitches(game, areOn: true);
        game.Click("settingPage/page/close");
        Assert.False(game.Shows("总音量"));
        Assert.True(Music(game).IsPlaying);

        // Run before and after the restart, so the same values prove both the immediate effect and
        // the stored one.
        static void AssertChanged(Game game)
        {
            AssertSwitches(game, areOn: false);
            Assert.Equal(0.5, game.App.Mixer.MasterVolume, tolerance: 0.01);
            Assert.Equal(0.25, Music(game).Volume, tolerance: 0.01);
            Assert.True(Music(game) is { IsPlaying: true, Clip.Name: "2-night-mooring" });
            game.AssertShows("25%");
        }
    }

    /// <summary>
    /// Stored indexes are clamped to 0..3 while the screen counts from 1: -3 becomes track 0, shown
    /// as 1 / 4, and int.MaxValue becomes track 3, shown as 4 / 4. The stored value ends up as the
    /// clamped one.
    /// </summary>
    [Theory]
    [InlineData(-3, "last", "当前第一首", 0)]
    [InlineData(int.MaxValue, "next", "当前最后一首", 3)]
    public void A_stored_track_beyond_the_list_is_the_nearest_and_the_list_ends_there(int stored, string button, string refusal, int track)
    {
        using var game = Game.Start(prepare: _ => PlayerCache.StoreInPrefs("areaSoundIndex", stored));
        game.Click("optionPageBtn");
        game.AssertShows($"第 {track + 1} / 4 首");
        Assert.True(Music(game).IsPlaying);

        game.Click($"soundList/{button}");
        game.AssertFlies(refusal);
        Assert.Equal(track, PlayerCache.RestoreInPrefs<int>("areaSoundIndex"));
    }

    // The settings panel is placed only once the battle is on the screen, after its first wave came.
    [Theory]
    [InlineData("on", false)]
    [InlineData("off", true)]
    public void The_chosen_spread_of_the_enemies_holds_from_the_first_wave_of_a_start(string choice, bool drawnTogether)
    {
        // Waves of forty on the ninth map.
        using var game = Game.Start(role => role.CurMap = 9, prepare: _ => PlayerCache.StoreInPrefs("crazyMode", choice == "on"));
        Node field = game.Find("battleField/rolePool");
        Vector2[] figures = [.. field.Children.Where(child => child.Active).Select(child => child.LocalPosition)];
        // Guards the check below, since All would also hold for an empty field.
        Assert.True(figures.Length > 40);
        // Positions are relative to the pool, so half its size is the furthest a figure can stand
        // from the middle and still be inside.
        Vector2 togetherReach = field.SizeDelta / 2;
        // Compared both ways: with the switch on, at least one figure has to stand outside.
        Assert.Equal(drawnTogether, figures.All(at => MathF.Abs(at.X) <= togetherReach.X && MathF.Abs(at.Y) <= togetherReach.Y));
    }

    [Fact]
    public void A_gift_code_pays_once_and_after_a_reset_only_a_common_one_pays_again()
    {
        using Game first = OpenSettings();
        first.Click("兑换");
        first.AssertFlies("请先输入激活码");
        Redeem(first, "NOSUCHCODE");
        first.AssertFlies("激活码无效");
        first.Wait(1.5);

        Redeem(first, "LANXIAO");
        first.AssertShows("恭喜获得");
        first.Wait(2);
        first.Screenshot("settings-gift");
        first.Click("确定");
        // The code is still in the input, so this click sends it a second time.
        first.Click("兑换");
        first.AssertFlies("礼包码已使用");
        Redeem(first, "JIANGHU");
        first.Click("确定");
        // LANXIAO pays 100 and JIANGHU 500.
        Assert.Equal(600, GiftedDiamonds(first));

        // A successful reset quits the game, hence the restart before going on. The new character
        // may redeem LANXIAO again, while JIANGHU stays spent.
        Reset(first, "古墓派,林小满");
        using Game game = first.Restart();
        game.Click("不再显示任何指引");
        game.Click("知道了");
        game.Click("optionPageBtn");
        Redeem(game, "JIANGHU");
        game.AssertShows("已经领取过");
        game.Click("确定");
        Redeem(game, "LANXIAO");
        Assert.Equal(100, GiftedDiamonds(game));
    }

    [Fact]
    public void A_reset_checks_what_was_typed_and_quits_once_the_server_has_the_new_character()
    {
        using Game game = OpenSettings(LateGame.Arrange);
        // Takes the name 陆青荷 on the server, for the last of the refused attempts.
        game.Server.SignUp("qinghe", new RoleData { RoleName = "陆青荷", Level = 3 });
        int account = game.Role.AccountId;
        game.Click("clear");
        game.Click("取消");
        Assert.False(game.Shows("输入你要加入的门派名字"));

        game.Click("clear");
        game.Click("确定");
        game.Screenshot("settings-reset");
        (string Typed, string Refusal)[] attempts =
        [
            ("丐帮，林小满", "加个英文逗号写名字啊??"),
            ("丐帮,", "名字不能为空"),
            ("丐帮,林,小满", "加个英文逗号写名字啊??"),
            ("没有帮,林@满", "请文明用语"),
            (" 丐帮,林小满", "对不起你输入的门派不存在"),
            ("丐帮,陆青荷", "这个名字已经有人用了"),
        ];
        foreach (var (typed, refusal) in attempts)
        {
            game.Type("window/input", typed);
            game.Click("确定");
            game.AssertFlies(refusal);
            // Gives the message time to go, because the comma refusal is expected twice and an old
            // one must not pass for the new.
            game.Wait(1.5);
        }
        Assert.Equal(Game.HeroName, game.Role.RoleName);

        Reset(game, "丐帮,林小满");
        Assert.True(game.App.HasQuit);
        // The new character has to be in the local save and on the server, under the account of
        // the old one.
        Assert.All([game.SavedRole!, game.ServerRole!], role =>
        {
            Assert.Equal(("林小满", 1, 1, 100L, account), (role.RoleName, role.Level, role.CurMap, role.GoldCnt, role.AccountId));
            Assert.Contains(418, role.RoleSkills.Keys);
        });
    }

    [Theory]
    [InlineData("failed")]
    [InlineData("empty")]
    [InlineData("too late")]
    public void Without_an_answer_no_code_is_spent_and_no_character_is_lost(string fault)
    {
        using Game game = OpenSettings(role => role.Level = 20);
        game.ExpectError("");
        // One way of spoiling a request, applied first to the gift code and then to the name
        // check. Held requests are not dropped: their answers arrive at the release below.
        Action<string> spoil = fault switch
        {
            "failed" => game.Network.Fail,
            "empty" => request => game.Network.Answer(request, ""),
            _ => game.Network.Hold,
        };
        spoil(GiftCode);
        Redeem(game, "LANXIAO");
        game.WaitUntil(() => game.Flies(ServiceProvider.ConnectionFailed));
        game.Wait(1.5);
        spoil(NameCheck);
        Reset(game, "古墓派,林小满");
        game.WaitUntil(() => game.Flies(ServiceProvider.ConnectionFailed));

        game.Network.Mend();
        // Lets the held answers in after the game has given up on them; they must neither pay nor
        // reset.
        game.Network.Release();
        game.Wait(1);
        Assert.Equal((Game.HeroName, 20, 0L), (game.Role.RoleName, game.Role.Level, GiftedDiamonds(game)));
        // The code still stands in the input, and Enter redeems it. That it pays now shows that
        // the failed try did not spend it.
        game.Click("settingPage/input");
        game.Press(Key.Enter);
        game.Wait(0.1);
        Assert.Equal(100, GiftedDiamonds(game));
    }

    [Fact]
    public void A_slow_gift_pays_once_however_often_the_button_is_clicked()
    {
        using Game game = OpenSettings();
        game.Network.Hold(GiftCode);
        game.Type("settingPage/input", "LANXIAO");
        game.Hammer("input/btn");
        // Eight seconds is still within the time a request is given, so the gift arrives instead
        // of a connection failure.
        game.Wait(8);
        game.Network.Release();
        game.Wait(0.2);
        game.AssertShows("恭喜获得");
        Assert.Equal(100, GiftedDiamonds(game));
        Assert.Equal(1, game.RequestsOf(Url.GiftCodeReward));
    }

    [Fact]
    public void When_the_upload_of_a_reset_fails_play_goes_on_with_nothing_of_the_old_character()
    {
        using Game game = OpenSettings(LateGame.Arrange);
        // Only the upload fails; the name check still passes, so the reset goes through locally.
        game.Network.Fail(Upload);
        game.ExpectError("无法连接服务器");
        Reset(game, "古墓派,林小满");
        game.AssertShows("请不要更换新设备登陆该账号");
        game.Click("确定");
        game.Click("settingPage/page/close");
        game.AssertShows("林小满  Lv.1");
        // The local save has the new character while the server still holds the old one.
        Assert.Equal(("林小满", Game.HeroName), (game.SavedRole!.RoleName, game.ServerRole!.RoleName));

        foreach (string tab in new[] { "mapBtn", "roleBtn", "strengthBtn", "hoseBtn", "menPaiBtn", "battleBtn" })
        {
            // Set again before each tab, so that no guide window covers the next click.
            game.Edit(role => role.SkipGuild = true);
            game.Click(tab);
            game.Wait(5);
        }
        Assert.False(game.App.HasQuit);
        // Ranges, because the new character fights on during the visits; values left over from the
        // old one would fall outside.
        Assert.InRange(game.Role.Level, 1, 5);
        Assert.InRange(game.Role.GoldCnt, 100, 10_000);
    }

    static Game OpenSettings(Action<DataBase.RoleData>? arrange = null)
    {
        var game = Game.Start(arrange);
        game.Click("optionPageBtn");
        return game;
    }

    static void Redeem(Game game, string code)
    {
        game.Type("settingPage/input", code);
        game.Click("兑换");
    }

    /// <summary>
    /// Expects "sect,name" and leaves time for the answer. The callers check the outcome, since the
    /// reset may be refused.
    /// </summary>
    static void Reset(Game game, string typed)
    {
        game.Click("clear");
        game.Click("确定");
        game.Type("window/input", typed);
        game.Click("确定");
        game.Wait(0.2);
    }

    // Gifts come in hundreds; the battle adds a few meanwhile.
    static long GiftedDiamonds(Game game) => game.Role.DiamondCnt / 100 * 100;

    /// <summary>
    /// The music plays from the source on the UIManager node.
    /// </summary>
    static AudioSource Music(Game game) => game.Find(nameof(UIManager)).Require<AudioSource>();

    /// <summary>
    /// On and off are two toggles of a pair, of which exactly one may be set. BattleManager's
    /// crazyMode reads the opposite of its switch, and the switches together decide the frame cap:
    /// none when on, 30 when off.
    /// </summary>
    static void AssertSwitches(Game game, bool areOn)
    {
        Assert.All(Switches, name => Assert.Equal((areOn, !areOn), (IsOn($"{name}/on"), IsOn($"{name}/off"))));
        Assert.All(SwitchFields, name => Assert.Equal(areOn, game.Call<bool>(typeof(OptionPage), $"get_{name}")));
        Assert.Equal(!areOn, game.Call<bool>(typeof(BattleManager), "get_crazyMode"));
        Assert.Equal(areOn ? null : 30, game.App.FrameCap);

        bool IsOn(string toggle) => game.Find(toggle).Require<Toggle>().IsOn;
    }
}
