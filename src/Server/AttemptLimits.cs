namespace Lanxiao.Server;

/// <summary>
/// The password attempts (logins and registrations) that a peer address and an account get at once, and how soon each
/// gets another. A player who mistypes has six tries, then one every ten seconds; a guesser gets at most about 8,600 a
/// day on an account. Twenty at once for an address leave room for a household, or a test, making a few accounts.
/// The account's allowance is that of strangers: a place that has given the account's right password has six tries of
/// its own, given back only by the right password, so that guessers elsewhere cannot keep the owner out.
/// </summary>
public sealed record AttemptLimits
{
    public int PerAddress { get; init; } = 20;

    public TimeSpan AddressRefill { get; init; } = TimeSpan.FromSeconds(3);

    public int PerAccount { get; init; } = 6;

    public TimeSpan AccountRefill { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Wrong passwords that a known place may give before its tries count against the strangers' allowance.</summary>
    public int PerKnownPlace { get; init; } = 6;

    /// <summary>
    /// Accounts that one address (an IPv4 address or an IPv6 /64) may make a day: each may come to hold a large save.
    /// They come back one at a time over the day.
    /// </summary>
    public int RegistrationsPerDay { get; init; } = 10;

    /// <summary>Accounts that an IPv6 /56, which a home line may hold whole, may make a day.</summary>
    public int RegistrationsPerDayPer56 { get; init; } = 30;

    /// <summary>Accounts that an IPv6 /48, a site's network, may make a day.</summary>
    public int RegistrationsPerDayPer48 { get; init; } = 100;

    /// <summary>
    /// Half the cores, so that the other half answer everything else. Known places have a lane half as wide of their
    /// own, which only their owners' logins fill.
    /// </summary>
    public int HashedAtOnce { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);

    public int WaitingToBeHashed { get; init; } = 64;
}
