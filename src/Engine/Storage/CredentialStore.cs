using System.Security.Cryptography;
using System.Text;
using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Storage;

/// <summary>
/// Named secrets, a file each, encrypted with AES-GCM under one random key. The system keeps that key;
/// where it has no place for one, a file does that only the user can read.
/// </summary>
public sealed class CredentialStore(string directory, IKeyStore? keyStore, DurableWriter writer, Action<string> notify)
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;
    const string LockedNotice = "系统密钥库已锁定或不可用，登录信息无法读取或保存";
    const string FailureNotice = "登录信息无法读取或保存，可能需要重新登录";

    readonly Dictionary<string, string> known = [];
    readonly HashSet<string> unwritten = [];
    byte[]? key;

    string KeyPath => Path.Combine(directory, "key");

    string TicketPath => Path.Combine(directory, "key-ticket");

    /// <summary>The empty text for an entry that is absent. One that cannot be read is reported, once, and counts as absent.</summary>
    public string Get(string name)
    {
        Flush();
        if (!known.TryGetValue(name, out string? secret))
        {
            secret = "";
            if (File.Exists(EntryPath(name)))
            {
                Report(Attempt(() => secret = Decrypt(name, File.ReadAllBytes(EntryPath(name)))));
            }
            known[name] = secret;
        }
        return secret;
    }

    /// <returns>Whether the secret is on the disk. If not, that has been reported, and it is known until the game ends.</returns>
    public bool Set(string name, string secret)
    {
        known[name] = secret;
        Exception? failure = Write(name);
        Report(failure);
        return failure is null;
    }

    /// <summary>
    /// Quietly tries again what the disk refused, as every <see cref="Get"/> does. A player with a save is never asked
    /// to log in, so a token that is lost would end the uploads for good.
    /// </summary>
    public void Flush()
    {
        foreach (string name in unwritten.ToArray())
        {
            Write(name);
        }
    }

    static Exception? Attempt(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception error)
            when (error is KeyStoreException or CryptographicException or FormatException or IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }

    string EntryPath(string name) => Path.Combine(directory, Uri.EscapeDataString(name) + ".secret");

    // A locked key store is not asked again: it may prompt the player each time.
    Exception? Write(string name)
    {
        Exception? failure = Attempt(() => writer.Write(EntryPath(name), Encrypt(name, known[name])));
        _ = failure is IOException or UnauthorizedAccessException ? unwritten.Add(name) : unwritten.Remove(name);
        return failure;
    }

    void Report(Exception? failure)
    {
        if (failure is not null)
        {
            EngineLog.Error($"The credentials in {directory} cannot be used: {failure.Message}");
            notify(failure is KeyStoreException ? LockedNotice : FailureNotice);
        }
    }

    // An entry is nonce, tag and cipher text. The name is authenticated too, so one entry cannot pass for another.
    byte[] Encrypt(string name, string secret)
    {
        byte[] plain = Encoding.UTF8.GetBytes(secret);
        byte[] nonce = RandomNumberGenerator.GetBytes(NonceSize);
        byte[] tag = new byte[TagSize];
        byte[] cipher = new byte[plain.Length];
        using var aes = new AesGcm(key ??= FindKey() ?? MakeKey(), TagSize);
        aes.Encrypt(nonce, plain, cipher, tag, Encoding.UTF8.GetBytes(name));
        return [.. nonce, .. tag, .. cipher];
    }

    string Decrypt(string name, ReadOnlySpan<byte> entry)
    {
        if (entry.Length < NonceSize + TagSize)
        {
            throw new CryptographicException($"The entry \"{name}\" is cut short.");
        }
        byte[] plain = new byte[entry.Length - NonceSize - TagSize];
        using var aes = new AesGcm(key ??= FindKey() ?? throw new CryptographicException("Their key is missing."), TagSize);
        aes.Decrypt(entry[..NonceSize], entry[^plain.Length..], entry.Slice(NonceSize, TagSize), plain, Encoding.UTF8.GetBytes(name));
        return Encoding.UTF8.GetString(plain);
    }

    // Once there is a ticket the key is the system's: a store that does not answer is never a reason for a new key.
    byte[]? FindKey()
    {
        if (File.Exists(TicketPath))
        {
            return keyStore?.Fetch(File.ReadAllText(TicketPath))
                ?? throw new KeyStoreException("The key store that holds their key is gone.");
        }
        return File.Exists(KeyPath) && File.ReadAllBytes(KeyPath) is { Length: KeySize } stored ? stored : null;
    }

    byte[] MakeKey()
    {
        byte[] fresh = RandomNumberGenerator.GetBytes(KeySize);
        Directory.CreateDirectory(directory);
        if (keyStore?.Deposit(fresh) is { } ticket)
        {
            writer.Write(TicketPath, Encoding.UTF8.GetBytes(ticket));
        }
        else
        {
            writer.Write(KeyPath, fresh);
        }
        return fresh;
    }
}
