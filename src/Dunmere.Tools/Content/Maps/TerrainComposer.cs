using System.Text.Json.Nodes;

namespace Dunmere.Tools;

/// <summary>Dresses a map drawing: ground tiles, cliffs and foam along the coast, patches, paths, tufts and waves.</summary>
public sealed class TerrainComposer
{
    const float CoastSpacing = 0.58f;
    const float PathSpacing = 0.36f;
    const float TuftShare = 0.42f;
    const float WaveShare = 0.035f;
    const int SeaMargin = 7;
    const int WaveClearance = 3;

    /// <summary>Foam is drawn at the foot of a cliff; lifted by this much, it shows behind a far shore too.</summary>
    static readonly Vector2 CliffHeight = new(0.72f, -0.72f);

    static readonly string[] Tufts = ["a", "a", "a", "b", "b", "c"];
    static readonly string[] Waves = ["sea_wave_a", "sea_wave_b"];

    readonly MapSource map;
    readonly Noise noise;
    readonly string look;
    readonly List<Cell> land;
    readonly Outline coast;
    readonly JsonObject terrain = [];

    public TerrainComposer(MapSource map, Noise noise)
    {
        this.map = map;
        this.noise = noise;
        look = map.Setting("look")[0];
        land = [.. map.Cells.Where(cell => map[cell].IsLand)];
        coast = new Outline(Outline.Edge(land), noise);
    }

    public string MainTile => "tile_" + look;

    /// <summary>How far the middle of the view may go, in the map file's order: bottom, top, left, right.</summary>
    public JsonArray Boundary()
    {
        var points = land.Select(cell => Cell.ToWorld(cell.Centre)).ToList();
        var low = points.Aggregate(Vector2.Min);
        var high = points.Aggregate(Vector2.Max) + Vector2.One;
        return [(int)low.Y, (int)high.Y, (int)low.X, (int)high.X];
    }

    /// <summary>The square ground tile would poke out of the coast, so blocks there get one that is nearly empty.</summary>
    public JsonObject Tiles()
    {
        JsonObject tiles = [];
        foreach (var cell in map.Cells)
        {
            if (map[cell].Ground == Symbol.Water) tiles.List("tile_sea").Add(cell.ToString());
            else if (cell == BlockOf(cell) && !IsTiled(cell)) tiles.List("tile_verge").Add(cell.ToString());
        }
        return tiles;
    }

    public JsonObject Pieces()
    {
        AddCoast();
        foreach (var patch in land.GroupBy(LookOf).Where(patch => patch.Key != look)) AddPatch(patch.Key, [.. patch]);
        AddPaths();
        AddTufts();
        AddWaves();
        foreach (var piece in map.All("piece")) Stamp(piece[0], piece[1], new(float.Parse(piece[2]), float.Parse(piece[3])));
        return terrain;
    }

    public JsonObject Effects()
    {
        JsonObject effects = [];
        var spots = new Queue<Cell>(noise.Shuffle(land, "effect"));
        foreach (var effect in map.All("effect"))
        {
            for (var i = int.Parse(effect[1]); i > 0 && spots.TryDequeue(out var spot); i--)
            {
                effects.List(effect[0]).Add(Position(spot.Centre));
            }
        }
        return effects;
    }

    void AddCoast()
    {
        var water = map.Setting("background")[0].ToLowerInvariant();
        foreach (var (point, from, to) in coast.Stamps(CoastSpacing))
        {
            var edge = LookOf(from) == LookOf(to) ? LookOf(from) : look;
            var showsCliff = FacesViewer(from) || FacesViewer(to);
            Stamp("outside_up", "ground_" + look, point);
            Stamp("cliff", (showsCliff ? "cliff_" : "rim_") + edge, point);
            var waterline = showsCliff ? point : point + CliffHeight;
            Stamp("outside_low", "foam_" + water, waterline);
            if (from == to) Stamp("sea", "shallows_" + water, waterline);
        }
        foreach (var cell in land.Where(cell => !coast.Contains(cell) && !IsTiled(cell)))
        {
            Stamp("outside_up", "ground_wide_" + look, cell.Centre);
        }
    }

    void AddPatch(string patchLook, List<Cell> patch)
    {
        var outline = new Outline(Outline.Edge(patch), noise, coast);
        foreach (var stamp in outline.Stamps(CoastSpacing)) Stamp("surface_low", "ground_" + patchLook, stamp.Point);
        foreach (var cell in patch.Where(cell => !outline.Contains(cell)))
        {
            Stamp("surface_low", "ground_wide_" + patchLook, cell.Centre);
        }
    }

    void AddPaths()
    {
        foreach (var stamp in new Outline(land.Where(IsPath), noise).Stamps(PathSpacing))
        {
            Stamp("surface_up", "path_edge_" + look, stamp.Point);
            Stamp("hill", "path_" + look, stamp.Point);
        }
    }

    void AddTufts()
    {
        foreach (var cell in land.Where(cell => !IsPath(cell) && noise.Value(cell, "tuft") < TuftShare))
        {
            Stamp("hill", $"tuft_{LookOf(cell)}_{noise.Pick(Tufts, cell, "kind")}", cell.Centre + noise.Jitter(cell, 0.2f));
        }
    }

    void AddWaves()
    {
        var sea = from y in Enumerable.Range(-SeaMargin, map.Height + 2 * SeaMargin)
                  from x in Enumerable.Range(-SeaMargin, map.Width + 2 * SeaMargin)
                  select new Cell(x, y);
        foreach (var cell in sea.Where(cell => noise.Value(cell, "wave") < WaveShare))
        {
            if (land.Any(shore => Vector2.Distance(shore.Centre, cell.Centre) <= WaveClearance)) continue;
            Stamp("sea", noise.Pick(Waves, cell, "kind"), cell.Centre);
        }
    }

    // The viewer looks from low columns and high rows; the other shores hide their cliffs behind the land.
    bool FacesViewer(Cell cell) => cell.Ring.Any(next => !map[next].IsLand && next.X - cell.X < next.Y - cell.Y);

    bool IsPath(Cell cell) => map[cell].Ground == Symbol.Path;

    string LookOf(Cell cell) => map[cell].Ground is "" or Symbol.Path ? look : map[cell].Ground;

    bool IsTiled(Cell cell)
    {
        var block = BlockOf(cell);
        Cell[] cells = [block, block.Step(1, 0), block.Step(0, 1), block.Step(1, 1)];
        return cells.All(part => map[part].IsLand && !coast.Contains(part));
    }

    static Cell BlockOf(Cell cell) => new(cell.X - cell.X % 2, cell.Y - cell.Y % 2);

    void Stamp(string layer, string piece, Vector2 point) => terrain.Section(layer).List(piece).Add(Position(point));

    static string Position(Vector2 point)
    {
        var world = Cell.ToWorld(point);
        return $"{world.X:0.00},{world.Y:0.00}";
    }
}
