namespace Dunmere.Server.Protocol;

/// <summary>
/// A bucket of permits for each key, such as an address: it holds at most <c>burst</c>, and regains <c>perPeriod</c> in
/// each whole period after it was last spent. What a key has regained is worked out from its clock when it is asked, and a
/// key that has regained all it holds is forgotten on a later visit, so that the rations need no timer and cost nothing
/// while nobody calls.
/// </summary>
sealed class Rations(int burst, int perPeriod, TimeSpan period, TimeProvider clock)
{
    readonly Dictionary<string, Bucket> buckets = [];
    readonly Lock gate = new();
    readonly long periodStamps = Math.Max(1, (long)(period.Ticks * (double)clock.TimestampFrequency / TimeSpan.TicksPerSecond));
    long lastSweep = clock.GetTimestamp();

    /// <summary>Takes one permit of the key's, unless none is left.</summary>
    public bool TryTake(string key)
    {
        lock (gate)
        {
            var now = clock.GetTimestamp();
            Sweep(now);
            var bucket = buckets.TryGetValue(key, out var kept) ? Regained(kept, now) : new Bucket(burst, now);
            if (bucket.Permits <= 0)
            {
                buckets[key] = bucket;
                return false;
            }

            buckets[key] = bucket with { Permits = bucket.Permits - 1 };
            return true;
        }
    }

    /// <summary>Whether the key has no permit left now.</summary>
    public bool IsSpent(string key)
    {
        lock (gate)
            return buckets.TryGetValue(key, out var kept) && Regained(kept, clock.GetTimestamp()).Permits <= 0;
    }

    /// <summary>A full bucket holds the same as none; the full ones go at most once a period.</summary>
    void Sweep(long now)
    {
        if (now - lastSweep < periodStamps) return;
        lastSweep = now;
        foreach (var (key, bucket) in buckets)
            if (Regained(bucket, now).Permits >= burst) buckets.Remove(key);
    }

    /// <summary>The bucket with the permits of every whole period since it last counted, up to what it holds.</summary>
    Bucket Regained(Bucket bucket, long now)
    {
        var periods = Math.Max(0, now - bucket.Since) / periodStamps;
        if (periods == 0) return bucket;
        var permits = Math.Min(burst, bucket.Permits + periods * perPeriod);
        return permits >= burst ? new Bucket(burst, now) : new Bucket((int)permits, bucket.Since + periods * periodStamps);
    }

    readonly record struct Bucket(int Permits, long Since);
}
