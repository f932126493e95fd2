namespace Dunmere.Tools;

/// <summary>
/// A rounded line through a set of cells, as the points to stamp along it. Stamps of one flat colour overlap into
/// a shape without seams or corners, so a single round picture draws a whole coast or path.
/// </summary>
public sealed class Outline
{
    const float Smoothing = 0.45f;
    const float Wobble = 0.07f;

    readonly List<Cell> cells;
    readonly Dictionary<Cell, Vector2> points = [];

    /// <param name="shared">An outline whose points this one keeps to where both run through the same cell.</param>
    public Outline(IEnumerable<Cell> through, Noise noise, Outline? shared = null)
    {
        cells = [.. through];
        foreach (var cell in cells) points[cell] = cell.Centre;
        foreach (var cell in cells)
        {
            points[cell] = shared?.Contains(cell) == true ? shared.points[cell] : Relaxed(cell) + noise.Jitter(cell, Wobble);
        }
    }

    /// <summary>The cells of a region that border on something else.</summary>
    public static IEnumerable<Cell> Edge(IReadOnlyList<Cell> region)
    {
        var inside = region.ToHashSet();
        return region.Where(cell => !cell.Sides.All(inside.Contains));
    }

    public bool Contains(Cell cell) => points.ContainsKey(cell);

    public float DistanceTo(Cell cell) => cells.Min(cell.DistanceTo);

    /// <summary>
    /// Points no farther apart than <paramref name="spacing"/> cells, each with the two cells it lies between.
    /// </summary>
    public IEnumerable<(Vector2 Point, Cell From, Cell To)> Stamps(float spacing)
    {
        foreach (var cell in cells)
        {
            yield return (points[cell], cell, cell);
            foreach (var next in Linked(cell).Where(next => (next.Y, next.X).CompareTo((cell.Y, cell.X)) > 0))
            {
                var steps = (int)MathF.Ceiling(Vector2.Distance(points[cell], points[next]) / spacing);
                for (var i = 1; i < steps; i++)
                {
                    yield return (Vector2.Lerp(points[cell], points[next], (float)i / steps), cell, next);
                }
            }
        }
    }

    // A diagonal neighbour counts only where no corner cell leads to it already.
    IEnumerable<Cell> Linked(Cell cell) => cell.Ring.Where(next => Contains(next) &&
        (next.X == cell.X || next.Y == cell.Y || !(Contains(new(cell.X, next.Y)) || Contains(new(next.X, cell.Y)))));

    Vector2 Relaxed(Cell cell)
    {
        var linked = Linked(cell).ToList();
        if (linked.Count < 2) return cell.Centre;
        return Vector2.Lerp(cell.Centre,
            linked.Aggregate(Vector2.Zero, (sum, next) => sum + next.Centre) / linked.Count, Smoothing);
    }
}
