namespace Lanxiao.Server;

/// <summary>
/// The password attempts (logins and registrations) that a peer address and an account get at once, and how soon each
/// gets another. A player who mistypes has six tries, then one every ten seconds; a guesser gets at most about 8,600 a
/// day on an account. Twenty at once for an address leave room for a household, or a test, making a few accounts.
/// </summary>
public sealed record AttemptLimits
{
    public int PerAddress { get; init; } = 20;

    public TimeSpan AddressRefill { get; init; } = TimeSpan.FromSeconds(3);

    public int PerAccount { get; init; } = 6;

    public TimeSpan AccountRefill { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Half the cores, so that the other half answer everything else.</summary>
    public int HashedAtOnce { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);

    public int WaitingToBeHashed { get; init; } = 64;
}
