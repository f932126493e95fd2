using System.Collections.Concurrent;

namespace Dunmere.Engine.Assets;

/// <summary>The files of one kind of asset by key, each loaded once by <paramref name="load"/>(key, path).</summary>
sealed class AssetShelf<T>(Func<string, string, T> load) where T : class
{
    readonly Dictionary<string, string> paths = [];
    readonly ConcurrentDictionary<string, T> loaded = [];

    readonly Func<string, string, T> read = (key, path) =>
    {
        FileReads.Count();
        return load(key, path);
    };

    public IEnumerable<string> Keys => paths.Keys;

    public bool Add(string key, string path) => paths.TryAdd(key, path);

    public bool Has(string key) => paths.ContainsKey(key);

    public T? Get(string key) => paths.TryGetValue(key, out var path) ? loaded.GetOrAdd(key, read, path) : null;
}

/// <summary>How many asset files of any kind have been read in this process, on any thread.</summary>
static class FileReads
{
    static long total;

    public static long Total => Interlocked.Read(ref total);

    public static void Count() => Interlocked.Increment(ref total);
}
