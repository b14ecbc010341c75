using Data;
using Serializer;

namespace Lanxiao.Bench;

/// <summary>Writing a player record and reading it back, and emptying its inventory piece by piece.</summary>
sealed partial class RecordFormatBenchmark : Benchmark
{
    public override string Name => "records";

    public override void Run()
    {
        double? first = null;
        foreach (int pieces in (int[])[10_000, 50_000, 100_000])
        {
            RoleData role = SampleRecords.Role(pieces);

            // A save is written every minute and read at a start, never back to back.
            double roundTrip = SettledMedianMilliseconds(() => Proto.CloneObject(role));
            first ??= roundTrip / pieces;
            Report($"round-trip-{pieces}", roundTrip, "ms");
            Report($"round-trip-{pieces}-per-piece-over-10000", roundTrip / pieces / first.Value, "x");
            Report($"remove-and-refill-{pieces}", MedianMilliseconds(() => RemoveAndRefill(role.Package)), "ms");
        }
        CompareWithPeers(10_000);
        CompareWithPeers(100_000);
    }

    static void RemoveAndRefill(OrderedMap<long, GameItem> inventory)
    {
        GameItem[] pieces = inventory.Values;
        Array.ForEach(pieces, piece => inventory.Remove(piece.Uid));
        Array.ForEach(pieces, piece => inventory.Add(piece.Uid, piece));
    }
}
