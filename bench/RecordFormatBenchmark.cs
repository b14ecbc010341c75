using Data;
using Lanxiao.Tests.Support;
using Serializer;

namespace Lanxiao.Bench;

/// <summary>Writing a player record and reading it back, and emptying its inventory piece by piece.</summary>
sealed class RecordFormatBenchmark : Benchmark
{
    const long RoomForOneRun = 64 << 20;

    public override string Name => "records";

    public override void Run()
    {
        foreach (int pieces in (int[])[10_000, 50_000, 100_000])
        {
            RoleData role = SampleRecords.Role(pieces);
            Report($"round-trip-{pieces}", MedianMilliseconds(() => Proto.CloneObject(role)), "ms");
            Report($"round-trip-uncollected-{pieces}", MedianWithoutCollections(() => Proto.CloneObject(role)), "ms");
            Report($"remove-and-refill-{pieces}", MedianMilliseconds(() => RemoveAndRefill(role.Package)), "ms");
        }
    }

    /// <summary>The format's own cost: a record too large for the young generation is also moved by the collector as it is read.</summary>
    static double MedianWithoutCollections(Action action) => Percentile(Enumerable.Range(0, 21).Select(_ =>
    {
        GC.TryStartNoGCRegion(RoomForOneRun);
        double time = Milliseconds(action);
        GC.EndNoGCRegion();
        return time;
    }), 50);

    static void RemoveAndRefill(OrderedMap<long, GameItem> inventory)
    {
        GameItem[] pieces = inventory.Values;
        Array.ForEach(pieces, piece => inventory.Remove(piece.Uid));
        Array.ForEach(pieces, piece => inventory.Add(piece.Uid, piece));
    }
}
