using System.Numerics;
using System.Text;
using Lanxiao.Engine.Device;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Packages;
using Lanxiao.Host.Foundation;
using ScriptAdapter;

namespace Lanxiao.Content.Packing;

/// <summary>A manifest and its packages, laid out as both the shipped data folder and the update server have them.</summary>
sealed class ContentFolder(string root)
{
    /// <summary>The public key that the logic verifies against, for the build to put into the game's settings.</summary>
    public const string VerificationKeyFile = "VerificationKey.txt";

    /// <summary>Versions count the seconds since then, which a signed 32-bit number holds for 68 years.</summary>
    static readonly DateTimeOffset VersionEpoch = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public string Root { get; } = root;

    public string ManifestFile => Path.Combine(Root, UpdateManifest.FileName);

    public string FileOf(string package) => Path.Combine(Root, DependencyManifest.PackageName, package);

    public UpdateManifest? ReadManifest() => File.Exists(ManifestFile) ? UpdateManifest.Read(File.ReadAllText(ManifestFile)) : null;

    public UpdateItem WritePackage(string name, IEnumerable<PackedAsset> assets)
    {
        byte[] package = PackageFormat.Write(name, assets);
        OutputFile.Write(FileOf(name), package);
        return new UpdateItem { Name = name, Hash = Package.Open(package).Hash.ToString(), CRC = Checksum(package), Size = package.Length };
    }

    /// <summary>Beside the packages, not in one: the build puts it beside the program.</summary>
    public void WriteNoticeFace(byte[] face) => OutputFile.Write(Path.Combine(Root, Fonts.NoticeFaceFile), face);

    public void WriteVerificationKey(string key) => OutputFile.Write(Path.Combine(Root, VerificationKeyFile), Encoding.ASCII.GetBytes(key));

    /// <summary>Written last, so that a server on this folder never lists a package before it is there.</summary>
    public UpdateManifest WriteManifest(IReadOnlyList<UpdateItem> items, int? version)
    {
        var manifest = new UpdateManifest
        {
            Version = version ?? NextVersion(items),
            Items = new(items.Select(item => KeyValuePair.Create(item.Name, item))),
        };
        OutputFile.Write(ManifestFile, Encoding.UTF8.GetBytes(UtilsExtend.ToJson(manifest)));
        return manifest;
    }

    static uint Checksum(byte[] bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte value in bytes)
        {
            crc = BitOperations.Crc32C(crc, value);
        }
        return ~crc;
    }

    // From the clock, not counted up: after a clean build it must still be above whatever a player's cache holds.
    int NextVersion(IReadOnlyList<UpdateItem> items)
    {
        int now = (int)(Clock.Source.GetUtcNow() - VersionEpoch).TotalSeconds;
        return ReadManifest() switch
        {
            null => now,
            var old when old.Items.Values.Select(item => item.Hash).SequenceEqual(items.Select(item => item.Hash)) => old.Version,
            var old => Math.Max(now, old.Version + 1),
        };
    }
}
