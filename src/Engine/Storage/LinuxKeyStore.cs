/*
 * Keeps the credential key in the desktop's keyring as Base64 text, filed under a random ticket.
 * Deposit and Fetch first check that the service can be reached, then make their libsecret call
 * inside WithAttributes, which lends them a GLib table holding the ticket. When a call yields
 * nothing, Failure turns the GLib error, if there is one, into a KeyStoreException.
 */
using System.Runtime.InteropServices;

namespace Lanxiao.Engine.Storage;

/// <summary>The desktop's Secret Service, through libsecret: the ticket is the attribute by which the key is found.</summary>
sealed partial class LinuxKeyStore : IKeyStore
{
    const string Secret = "libsecret-1.so.0";
    const string Glib = "libglib-2.0.so.0";
    const string AttributeName = "lanxiao-key";
    const int OpenSession = 2;

    // GError is a domain, a code and then the message.
    const int ErrorMessageOffset = 8;

    // Without a session bus libsecret would try to launch one.
    static bool IsPresent =>
        Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 }
        && NativeLibrary.TryLoad(Secret, out _)
        && GetService(OpenSession, 0, 0) != 0;

    /// <summary>
    /// Null lets CredentialStore keep the key in a file, so it is returned only before anything is
    /// stored. A service that is present but refuses makes this throw instead.
    /// </summary>
    public string? Deposit(byte[] key)
    {
        if (!IsPresent)
        {
            return null;
        }
        string ticket = Guid.NewGuid().ToString("N");
        nint error = 0;
        // libsecret takes a password as zero-terminated text, which raw key bytes could break: 32
        // of them become 44 characters here.
        string text = Convert.ToBase64String(key);
        int stored = WithAttributes(ticket, attributes => Store(0, attributes, null, "岚霄江湖", text, 0, out error));
        return stored != 0 ? ticket : throw Failure(error);
    }

    public byte[] Fetch(string ticket)
    {
        // Absence throws here, unlike in Deposit: a ticket exists, so the key must not be taken
        // for one that was never made.
        if (!IsPresent)
        {
            throw new KeyStoreException("The Secret Service, which holds their key, is not running.");
        }
        nint error = 0;
        nint found = WithAttributes(ticket, attributes => Lookup(0, attributes, 0, out error));
        // A null pointer becomes a null string, both when nothing matches and when the lookup
        // fails; Failure tells the two apart by the error. Otherwise the text is copied, so the
        // native password can be freed next.
        string key = Marshal.PtrToStringUTF8(found) ?? throw Failure(error);
        FreePassword(found);
        return Convert.FromBase64String(key);
    }

    /// <summary>
    /// The table lives only while the callback runs, so the callback must not keep the pointer.
    /// </summary>
    static T WithAttributes<T>(string ticket, Func<nint, T> use)
    {
        nint glib = NativeLibrary.Load(Glib);
        nint free = NativeLibrary.GetExport(glib, "g_free");
        // Keys are hashed and compared by their text, not their address. The table frees its keys
        // and values with g_free, which is why both strings go in as g_strdup copies.
        nint table = NewTable(NativeLibrary.GetExport(glib, "g_str_hash"), NativeLibrary.GetExport(glib, "g_str_equal"), free, free);
        Insert(table, Duplicate(AttributeName), Duplicate(ticket));
        T result = use(table);
        FreeTable(table);
        return result;
    }

    static KeyStoreException Failure(nint error)
    {
        if (error == 0)
        {
            return new KeyStoreException("The keyring is locked, or no longer holds their key.");
        }
        // The message is copied out before the error that owns it is freed.
        string? message = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(error, ErrorMessageOffset));
        FreeError(error);
        return new KeyStoreException($"The keyring refused: {message}");
    }

    [LibraryImport(Secret, EntryPoint = "secret_service_get_sync")]
    private static partial nint GetService(int flags, nint cancellable, nint error);

    [LibraryImport(Secret, EntryPoint = "secret_password_storev_sync", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Store(
        nint schema, nint attributes, string? collection, string label, string password, nint cancellable, out nint error);

    [LibraryImport(Secret, EntryPoint = "secret_password_lookupv_sync")]
    private static partial nint Lookup(nint schema, nint attributes, nint cancellable, out nint error);

    [LibraryImport(Secret, EntryPoint = "secret_password_free")]
    private static partial void FreePassword(nint password);

    [LibraryImport(Glib, EntryPoint = "g_hash_table_new_full")]
    private static partial nint NewTable(nint hash, nint equal, nint freeKey, nint freeValue);

    [LibraryImport(Glib, EntryPoint = "g_hash_table_insert")]
    private static partial int Insert(nint table, nint key, nint value);

    [LibraryImport(Glib, EntryPoint = "g_hash_table_unref")]
    private static partial void FreeTable(nint table);

    [LibraryImport(Glib, EntryPoint = "g_strdup", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Duplicate(string text);

    [LibraryImport(Glib, EntryPoint = "g_error_free")]
    private static partial void FreeError(nint error);
}
