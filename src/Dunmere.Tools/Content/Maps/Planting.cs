namespace Dunmere.Tools;

/// <summary>
/// Decides what stands on each cell. Thickets grow as groves with low fringes, and leave glades between them. On a map with
/// a <c>glades</c> setting, unbroken belts of thicket part each glade from the next, so that the way has to be cut.
/// </summary>
public sealed class Planting
{
    const int GroveSpan = 3;
    const int ClumpSpan = 3;

    /// <summary>The share of a thicket's cells that grow the same as the clump they are in.</summary>
    const float Kinship = 0.45f;

    /// <summary>The steps from a tree to the cells that its crown hides.</summary>
    static readonly (int X, int Y)[] Behind = [(1, 0), (0, -1), (1, -1), (2, -1), (1, -2), (2, -2)];

    readonly MapSource map;
    readonly Noise noise;

    /// <summary>The middles of the glades. The player and the things to be found get theirs first.</summary>
    readonly List<Cell> glades = [];

    public Planting(MapSource map, Noise noise)
    {
        (this.map, this.noise) = (map, noise);
        if (map.All("glades").LastOrDefault() is not [var gap]) return;

        var land = noise.Shuffle(map.Cells.Where(cell => map[cell].IsLand), "glade");
        glades = Noise.Spaced(land.OrderBy(cell => !IsSought(map[cell])), float.Parse(gap));
    }

    public string NameAt(Cell cell)
    {
        var isBelt = map[cell].Kind == "source" && IsBetweenGlades(cell);
        var bands = isBelt ? WithoutGaps(map[cell].Bands) : map[cell].Bands;
        if (bands is [var only]) return noise.Pick(only, cell, "name");

        var band = BandAt(cell, bands);
        if (band == 0 && Behind.Any(step => MustShow(map[cell.Step(step.X, step.Y)]))) band = 1;
        return noise.Value(cell, "kin") < Kinship
            ? noise.Pick(bands[band], new Cell(cell.X / ClumpSpan, cell.Y / ClumpSpan), "clump")
            : noise.Pick(bands[band], cell, "name");
    }

    public bool IsBare(Cell cell) => map[cell].Kind != "covered" && NameAt(cell) == Symbol.Nothing;

    static bool IsSought(Symbol symbol) => symbol.Kind is not ("" or "source" or "block" or "obstacle" or "covered");

    static bool MustShow(Symbol symbol) => symbol.Ground == Symbol.Path || symbol.Kind is not ("" or "source" or "block");

    static List<string[]> WithoutGaps(IEnumerable<string[]> bands) =>
        [.. bands.Select(band => Array.FindAll(band, name => name != Symbol.Nothing)).Where(band => band.Length > 0)];

    // Of two neighbours that belong to different glades, at least one passes this test, so a belt has no holes.
    bool IsBetweenGlades(Cell cell) =>
        glades.Select(cell.DistanceTo).Order().Take(2).ToList() is [var nearest, var next] && next - nearest <= 1;

    int BandAt(Cell cell, IReadOnlyList<string[]> bands)
    {
        var place = noise.Hills(cell, GroveSpan, "grove") * bands.Sum(band => band.Length);
        return bands.TakeWhile(band => (place -= band.Length) >= 0).Count();
    }
}
