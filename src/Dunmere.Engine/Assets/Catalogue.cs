namespace Dunmere.Engine.Assets;

/// <summary>The running game's assets. An unknown or damaged one is logged once and answered with null.</summary>
public static class Catalogue
{
    static readonly HashSet<string> missing = [];

    /// <summary>The keys that were asked for in vain.</summary>
    public static ICollection<string> Missing => missing;

    static AssetCatalogue Assets => Stage.Host.Assets;

    public static Sprite? Sprite(string? key) => Load(key, "picture", static (assets, key) => assets.Sprite(key));
    public static PuppetData? Puppet(string? key) => Load(key, "puppet", static (assets, key) => assets.Puppet(key));
    public static AudioClip? Clip(string? key) => Load(key, "sound", static (assets, key) => assets.Clip(key));
    public static string? Text(string? key) => Load(key, "file", static (assets, key) => assets.Text(key));

    public static bool Has(string key) => Assets.Has(key);
    public static bool HasSprite(string key) => Assets.HasSprite(key);
    public static IEnumerable<string> TextKeys(string prefix) => Assets.TextKeys(prefix);

    internal static void ReportMissing(string kind, string key)
    {
        if (IsFirstMiss(key)) Log.Warning("No {Kind} is named {Key}", kind, key);
    }

    static T? Load<T>(string? key, string kind, Func<AssetCatalogue, string, T?> load) where T : class
    {
        if (string.IsNullOrEmpty(key)) return null;
        try
        {
            if (load(Assets, key) is { } asset) return asset;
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
