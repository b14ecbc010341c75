using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Lanxiao.Engine.Storage;

/// <summary>DPAPI: the ticket is the key itself, sealed to the user's Windows account.</summary>
[SupportedOSPlatform("windows")]
sealed class WindowsKeyStore : IKeyStore
{
    public string Deposit(byte[] key) => Convert.ToBase64String(ProtectedData.Protect(key, null, DataProtectionScope.CurrentUser));

    public byte[] Fetch(string ticket) => ProtectedData.Unprotect(Convert.FromBase64String(ticket), null, DataProtectionScope.CurrentUser);
}
