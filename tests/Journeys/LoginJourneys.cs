/*
 * Covers the way into the game: agreeing to the terms, registering, logging in, looking up
 * accounts by device and recovering from damaged saves. The tests start either from a bare launch,
 * from Newcomer.AtLogin or from a finished character, and often restart the game to see what was
 * remembered. Server trouble is staged by replacing answers or by spoiling the stored save.
 * Results are read from the screen, the number of requests, the local preferences and the server's
 * copy of the character.
 */
using System.Net;
using System.Text;
using Data;
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Wire;
using Lanxiao.Server.Storage;
using Serializer;

namespace Lanxiao.Tests.Journeys;

public class LoginJourneys
{
    [Fact]
    public void The_privacy_text_opens_by_itself_until_the_terms_have_been_answered()
    {
        using var first = Game.Launch();
        first.Screenshot("login-privacy");
        first.Click("yinsi/bg");
        // This account name is too short as well, but the missing consent must be reported first
        // and alone.
        first.LogIn("ab");
        first.AssertFlies("请先阅读并勾选同意协议");
        Assert.False(first.Flies("账号不正确"));
        first.Wait(1.5);
        first.Click("《用户协议》");
        first.Screenshot("login-agreement");
        first.Click("知道了");
        first.Click("zhengce/Yes");

        using Game game = first.Restart();
        Assert.False(game.Shows("游戏会发送什么"));
        game.FillForm("tinglan58");
        game.Click("NoticeBtn");
        game.Screenshot("login-notice");
        ScrollView notice = game.Find("NoticePage/page/Content").Require<ScrollView>();
        // The whole notice has to fit its viewport, so that nothing needs scrolling to be read.
        Assert.True(notice.Content.Size.Y <= notice.Viewport.Size.Y && game.Shows("特殊码 JIANGHU"));
        game.Click("知道了");
        game.Wait(1);
        game.Screenshot("login");
        game.Click("《隐私政策》");
        game.AssertShows("游戏会发送什么");
    }

    /// <summary>
    /// Accounts take 4 to 10 characters and passwords 4 to 20; the cases sit on both sides of each
    /// limit. With 11 and 21 both are wrong, and the account is the one named.
    /// </summary>
    [Theory]
    [InlineData(3, 4, "账号不正确")]
    [InlineData(11, 21, "账号不正确")]
    [InlineData(4, 3, "密码不正确")]
    [InlineData(10, 21, "密码不正确")]
    [InlineData(4, 4, null)]
    [InlineData(10, 20, null)]
    public void Both_forms_check_the_lengths_before_they_send_anything(int account, int password, string? refusal)
    {
        using Game game = Newcomer.AtLogin();
        game.Click("RegisterBtn");
        game.FillForm(new string('甲', account), new string('x', password));
        game.Press(Key.Enter);
        game.Wait(0.1);
        game.AssertShows(refusal ?? "注册完成");
        // A success is closed with its confirmation, a refusal by going back; both lead to the
        // login form for the second half.
        game.Click(refusal is null ? "确定" : "BackBtn");
        game.Wait(1.5);
        game.LogIn(new string('甲', account), new string('x', password));

        game.AssertFlies(refusal ?? "登陆成功");
        // Valid input costs one registration and one login, two together. Refused input must not
        // reach the server from either form.
        Assert.Equal(refusal is null ? 2 : 0, game.RequestsOf(Url.AccountRegister) + game.RequestsOf(Url.LoginToGame));
    }

    [Fact]
    public void Refusals_are_shown_and_a_refused_login_is_remembered()
    {
        using Game first = Newcomer.AtLogin(game => game.Server.Register(Game.Account));
        first.Click("RegisterBtn");
        first.Screenshot("login-registration");
        first.FillForm();
        first.Click("ConfirmBtn");
        first.AssertShows("该账号已被注册");
        // A refused registration stores no account, unlike the refused login below, which fills in
        // the form again after a restart.
        Assert.False(PlayerCache.HasKey("localAccount"));
        first.Click("确定");
        first.Click("BackBtn");
        first.LogIn(password: "wrong");
        first.AssertShows("账号或密码不正确");

        using Game game = first.Restart();
        Assert.Equal((Game.Account, "wrong"), FormOf(game));
        // The form holds the password, but the screen must not spell it out.
        Assert.False(game.Shows("wrong"));
        Assert.Equal("", ServiceProvider.loginToken);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not Base64!")]
    public void A_failed_or_empty_answer_never_counts_as_success(string? answer)
    {
        using Game game = Newcomer.AtLogin();
        game.ExpectError(error => error.StartsWith("The answer to") || error.Contains("502"));
        // The null case becomes a 502 answer, while the others arrive as 200 with a body that
        // holds no usable message. The short path covers the login, notice, device and
        // registration requests alike.
        game.Network.Answer("gameRequest", answer ?? "", answer is null ? HttpStatusCode.BadGateway : HttpStatusCode.OK);
        game.FillForm();
        AssertFails("LoginBtn");
        AssertFails("NoticeBtn");
        game.Click("Device");
        AssertFails("确定");
        game.Click("RegisterBtn");
        game.FillForm();
        AssertFails("ConfirmBtn");
        Assert.False(PlayerCache.HasKey("localAccount"));

        void AssertFails(string button)
        {
            game.Click(button);
            game.AssertFlies(ServiceProvider.ConnectionFailed);
            game.Wait(1.5);
            // After a failure the form must be usable again, with no waiting mask left over it.
            Assert.True(game.CanReach(game.Find("account")));
        }
    }

    [Fact]
    public void A_login_that_brings_no_token_lets_nobody_in()
    {
        using Game game = Newcomer.AtLogin();
        game.ExpectError("token");
        // This answer decodes properly but carries no token, so checking for a readable message
        // alone would let the player in.
        game.Network.Answer("gameRequest/1", Proto.Marshal(new ResLoginToGame()).ToBase64());
        game.LogIn();

        game.AssertFlies(ServiceProvider.ConnectionFailed);
        Assert.True(game.CanReach(game.Find("LoginBtn")));
    }

    [Fact]
    public void The_device_lookup_fills_in_the_first_account_and_copies_names_only()
    {
        using Game game = Newcomer.AtLogin();
        game.FillForm();
        game.Click("本机账号");
        game.Click("确定");
        game.AssertFlies("本设备没有注册账号");

        // The accounts are tied to this device's id, which is what the lookup searches by.
        Array.ForEach(["first", "second", "third"], account => game.Server.Register(account, device: game.App.Device.Id));
        game.Click("本机账号");
        game.Click("确定");
        game.AssertShows("找到3个账号");
        // The password typed earlier is cleared along with the account, because it does not belong
        // to the one filled in.
        Assert.Equal(("first", ""), FormOf(game));
        Assert.Equal(" 账号: first\n 账号: second\n 账号: third\n", game.Shell.Clipboard);
    }

    [Fact]
    public void After_an_undecodable_save_and_a_quit_the_login_brings_the_character_back()
    {
        // The local save is overwritten with text that cannot be decoded, so level 40 and the
        // 1,248 diamonds can only come back from the server.
        using var first = Game.Start(
            role => (role.Level, role.DiamondCnt) = (40, 1248), _ => PlayerCache.StoreInPrefs(DataBase.roleDataKey, "H4sI"));
        first.Click("知道了");
        first.PressEscape();
        first.Click("确定");
        Assert.True(first.App.HasQuit);

        using Game game = first.Restart();
        game.Click("知道了");
        game.Click("zhengce/Yes");
        game.FillForm();
        game.Hammer("LoginBtn");

        game.AssertShows($"{Game.HeroName}  Lv.40");
        Assert.Equal((40, 1248), (game.SavedRole!.Level, game.SavedRole.DiamondCnt));
        // However often the button is pressed in a row, only one login may go out.
        Assert.Equal(1, game.RequestsOf(Url.LoginToGame));
    }

    [Fact]
    public void Neither_password_nor_token_is_left_in_any_file_of_the_client_or_the_server()
    {
        using Game game = Newcomer.AtLogin(game =>
        {
            game.Server.Register(Game.Account);
            PlayerCache.StoreInPrefs("localAccount", Game.Account);
            PlayerCache.StoreInPrefs("localPasswd", TestServer.Password);
        });
        // The stored password is gone from the preferences once the login screen is up, yet the
        // form still has it, as the login below works without typing.
        Assert.False(PlayerCache.HasKey("localPasswd"));
        game.Click("LoginBtn");
        game.SkipIntroduction();
        game.ChooseSect("武修派");
        game.SubmitName();
        game.AssertFlies("创角成功");
        // The token is read here, after the login and before the game is closed.
        string[] secrets = [TestServer.Password, ServiceProvider.loginToken];

        using Installation machine = game.Close();
        // The server is stopped before its files are read.
        machine.Server.Stop();
        string[] files = [.. new[] { machine.DataDirectory, machine.Server.DataDir }
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Where(file => !file.Contains("cache"))];
        // Proves that the search reached the preferences, the log and the database; an empty list
        // of files would otherwise pass.
        Assert.Superset(new HashSet<string?> { "preferences.json", "client.log", "lanxiao.db" }, files.Select(Path.GetFileName).ToHashSet());
        // Latin-1 turns every byte into one character, so binary files such as the database can be
        // searched for plain text too.
        Assert.All(files, file => Assert.DoesNotContain(secrets, Encoding.Latin1.GetString(File.ReadAllBytes(file)).Contains));
    }

    [Fact]
    public void A_player_whose_save_on_the_server_is_damaged_gets_in_reads_why_and_may_begin_anew()
    {
        using Game game = Newcomer.AtLogin(game =>
        {
            game.Server.SignUp(Game.Account, new() { RoleName = Game.HeroName, Level = 20 });
            DamageTheServersCopy(game.Server);
        });
        game.LogIn();
        game.AssertShows("服务器上的存档已损坏");
        game.Screenshot("login-damaged-save");
        game.Click("确定");
        game.SkipIntroduction();
        game.ChooseSect("武修派");
        game.SubmitName();
        game.AssertFlies("创角成功");
        // The new character has reached the server, where its save can be read again.
        Assert.Equal(Game.HeroName, game.ServerRole!.RoleName);
    }

    [Fact]
    public void A_game_with_its_own_save_plays_on_over_a_damaged_copy_on_the_server_and_uploads_its_save_afresh()
    {
        using Game game = Game.Start(role => role.Level = 20);
        // The copy is spoiled while the game is running with a good save of its own. Quitting then
        // has to write level 21 both locally and to the server.
        DamageTheServersCopy(game.Server);
        game.Edit(role => role.Level = 21);
        game.PressEscape();
        game.Click("yesBtn");
        Assert.Equal((21, 21), (game.SavedRole!.Level, game.ServerRole!.Level));
        // An answer without an error shows that the upload replaced the damaged copy.
        Assert.True(string.IsNullOrEmpty(game.Server.Login(Game.Account).ErrMsg));
    }

    /// <summary>Flips a bit of the stored stream's checksum, as a disk might.</summary>
    static void DamageTheServersCopy(TestServer server)
    {
        using Database database = Database.Open(server.DataDir);
        // Takes the first row, so a character must already be stored.
        byte[] save = database.Query(row => (byte[])row[0], "SELECT save FROM characters")[0];
        save[^8] ^= 1;
        // There is no condition, so every stored character gets this save; callers keep just one
        // on the server.
        database.Execute("UPDATE characters SET save = $1", save);
    }

    static (string Account, string Password) FormOf(Game game) =>
        (game.Find("EnterPage/account").Require<InputField>().Text, game.Find("EnterPage/passwd").Require<InputField>().Text);
}
