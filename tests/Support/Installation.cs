using Lanxiao.Content.Packing;
using ScriptAdapter;

namespace Lanxiao.Tests.Support;

/// <summary>The game on one player's machine, with its server and clock: all that lasts from one launch to the next.</summary>
public sealed class Installation : IDisposable
{
    readonly TempFolder player = new();

    /// <param name="shipped">The read-only data folder; by default the game's own packages.</param>
    /// <param name="published">What the update server offers; by default the same.</param>
    public Installation(string? shipped = null, string? published = null)
    {
        Shipped = shipped ?? Packed;
        Server = new TestServer(Time, published ?? Shipped);
        if (shipped is null)
        {
            LinkCacheToPackages();
        }
    }

    /// <summary>The folder in which the build left the game's packages.</summary>
    public static string Packed { get; } = Path.Combine(AppContext.BaseDirectory, "data");

    public SimulatedTime Time { get; } = new();

    public TestServer Server { get; }

    /// <summary>Writes the preferences, the credentials and the package cache; it is sound until told otherwise.</summary>
    public FailingWriter Disk { get; } = new();

    public string Shipped { get; }

    public string DataDirectory => player.Path;

    public void Dispose()
    {
        Server.Dispose();
        player.Dispose();
        if (!Server.Errors.IsEmpty)
        {
            throw new InvalidOperationException($"The server logged errors:\n{string.Join('\n', Server.Errors)}");
        }
    }

    internal static SigningKey OpenKey() => SigningKey.Read(Workspace.DevelopmentKeyFile);

    internal AppOptions Configure(AppOptions options)
    {
        using SigningKey key = OpenKey();
        return options with
        {
            DataDirectory = DataDirectory,
            ShippedDirectory = Shipped,
            Writer = Disk,
            Settings = new() { GameServer = Server.Origin, UpdateServer = Server.UpdateAddress, VerificationKey = key.VerificationKey },
        };
    }

    // Spares each test the first start's copying of every package. Windows lets few users make links.
    void LinkCacheToPackages()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var content = new ContentFolder(Shipped);
        foreach (UpdateItem item in content.ReadManifest()!.Items.Values)
        {
            DirectoryInfo versions = Directory.CreateDirectory(Path.Combine(DataDirectory, "cache", item.Name));
            File.CreateSymbolicLink(Path.Combine(versions.FullName, item.Hash), content.FileOf(item.Name));
        }
    }
}
