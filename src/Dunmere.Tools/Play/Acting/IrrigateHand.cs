using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>
/// Digs an irrigation channel as a person would: drags along the cells in view from the dug end towards the pond, and drags
/// the board along when the next cell lies out of sight.
/// </summary>
public static class IrrigateHand
{
    /// <summary>How far from the board's edge a cell must lie to be dug.</summary>
    const float Margin = 160;

    public static IrrigateBoard? Board => HeadlessHost.Shown<UIIrrigate>().LastOrDefault()?.Board;

    /// <summary>Makes one stroke, of digging or of moving the board. False when there is nothing left to dig.</summary>
    public static bool Stroke(HeadlessHost game)
    {
        if (Board is not { isInitialized: true, Puzzle: { } puzzle } board || WayOn(puzzle) is not [var first, ..] way)
            return false;

        if (!InView(board, first)) Pan(game, board, first);
        else Dig(game, board, [.. way.TakeWhile(cell => InView(board, cell))]);
        return true;
    }

    public static void Solve(HeadlessHost game)
    {
        const int MostStrokes = 40;
        for (var stroke = 0; stroke < MostStrokes && Stroke(game); stroke++) { }
        Assert(Board?.Puzzle?.IsGoalReached != false, "the channel never reached the pond");
    }

    /// <summary>The cells still to dig on the shortest way from the water to the goal.</summary>
    public static List<IrrigateObject> WayOn(IrrigatePuzzle puzzle)
    {
        var cameFrom = new Dictionary<IrrigateObject, IrrigateObject?> { [puzzle.Goal] = null };
        var queue = new Queue<IrrigateObject>([puzzle.Goal]);
        while (queue.TryDequeue(out var cell))
        {
            if (cell.IsDiggable) return Unwind(cell, cameFrom);

            foreach (var next in puzzle.Grid.GetObjectAround(cell.x, cell.y))
                if (next.irrigateType.CarriesWater() && !next.isFixed && cameFrom.TryAdd(next, cell)) queue.Enqueue(next);
        }
        return [];
    }

    static List<IrrigateObject> Unwind(IrrigateObject start, Dictionary<IrrigateObject, IrrigateObject?> cameFrom)
    {
        List<IrrigateObject> way = [];
        for (IrrigateObject? cell = start; cell != null; cell = cameFrom[cell]) way.Add(cell);
        return way;
    }

    static void Dig(HeadlessHost game, IrrigateBoard board, List<IrrigateObject> cells)
    {
        game.Press(board.CanvasPointOf(cells[0]));
        foreach (var cell in cells.Skip(1))
        {
            game.MovePointer(board.CanvasPointOf(cell));
            game.Step();
        }
        game.Release();
    }

    /// <summary>Grabs the board by a cell that is already dug, which moves it rather than digging.</summary>
    static void Pan(HeadlessHost game, IrrigateBoard board, IrrigateObject target)
    {
        var grip = board.Puzzle!.Grid.ObjectDict.Values.Where(cell => cell.isFixed && InView(board, cell))
            .Select(board.CanvasPointOf).DefaultIfEmpty(board.Centre)
            .MinBy(point => Vector2.Distance(point, board.CanvasPointOf(target)));
        var shift = board.Centre - board.CanvasPointOf(target);
        const float LongestSlide = 700;
        if (shift.Length() > LongestSlide) shift = Vector2.Normalize(shift) * LongestSlide;
        game.Drag(grip, grip + shift);
    }

    static bool InView(IrrigateBoard board, IrrigateObject cell)
    {
        var (point, bounds) = (board.CanvasPointOf(cell), board.Bounds);
        return point.X > bounds.Left + Margin && point.X < bounds.Right - Margin
            && point.Y > bounds.Top + Margin && point.Y < bounds.Bottom - Margin;
    }

    static void Assert(bool isTrue, string why)
    {
        if (!isTrue) throw new DeadEndException(why);
    }
}
