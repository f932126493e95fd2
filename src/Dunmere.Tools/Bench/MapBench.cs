using Dunmere.Desktop;
using Dunmere.Headless;
using Newtonsoft.Json;

namespace Dunmere.Tools;

/// <summary>
/// How long a map takes to open when every one of its units is in the player's save, until its first frames are shown in
/// the real window.
/// </summary>
public static class MapBench
{
    const int Units = 1000, GrowthFactor = 4, Rounds = 15, FirstFrames = 3, MostFrames = 120;

    /// <summary>Cells from one unit to the next: room for a well, and a path around it.</summary>
    const int Spacing = 3;

    /// <summary>Repeated over the map, so that most units are sources, as on a real one.</summary>
    static readonly (string Kind, string Name, string[] Fields)[] Mix =
    [
        .. Enumerable.Repeat(("source", "pine", Array.Empty<string>()), 4),
        .. Enumerable.Repeat(("source", "rock", Array.Empty<string>()), 3),
        ("decor", "d1_flower1", ["Right"]),
        ("fixable", "lantern", ["None", "1", "None", "", "Restore", "wood^1", "coin^10"]),
        ("building", "well", ["Normal", "1"]),
    ];

    public static IEnumerable<Figure> Measure()
    {
        using var game = HeadlessGame.AtHome();
        using var window = new GameWindow("Bench", new WindowPlacement(1280, 720), waitsForDisplay: false);
        void ShowFrame()
        {
            window.PumpEvents();
            window.Present(Stage.Draw);
            window.Finish();
        }

        // The sizes take turns, so that neither has the compiler's warming up or a busy moment to itself.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (
                small: OpeningMilliseconds(game, Units, ShowFrame),
                large: OpeningMilliseconds(game, Units * GrowthFactor, ShowFrame)))
            .ToList();
        return
        [
            new("map_open_ms", Figure.Median(rounds.Select(round => round.small)), "ms"),
            new("map_open_growth", Figure.Median(rounds.Select(round => round.large / round.small)), "x"),
        ];
    }

    static double OpeningMilliseconds(HeadlessGame game, int units, Action showFrame)
    {
        var (map, design) = (MapSystem.Instance.GetMap("test_1"), Design(units));
        map.isReset = true;
        TimeOpening(game, map, design, showFrame);
        foreach (var unit in Controller.unitSystem.unitDict.Values.Where(unit => unit is not CreatureObject)) unit.SetDirty();
        GameSaver.Instance.SaveNow();
        return TimeOpening(game, map, design, showFrame);
    }

    /// <summary>
    /// Includes what the game does behind the clouds, the first frames, in which the new units start and the ground is
    /// painted, and any later ones until a frame paints no sprite, and a collection of what was allocated: a small map
    /// would otherwise put that cost off until later, while a large one pays it as it opens.
    /// </summary>
    static double TimeOpening(HeadlessGame game, Map map, string design, Action showFrame)
    {
        MapGenerator.Instance.Clear();
        game.Step();
        SpriteAtlas.ReleaseAll();
        GC.Collect();

        var milliseconds = Figure.Milliseconds(() =>
        {
            MapGenerator.Instance.OpenMap(map, design);
            Game.PaintAheadOfZoom();
            for (long frame = 0, painted = -1; frame < MostFrames && (frame < FirstFrames || painted != SpriteAtlas.PaintedPixels); frame++)
            {
                painted = SpriteAtlas.PaintedPixels;
                game.Step();
                showFrame();
            }
            GC.Collect(generation: 1);
        });
        game.Errors.ThrowIfAny();
        return milliseconds;
    }

    static string Design(int units)
    {
        var perRow = (int)Math.Ceiling(Math.Sqrt(units));
        var side = perRow * Spacing + 1;
        var design = new MapFileData
        {
            width = side,
            height = side,
            boundary = [-side, side, 0, side],
            mainTile = "tile_meadow",
            characterData = { [MapFileData.PlayerName] = "0,0" },
            unitData = [],
        };
        for (var i = 0; i < units; i++)
        {
            var (kind, name, fields) = Mix[i % Mix.Length];
            var (row, column) = Math.DivRem(i, perRow);
            design.unitData.GetOrAdd(kind).GetOrAdd(name).Add([$"{column * Spacing + 1}", $"{row * Spacing + 1}", .. fields]);
        }
        return JsonConvert.SerializeObject(design);
    }
}
