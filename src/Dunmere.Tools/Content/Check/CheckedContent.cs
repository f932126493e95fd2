using Newtonsoft.Json;

namespace Dunmere.Tools;

/// <summary>The content under check: it is loaded into <see cref="GameData"/>, and the rules report their faults here.</summary>
public sealed class CheckedContent
{
    readonly OrderedDictionary<ContentFault, bool> faults = [];
    readonly CSVLoader loader;

    public CheckedContent(AssetCatalogue assets)
    {
        Assets = assets;
        loader = new CSVLoader(assets.Text) { OnFault = fault => Report(fault.Place, fault.Cause) };
        loader.Load(Utility.DefaultLanguage);
        foreach (var duplicate in assets.Duplicates) Report("content", $"two files have one key: {duplicate}");
        foreach (var map in Rows<Map>()) LoadMap(map);
    }

    public AssetCatalogue Assets { get; }

    /// <summary>The map files that could be read, by map name.</summary>
    public Dictionary<string, MapFileData> Maps { get; } = [];

    public IReadOnlyList<ContentFault> Faults => [.. faults.Keys];

    /// <summary>The names of the tables that were loaded.</summary>
    public IEnumerable<string> Tables => loader.Origins.Values.Select(place => place.Table).Distinct();

    /// <summary>Every loaded row of a type, in table order.</summary>
    public IEnumerable<T> Rows<T>() => loader.Origins.Keys.OfType<T>();

    /// <param name="where">A loaded row, a <see cref="TablePlace"/>, or the name of a file.</param>
    public void Report(object where, string cause)
    {
        var place = loader.Origins.TryGetValue(where, out var origin) ? origin : where;
        faults.TryAdd(new ContentFault($"{place}", cause), true);
    }

    /// <summary>Reports each name that does not exist; an empty name refers to nothing.</summary>
    public void Require(object where, string kind, Func<string, bool> exists, params IEnumerable<string?>? names)
    {
        foreach (var name in names ?? [])
        {
            if (!string.IsNullOrEmpty(name) && !exists(name)) Report(where, $"there is no {kind} '{name}'");
        }
    }

    public void RequireItems(object where, params IEnumerable<string?>? names) =>
        Require(where, "item", name => GameData.FindItem(name) != null, names);

    public void RequireTexts(object where, params IEnumerable<string?>? keys) => Require(where, "text", Texts.Has, keys);

    public void RequirePictures(object where, params IEnumerable<string?>? keys) =>
        Require(where, "picture", Assets.HasSprite, keys);

    public void RequireSounds(object where, params IEnumerable<string?>? keys) => Require(where, "sound", Assets.HasClip, keys);

    /// <summary>The units that a map's file places, with the entry of each.</summary>
    public IEnumerable<(string Kind, string Name, List<string?> Entry)> UnitsOn(string mapName) =>
        from kind in Maps.GetValueOrDefault(mapName)?.unitData ?? []
        from unit in kind.Value
        from entry in unit.Value
        select (kind.Key, unit.Key, entry);

    public static string MapFile(string mapName) => $"{mapName}.json";

    void LoadMap(Map map)
    {
        if (Assets.Text(map.mapName) is not { } json)
        {
            Report(map, $"there is no map file '{map.mapName}'");
            return;
        }

        try
        {
            Maps[map.mapName] = MapFileData.Parse(json);
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidDataException)
        {
            Report(MapFile(map.mapName), error.Message);
        }
    }
}
