/*
 * Checks that credentials survive on disk in encrypted form, with and without a key store. Open
 * builds a new CredentialStore over the same folder each time, which stands for a restart of the
 * program: what a later store can read must have come from disk. The notices of these stores
 * gather in one list, so the expected counts add up over a whole test.
 */
using Lanxiao.Engine.Storage;

namespace Lanxiao.Tests.Engine.Storage;

public sealed class CredentialStoreTests : IDisposable
{
    /// <summary>
    /// The plain word "horse" can be searched for in the files, and the Chinese characters test the
    /// text encoding.
    /// </summary>
    const string Secret = "correct horse 密码";

    readonly TempFolder folder = new();
    readonly List<string> notices = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void WithoutAKeyStoreSecretsSurviveEncryptedInFilesOfTheUserAlone()
    {
        Assert.True(Open().Set("../token", Secret));

        Assert.Equal((Secret, ""), (Open().Get("../token"), Open().Get("absent")));
        // One file for the entry and one for the key. The "../" in the name must not lead out of
        // the folder.
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
        Assert.All(Directory.GetFiles(folder.Path), file =>
        {
            Assert.DoesNotContain("horse", File.ReadAllText(file));
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        });
        Assert.Empty(notices);
    }

    [Fact]
    public void ALockedKeyStoreIsReportedAndNeverAnsweredWithANewKey()
    {
        var keyring = new Keyring();
        Open(keyring).Set("token", Secret);

        keyring.IsLocked = true;
        CredentialStore locked = Open(keyring);
        Assert.Equal("", locked.Get("token"));
        Assert.False(locked.Set("token", "for this run"));
        // A refused Set still keeps the value in that store's memory, although nothing reaches the
        // disk.
        Assert.Equal("for this run", locked.Get("token"));
        Assert.False(Open(keyStore: null).Set("token", "other"));
        Assert.Equal(3, notices.Count(notice => notice.Contains("密钥库")));

        keyring.IsLocked = false;
        // The first secret is still there, so the refused calls overwrote neither the entry nor
        // its key.
        Assert.Equal(Secret, Open(keyring).Get("token"));
        Assert.Single(keyring.Keys);
        Assert.False(File.Exists(folder["key"]));
    }

    [Fact]
    public void ADamagedOrSwappedEntryIsReportedAndCanBeReplaced()
    {
        Open().Set("token", Secret);
        File.Copy(folder["token.secret"], folder["password.secret"]);
        File.WriteAllBytes(folder["token.secret"], [1, 2, 3]);

        // The copied file is undamaged but lies under another name, and an entry is valid just for
        // the name it was written for.
        Assert.Equal(("", "", 2), (Open().Get("token"), Open().Get("password"), notices.Count));
        Assert.True(Open().Set("token", ""));
        Assert.Equal(("", 2), (Open().Get("token"), notices.Count));
    }

    CredentialStore Open(IKeyStore? keyStore = null) => new(folder.Path, keyStore, new DurableWriter(), notices.Add);

    sealed class Keyring : IKeyStore
    {
        public List<byte[]> Keys { get; } = [];

        public bool IsLocked { get; set; }

        /// <summary>
        /// Works even while locked, so a store that wrongly asked for a new key would show up as a
        /// second item in Keys.
        /// </summary>
        public string Deposit(byte[] key)
        {
            Keys.Add(key);
            return "ticket";
        }

        public byte[] Fetch(string ticket) => IsLocked ? throw new KeyStoreException("Locked.") : Keys[^1];
    }
}
