namespace Dunmere.Tools;

/// <summary>
/// Plays tile-match without boosters, as a careful person would: it goes for the triple that needs the least digging.
/// </summary>
public static class TileSolver
{
    /// <summary>A tile under more than this many others is out of sight.</summary>
    const int DeepestLook = 3;
    const int Hopeless = 1000, BombAlarm = 2;

    /// <summary>
    /// The tile to take next; null when the game is over. Unlike a person it tries each tap out to the end, so it wins
    /// nearly every deal.
    /// </summary>
    public static MatchTile? NextTap(TileBoard board)
    {
        if (board.State != BoardState.Playing) return null;

        var taps = Ranked(board);
        return taps.Find(tile => PlayOut(After(board, tile))) ?? taps.FirstOrDefault();
    }

    /// <summary>What to click next in the game on screen; null while it takes no taps.</summary>
    public static Widget? NextClick(TileMatchGame game) =>
        game.TakesTaps && (game.ForcedTile ?? NextTap(game.Board!)) is { } tile ? game.View.TargetOf(tile) : null;

    /// <summary>The share of a fixed series of deals that is won without trying anything out.</summary>
    public static float WinShare(LevelFileData level, int deals) =>
        Enumerable.Range(0, deals).Count(seed => PlayOut(Deal(level, seed))) / (float)deals;

    public static TileBoard Deal(LevelFileData level, int seed)
    {
        var pool = level.SortedPool();
        new Random(seed).Shuffle(pool);
        return new TileBoard(level, pool);
    }

    static bool PlayOut(TileBoard board)
    {
        while (board.State == BoardState.Playing && Ranked(board) is [var best, ..]) board.Take(best);
        return board.State == BoardState.Won;
    }

    static TileBoard After(TileBoard board, MatchTile tile)
    {
        var copy = board.Copy();
        copy.Take(board.IsOnBoard(tile) ? copy.At(tile.Cell)! : copy.Buffer[board.Buffer.ToList().IndexOf(tile)]);
        return copy;
    }

    /// <summary>The tiles that can be taken, the most promising first.</summary>
    static List<MatchTile> Ranked(TileBoard board)
    {
        var costs = board.Takeable.ToDictionary(tile => tile, tile => IdleCost(board, tile));
        var ways = board.Tiles.Concat(board.Buffer.Where(costs.ContainsKey))
            .Select(tile => (tile.Kind, Taps: WayTo(board, tile, DeepestLook))).Where(way => way.Taps != null);

        foreach (var kind in ways.GroupBy(way => way.Kind, way => way.Taps!))
        {
            var lacking = TileBoard.MatchSize - board.Tray.Count(tile => tile.Kind == kind.Key);
            var nearest = kind.OrderBy(taps => taps.Count).Take(lacking).ToList();
            var plan = nearest.SelectMany(taps => taps).Distinct().ToList();
            if (nearest.Count < lacking || board.Tray.Count + plan.Count > board.TrayCapacity) continue;

            var cost = CostOf(board, plan, kind.Key);
            foreach (var tile in plan.Where(costs.ContainsKey)) costs[tile] = Math.Min(costs[tile], cost);
        }
        return [.. costs.OrderBy(entry => IsAboutToBlow(board, entry.Key) ? -Hopeless : entry.Value)
            .ThenBy(entry => entry.Key.Function != TileFunction.Bomb).ThenByDescending(entry => entry.Key.Cell.Layer)
            .ThenBy(entry => (entry.Key.Cell.X, entry.Key.Cell.Y)).Select(entry => entry.Key)];
    }

    /// <summary>Strangers left in the tray cost most; a triple from high up opens more of the board.</summary>
    static int CostOf(TileBoard board, List<MatchTile> plan, int kind) =>
        plan.Sum(tile => tile.Kind == kind ? 8 - Height(tile) : board.Tray.Any(held => held.Kind == tile.Kind) ? 25 : 40);

    static int IdleCost(TileBoard board, MatchTile tile) => Hopeless - Height(tile)
        - 10 * board.Tray.Count(held => held.Kind == tile.Kind)
        - 4 * board.Level.Overlapping(tile.Cell, -1).Count(cell => board.At(cell) is { overTile: 1 });

    static int Height(MatchTile tile) =>
        tile.Cell.IsStack ? tile.Cell.Y : tile.Function == TileFunction.Generated ? 4 : tile.Cell.Layer;

    static bool IsAboutToBlow(TileBoard board, MatchTile tile) =>
        tile is { Function: TileFunction.Bomb, functionUnlockCount: > 0 and <= BombAlarm } && board.IsOnBoard(tile);

    /// <summary>The tile and all that must be taken before it; null if those are too many, or if one of them is locked.</summary>
    static List<MatchTile>? WayTo(TileBoard board, MatchTile tile, int depth)
    {
        if (tile.isFunctionLock || tile.overTile > depth) return null;
        if (!tile.IsCovered || !board.IsOnBoard(tile)) return [tile];

        List<MatchTile> taps = [tile];
        foreach (var cell in board.Level.Overlapping(tile.Cell, 1))
        {
            if (board.At(cell) is not { } over) continue;
            if (WayTo(board, over, depth - 1) is not { } way) return null;
            taps.AddRange(way.Except(taps).ToList());
        }
        return taps.Count > 1 && taps.Count <= DeepestLook + 1 ? taps : null;
    }
}
