/*
 * Compiles one drawing into the text of its map file. Compile first checks the player, then fills
 * a single JSON object: settings, units by way of Place, quests, fog, and last the terrain from a
 * TerrainComposer. One Noise seeded with the map's name serves the planting, the terrain and the
 * fog, so the same drawing gives the same text again. MapFolder compares that text with the file
 * on disk, so even a change in the order of the keys makes maps stale.
 */
using System.Text.Json.Nodes;

namespace Dunmere.Tools;

/// <summary>Turns one map drawing into the file that the game opens.</summary>
public sealed class MapCompiler
{
    /// <summary>In cells: from one cloud to the next, and from a cloud to a landmark that is to show through the fog.</summary>
    const float CloudGap = 3.5f, LandmarkClearance = 2.5f;

    /// <summary>
    /// Noise.Pick scales a cell's number by the length of this list, so adding a letter deals the
    /// pictures out anew.
    /// </summary>
    static readonly string[] Clouds = ["a", "b", "c"];

    readonly string name;
    readonly MapSource map;
    readonly Noise noise;
    readonly Planting planting;

    public MapCompiler(string name, MapSource map)
    {
        (this.name, this.map, noise) = (name, map, new Noise(name));
        // Planting may draw on the noise in its constructor, so the field has to be set first.
        planting = new Planting(map, noise);
    }

    public string Compile()
    {
        if (map.Cells.Count(cell => planting.NameAt(cell) == MapFileData.PlayerName) != 1)
            throw new InvalidDataException($"{name}: mimo must stand in the grid exactly once");

        var terrain = new TerrainComposer(map, noise, planting);
        JsonObject file = new()
        {
            ["width"] = map.Width,
            ["height"] = map.Height,
            ["boundary"] = terrain.Boundary(),
            ["mainTile"] = terrain.MainTile,
            ["bgType"] = map.Setting("background")[0],
            ["bgm"] = map.Setting("music")[0],
            ["ambient"] = map.Setting("music")[1],
        };
        foreach (var cell in map.Cells.Where(cell => planting.NameAt(cell) != Symbol.Nothing)) Place(file, cell);
        foreach (var (index, quest) in map.All("quest").Index()) file.List("questData").Add(Quest(index + 1, quest));
        AddFog(file);
        file["mapvfxData"] = terrain.Effects();
        file["tileData"] = terrain.Tiles();
        file["terrainData"] = terrain.Pieces();
        return MapJson.Print(file) + "\n";
    }

    void Place(JsonObject file, Cell cell)
    {
        var (symbol, unit) = (map[cell], planting.NameAt(cell));
        switch (symbol.Kind)
        {
            // Characters and npcs are keyed by name, so a second cell with the same name replaces
            // the first; the default case appends, so one name can stand on many cells.
            case "character":
                file.Section("characterData")[unit] = cell.ToString();
                break;
            case "npc":
                file.Section("npcData")[unit] = Entry(cell, [unit, .. symbol.Fields]);
                break;
            case "restricted":
                file.Section("restrictedData")[cell.ToString()] = string.Join('&', [unit, .. symbol.Fields]);
                break;
            default:
                file.Section("unitData").Section(symbol.Kind).List(unit).Add(Entry(cell, symbol.Fields));
                break;
        }
    }

    /// <summary>
    /// Coordinates go in as text: cell 3,5 with the field x becomes "3", "5", "x".
    /// </summary>
    static JsonArray Entry(Cell cell, IEnumerable<string> fields) =>
        [$"{cell.X}", $"{cell.Y}", .. fields.Select(text => (JsonNode)text)];

    /// <summary>
    /// MapSource has checked that a quest has four values and that the third is a whole number, so
    /// the indexes and the parse hold.
    /// </summary>
    JsonObject Quest(int id, string[] words) => new()
    {
        ["id"] = id,
        ["gorup"] = name,
        ["action"] = words[0],
        ["target"] = words[1],
        ["num"] = int.Parse(words[2]),
        ["reward"] = words[3],
    };

    /// <summary>Clouds lie over all the land but its landmarks; the game leaves out those near the player.</summary>
    void AddFog(JsonObject file)
    {
        var family = map.Setting("background")[0] == nameof(BgType.Lunar) ? "fog_night" : "fog";
        var landmarks = map.Cells.Where(cell => IsLandmark(map[cell])).ToList();
        var open = map.Cells.Where(cell => map[cell].IsLand && landmarks.All(it => it.DistanceTo(cell) > LandmarkClearance));
        // Cells are taken greedily in row order, so along one row clouds stand at least four
        // columns apart, the first whole step that reaches 3.5.
        foreach (var cell in Noise.Spaced(open, CloudGap))
        {
            var picture = $"{family}_{noise.Pick(Clouds, cell, "fog")}";
            file.Section("fogData").Section(Layers.Fog).List(picture).Add(cell.ToString());
        }
    }

    /// <summary>Gates, buildings and what lies on the road are where quests point.</summary>
    static bool IsLandmark(Symbol symbol) =>
        symbol is { Kind: "building" or "fixable" or "obstacle" or "covered" } or { Kind: "collectable", Ground: Symbol.Path };
}
