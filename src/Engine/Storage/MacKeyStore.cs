/*
 * Keeps the credential key as raw bytes in a generic password of the user's default keychain.
 * Deposit files it under a fresh random account name and returns that name as the ticket. Fetch
 * searches with the same service name and the ticket, so both must match what was stored.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Lanxiao.Engine.Storage;

/// <summary>The user's default keychain: the ticket is the account name of a generic password.</summary>
[SupportedOSPlatform("macos")]
sealed unsafe partial class MacKeyStore : IKeyStore
{
    const string Security = "/System/Library/Frameworks/Security.framework/Security";
    /// <summary>
    /// Changing this name would leave keys already deposited out of Fetch's reach.
    /// </summary>
    const string Service = "Lanxiao";
    const int NoDefaultKeychain = -25307;

    public string? Deposit(byte[] key)
    {
        string ticket = Guid.NewGuid().ToString("N");
        // The keychain counts bytes of UTF-8. Length counts characters, which agrees only because
        // both texts are ASCII: 7 for the service, 32 for the ticket.
        int status = SecKeychainAddGenericPassword(0, Service.Length, Service, ticket.Length, ticket, key.Length, key, 0);
        return status switch
        {
            0 => ticket,
            NoDefaultKeychain => null,
            _ => throw new KeyStoreException($"The keychain did not take the key (status {status})."),
        };
    }

    public byte[] Fetch(string ticket)
    {
        int status = SecKeychainFindGenericPassword(0, Service.Length, Service, ticket.Length, ticket, out int length, out byte* data, 0);
        if (status != 0)
        {
            throw new KeyStoreException($"The keychain did not give the key (status {status}).");
        }
        // The buffer is the keychain's, so the key is copied before it is released.
        byte[] key = new ReadOnlySpan<byte>(data, length).ToArray();
        _ = SecKeychainItemFreeContent(0, data);
        return key;
    }

    [LibraryImport(Security, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SecKeychainAddGenericPassword(
        nint keychain, int serviceLength, string service, int accountLength, string account, int length, byte[] data, nint item);

    [LibraryImport(Security, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SecKeychainFindGenericPassword(
        nint keychain, int serviceLength, string service, int accountLength, string account, out int length, out byte* data, nint item);

    [LibraryImport(Security)]
    private static partial int SecKeychainItemFreeContent(nint attributes, byte* data);
}
