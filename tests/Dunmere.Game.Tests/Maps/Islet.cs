using Dunmere.Headless;
using Newtonsoft.Json.Linq;

namespace Dunmere.Tests.Maps;

/// <summary>A game whose test map is a small meadow, with the keys that a test lays over its design file.</summary>
sealed class Islet : IDisposable
{
    const string Plain = """
        { width: 12, height: 12, boundary: [-9, 9, -9, 20], mainTile: 'tile_meadow', tileData: {}, terrainData: {},
          characterData: { mimo: '0,0' } }
        """;

    public HeadlessGame Game { get; } = HeadlessGame.AtHome();

    public string SavePath => Path.Combine(Game.DataDir, "user", "map", "test_1.json");

    public static UnitSystem Registry => Controller.unitSystem;

    public static GridSystem Grid => Controller.gridSystem;

    /// <summary>
    /// A key set to null is taken out of the file. With <paramref name="workPerFrame"/> the map is built over frames, that
    /// much of the build in each.
    /// </summary>
    public bool Open(string keys = "{}", string? save = null, Map? map = null, int? workPerFrame = null)
    {
        var design = JObject.Parse(Plain);
        foreach (var (key, value) in JObject.Parse(keys))
        {
            if (value!.Type == JTokenType.Null) design.Remove(key);
            else design[key] = value;
        }
        MapGenerator.Instance.Clear();
        Background.Settle();
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        if (save != null) File.WriteAllText(SavePath, save);
        map ??= MapSystem.Instance.GetMap("test_1");
        if (workPerFrame is not { } share) return MapGenerator.Instance.OpenMap(map, design.ToString());

        var opening = MapGenerator.Instance.OpenPreloadedAsync(map, MapFileData.Parse(design.ToString()), share);
        Game.RunUntil(() => opening.IsCompleted, what: "the build");
        return opening.Result;
    }

    public void SaveAndReopen(string keys)
    {
        GameSaver.Instance.SaveNow();
        Assert.True(Open(keys));
    }

    public void Dispose() => Game.Dispose();
}
