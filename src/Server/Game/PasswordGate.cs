using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;

namespace Lanxiao.Server.Game;

/// <summary>
/// Bounds the password work of logins and registrations: at 600,000 rounds a hash takes a core for a quarter of a second,
/// so a flood of wrong passwords would otherwise take the whole machine from every other request. Each peer address and
/// each account get a few attempts at once and another every few seconds, and passwords are hashed on part of the cores.
/// The account's attempts are those of strangers: its known places are tried on their own (<see cref="KnownPlaces"/>).
/// The partitions are chosen in the answer rather than by the web server's rate-limiting middleware, because the
/// account is known only once the posted record is read. Tries come back as they are asked for, on no timer, so that a
/// server that nobody asks sleeps.
/// </summary>
sealed class PasswordGate : IDisposable
{
    public const string Refusal = "尝试太频繁了，请稍后再试";

    public const string TooManyRegistrations = "这个网络今天注册的账号太多了，请明天再试";

    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    readonly Buckets<IPAddress> addresses;
    readonly Buckets<int> strangers;
    readonly (int PrefixBits, Buckets<IPAddress> Registrations)[] networks;
    readonly ConcurrencyLimiter hashing;
    readonly KnownLane knownHashing;

    /// <param name="time">Tries come back on its running time.</param>
    public PasswordGate(AttemptLimits limits, TimeProvider time)
    {
        Limits = limits;
        addresses = new(limits.PerAddress, limits.AddressRefill, time);
        strangers = new(limits.PerAccount, limits.AccountRefill, time);
        (int Bits, int PerDay)[] perDay = [(64, limits.RegistrationsPerDay), (56, limits.RegistrationsPerDayPer56), (48, limits.RegistrationsPerDayPer48)];
        networks = [.. perDay.Select(network => (network.Bits, new Buckets<IPAddress>(network.PerDay, Day / network.PerDay, time)))];
        hashing = new(new ConcurrencyLimiterOptions
        {
            PermitLimit = limits.HashedAtOnce,
            QueueLimit = limits.WaitingToBeHashed,
            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
        });
        knownHashing = new(Math.Max(1, limits.HashedAtOnce / 2), limits.WaitingToBeHashed);
    }

    public AttemptLimits Limits { get; }

    /// <summary>
    /// The partition of every limit by address: an IPv4 address (also when seen through an IPv6 socket) or an IPv6 /64,
    /// which one household or one machine usually holds whole. The unknown peer counts as one.
    /// </summary>
    public static IPAddress GroupOf(IPAddress? peer) => NetworkOf(peer, 64);

    /// <summary>The IPv6 network of the peer's first <paramref name="bits"/>; an IPv4 peer is its address.</summary>
    public static IPAddress NetworkOf(IPAddress? peer, int bits)
    {
        if (peer is null)
        {
            return IPAddress.None;
        }
        if (peer.IsIPv4MappedToIPv6)
        {
            return peer.MapToIPv4();
        }
        if (peer.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return peer;
        }
        byte[] bytes = peer.GetAddressBytes();
        Array.Clear(bytes, bits / 8, 16 - (bits / 8));
        return new IPAddress(bytes);
    }

    /// <summary>Whether the peer's address may make another attempt now. Each call uses one up.</summary>
    public bool Admits(IPAddress? peer) => addresses.TryTake(GroupOf(peer));

    /// <summary>Whether the account may be tried once more from a place that has not given its password.</summary>
    public bool AdmitsStranger(int account) => strangers.TryTake(account);

    /// <summary>
    /// Whether the peer's network may make another account today: its /64, and the /56 and /48 around it, each with a
    /// larger allowance, for one line may hold a /56 or more. Each call uses one up of each network that it passes,
    /// narrowest first, so that a peer refused in its own /64 takes nothing from its neighbours in the wider ones.
    /// </summary>
    public bool AdmitsRegistration(IPAddress? peer) => networks.All(network => network.Registrations.TryTake(NetworkOf(peer, network.PrefixBits)));

    /// <summary>Runs the password work of a stranger when its turn comes; null when too many wait already.</summary>
    public async Task<bool?> HashAsync(Func<bool> work, CancellationToken cancel)
    {
        using RateLimitLease turn = await hashing.AcquireAsync(1, cancel);
        return turn.IsAcquired ? work() : null;
    }

    /// <summary>
    /// Runs the password work of an account's known place in a lane of its own, which guessers cannot fill: it takes the
    /// right password to become one, and a known place soon runs out of wrong tries. Nor can other accounts' owners fill
    /// it at their own known places (<see cref="KnownLane"/>). Null when the account's turn is refused.
    /// </summary>
    public Task<bool?> HashKnownAsync(int account, Func<bool> work, CancellationToken cancel) => knownHashing.RunAsync(account, work, cancel);

    public void Dispose() => hashing.Dispose();
}
