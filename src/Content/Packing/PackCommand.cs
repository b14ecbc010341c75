/*
 * Reads the options of "pack" and carries the command out. Parse folds them into one record and
 * refuses what it cannot match or an empty Out, so Run can rely on a folder being named. Run opens
 * the signing key, hands it to a Packer with the cache and the report, and ends by telling the
 * version, the size and the time taken.
 */
using System.Globalization;
using Lanxiao.Engine.Device;

namespace Lanxiao.Content.Packing;

sealed record PackCommand(string Out, string? Key, int? Version)
{
    public static PackCommand Parse(string[] arguments)
    {
        var command = new PackCommand("", null, null);
        // Options go in pairs. An odd argument at the end forms an array of one, which matches no
        // pattern and is refused; a repeated option replaces the earlier one.
        foreach (string[] option in arguments.Chunk(2))
        {
            command = option switch
            {
                ["--out", var folder] => command with { Out = folder },
                ["--key", [_, ..] file] => command with { Key = file },
                ["--version", var text] when int.TryParse(text, CultureInfo.InvariantCulture, out int version) =>
                    command with { Version = version },
                _ => throw new PackException($"\"{string.Join(' ', option)}\" is not an option of pack; see --help."),
            };
        }
        return command.Out == "" ? throw new PackException("pack needs --out DIR.") : command;
    }

    public void Run()
    {
        TimeSpan start = Clock.RealTime;
        using var report = new ProgressReport();
        using SigningKey key = Key is null ? SigningKey.ReadOrCreate(Workspace.DevelopmentKeyFile) : SigningKey.Read(Key);
        var packer = new Packer(new ContentCache(Workspace.CacheFolder), key, report.Tell);
        var manifest = packer.Pack(Studio.All, new ContentFolder(Out), Version);
        double megabytes = manifest.Items.Values.Sum(item => item.Size) / 1e6;
        report.Tell($"Packed version {manifest.Version}: {megabytes:0.0} MB in {(Clock.RealTime - start).TotalSeconds:0.0} s");
    }
}
