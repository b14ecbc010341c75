using System.Net;
using Lanxiao.Server;
using Lanxiao.Server.Game;
using Lanxiao.Server.Storage;

namespace Lanxiao.Tests.Server;

/// <summary>Peers are told apart, so that one cannot use up another's allowance.</summary>
public class PeerTests : ServerTest
{
    const string WrongPassword = "账号或密码不正确";
    static readonly TimeSpan Never = TimeSpan.FromHours(1);
    static readonly AttemptLimits Defaults = new();

    [Fact]
    public void GuessersElsewhereCannotKeepTheOwnerOutNorGainTriesByClaimingTheOwnersDevice()
    {
        using var server = new TestServer(Time, attempts: new() { AddressRefill = Never, AccountRefill = Never });
        using var peers = new Peers(server);
        server.Register("alice", device: "alices-phone");

        string?[] guesses = [.. Enumerable.Range(2, 6).SelectMany(peer => Enumerable.Repeat(peers[peer], 3))
            .Select(guesser => server.Login("alice", "wrong", via: guesser).ErrMsg)];
        Assert.Equal(Defaults.PerAccount, guesses.Count(answer => answer == WrongPassword));
        Assert.Equal(PasswordGate.Refusal, guesses[^1]);
        Assert.Equal(PasswordGate.Refusal, server.Login("alice", via: peers[8]).ErrMsg);

        // At home, and with the phone on another network.
        Assert.NotEmpty(server.Login("alice").Token!);
        Assert.NotEmpty(server.Login("alice", device: "alices-phone", via: peers[9]).Token!);

        List<string> claimed = [.. Enumerable.Range(0, Defaults.PerKnownPlace + 2)
            .Select(_ => server.Login("alice", "wrong", device: "alices-phone", via: peers[10]).ErrMsg ?? "")];
        Assert.Equal([.. Enumerable.Repeat(WrongPassword, Defaults.PerKnownPlace), PasswordGate.Refusal, PasswordGate.Refusal], claimed);
        Assert.NotEmpty(server.Login("alice").Token!);
        Assert.Empty(server.Errors);
    }

    [Fact]
    public void AnAccountRemembersOnlyItsLastPlaces()
    {
        int logins = KnownPlaces.Remembered + 1;
        using var server = new TestServer(Time, attempts: new() { PerAccount = logins + 1, AccountRefill = Never });
        using var peers = new Peers(server);
        server.Register("alice", device: "");
        Assert.All(Enumerable.Range(2, logins), peer => Assert.NotEmpty(server.Login("alice", via: peers[peer]).Token!));
        Assert.Equal(WrongPassword, server.Login("alice", "wrong", via: peers[100]).ErrMsg);

        Assert.Equal(PasswordGate.Refusal, server.Login("alice", via: peers[2]).ErrMsg);
        Assert.NotEmpty(server.Login("alice", via: peers[3]).Token!);
        using Database database = Database.Open(server.DataDir);
        Assert.Equal([(long)KnownPlaces.Remembered], database.Query(row => row.GetInt64(0), "SELECT count(*) FROM known_places"));
        Assert.Empty(server.Errors);
    }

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
        using var gate = new PasswordGate(new AttemptLimits { PerAddress = 2, AddressRefill = Never, RegistrationsPerDay = 2 });
        foreach (Func<IPAddress, bool> admits in (Func<IPAddress, bool>[])[gate.Admits, gate.AdmitsRegistration])
        {
            bool[] answers = [.. ((string[])["2001:db8:1:2::1", "2001:db8:1:2::2", "2001:db8:1:2:ffff::", "2001:db8:1:3::1", "203.0.113.5", "::ffff:203.0.113.5", "203.0.113.5"])
                .Select(peer => admits(IPAddress.Parse(peer)))];
            Assert.Equal([true, true, false, true, true, true, false], answers);
        }
        Assert.Equal(KnownPlaces.Of(IPAddress.Parse("2001:db8:1:2::1"), null), KnownPlaces.Of(IPAddress.Parse("2001:db8:1:2::2"), null));
        Assert.NotEqual(KnownPlaces.Of(IPAddress.Parse("2001:db8:1:2::1"), null), KnownPlaces.Of(IPAddress.Parse("2001:db8:1:3::1"), null));
    }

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
