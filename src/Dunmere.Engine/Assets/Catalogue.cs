namespace Dunmere.Engine.Assets;

/// <summary>The running game's assets. An unknown or damaged one is logged once and answered with null.</summary>
public static class Catalogue
{
    static readonly HashSet<string> missing = [];
    /// <summary>
    /// Replaced whole and never changed, since the thread that loads a map's assets ahead of it looks keys up here while
    /// the frame mounts a package that has just arrived.
    /// </summary>
    static AssetCatalogue[] mounted = [];

    /// <summary>The keys that were asked for in vain.</summary>
    public static ICollection<string> Missing => missing;

    static AssetCatalogue Assets => Stage.Host.Assets;

    public static Sprite? Sprite(string? key) => Load(key, "picture", static (assets, key) => assets.Sprite(key));
    public static PuppetData? Puppet(string? key) => Load(key, "puppet", static (assets, key) => assets.Puppet(key));
    public static AudioClip? Clip(string? key) => Load(key, "sound", static (assets, key) => assets.Clip(key));
    public static string? Text(string? key) => Load(key, "file", static (assets, key) => assets.Text(key));
    public static SKTypeface? Font(string? key) => Load(key, "font", static (assets, key) => assets.Font(key));

    public static IEnumerable<string> FontKeys => Assets.FontKeys;

    /// <summary>How many asset files have been read in this process so far.</summary>
    public static long FilesRead => FileReads.Total;

    /// <summary>How many pictures have been drawn from SVG in this process so far: whole pictures and puppets' parts.</summary>
    public static long PicturesRecorded => SvgFile.Recorded;

    /// <summary>
    /// Loads the pictures, puppets and sounds of those keys that have one, on any thread, so that their first use finds them.
    /// </summary>
    public static void Preload(IEnumerable<string> keys)
    {
        foreach (var key in keys) Holder(key).Preload(key);
    }

    public static bool Has(string key) => Holder(key).Has(key);
    public static bool HasSprite(string key) => Holder(key).HasSprite(key);
    public static bool HasClip(string key) => Holder(key).HasClip(key);

    public static IEnumerable<string> TextKeys(string prefix) =>
        Volatile.Read(ref mounted).Prepend(Assets).SelectMany(assets => assets.TextKeys(prefix)).Distinct();

    /// <summary>Adds a folder laid out like the installed content. It can bring new keys, but never replaces an asset.</summary>
    public static void Mount(string contentDir)
    {
        var folders = Volatile.Read(ref mounted);
        if (!folders.Any(assets => assets.ContentDir == contentDir)) Volatile.Write(ref mounted, [.. folders, new(contentDir)]);
    }

    public static void UnmountAll() => Volatile.Write(ref mounted, []);

    /// <summary>The installed content, unless only a mounted folder has the key.</summary>
    public static AssetCatalogue Holder(string key)
    {
        var folders = Volatile.Read(ref mounted);
        if (folders.Length == 0 || Assets.Has(key)) return Assets;

        foreach (var assets in folders)
        {
            if (assets.Has(key)) return assets;
        }
        return Assets;
    }

    internal static void ReportMissing(string kind, string key)
    {
        if (IsFirstMiss(key)) Log.Warning("No {Kind} is named {Key}", kind, key);
    }

    static T? Load<T>(string? key, string kind, Func<AssetCatalogue, string, T?> load) where T : class
    {
        if (string.IsNullOrEmpty(key)) return null;
        try
        {
            if (load(Holder(key), key) is { } asset) return asset;
            ReportMissing(kind, key);
        }
        catch (ContentException fault)
        {
            if (IsFirstMiss(key)) Log.Error("{Fault}", fault.Message);
        }
        return null;
    }

    static bool IsFirstMiss(string key)
    {
        lock (missing) return missing.Add(key);
    }
}
