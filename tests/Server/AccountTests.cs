/*
 * Exercises registration, login, tokens and password limits, for the most part through requests to
 * a test server. Registering creates an account, logging in yields a token, and an upload that
 * succeeds is the proof that a token is still valid. Tests that need their own limits build a
 * separate TestServer, while the concurrency test calls PasswordGate directly. Where stored state
 * matters, the data directory is read beside the answers. Limits refill by the shared Time, which
 * a test moves forward instead of sleeping.
 */
using System.Text;
using Data;
using Lanxiao.Logic.Wire;
using Lanxiao.Server;
using Lanxiao.Server.Game;
using Lanxiao.Server.Storage;
using Serializer;

namespace Lanxiao.Tests.Server;

public class AccountTests : ServerTest
{
    [Fact]
    public void OnlyTheRightPasswordLogsIn()
    {
        // The quote and the dashes would end a string and start a comment in SQL built by joining
        // text, so this name works only if it is passed as a value.
        Assert.True(Server.Register("少侠'; --").Succeed);
        Assert.Equal("该账号已被注册", Server.Register("少侠'; --", "other").ErrMsg);

        ResLoginToGame login = Server.Login("少侠'; --");
        Assert.Equal((null, 1, null), (login.ErrMsg, login.AccountId, login.Data));
        Assert.NotEmpty(login.Token!);
        // A wrong password, an unknown account and empty input get the same answer, so that a
        // refusal does not tell whether the account exists.
        Assert.All([Server.Login("少侠'; --", "other"), Server.Login("nobody"), Server.Login("", "")], refused =>
            Assert.Equal(("账号或密码不正确", "", 0), (refused.ErrMsg, refused.Token, refused.AccountId)));
    }

    /// <summary>
    /// The rows stand on both sides of each edge: account names of 4 and 10 characters pass while 3
    /// and 11 fail, and passwords of 4 and 20 pass while 3 and 21 fail.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true)]
    [InlineData(10, 20, true)]
    [InlineData(0, 4, false)]
    [InlineData(3, 4, false)]
    [InlineData(11, 4, false)]
    [InlineData(4, 3, false)]
    [InlineData(4, 21, false)]
    public void RegistrationChecksTheLengths(int account, int password, bool accepted)
    {
        ResAccountRegister answer = Server.Register(new string('侠', account), new string('p', password));
        Assert.Equal((accepted, accepted), (answer.Succeed, string.IsNullOrEmpty(answer.ErrMsg)));
    }

    [Theory]
    [InlineData("ab\0cd", false)]
    [InlineData("\u202E侠客侠客", false)]
    [InlineData("侠\u200B客侠客", false)]
    [InlineData("\u2066侠客侠客\u2069", false)]
    [InlineData("侠客\uFEFF侠客", false)]
    [InlineData("ab\ncd", false)]
    [InlineData("ab\tcd", false)]
    [InlineData("ab\u2028cd", false)]
    [InlineData("    ", false)]
    [InlineData("\u3000\u3000\u3000\u3000", false)]
    [InlineData("Alice", true)]
    [InlineData("alice", true)]
    [InlineData("阿 青 侠客", true)]
    [InlineData("侠客 侠客", true)]
    [InlineData("侠客😀", true)]
    [InlineData("a-b_c.d'", true)]
    public void AnAccountNameMustLookAsItIsWritten(string account, bool accepted)
    {
        ResAccountRegister answer = Server.Register(account);
        Assert.Equal((accepted, accepted ? null : "账号不能全是空格，也不能含有控制字符或看不见的字符"), (answer.Succeed, answer.ErrMsg));
        // The login shows that a refused name left no account behind, not just that the answer
        // said so.
        Assert.Equal(accepted, Server.Login(account).Token is { Length: > 0 });
    }

    [Fact]
    public void TokensSurviveRestartsAndLaterLoginsAndNoSecretIsStored()
    {
        string first = Server.SignUp("alice");
        string second = Server.Login("alice").Token!;
        Server.Stop();
        // Latin-1 turns each byte into one character, so binary database files can be searched for
        // ASCII text without decoding errors.
        string stored = string.Concat(Directory.GetFiles(Server.DataDir).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        Server.Start();

        Assert.NotEqual(first, second);
        Assert.All([first, second], token => Assert.True(Server.Upload(token, new RoleData()).Succeed));
        // Shows that the search does find stored text; without it the absences checked next would
        // prove nothing.
        Assert.Contains("alice", stored);
        Assert.All([first, second, TestServer.Password], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public void AnAccountKeepsItsLastTokensSoThatEachOfAFewDevicesStaysLoggedIn()
    {
        // The test logs in many times from one address, so the address limit is raised out of its
        // way.
        using var server = new TestServer(Time, attempts: new() { PerAddress = 100 });
        server.Register("alice");
        string[] devices = [.. Enumerable.Range(0, 3).Select(_ => server.Login("alice").Token!)];
        // Fills the account up to exactly TokensKept tokens, counting the three devices, so that
        // the next login is the first to push one out.
        string[] later = [.. Enumerable.Range(0, Accounts.TokensKept - devices.Length).Select(_ => server.Login("alice").Token!)];
        Assert.All([.. devices, .. later], token => Assert.True(server.Upload(token, new RoleData()).Succeed));

        string newest = server.Login("alice").Token!;
        Assert.Equal(Characters.Unknown.ErrorMsg, server.Upload(devices[0], new RoleData()).ErrorMsg);
        Assert.All([.. devices[1..], .. later, newest], token => Assert.True(server.Upload(token, new RoleData()).Succeed));
        using Database database = Database.Open(server.DataDir);
        // The row count shows that the displaced token was deleted from the table and not merely
        // refused.
        Assert.Equal([(long)Accounts.TokensKept], database.Query(row => row.GetInt64(0), "SELECT count(*) FROM tokens"));
    }

    [Fact]
    public void PasswordAttemptsAreLimitedForTheAccountAndTheAddressAndComeBackSoon()
    {
        var refill = TimeSpan.FromSeconds(3);
        using var server = new TestServer(Time, attempts: new() { PerAddress = 12, AddressRefill = refill, PerAccount = 3, AccountRefill = refill });
        // Made elsewhere, so that this address is a stranger to both accounts.
        using (HttpClient elsewhere = server.From("127.0.0.2"))
        {
            server.Register("alice", via: elsewhere);
            server.Register("bruce", via: elsewhere);
        }
        var started = System.Diagnostics.Stopwatch.StartNew();

        Assert.All([server.Login("alice", "wrong"), server.Login("alice", "wrong"), server.Login("alice", "wrong")],
            answer => Assert.Equal("账号或密码不正确", answer.ErrMsg));
        // The right password is refused as well once three wrong ones have used up the account's
        // limit.
        Assert.True(server.Login("alice") is { ErrMsg: PasswordGate.Refusal, Token: "", Data: null });
        Assert.NotEmpty(server.Login("bruce").Token!);
        // Four tries on alice, one on bruce and these eight make thirteen, one more than the
        // address limit of twelve.
        List<string?> unknown = [.. Enumerable.Range(0, 8).Select(_ => server.Login("nobody").ErrMsg)];
        Assert.Equal(PasswordGate.Refusal, unknown[^1]);
        // Carol has had no attempt and bruce just one, below the account limit of three, so these
        // two refusals come from the address limit.
        Assert.Equal(PasswordGate.Refusal, server.Register("carol").ErrMsg);
        Assert.Equal(PasswordGate.Refusal, server.Login("bruce").ErrMsg);
        Assert.True(started.Elapsed < refill, "The attempts took longer than the limits last.");

        Time.Advance(refill + TimeSpan.FromSeconds(0.5));
        Assert.NotEmpty(server.Login("alice").Token!);
        Assert.Empty(server.Errors);
    }

    [Fact]
    public async Task AFloodOfWrongPasswordsCostsAFewHashesAndEveryOtherRequestIsAnswered()
    {
        using (HttpClient elsewhere = Server.From("127.0.0.2"))
        {
            Server.Register("alice", via: elsewhere);
        }
        // Posts without blocking, so that hundreds of requests can be under way together. Request
        // and answer both travel as Base64 of the marshalled record.
        async Task<T> Ask<T>(Url url, ISerializable request)
            where T : class, ISerializable, new()
        {
            using var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["data"] = Convert.ToBase64String(Proto.Marshal(request)) });
            using HttpResponseMessage answer = await Server.Http.PostAsync($"gameRequest/{(int)url}", form);
            return Proto.Unmarshal<T>(Convert.FromBase64String(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync()))!;
        }

        // Building the array starts all 300 logins; they are awaited only after the time request
        // below has been answered.
        Task<ResLoginToGame>[] flood = [.. Enumerable.Range(0, 300).Select(_ => Ask<ResLoginToGame>(Url.LoginToGame, new ReqLoginToGame { Account = "alice", Passwd = "wrong" }))];
        Assert.True((await Ask<ResServerTimeNow>(Url.ServerTimeNow, new ReqServerTimeNow())).Sec > 0);

        ResLoginToGame[] answers = await Task.WhenAll(flood);
        // A wrong-password answer means that the password was really checked, so their number must
        // stay within the account's limit; the others were refused beforehand.
        Assert.InRange(answers.Count(answer => answer.ErrMsg == "账号或密码不正确"), 1, new AttemptLimits().PerAccount);
        Assert.All(answers, answer => Assert.Contains(answer.ErrMsg, (string[])["账号或密码不正确", PasswordGate.Refusal]));
    }

    [Fact]
    public async Task PasswordWorkIsDoneAFewAtOnceAndTooManyWaitingAreTurnedAway()
    {
        // With two places to work and one to wait, the fourth of four callers finds no room and
        // gets null.
        using var gate = new PasswordGate(new AttemptLimits { HashedAtOnce = 2, WaitingToBeHashed = 1 }, Time);
        using var release = new ManualResetEventSlim();
        int running = 0, most = 0;
        bool Work()
        {
            int now = Interlocked.Increment(ref running);
            // The event also serves as the lock that guards most; the count in running needs none,
            // as it changes through Interlocked.
            lock (release)
            {
                most = Math.Max(most, now);
            }
            bool released = release.Wait(TimeSpan.FromSeconds(60));
            Interlocked.Decrement(ref running);
            return released;
        }

        Task<bool?>[] strangers = [.. Enumerable.Range(0, 4).Select(_ => Task.Run(() => gate.HashAsync(Work, CancellationToken.None)))];
        try
        {
            // The accepted jobs block until release is set, so the first task to finish must be
            // the one turned away. The inner await yields that task, the outer one its result.
            Assert.Null(await await Task.WhenAny(strangers).WaitAsync(TimeSpan.FromSeconds(30)));
            Assert.True(await gate.HashKnownAsync(1, () => true, CancellationToken.None), "A known place waited behind strangers.");
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref running) == 2, TimeSpan.FromSeconds(30)));
        }
        finally
        {
            // Runs on failure too, so that blocked jobs end at once instead of sitting out their
            // 60 seconds.
            release.Set();
        }
        // Which caller is turned away depends on timing, so the results are sorted; null comes
        // before true.
        Assert.Equal(new bool?[] { null, true, true, true }, (await Task.WhenAll(strangers)).Order());
        Assert.Equal(2, most);
    }

    [Fact]
    public void ADeviceFindsItsAccountsWithoutTheirPasswords()
    {
        Server.Register("first", device: "mine");
        Server.Register("other", device: "");
        Server.Register("second", device: "mine");

        List<UserAccountBean> Find(string device) => Server.Ask<ResFindUserAccount>(Url.FindUserAccount, device: device).Beans;
        Assert.Equal([("first", null), ("second", null)], Find("mine").Select(bean => (bean.Account, bean.Pwd)));
        // An account was registered with an empty device, yet an empty device finds nothing, so
        // clients without one do not see each other's accounts.
        Assert.Empty(Find(""));
    }
}
