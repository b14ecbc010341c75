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
/// account is known only once the posted record is read.
/// </summary>
sealed class PasswordGate : IDisposable
{
    public const string Refusal = "尝试太频繁了，请稍后再试";

    public const string TooManyRegistrations = "这个网络今天注册的账号太多了，请明天再试";

    readonly PartitionedRateLimiter<IPAddress> addresses;
    readonly PartitionedRateLimiter<int> strangers;
    readonly PartitionedRateLimiter<IPAddress> registrations;
    readonly ConcurrencyLimiter hashing;
    readonly KnownLane knownHashing;

    public PasswordGate(AttemptLimits limits)
    {
        Limits = limits;
        addresses = PartitionedRateLimiter.Create<IPAddress, IPAddress>(group =>
            RateLimitPartition.GetTokenBucketLimiter(group, _ => Bucket(limits.PerAddress, limits.AddressRefill)));
        strangers = PartitionedRateLimiter.Create<int, int>(account =>
            RateLimitPartition.GetTokenBucketLimiter(account, _ => Bucket(limits.PerAccount, limits.AccountRefill)));
        registrations = PartitionedRateLimiter.Create<IPAddress, IPAddress>(group =>
            RateLimitPartition.GetSlidingWindowLimiter(group, _ => new SlidingWindowRateLimiterOptions
            {
                PermitLimit = limits.RegistrationsPerDay,
                Window = TimeSpan.FromDays(1),
                SegmentsPerWindow = 24,
                AutoReplenishment = true,
                QueueLimit = 0,
            }));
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
    public static IPAddress GroupOf(IPAddress? peer)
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
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    /// <summary>Whether the peer's address may make another attempt now. Each call uses one up.</summary>
    public bool Admits(IPAddress? peer) => Acquire(addresses, GroupOf(peer));

    /// <summary>Whether the account may be tried once more from a place that has not given its password.</summary>
    public bool AdmitsStranger(int account) => Acquire(strangers, account);

    /// <summary>Whether the peer's address may make another account today. Each call uses one up.</summary>
    public bool AdmitsRegistration(IPAddress? peer) => Acquire(registrations, GroupOf(peer));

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

    public void Dispose()
    {
        addresses.Dispose();
        strangers.Dispose();
        registrations.Dispose();
        hashing.Dispose();
    }

    static bool Acquire<T>(PartitionedRateLimiter<T> limiter, T partition)
    {
        using RateLimitLease lease = limiter.AttemptAcquire(partition);
        return lease.IsAcquired;
    }

    static TokenBucketRateLimiterOptions Bucket(int attempts, TimeSpan refill) => new()
    {
        TokenLimit = attempts,
        TokensPerPeriod = 1,
        ReplenishmentPeriod = refill,
        AutoReplenishment = true,
        QueueLimit = 0,
    };
}
