namespace Lanxiao.Engine.Storage;

/// <summary>The system's place for secrets. Its methods throw <see cref="KeyStoreException"/> while it is locked.</summary>
public interface IKeyStore
{
    /// <summary>Asks the system for nothing until a key is deposited or fetched.</summary>
    static IKeyStore OfThisSystem() =>
        OperatingSystem.IsWindows() ? new WindowsKeyStore() : OperatingSystem.IsMacOS() ? new MacKeyStore() : new LinuxKeyStore();

    /// <summary>Takes a key into its care.</summary>
    /// <returns>A ticket that is no secret and gets the key back; null when this machine has no such store.</returns>
    string? Deposit(byte[] key);

    byte[] Fetch(string ticket);
}

public sealed class KeyStoreException(string message) : Exception(message);
