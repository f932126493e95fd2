/*
 * Turns the grounds of a drawing into lists of world positions, grouped by layer and picture. The
 * constructor settles the land and its coast line, and nearly every later step measures against
 * those two. Pieces runs the Add methods, which all write through Stamp into one shared object,
 * while Tiles and Effects each build their own. Pieces hands out that shared object and adds to it
 * on every call, so call it once for each composer. Points stay in cell units until Position
 * converts them.
 */
using System.Text.Json.Nodes;

namespace Dunmere.Tools;

/// <summary>Dresses a map drawing: ground tiles, cliffs and foam along the coast, patches, paths, tufts and waves.</summary>
public sealed class TerrainComposer
{
    /// <summary>
    /// Spacings are in cells. Between two points a full cell apart, 0.74 gives two steps and so one
    /// stamp in between; 0.42 gives three steps and two stamps.
    /// </summary>
    const float CoastSpacing = 0.74f;
    const float PathSpacing = 0.42f;
    const float TuftShare = 0.42f;
    const float WaveShare = 0.035f;
    const float ShallowsGap = 1.4f, ShoalGap = 3.6f, GlintGap = 7, DappleGap = 4.5f;
    const int SeaMargin = 7;
    const int WaveClearance = 3;

    /// <summary>Foam is drawn at the foot of a cliff; lifted by this much, it shows behind a far shore too.</summary>
    static readonly Vector2 CliffHeight = new(0.72f, -0.72f);

    /// <summary>
    /// Repeats are weights: three chances in six for a, two for b and one for c.
    /// </summary>
    static readonly string[] Tufts = ["a", "a", "a", "b", "b", "c"];
    /// <summary>What drifts on open water unless the map names its own, such as cloud puffs on a sea of cloud.</summary>
    static readonly string[] SeaWaves = ["sea_wave_a", "sea_wave_b"];

    readonly MapSource map;
    readonly Noise noise;
    readonly Planting planting;
    readonly string look;
    readonly List<Cell> land;
    readonly Outline coast;
    readonly JsonObject terrain = [];

    public TerrainComposer(MapSource map, Noise noise, Planting planting)
    {
        this.map = map;
        this.noise = noise;
        this.planting = planting;
        look = map.Setting("look")[0];
        land = [.. map.Cells.Where(cell => map[cell].IsLand)];
        // Land on the rim of the drawing counts as coast, and so do the banks of a ford, because a
        // ford is not land.
        coast = new Outline(Outline.Edge(land), noise);
    }

    public string MainTile => "tile_" + look;

    string Water => map.Setting("background")[0].ToLowerInvariant();

    /// <summary>How far the middle of the view may go, in the map file's order: bottom, top, left, right.</summary>
    public JsonArray Boundary()
    {
        // There must be some land, since Aggregate without a seed throws on an empty list.
        var points = land.Select(cell => Cell.ToWorld(cell.Centre)).ToList();
        var low = points.Aggregate(Vector2.Min);
        // The cast below drops the fraction, so one is added first: a highest value of 4.6 becomes
        // 5.6 and is stored as 5.
        var high = points.Aggregate(Vector2.Max) + Vector2.One;
        return [(int)low.Y, (int)high.Y, (int)low.X, (int)high.X];
    }

    /// <summary>The square ground tile would poke out of the coast, so blocks there get one that is nearly empty.</summary>
    public JsonObject Tiles()
    {
        JsonObject tiles = [];
        foreach (var cell in map.Cells)
        {
            // Water is listed cell by cell, the rest once for each block of two by two, at the
            // block's even corner. A block wholly inland gets no entry.
            if (map[cell].Ground == Symbol.Water) tiles.List("tile_sea").Add(cell.ToString());
            else if (cell == BlockOf(cell) && !IsTiled(cell)) tiles.List("tile_verge").Add(cell.ToString());
        }
        return tiles;
    }

    public JsonObject Pieces()
    {
        // The order of these calls sets the order of layers and positions in the printed file. The
        // map's own pieces come last, so they end up behind the generated ones in a list they
        // share.
        AddShallows();
        AddCoast();
        foreach (var patch in land.GroupBy(LookOf).Where(patch => patch.Key != look)) AddPatch(patch.Key, [.. patch]);
        AddPaths();
        AddTufts();
        AddWaves();
        foreach (var piece in map.All("piece")) Stamp(piece[0], piece[1], new(float.Parse(piece[2]), float.Parse(piece[3])));
        return terrain;
    }

    /// <summary>The scattered effects, the placed ones and the glints offshore; the game takes one effect at a position.</summary>
    public JsonObject Effects()
    {
        JsonObject effects = [];
        // Holds positions as printed, so two points that round to the same two decimals count as
        // one.
        HashSet<string> taken = [];
        void Place(string effect, Vector2 point)
        {
            var position = Position(point);
            if (taken.Add(position)) effects.List(effect).Add(position);
        }

        var placed = map.All("spot").Select(spot => (spot[0], new Vector2(float.Parse(spot[1]), float.Parse(spot[2])))).ToList();
        // Placed spots are reserved before anything is scattered, so a random effect can't take
        // their position.
        taken.UnionWith(placed.Select(spot => Position(spot.Item2)));
        // All scattered effects draw from this one queue, so no two get the same cell; when it
        // runs dry, the remaining ones are left out.
        var spots = new Queue<Cell>(noise.Shuffle(land, "effect").Where(cell => !taken.Contains(Position(cell.Centre))));
        foreach (var effect in map.All("effect"))
        {
            for (var i = int.Parse(effect[1]); i > 0 && spots.TryDequeue(out var spot); i--) Place(effect[0], spot.Centre);
        }
        // These bypass Place, which would turn them away because their positions are already in
        // the taken set.
        foreach (var (effect, point) in placed) effects.List(effect).Add(Position(point));
        var offshore = Sea().Where(cell => coast.DistanceTo(cell) is > WaveClearance and < WaveClearance + 2);
        foreach (var cell in Noise.Spaced(offshore, GlintGap)) Place("fx_glint", cell.Centre);
        return effects;
    }

    /// <summary>The water pales towards the land: soft shoals off the open coast, and over them a crisp band.</summary>
    void AddShallows()
    {
        // Distances run between cell centres, so this narrow ring catches offsets such as 2,0 and
        // 2,1 (about 2.24) but not 2,2 (about 2.83).
        foreach (var cell in Noise.Spaced(Sea().Where(cell => coast.DistanceTo(cell) is >= 2 and < 2.3f), ShoalGap))
        {
            Stamp("sea", "shoal_" + Water, cell.Centre);
        }
        foreach (var cell in Noise.Spaced(land.Where(coast.Contains), ShallowsGap))
        {
            Stamp("sea", "shallows_" + Water, FacesViewer(cell) ? cell.Centre : cell.Centre + CliffHeight);
        }
    }

    void AddCoast()
    {
        foreach (var (point, from, to) in coast.Stamps(CoastSpacing))
        {
            // A stamp between cells of different looks falls back on the map's own look.
            var edge = LookOf(from) == LookOf(to) ? LookOf(from) : look;
            var showsCliff = FacesViewer(from) || FacesViewer(to);
            Stamp("outside_up", "ground_" + look, point);
            Stamp("cliff", (showsCliff ? "cliff_" : "rim_") + edge, point);
            // Where the land hides the cliff, foam at its foot would be hidden too, so it is
            // shifted.
            Stamp("outside_low", "foam_" + Water, showsCliff ? point : point + CliffHeight);
        }
        // Inland cells in a block that also holds coast or water lack the full ground tile, so
        // they get a stamp instead. This must use the same test as Tiles, or gaps or doubled
        // ground appear.
        foreach (var cell in land.Where(cell => !coast.Contains(cell) && !IsTiled(cell)))
        {
            Stamp("outside_up", "ground_" + look, cell.Centre);
        }
    }

    void AddPatch(string patchLook, List<Cell> patch)
    {
        // Passing the coast makes the patch reuse its points, so both lines coincide where the
        // patch reaches the shore.
        var outline = new Outline(Outline.Edge(patch), noise, coast);
        foreach (var stamp in outline.Stamps(CoastSpacing)) Stamp("surface_low", "ground_" + patchLook, stamp.Point);
        foreach (var cell in patch.Where(cell => !outline.Contains(cell)))
        {
            Stamp("surface_low", "ground_wide_" + patchLook, cell.Centre);
        }
    }

    void AddPaths()
    {
        // The line runs through all path cells, not just their edge, so a path one cell wide is
        // drawn as a single stroke.
        foreach (var stamp in new Outline(land.Where(IsPath), noise).Stamps(PathSpacing))
        {
            Stamp("surface_up", "path_edge_" + look, stamp.Point);
            Stamp("hill", "path_" + look, stamp.Point);
        }
    }

    void AddTufts()
    {
        var bare = land.FindAll(cell => !IsPath(cell) && planting.IsBare(cell));
        var inland = bare.Where(cell => cell.Ring.All(next => LookOf(next) == look && !coast.Contains(next)));
        // Spaced favours the cells it sees first, so shuffling them avoids a pattern that follows
        // the rows.
        foreach (var cell in Noise.Spaced(noise.Shuffle(inland, "dapple"), DappleGap))
        {
            Stamp("surface_low", "dapple_" + look, cell.Centre);
        }
        // The purposes "tuft" and "kind" give separate numbers, so whether a tuft grows does not
        // sway which picture it gets.
        foreach (var cell in bare.Where(cell => noise.Value(cell, "tuft") < TuftShare))
        {
            Stamp("hill", $"tuft_{LookOf(cell)}_{noise.Pick(Tufts, cell, "kind")}", cell.Centre + noise.Jitter(cell, 0.2f));
        }
    }

    void AddWaves()
    {
        var waves = map.All("waves").LastOrDefault() ?? SeaWaves;
        // The noise test comes first because it is cheap and drops most cells, while DistanceTo
        // scans the whole coast.
        foreach (var cell in Sea().Where(cell => noise.Value(cell, "wave") < WaveShare && coast.DistanceTo(cell) > WaveClearance))
        {
            Stamp("sea", noise.Pick(waves, cell, "kind"), cell.Centre);
        }
    }

    /// <summary>
    /// The second argument of Range is a count: a height of 10 gives rows -7 to 16. Cells outside
    /// the grid read as open water.
    /// </summary>
    IEnumerable<Cell> Sea() =>
        from y in Enumerable.Range(-SeaMargin, map.Height + 2 * SeaMargin)
        from x in Enumerable.Range(-SeaMargin, map.Width + 2 * SeaMargin)
        where !map[new Cell(x, y)].IsLand
        select new Cell(x, y);

    // The viewer looks from low columns and high rows; the other shores hide their cliffs behind the land.
    bool FacesViewer(Cell cell) => cell.Ring.Any(next => !map[next].IsLand && next.X - cell.X < next.Y - cell.Y);

    bool IsPath(Cell cell) => map[cell].Ground == Symbol.Path;

    /// <summary>
    /// Paths report the map's own look, so they neither form patches nor interrupt the ground
    /// around them.
    /// </summary>
    string LookOf(Cell cell) => map[cell].Ground is "" or Symbol.Path ? look : map[cell].Ground;

    /// <summary>
    /// One coast or water cell is enough to make all four cells of the block untiled.
    /// </summary>
    bool IsTiled(Cell cell)
    {
        var block = BlockOf(cell);
        Cell[] cells = [block, block.Step(1, 0), block.Step(0, 1), block.Step(1, 1)];
        return cells.All(part => map[part].IsLand && !coast.Contains(part));
    }

    /// <summary>
    /// Cell 5,3 belongs to block 4,2. Coordinates must not be negative, as the remainder would then
    /// round towards zero; callers pass only cells of the grid.
    /// </summary>
    static Cell BlockOf(Cell cell) => new(cell.X - cell.X % 2, cell.Y - cell.Y % 2);

    void Stamp(string layer, string piece, Vector2 point) => terrain.Section(layer).List(piece).Add(Position(point));

    static string Position(Vector2 point)
    {
        var world = Cell.ToWorld(point);
        return $"{world.X:0.00},{world.Y:0.00}";
    }
}
