using System.Net;
using System.Threading.RateLimiting;

namespace Lanxiao.Server.Game;

/// <summary>
/// Bounds the password work of logins and registrations: at 600,000 rounds a hash takes a core for a quarter of a second,
/// so a flood of wrong passwords would otherwise take the whole machine from every other request. Each peer address and
/// each account get a few attempts at once and another every few seconds, and passwords are hashed on part of the cores.
/// The partitions are chosen in the answer rather than by the web server's rate-limiting middleware, because the
/// account is known only once the posted record is read.
/// </summary>
sealed class PasswordGate : IDisposable
{
    public const string Refusal = "尝试太频繁了，请稍后再试";

    readonly PartitionedRateLimiter<(IPAddress Peer, int? Account)> attempts;
    readonly ConcurrencyLimiter hashing;

    public PasswordGate(AttemptLimits limits)
    {
        attempts = PartitionedRateLimiter.CreateChained(
            PartitionedRateLimiter.Create<(IPAddress Peer, int? Account), IPAddress>(attempt =>
                RateLimitPartition.GetTokenBucketLimiter(attempt.Peer, _ => Bucket(limits.PerAddress, limits.AddressRefill))),
            PartitionedRateLimiter.Create<(IPAddress Peer, int? Account), int>(attempt => attempt.Account is { } account
                ? RateLimitPartition.GetTokenBucketLimiter(account, _ => Bucket(limits.PerAccount, limits.AccountRefill))
                : RateLimitPartition.GetNoLimiter(0)));
        hashing = new ConcurrencyLimiter(new ConcurrencyLimiterOptions
        {
            PermitLimit = limits.HashedAtOnce,
            QueueLimit = limits.WaitingToBeHashed,
            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
        });
    }

    /// <summary>Whether the peer, for the account if there is one, may make another attempt now. Each call uses one up.</summary>
    public bool Admits(IPAddress? peer, int? account)
    {
        using RateLimitLease lease = attempts.AttemptAcquire((Normal(peer), account));
        return lease.IsAcquired;
    }

    /// <summary>Runs the password work when its turn comes; null when too many wait already.</summary>
    public async Task<bool?> HashAsync(Func<bool> work, CancellationToken cancel)
    {
        using RateLimitLease turn = await hashing.AcquireAsync(1, cancel);
        return turn.IsAcquired ? work() : null;
    }

    public void Dispose()
    {
        attempts.Dispose();
        hashing.Dispose();
    }

    static TokenBucketRateLimiterOptions Bucket(int attempts, TimeSpan refill) => new()
    {
        TokenLimit = attempts,
        TokensPerPeriod = 1,
        ReplenishmentPeriod = refill,
        AutoReplenishment = true,
        QueueLimit = 0,
    };

    // An IPv4 peer may be seen through an IPv6 socket; the unknown peer counts as one.
    static IPAddress Normal(IPAddress? peer) => peer is null ? IPAddress.None : peer.IsIPv4MappedToIPv6 ? peer.MapToIPv4() : peer;
}
