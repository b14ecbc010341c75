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

            double roundTrip = AsInTheGameMedianMilliseconds(() => Proto.CloneObject(role));
            first ??= roundTrip / pieces;
            Report($"round-trip-{pieces}", roundTrip, "ms");
            Report($"round-trip-{pieces}-per-piece-over-10000", roundTrip / pieces / first.Value, "x");
            Report($"remove-and-refill-{pieces}", MedianMilliseconds(() => RemoveAndRefill(role.Package)), "ms");
        }
        CompareWithPeers(10_000);
        CompareWithPeers(100_000);
    }

    /// <summary>
    /// The median time of one run that finds the heap as the game leaves it for a save, written every minute: the garbage
    /// of the run before is gone, swept by a young collection as the game's own frames would sweep it. Not a full
    /// collection: that gives the freed memory back to the system, and the next run then takes a page fault on each fresh
    /// page it touches, which was 7% of a read. Nor back to back, which would measure the collections that each run's
    /// garbage sets off for the next.
    /// </summary>
    static double AsInTheGameMedianMilliseconds(Action action, int runs = 21)
    {
        // Settles the JIT first.
        MedianMilliseconds(action, runs: 1);
        return Percentile(Enumerable.Range(0, runs).Select(_ =>
        {
            SweepAsTheGameDoes();
            return Milliseconds(action);
        }), 50);
    }

    static void SweepAsTheGameDoes() => GC.Collect(1);

    static void RemoveAndRefill(OrderedMap<long, GameItem> inventory)
    {
        GameItem[] pieces = inventory.Values;
        Array.ForEach(pieces, piece => inventory.Remove(piece.Uid));
        Array.ForEach(pieces, piece => inventory.Add(piece.Uid, piece));
    }
}
