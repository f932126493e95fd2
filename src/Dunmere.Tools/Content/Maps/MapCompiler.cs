using System.Text.Json.Nodes;

namespace Dunmere.Tools;

/// <summary>Turns one map drawing into the file that the game opens.</summary>
public sealed class MapCompiler(string name, MapSource map)
{
    /// <summary>Clouds are wider than a cell; this many cells keep them off the ground where the player arrives.</summary>
    const int FogClearance = 3;

    static readonly string[] Clouds = ["fog_a", "fog_b", "fog_c"];
    static readonly string[] WalkedThrough = ["character", "npc", "restricted", "decor"];

    readonly Noise noise = new(name);

    public string Compile()
    {
        var terrain = new TerrainComposer(map, noise);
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
        foreach (var cell in map.Cells.Where(cell => NameAt(cell) != Symbol.Nothing)) Place(file, cell);
        foreach (var (index, quest) in map.All("quest").Index()) file.List("questData").Add(Quest(index + 1, quest));
        AddFog(file);
        file["mapvfxData"] = terrain.Effects();
        file["tileData"] = terrain.Tiles();
        file["terrainData"] = terrain.Pieces();
        return MapJson.Print(file) + "\n";
    }

    string NameAt(Cell cell) => noise.Pick(map[cell].Names, cell, "name");

    void Place(JsonObject file, Cell cell)
    {
        var (symbol, unit) = (map[cell], NameAt(cell));
        switch (symbol.Kind)
        {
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

    static JsonArray Entry(Cell cell, IEnumerable<string> fields) =>
        [$"{cell.X}", $"{cell.Y}", .. fields.Select(text => (JsonNode)text)];

    JsonObject Quest(int id, string[] words) => new()
    {
        ["id"] = id,
        ["gorup"] = name,
        ["action"] = words[0],
        ["target"] = words[1],
        ["num"] = int.Parse(words[2]),
        ["reward"] = words[3],
    };

    /// <summary>
    /// Fog lifts only from cells that the player reaches, so it lies on clearings and never on what can be cut.
    /// </summary>
    void AddFog(JsonObject file)
    {
        var starts = map.Cells.Where(cell => NameAt(cell) == "mimo").ToList();
        if (starts is not [var start]) throw new InvalidDataException($"{name}: mimo must stand in the grid exactly once");

        var inSight = start.Flood(IsOpen);
        foreach (var cell in map.Cells.Where(cell => (cell.X + cell.Y) % 2 == 0 && IsOpen(cell) && cell.Sides.Count(IsOpen) > 2))
        {
            if (inSight.Any(seen => Vector2.Distance(seen.Centre, cell.Centre) <= FogClearance)) continue;
            file.Section("fogData").Section("fog_low").List(noise.Pick(Clouds, cell, "fog")).Add(cell.ToString());
        }
    }

    bool IsOpen(Cell cell) => map[cell] is { IsLand: true, Kind: not "covered" } symbol &&
        (NameAt(cell) == Symbol.Nothing || WalkedThrough.Contains(symbol.Kind));
}
