/*
 * Tests Footprint, GridFill and Pathfinding on small maps written as strings, with "/" between
 * rows and the first row at y 0. Cells turns a drawing into a grid, Paths carries its blocked
 * cells over to a Pathfinding, and Keys writes a result as "x,y" pairs. Comparing those strings
 * checks the order of the cells as well as which they are.
 */
namespace Dunmere.Tests.Maps;

/// <summary>Footprints, fills and paths, on grids drawn as rows of "." (ground), "#" (blocked) and "o" (reached).</summary>
public class CellTests
{
    /// <summary>
    /// The facing decides which axis is the long one: size 6 is three cells along x facing right
    /// and three along y facing left. Size 2 facing left reaches down to y -1, not up. No facing,
    /// or a size without a footprint such as 3, gives no cells.
    /// </summary>
    [Theory]
    [InlineData(2, Facing.Right, "0,0 1,0")]
    [InlineData(2, Facing.Left, "0,0 0,-1")]
    [InlineData(4, Facing.Right, "0,0 0,1 1,0 1,1")]
    [InlineData(6, Facing.Left, "0,0 0,1 0,2 1,0 1,1 1,2")]
    [InlineData(6, Facing.Right, "0,0 0,1 1,0 1,1 2,0 2,1")]
    [InlineData(6, Facing.None, "")]
    [InlineData(3, Facing.Left, "")]
    public void FootprintsCoverTheirCells(int size, Facing facing, string expected) =>
        Assert.Equal(expected, Keys(Footprint.Of(size, facing)));

    /// <summary>
    /// Both blocked and reached cells stop this fill: ".o." from 0,0 never gets to 2,0. A start
    /// that is blocked or off the grid gives nothing.
    /// </summary>
    [Theory]
    [InlineData("oooo/o..o/o..o/oooo", 1, 1, "1,1 2,1 1,2 2,2")]
    [InlineData("..#./..#.", 0, 0, "0,0 1,0 0,1 1,1")]
    [InlineData(".o.", 0, 0, "0,0")]
    [InlineData("#.", 0, 0, "")]
    [InlineData("..", 5, 0, "")]
    public void TheOutwardFillTakesLockedGroundNearestFirst(string rows, int x, int y, string expected) =>
        Assert.Equal(expected, Keys(GridFill.Outwards(Cells(rows), x, y).Select(cell => (cell.x, cell.y))));

    /// <summary>
    /// In the first row the start is already reached, so it is crossed but not listed, and 4,0
    /// stays out behind the block. In the second the start is locked and comes last.
    /// </summary>
    [Theory]
    [InlineData(".o.#.", 1, 0, "2,0 0,0")]
    [InlineData("../..", 0, 0, "0,1 1,1 1,0 0,0")]
    public void TheThoroughFillCrossesReachedGroundAndListsTheFarthestFirst(string rows, int x, int y, string expected) =>
        Assert.Equal(expected, Keys(GridFill.Throughout(Cells(rows), x, y).Select(cell => (cell.x, cell.y))));

    /// <summary>
    /// The fill covers 160,000 cells; one nested call for each could exhaust the stack and end the
    /// whole test run.
    /// </summary>
    [Fact]
    public void TheThoroughFillSurvivesAHugeField()
    {
        var field = new Grid<GridObject>(400, 400, (_, x, y) => new GridObject(x, y) { isAvailable = true });
        Assert.Equal(400 * 400, GridFill.Throughout(field, 0, 0).Count);
    }

    /// <summary>
    /// Paths hold both ends and take no diagonal steps. A blocked start may be left, but a blocked
    /// end, a wall across the map or an end off the grid gives null.
    /// </summary>
    [Theory]
    [InlineData(".../.../...", "0,0", "2,2", "0,0 1,0 1,1 2,1 2,2")]
    [InlineData(".../.#./...", "0,1", "2,1", "0,1 0,0 1,0 2,0 2,1")]
    [InlineData("..", "1,0", "1,0", "1,0")]
    [InlineData("#.", "0,0", "1,0", "0,0 1,0")]
    [InlineData(".#", "0,0", "1,0", null)]
    [InlineData(".#./.#.", "0,0", "2,0", null)]
    [InlineData("..", "0,0", "7,0", null)]
    public void PathsGoAroundWhatBlocksThem(string rows, string from, string to, string? expected)
    {
        var (start, end) = (CellKey.Parse(from), CellKey.Parse(to));
        var paths = Paths(rows);
        var path = paths.FindPath(start.x, start.y, end.x, end.y, obstacles: true);
        Assert.Equal(expected, path == null ? null : Keys(path.Select(node => (node.x, node.y))));

        // A walker's own list gets the same path, and keeps the way it was on when there is none.
        var kept = new List<PathNode> { paths.GetNode(0, 0)!, paths.GetNode(0, 0)! };
        // The list starts with two stale nodes: a found path must replace them, while a failed
        // search must return false and leave "0,0 0,0".
        Assert.Equal(expected != null, paths.FindPath(start.x, start.y, end.x, end.y, true, kept));
        Assert.Equal(expected ?? "0,0 0,0", Keys(kept.Select(node => (node.x, node.y))));
    }

    /// <summary>
    /// In the second row 0,0 is within two cells of the centre but cut off by the block, so it is
    /// left out. In the third the centre itself is blocked: it is not listed, yet the cells on both
    /// sides are.
    /// </summary>
    [Theory]
    [InlineData(".....", 1, "2,0 1,0 3,0")]
    [InlineData(".#...", 2, "2,0 3,0 4,0")]
    [InlineData("..#..", 1, "1,0 3,0")]
    public void ARoamingAreaIsConnectedAndInRange(string rows, int size, string expected)
    {
        var paths = Paths(rows);
        Assert.Equal(expected, Keys(paths.AllowMoveNode(2, 0, size).Select(node => (node.x, node.y))));

        // A stroller's own list holds the area alone.
        var kept = new List<PathNode> { paths.GetNode(0, 0)! };
        // The stale node 0,0 is in none of the expected areas, so it would show if the list were
        // not emptied first.
        paths.AllowMoveNode(2, 0, size, kept);
        Assert.Equal(expected, Keys(kept.Select(node => (node.x, node.y))));
    }

    static string Keys(IEnumerable<(int x, int y)> cells) => string.Join(' ', cells.Select(cell => CellKey.Of(cell.x, cell.y)));

    /// <summary>
    /// The width comes from the first row, so the rows must be equally long. A "." is available but
    /// still locked; an "o" is both available and unlocked.
    /// </summary>
    static Grid<GridObject> Cells(string drawing)
    {
        var rows = drawing.Split('/');
        return new(rows[0].Length, rows.Length,
            (_, x, y) => new GridObject(x, y) { isAvailable = rows[y][x] != '#', isUnlock = rows[y][x] == 'o' });
    }

    /// <summary>
    /// Only availability is copied, so "." and "o" are the same to a path.
    /// </summary>
    static Pathfinding Paths(string drawing)
    {
        var cells = Cells(drawing);
        var paths = new Pathfinding(cells.GetWidth(), cells.GetHeight());
        foreach (var cell in cells.GridArray) paths.GetNode(cell.x, cell.y)!.isAvailable = cell.isAvailable;
        return paths;
    }
}
