/*
 * Checks OrderedMap against the library's OrderedDictionary, which serves as the model of
 * insertion order. Two random tests with fixed seeds apply the same changes to both and compare
 * them as they go. The others fix what a walk allows while the map changes, and when asking for
 * room moves entries, which ends a walk in progress.
 */
using Serializer;

namespace Lanxiao.Tests.Host.Wire;

public class OrderedMapTests
{
    [Fact]
    public void KeepsTheOrderOfInsertionThroughAnyChanges()
    {
        var random = new Random(2);
        OrderedMap<int, int> map = [];
        OrderedDictionary<int, int> model = [];
        for (int step = 0; step < 5_000; step++)
        {
            int key = random.Next(40);
            if (step % 1_000 == 999)
            {
                map.Clear();
                // Clearing now and then makes the map start again from a used state, not only from
                // a new one.
                model.Clear();
            }
            else if (random.Next(100) < (step / 250 % 2 == 0 ? 30 : 90))
            {
                Assert.Equal(model.Remove(key), map.Remove(key));
            }
            else
            {
                // Setting a key that is present must change its value and keep its place; only a
                // removed key comes back at the end.
                map[key] = model[key] = step;
            }
            Assert.Equal(model.ToArray(), map.ToArray());
            Assert.Equal(model.GetValueOrDefault(key, -1), map.GetValueOrDefault(key, -1));
        }
    }

    [Fact]
    public void KeepsTheOrderWithKeysOfAnySpreadAndRoomMadeAhead()
    {
        var random = new Random(3);
        // Small numbers shifted by up to 47 bits give negative keys and keys that differ only in
        // high bits, which a weak hash would crowd together. Many are duplicates, and a shifted
        // zero stays zero.
        long[] keys = [.. Enumerable.Range(0, 3_000).Select(i => (long)random.Next(-5, 5) << (i % 48))];
        OrderedMap<long, int> map = new(capacity: 7);
        OrderedDictionary<long, int> model = [];
        for (int step = 0; step < 20_000; step++)
        {
            long key = keys[random.Next(keys.Length)];
            if (step % 2_500 == 0)
            {
                // Room is asked for while gaps are left from removals, so closing them must keep
                // both order and lookups right.
                map.EnsureCapacity(map.Count + random.Next(2_000));
            }
            if (random.Next(100) < (step / 4_000 % 2 == 0 ? 20 : 70))
            {
                Assert.Equal(model.Remove(key), map.Remove(key));
            }
            else
            {
                map[key] = model[key] = step;
            }
            // Comparing the whole content at each of 20,000 steps would be slow, so the order is
            // compared once after the loop.
            Assert.Equal(model.Count, map.Count);
            Assert.Equal(model.GetValueOrDefault(key, -1), map.GetValueOrDefault(key, -1));
        }
        Assert.Equal(model.ToArray(), map.ToArray());
    }

    [Fact]
    public void AWalkMayRemoveAndReplaceButNotAdd()
    {
        OrderedMap<int, string> map = new() { [1] = "a", [2] = "b", [3] = "c", [4] = "d" };
        foreach ((int key, string value) in map)
        {
            map[key] = value + "!";
            // At key 1 this removes 2, and at key 3 it removes 4, so the walk must pass over
            // entries that vanish ahead of it.
            map.Remove(key + 1);
        }
        Assert.Equal(["a!", "c!"], map.Values);

        Assert.Throws<ArgumentException>(() => map.Add(1, "again"));
        // Count walks the map and its predicate adds a key, so the walk fails when it tries to go
        // on.
        Assert.Throws<InvalidOperationException>(() => map.Count(pair => map.TryAdd(pair.Key + 10, "new")));
    }

    [Fact]
    public void RoomMadeAheadClosesTheGapsSoThatAWalkFailsAsWhenAKeyIsAddedAndAddingTakesNoMoreAllocation()
    {
        // Full, so that room asked for after the removals must count their gaps as taken and close them.
        OrderedMap<int, int> map = new(capacity: 8);
        for (int key = 0; key < 8; key++)
        {
            map[key] = key;
        }
        List<int> walked = [];
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach ((int key, _) in map)
            {
                walked.Add(key);
                if (key == 3)
                {
                    for (int removed = 0; removed <= key; removed++)
                    {
                        map.Remove(removed);
                    }
                    // Four entries are left, for which there is room already, so this call alone
                    // moves nothing. The next one needs eight free or live places and has to close
                    // the four gaps.
                    map.EnsureCapacity(map.Count);
                    map.EnsureCapacity(8);
                }
            }
        });
        Assert.Equal([0, 1, 2, 3], walked);

        // Four live entries and four new ones fill the capacity of eight exactly, so no growth is
        // due. The counter covers only this thread, which keeps tests running beside it out of the
        // sum.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int key = 8; key < 12; key++)
        {
            map[key] = key;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([4, 5, 6, 7, 8, 9, 10, 11], map.Keys);

        // Room that is there already moves nothing, and the walk goes on.
        walked.Clear();
        foreach ((int key, _) in map)
        {
            walked.Add(key);
            map.EnsureCapacity(map.Count);
        }
        Assert.Equal([4, 5, 6, 7, 8, 9, 10, 11], walked);
    }
}
