using Newtonsoft.Json;

namespace Dunmere.Maps;

/// <summary>A map as it was designed. The player's progress on it is kept apart, in a <see cref="UserMapFileData"/>.</summary>
public sealed class MapFileData
{
    public const string PlayerName = "mimo";

    [JsonRequired] public int width;
    [JsonRequired] public int height;

    /// <summary>The camera's limits in world units: minY, maxY, minX, maxX.</summary>
    [JsonRequired] public int[] boundary = [];

    /// <summary>The tile of every cell that <see cref="tileData"/> does not list.</summary>
    [JsonRequired] public string mainTile = "";

    public string? bgType;
    public string? bgm;
    public string? ambient;

    /// <summary>Tile to cells. A cell followed by "&amp;" is blocked.</summary>
    [JsonRequired] public Dictionary<string, List<string>> tileData = [];

    /// <summary>Sorting layer to picture to world positions.</summary>
    [JsonRequired] public Dictionary<string, Dictionary<string, List<string>>> terrainData = [];

    /// <summary>Kind to unit name to entries, each of which begins with a column and a row.</summary>
    public Dictionary<string, Dictionary<string, List<List<string?>>>>? unitData;

    /// <summary>Character to cell.</summary>
    [JsonRequired] public Dictionary<string, string> characterData = [];

    /// <summary>Sorting layer to picture to cells.</summary>
    public Dictionary<string, Dictionary<string, List<string>>>? fogData;

    public List<MapQuest>? questData;
    public List<EventQuest>? eventQuestData;
    public Dictionary<string, List<string>>? npcData;

    /// <summary>Effect to world positions.</summary>
    public Dictionary<string, List<string>>? mapvfxData;

    /// <summary>Cell to "picture&amp;size".</summary>
    public Dictionary<string, string>? restrictedData;

    /// <summary>Reads a map file, and refuses one that lacks what every map needs.</summary>
    public static MapFileData Parse(string json)
    {
        var map = JsonConvert.DeserializeObject<MapFileData>(json) ?? throw new FormatException("the file is empty");
        if (map.width < 1 || map.height < 1) throw new FormatException("width and height must be at least 1");
        if (map.boundary.Length != 4) throw new FormatException("boundary must hold 4 numbers");
        if (!map.characterData.ContainsKey(PlayerName)) throw new FormatException($"characterData lacks \"{PlayerName}\"");
        return map;
    }
}
