namespace Lanxiao.Server.Game;

/// <summary>
/// Tries that come back with time, for each of many keys: a bucket of <c>most</c> that regains one every <c>refill</c>.
/// A bucket is brought up to date when it is asked, so that nothing runs while nobody asks, and a key whose bucket has
/// filled again is forgotten: the table holds only the keys that used some of their tries lately.
/// </summary>
sealed class Buckets<TKey>(int most, TimeSpan refill, TimeProvider time)
    where TKey : notnull
{
    const int LeastSweep = 1024;

    readonly Lock gate = new();
    readonly Dictionary<TKey, (double Used, long Stamp)> buckets = [];
    int sweepAt = LeastSweep;

    /// <summary>Whether the key has a try left; if so, it uses one up.</summary>
    public bool TryTake(TKey key)
    {
        long now = time.GetTimestamp();
        lock (gate)
        {
            double used = buckets.TryGetValue(key, out var bucket) ? UsedAt(bucket, now) : 0;
            if (used > most - 1)
            {
                return false;
            }
            buckets[key] = (used + 1, now);
            if (buckets.Count > sweepAt)
            {
                foreach (TKey full in buckets.Where(entry => UsedAt(entry.Value, now) <= 0).Select(entry => entry.Key).ToList())
                {
                    buckets.Remove(full);
                }
                sweepAt = Math.Max(LeastSweep, 2 * buckets.Count);
            }
            return true;
        }
    }

    double UsedAt((double Used, long Stamp) bucket, long now) =>
        Math.Max(0, bucket.Used - (time.GetElapsedTime(bucket.Stamp, now) / refill));
}
