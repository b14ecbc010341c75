/*
 * Tests the limits on logins and registrations, and which allowance each try is charged to: that
 * of an address, a network, an account or a place the account is known from. Some tests run a
 * whole server and reach it from several loopback addresses through the nested client cache;
 * others drive the password gate directly. Time is simulated, so an allowance refills only when a
 * test advances the clock. The text of an answer shows whether a guess was judged or turned away
 * by the gate.
 */
using System.Net;
using Lanxiao.Server;
using Lanxiao.Server.Game;
using Lanxiao.Server.Storage;

namespace Lanxiao.Tests.Server;

/// <summary>Peers are told apart, so that one cannot use up another's allowance.</summary>
public class PeerTests : ServerTest
{
    /// <summary>
    /// Compared with the gate's refusal throughout: this text means that the guess was let through
    /// and found wrong.
    /// </summary>
    const string WrongPassword = "账号或密码不正确";
    /// <summary>
    /// An hour is as good as never here, because the simulated clock stands still unless a test
    /// advances it.
    /// </summary>
    static readonly TimeSpan Never = TimeSpan.FromHours(1);
    /// <summary>
    /// Gives the values of limits that a test leaves unset, so that its expected counts follow the
    /// defaults.
    /// </summary>
    static readonly AttemptLimits Defaults = new();

    /// <summary>
    /// Strangers share one allowance for the account, while each known place, an address or a
    /// device, has its own. That is why the owner still gets in after the strangers' tries are
    /// spent.
    /// </summary>
    [Fact]
    public void GuessersElsewhereCannotKeepTheOwnerOutNorGainTriesByClaimingTheOwnersDevice()
    {
        using var server = new TestServer(Time, attempts: new() { AddressRefill = Never, AccountRefill = Never });
        using var peers = new Peers(server);
        server.Register("alice", device: "alices-phone");

        // Six addresses make three guesses each, 18 in turn. The spread keeps any one address from
        // reaching its own limit, so the account's limit is what stops them.
        string?[] guesses = [.. Enumerable.Range(2, 6).SelectMany(peer => Enumerable.Repeat(peers[peer], 3))
            .Select(guesser => server.Login("alice", "wrong", via: guesser).ErrMsg)];
        Assert.Equal(Defaults.PerAccount, guesses.Count(answer => answer == WrongPassword));
        Assert.Equal(PasswordGate.Refusal, guesses[^1]);
        // Even the right password is refused from a new address once the strangers' allowance is
        // spent.
        Assert.Equal(PasswordGate.Refusal, server.Login("alice", via: peers[8]).ErrMsg);

        // At home, and with the phone on another network.
        Assert.NotEmpty(server.Login("alice").Token!);
        // The address is new but the device was known from registration, and that is enough to
        // pass.
        Assert.NotEmpty(server.Login("alice", device: "alices-phone", via: peers[9]).Token!);

        // Naming the owner's device gains only that device's own tries: the first guesses are
        // judged and the last two refused. The owner's address has a separate count, so the login
        // after this still works.
        List<string> claimed = [.. Enumerable.Range(0, Defaults.PerKnownPlace + 2)
            .Select(_ => server.Login("alice", "wrong", device: "alices-phone", via: peers[10]).ErrMsg ?? "")];
        Assert.Equal([.. Enumerable.Repeat(WrongPassword, Defaults.PerKnownPlace), PasswordGate.Refusal, PasswordGate.Refusal], claimed);
        Assert.NotEmpty(server.Login("alice").Token!);
        Assert.Empty(server.Errors);
    }

    /// <summary>
    /// With a single try for strangers, a login that succeeds after it is spent proves that the
    /// place was recognised. The old row is checked that way.
    /// </summary>
    [Fact]
    public void KnownPlacesAreKeyedWithTheServersSecretAndOldRowsAreKnownUntilTheRightPasswordRekeysThem()
    {
        using var server = new TestServer(Time, attempts: new() { PerAccount = 1, AccountRefill = Never });
        using var peers = new Peers(server);
        // An empty device leaves the address as the only known place, hence the single row
        // expected below.
        server.Register("alice", device: "");
        // The old form of a row: a plain hash of the address, which anyone could compute for a
        // guessed address without the key.
        byte[] unkeyed = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes("address:127.0.0.1"));
        // Opens its own connection at each call, so it sees the rows as they are then, whether the
        // server is stopped or running.
        List<byte[]> Stored()
        {
            using Database database = Database.Open(server.DataDir);
            return database.Query(row => (byte[])row[0], "SELECT place FROM known_places");
        }

        server.Stop();
        string key = Path.Combine(server.DataDir, KnownPlaces.KeyFile);
        Assert.Equal(32, new FileInfo(key).Length);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        }
        byte[] keyed = Assert.Single(Stored());
        Assert.NotEqual(unkeyed, keyed);
        using (Database database = Database.Open(server.DataDir))
        {
            // As a row was stored before places were keyed.
            database.Execute("UPDATE known_places SET place = $1", unkeyed);
        }
        server.Start();

        // Uses up the only try for strangers. The refusal on the next line confirms it, even with
        // the right password.
        Assert.Equal(WrongPassword, server.Login("alice", "wrong", via: peers[2]).ErrMsg);
        Assert.Equal(PasswordGate.Refusal, server.Login("alice", via: peers[3]).ErrMsg);
        // Passes only because the address matches its unkeyed row. The right password then
        // replaces that row: the list below holds the keyed value alone, equal to the one first
        // stored.
        Assert.NotEmpty(server.Login("alice").Token!);
        Assert.Equal([keyed], Stored());
        Assert.Empty(server.Errors);
    }

    /// <summary>
    /// Registration and then one more peer than is remembered make two places too many, so the home
    /// address and peer 2 are forgotten and peer 3 is the oldest one kept.
    /// </summary>
    [Fact]
    public void AnAccountRemembersOnlyItsLastPlaces()
    {
        int logins = KnownPlaces.Remembered + 1;
        // Each successful login from a new address also takes one of the strangers' tries. One
        // more is allowed for the wrong guess, which leaves none for a forgotten place.
        using var server = new TestServer(Time, attempts: new() { PerAccount = logins + 1, AccountRefill = Never });
        using var peers = new Peers(server);
        server.Register("alice", device: "");
        Assert.All(Enumerable.Range(2, logins), peer => Assert.NotEmpty(server.Login("alice", via: peers[peer]).Token!));
        Assert.Equal(WrongPassword, server.Login("alice", "wrong", via: peers[100]).ErrMsg);

        // Peer 2 had logged in but is a stranger again, with no tries left. Peer 3 still passes as
        // a known place.
        Assert.Equal(PasswordGate.Refusal, server.Login("alice", via: peers[2]).ErrMsg);
        Assert.NotEmpty(server.Login("alice", via: peers[3]).Token!);
        using Database database = Database.Open(server.DataDir);
        Assert.Equal([(long)KnownPlaces.Remembered], database.Query(row => row.GetInt64(0), "SELECT count(*) FROM known_places"));
        Assert.Empty(server.Errors);
    }

    /// <summary>
    /// The lane holds one entry an account. When the waiting places are full, a newcomer may
    /// displace a waiter, and of those waiting the account whose last login is longest ago goes
    /// first.
    /// </summary>
    [Fact]
    public async Task OtherAccountsAtTheirKnownPlacesCannotKeepAnOwnerOutOfTheLane()
    {
        using var gate = new PasswordGate(new AttemptLimits { HashedAtOnce = 2, WaitingToBeHashed = 2 }, Time);
        using var release = new ManualResetEventSlim();
        List<int> hashed = [];
        Func<bool> As(int account, bool hold = false) => () =>
        {
            lock (hashed)
            {
                hashed.Add(account);
            }
            return !hold || release.Wait(TimeSpan.FromSeconds(60));
        };

        // The owner logged in a while ago; two attackers' accounts have since logged in again and again, and a third,
        // kept unused, comes now for the first time.
        foreach (int account in (int[])[9, 1, 2, 1, 2])
        {
            Assert.True(await gate.HashKnownAsync(account, As(account), CancellationToken.None));
        }
        // Drops the five logins that set up the history, so the list shows only the contested
        // order.
        hashed.Clear();
        // Started on another thread, so that the blocking callback can't hold up the test itself.
        // The spin that follows makes sure account 1 is running before the others queue.
        Task<bool?> holding = Task.Run(() => gate.HashKnownAsync(1, As(1, hold: true), CancellationToken.None));
        Assert.True(SpinWait.SpinUntil(() => hashed.Count == 1, TimeSpan.FromSeconds(30)));
        Task<bool?>[] waiting = [gate.HashKnownAsync(2, As(2), CancellationToken.None), gate.HashKnownAsync(3, As(3), CancellationToken.None)];
        // Null means turned away without hashing: account 1 already has its place in the lane.
        Assert.Null(await gate.HashKnownAsync(1, As(1), CancellationToken.None));
        // Both waiting places are taken, by 2 and 3. Account 3 has never logged in, so it gives
        // way to 9 and its task ends with null while the lane is still blocked.
        Task<bool?> owner = gate.HashKnownAsync(9, As(9), CancellationToken.None);
        Assert.Null(await waiting[1].WaitAsync(TimeSpan.FromSeconds(30)));

        release.Set();
        Assert.Equal(new bool?[] { true, true, true }, await Task.WhenAll(holding, owner, waiting[0]).WaitAsync(TimeSpan.FromSeconds(30)));
        // Account 9 overtakes 2, which queued earlier but logged in more recently. Account 3 was
        // never hashed.
        Assert.Equal([1, 9, 2], hashed);
    }

    /// <summary>
    /// Builds the accounts straight on a gate of its own, so that the test can occupy the account's
    /// place in the lane while logins arrive.
    /// </summary>
    [Fact]
    public async Task AKnownPlaceKeepsTheTriesOfLoginsTurnedAwayBeforeHashing()
    {
        var limits = new AttemptLimits { PerAccount = 1, AccountRefill = Never };
        using var folder = new TempFolder();
        using Database database = Database.Open(Directory.CreateDirectory(folder["server"]).FullName);
        using var gate = new PasswordGate(limits, Time);
        var accounts = new Accounts(database, new Characters(database, Time), passwordIterations: 10, gate, new byte[32]);
        IPAddress home = IPAddress.Parse("203.0.113.5");
        Assert.True((await accounts.RegisterAsync(new() { Account = "alice", Passwd = "mima1234", DeviceId = "" }, home, default)).Succeed);
        async Task<string> Guess() => (await accounts.LoginAsync(new() { Account = "alice", Passwd = "wrong" }, home, default)).ErrMsg ?? "";

        // The owner's own login holds the account's place in the lane, so that these are turned away before hashing.
        using ManualResetEventSlim entered = new(), release = new();
        // Account 1 is alice, the first in a new database. The test waits for the callback to be
        // entered, as a guess made sooner could reach hashing.
        Task<bool?> holding = Task.Run(() => gate.HashKnownAsync(1, () =>
        {
            entered.Set();
            return release.Wait(TimeSpan.FromSeconds(60));
        }, CancellationToken.None));
        Assert.True(entered.Wait(TimeSpan.FromSeconds(30)));
        Assert.All(await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Guess())), answer => Assert.Equal(PasswordGate.Refusal, answer));
        release.Set();
        await holding;

        List<string> answers = [];
        // After the known place's own tries, guesses draw on the account's allowance for
        // strangers, so the sum of both is judged and one more is refused. Had the three refused
        // guesses been charged, the refusals would start earlier.
        for (int guess = 0; guess < limits.PerKnownPlace + limits.PerAccount + 1; guess++)
        {
            answers.Add(await Guess());
        }
        Assert.Equal([.. Enumerable.Repeat(WrongPassword, limits.PerKnownPlace + limits.PerAccount), PasswordGate.Refusal], answers);
    }

    /// <summary>
    /// IPv6 addresses lose their lower 64 bits, and an IPv4 address written as IPv6 becomes plain
    /// IPv4. The scope in "%3" must go as well, since addresses with different scopes don't compare
    /// equal.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.5", "203.0.113.5")]
    [InlineData("::ffff:203.0.113.5", "203.0.113.5")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::")]
    [InlineData("fe80::1%3", "fe80::")]
    public void AnIPv6PeerIsGroupedWithItsWhole64(string peer, string group) =>
        Assert.Equal(IPAddress.Parse(group), PasswordGate.GroupOf(IPAddress.Parse(peer)));

    [Fact]
    public void EveryLimitByAddressCountsTheGroup()
    {
        using var gate = new PasswordGate(new AttemptLimits { PerAddress = 2, AddressRefill = Never, RegistrationsPerDay = 2 }, Time);
        // One gate serves both checks, and the second gives the same answers as the first, so
        // logins and registrations are counted apart.
        foreach (Func<IPAddress, bool> admits in (Func<IPAddress, bool>[])[gate.Admits, gate.AdmitsRegistration])
        {
            bool[] answers = [.. ((string[])["2001:db8:1:2::1", "2001:db8:1:2::2", "2001:db8:1:2:ffff::", "2001:db8:1:3::1", "203.0.113.5", "::ffff:203.0.113.5", "203.0.113.5"])
                .Select(peer => admits(IPAddress.Parse(peer)))];
            Assert.Equal([true, true, false, true, true, true, false], answers);
        }
        // Known places use the same grouping: two addresses in one /64 give the same key, and the
        // neighbouring /64 gives another.
        byte[][] Place(string peer) => [.. KnownPlaces.Of(IPAddress.Parse(peer), null, new byte[32]).Select(place => place.Keyed)];
        Assert.Equal(Place("2001:db8:1:2::1"), Place("2001:db8:1:2::2"));
        Assert.NotEqual(Place("2001:db8:1:2::1"), Place("2001:db8:1:3::1"));
    }

    [Fact]
    public void AWiderNetworkMakesMoreAccountsADayThanOneOfItsAddressesButNotEveryOnesAllowance()
    {
        using var gate = new PasswordGate(new AttemptLimits { RegistrationsPerDay = 2, RegistrationsPerDayPer56 = 5, RegistrationsPerDayPer48 = 7 }, Time);
        // Tries four registrations in each /64 and counts those admitted. The subnet fills the low
        // byte of the fourth group, so one network text covers a /56. The first gives 2 + 2 + 1 =
        // 5; if refusals were charged to the /56, it would give only 3.
        int Made(string network, int subnets) => Enumerable.Range(0, subnets)
            .Sum(subnet => Enumerable.Range(0, 4).Count(_ => gate.AdmitsRegistration(IPAddress.Parse($"{network}{subnet:x2}::1"))));

        // Each /56 of 256 /64s, in one /48. A refusal in one /64 takes nothing from the others of its /56 and /48.
        Assert.Equal(5, Made("2001:db8:1:0", 256));
        // The /48 allows 7 and 5 are spent, so the second /56 gets 2 and the third none. Another
        // /48 starts afresh, and neighbouring IPv4 addresses aren't grouped at all.
        Assert.Equal(2, Made("2001:db8:1:1", 256));
        Assert.Equal(0, Made("2001:db8:1:2", 256));
        Assert.Equal(2, Made("2001:db8:2:0", 1));
        Assert.Equal(10, Enumerable.Range(0, 10).Count(address => gate.AdmitsRegistration(IPAddress.Parse($"203.0.113.{address}"))));

        Time.Advance(TimeSpan.FromDays(1));
        // The /56 that got nothing before now makes its full 5, so the count of the /48 has been
        // renewed as well.
        Assert.Equal(5, Made("2001:db8:1:2", 256));
    }

    [Fact]
    public void TriesComeBackOnTheServersClockWhenAskedForAndNoTimerBringsThem()
    {
        var refill = TimeSpan.FromMilliseconds(50);
        using var gate = new PasswordGate(new AttemptLimits { PerAddress = 1, AddressRefill = refill, PerAccount = 1, AccountRefill = refill }, Time);
        IPAddress peer = IPAddress.Parse("203.0.113.5");
        Assert.Equal((true, true), (gate.Admits(peer), gate.AdmitsStranger(1)));
        // Four refill periods pass in real time and bring nothing back, which a timer would have
        // done. Advancing the simulated clock by one period is enough.
        Thread.Sleep(refill * 4);
        Assert.Equal((false, false), (gate.Admits(peer), gate.AdmitsStranger(1)));
        Time.Advance(refill);
        Assert.Equal((true, true), (gate.Admits(peer), gate.AdmitsStranger(1)));
    }

    /// <summary>
    /// Nine registrations, a taken name and a tenth that still succeeds show that the refused one
    /// wasn't counted. The eleventh is refused, though another address may still make that account,
    /// and logins from the first go on working.
    /// </summary>
    [Fact]
    public void AnAddressMakesTenAccountsADayAndATakenNameCostsNone()
    {
        Assert.Equal(10, Defaults.RegistrationsPerDay);
        Assert.All(Enumerable.Range(0, 9), player => Assert.True(Server.Register($"player{player}").Succeed));
        Assert.Equal("该账号已被注册", Server.Register("player0").ErrMsg);
        Assert.True(Server.Register("player9").Succeed);
        Assert.True(Server.Register("player10") is { Succeed: false, ErrMsg: PasswordGate.TooManyRegistrations });

        using var peers = new Peers(Server);
        Assert.True(Server.Register("player10", via: peers[2]).Succeed);
        Assert.NotEmpty(Server.Login("player0").Token!);
    }

    /// <summary>Clients from 127.0.0.N, each made once.</summary>
    sealed class Peers(TestServer server) : IDisposable
    {
        /// <summary>
        /// Holds the clients that were asked for, so that one number stays one client and disposal
        /// touches only those that exist.
        /// </summary>
        readonly Dictionary<int, HttpClient> made = [];

        public HttpClient this[int peer] => made.TryGetValue(peer, out HttpClient? client) ? client : made[peer] = server.From($"127.0.0.{peer}");

        public void Dispose()
        {
            foreach (HttpClient client in made.Values)
            {
                client.Dispose();
            }
        }
    }
}
