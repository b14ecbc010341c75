using System.Collections;
using System.Reflection;
using Data;
using Lanxiao.Bench.Peers;
using MemoryPack;
using MessagePack;
using Serializer;

namespace Lanxiao.Bench;

/// <summary>
/// The player record's round trip beside two peer formats, on plain classes holding the same data. Samples of all
/// alternate, each on a heap swept as for the figures above, and each record read back is compared with the one written,
/// field by field. The plain classes start without lists and maps, since the peers make their own; the figures
/// "with-containers" are of the same classes starting with empty ones, as ours do, which the peers then throw away.
/// </summary>
partial class RecordFormatBenchmark
{
    const int PeerRounds = 21;

    /// <summary>Rounds before the first sample, and at least as many milliseconds, for the JIT to settle.</summary>
    const int PeerWarmUpRounds = 5;
    const double PeerWarmUpMilliseconds = 3000;

    void CompareWithPeers(int pieces)
    {
        // Each format writes a record laid out in memory by its own read, as the game writes the save that it read: how the
        // sample was put together would otherwise decide a quarter of the time of a write.
        RoleData role = Proto.CloneObject(SampleRecords.Role(pieces))!;
        var plain = (PlainRoleData)Mirror(role, typeof(PlainRoleData))!;
        PlainRoleData packed = MemoryPackSerializer.Deserialize<PlainRoleData>(MemoryPackSerializer.Serialize(plain))!;
        PlainRoleData messaged = MessagePackSerializer.Deserialize<PlainRoleData>(MessagePackSerializer.Serialize(plain));
        Format[] formats =
        [
            new("ours", role, () => Proto.Marshal(role), bytes => Proto.Unmarshal<RoleData>(bytes)),
            new("memorypack", plain, () => MemoryPackSerializer.Serialize(packed), bytes => MemoryPackSerializer.Deserialize<PlainRoleData>(bytes)),
            new("messagepack", plain, () => MessagePackSerializer.Serialize(messaged), bytes => MessagePackSerializer.Deserialize<PlainRoleData>(bytes)),
            new("memorypack-with-containers", plain, () => MemoryPackSerializer.Serialize(packed),
                bytes => WithStartingContainers(() => MemoryPackSerializer.Deserialize<PlainRoleData>(bytes))),
            new("messagepack-with-containers", plain, () => MessagePackSerializer.Serialize(messaged),
                bytes => WithStartingContainers(() => MessagePackSerializer.Deserialize<PlainRoleData>(bytes))),
        ];
        List<Sample>[] samples = [.. formats.Select(_ => new List<Sample>())];
        double warmUp = 0;
        for (int round = -PeerWarmUpRounds; round < PeerRounds; round++)
        {
            for (int i = 0; i < formats.Length; i++)
            {
                // Each format goes first in turn, so that none always finds the heap as another left it.
                int format = (i + Math.Abs(round)) % formats.Length;
                Sample sample = formats[format].Measure();
                if (round >= 0)
                {
                    samples[format].Add(sample);
                }
                warmUp += sample.Write + sample.Read;
            }
            if (round == -1 && warmUp < PeerWarmUpMilliseconds)
            {
                round--;
            }
        }

        Medians[] medians = [.. samples.Select(list => new Medians(list))];
        for (int i = 0; i < formats.Length; i++)
        {
            string figure = $"{formats[i].Name}-{pieces}";
            Report($"{figure}-write", medians[i].Write, "ms");
            Report($"{figure}-read", medians[i].Read, "ms");
            Report($"{figure}-read-allocated", medians[i].ReadAllocated / 1e6, "MB");
            Report($"{figure}-bytes", medians[i].Size / 1e6, "MB");
        }
        for (int peer = 1; peer < formats.Length; peer++)
        {
            Report($"round-trip-{pieces}-over-{formats[peer].Name}", medians[0].RoundTrip / medians[peer].RoundTrip, "x");
        }
    }

    static T WithStartingContainers<T>(Func<T> read)
    {
        StartingContainers.Made = true;
        try
        {
            return read();
        }
        finally
        {
            StartingContainers.Made = false;
        }
    }

    sealed record Format(string Name, object Original, Func<byte[]> Write, Func<byte[], object?> Read)
    {
        public Sample Measure()
        {
            SweepAsTheGameDoes();
            byte[] bytes = null!;
            double write = Milliseconds(() => bytes = Write());
            object? read = null;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double reading = Milliseconds(() => read = Read(bytes));
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            AssertSame(Original, read, Name);
            return new(write, reading, allocated, bytes.Length);
        }
    }

    readonly record struct Sample(double Write, double Read, long ReadAllocated, int Size)
    {
        public double RoundTrip => Write + Read;
    }

    /// <summary>The median of each figure, the round trip's being that of the sums.</summary>
    readonly record struct Medians(double Write, double Read, double RoundTrip, double ReadAllocated, int Size)
    {
        public Medians(List<Sample> samples)
            : this(
                Percentile(samples.Select(sample => sample.Write), 50),
                Percentile(samples.Select(sample => sample.Read), 50),
                Percentile(samples.Select(sample => sample.RoundTrip), 50),
                Percentile(samples.Select(sample => (double)sample.ReadAllocated), 50),
                samples[0].Size)
        {
        }
    }

    /// <summary>A copy of a record as the plain classes of the same names: maps become dictionaries, in the same order.</summary>
    static object? Mirror(object? value, Type type)
    {
        switch (value)
        {
            case null or string or ValueType:
                return value;
            case IEnumerable when type.IsAssignableTo(typeof(IDictionary)):
                var map = (IDictionary)Activator.CreateInstance(type)!;
                (Type keyType, Type valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
                foreach (object pair in (IEnumerable)value)
                {
                    map.Add(Mirror(Part(pair, "Key"), keyType)!, Mirror(Part(pair, "Value"), valueType));
                }
                return map;
            case IEnumerable elements:
                var list = (IList)Activator.CreateInstance(type)!;
                foreach (object? element in elements)
                {
                    list.Add(Mirror(element, type.GenericTypeArguments[0]));
                }
                return list;
            default:
                object copy = Activator.CreateInstance(type)!;
                foreach (FieldInfo field in type.GetFields())
                {
                    field.SetValue(copy, Mirror(value.GetType().GetField(field.Name)!.GetValue(value), field.FieldType));
                }
                return copy;
        }
    }

    /// <summary>Fails unless the two hold the same values in the same order, down to every nested field.</summary>
    static void AssertSame(object? expected, object? actual, string path)
    {
        switch (expected)
        {
            case null or string or ValueType:
                if (!Equals(expected, actual))
                {
                    throw new InvalidOperationException($"{path} reads back as {actual ?? "null"} instead of {expected ?? "null"}.");
                }
                return;
            case IEnumerable elements:
                object?[] want = [.. elements.Cast<object?>()];
                object?[] got = [.. ((IEnumerable)actual!).Cast<object?>()];
                AssertSame(want.Length, got.Length, path + ".Count");
                for (int i = 0; i < want.Length; i++)
                {
                    bool isPair = want[i] is { } pair && pair.GetType().Name.StartsWith("KeyValuePair", StringComparison.Ordinal);
                    AssertSame(isPair ? Part(want[i]!, "Key") : want[i], isPair ? Part(got[i]!, "Key") : got[i], $"{path}[{i}]");
                    AssertSame(isPair ? Part(want[i]!, "Value") : null, isPair ? Part(got[i]!, "Value") : null, $"{path}[{i}]");
                }
                return;
            default:
                if (actual is null)
                {
                    throw new InvalidOperationException($"{path} reads back as null.");
                }
                foreach (FieldInfo field in expected.GetType().GetFields())
                {
                    AssertSame(field.GetValue(expected), actual.GetType().GetField(field.Name)!.GetValue(actual), $"{path}.{field.Name}");
                }
                return;
        }
    }

    static object? Part(object pair, string name) => pair.GetType().GetProperty(name)!.GetValue(pair);
}
