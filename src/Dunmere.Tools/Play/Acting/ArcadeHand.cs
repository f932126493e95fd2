namespace Dunmere.Tools;

/// <summary>How a player picks moves in the arcade's games.</summary>
public static class ArcadeHand
{
    /// <summary>The longest chain that a walk from some chip finds, trying each touching chip of its kind in turn.</summary>
    public static List<(int X, int Y)> LongestChain(LineBoard board)
    {
        List<(int X, int Y)> best = [];
        foreach (var start in LineBoard.Cells())
        {
            var chain = Walk(board, [start]);
            if (chain.Count > best.Count) best = chain;
        }
        return best;
    }

    static List<(int X, int Y)> Walk(LineBoard board, List<(int X, int Y)> chain)
    {
        var (last, kind) = (chain[^1], board.Grid[chain[0].X, chain[0].Y]);
        var next = LineBoard.Cells().Where(cell => !chain.Contains(cell) && board.Grid[cell.X, cell.Y] == kind
            && Math.Abs(cell.X - last.X) <= 1 && Math.Abs(cell.Y - last.Y) <= 1).ToList();
        return next is [var step, ..] ? Walk(board, [.. chain, step]) : chain;
    }

    /// <summary>Two equal items to merge, the higher levels first; null when none are equal.</summary>
    public static (ArcadeMergeGrid From, ArcadeMergeGrid To)? BestMerge(MergeBoard board) =>
        board.Grids.Where(grid => grid.isOccupied).OrderByDescending(grid => grid.level)
            .SelectMany(from => board.Grids.Where(from.Matches).Select(to => ((ArcadeMergeGrid, ArcadeMergeGrid)?)(from, to)))
            .FirstOrDefault();
}
