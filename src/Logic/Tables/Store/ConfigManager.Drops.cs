namespace PlanTable;

// A drop list is a text with one entry a line: "1/200 item name count". The count may be left out;
// a line that makes no entry is passed over in silence.
partial class ConfigManager
{
    public const string DropPackage = "drop_p";

    /// <summary>The drop lists by name. A list that a monster names may be missing.</summary>
    public static readonly Dictionary<string, List<DropRate>> dropRateMap = [];

    /// <summary>Replaces all drop lists. The item names must be indexed.</summary>
    internal static void UseDropLists(IEnumerable<TextAsset?> assets)
    {
        dropRateMap.Clear();
        foreach (TextAsset asset in assets.OfType<TextAsset>())
        {
            if (!dropRateMap.TryAdd(asset.Name, ParseDropList(asset.Text)))
            {
                EngineLog.Warning($"Skipped \"{asset.Path}\": there already is a drop list of that name.");
            }
        }
    }

    internal static List<DropRate> ParseDropList(string text) =>
        [.. text.TrimStart('\uFEFF').Replace("\r\n", "\n").Split('\n').Select(ParseDropLine).OfType<DropRate>()];

    static DropRate? ParseDropLine(string line)
    {
        // Not a split that drops empty fields: a blank at either end of the line does make one.
        while (line.Contains("  "))
        {
            line = line.Replace("  ", " ");
        }
        if (line.Split(' ') is not [string odds, string name, .. string[] rest]
            || GetItemByName(name) is not { } item
            || odds.Split('/') is not [_, string rate, ..])
        {
            return null;
        }
        return new DropRate(item.Id, rest is [string count, ..] ? CellText.Number(count) : 1, CellText.Number(rate));
    }

    /// <summary>An entry of a drop list: <paramref name="count"/> of an item, once in <paramref name="rate"/> times.</summary>
    public sealed record DropRate(int itemId, int count, int rate)
    {
        /// <summary>Draws whether it drops this time. Rates of 0 and 1 always do.</summary>
        public bool Roll() => Rng.Range(0, rate) == 0;
    }
}
