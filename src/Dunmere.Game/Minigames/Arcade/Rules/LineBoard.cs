namespace Dunmere.Minigames;

/// <summary>
/// The rules of the line game: a chain through touching chips of one kind, diagonals too, clears them for a move and sends
/// a point per chip to that kind's bar. A full bar pays and starts again. The chips above fall, and new ones drop in.
/// </summary>
public sealed class LineBoard
{
    public const int Width = 6, Height = 5;
    public const int DailyMoves = 20, TokenMoves = 10, ShufflePrice = 5;

    /// <summary>Marks a cleared cell while the board settles.</summary>
    const int Empty = -1;

    readonly List<(int X, int Y)> chain = [];

    LineBoard(int[,] grid, int moves, Dictionary<int, int> fills) => (Grid, Moves, Fills) = (grid, moves, fills);

    public int[,] Grid { get; }

    public int Moves { get; private set; }

    /// <summary>Points towards each kind's reward, each below its full bar.</summary>
    public Dictionary<int, int> Fills { get; }

    /// <summary>The chips linked so far, in order.</summary>
    public IReadOnlyList<(int X, int Y)> Chain => chain;

    public int ChainKind => chain is [var first, ..] ? Grid[first.X, first.Y] : Empty;

    /// <summary>Draws a kind for a new chip; the game's dice, unless a simulation brings its own.</summary>
    public Func<int> DrawKind { get; set; } = () => Dice.Range(0, LineKind.All.Length);

    public static LineBoard New() =>
        new(RandomGrid(), DailyMoves, LineKind.All.Index().ToDictionary(kind => kind.Index, _ => 0));

    public static LineBoard FromSave(UserArcadeLineData? saved)
    {
        if (saved is not { gridData: { } grid } || grid.GetLength(0) != Width || grid.GetLength(1) != Height) return New();

        var fills = LineKind.All.Index().ToDictionary(kind => kind.Index, kind =>
            Math.Clamp(saved.userFills?.GetValueOrDefault(kind.Index) ?? 0, 0, kind.Item.FullBar - 1));
        var board = new LineBoard((int[,])grid.Clone(), saved.time, fills);
        foreach (var (x, y) in Cells()) board.Grid[x, y] = Math.Clamp(board.Grid[x, y], 0, LineKind.All.Length - 1);
        return board;
    }

    /// <summary>The daily reset: the moves go back to the day's number, up or down; the board and bars stay.</summary>
    public static UserArcadeLineData ResetDaily(UserArcadeLineData saved)
    {
        saved.time = DailyMoves;
        return saved;
    }

    public UserArcadeLineData ToSave() => new() { gridData = (int[,])Grid.Clone(), time = Moves, userFills = new(Fills) };

    public static IEnumerable<(int X, int Y)> Cells() =>
        from y in Enumerable.Range(0, Height) from x in Enumerable.Range(0, Width) select (x, y);

    /// <summary>Starts a chain; false when no move is left.</summary>
    public bool Begin(int x, int y)
    {
        chain.Clear();
        if (Moves <= 0) return false;

        chain.Add((x, y));
        return true;
    }

    /// <summary>Adds a touching chip of the chain's kind, or steps back over the one before the last.</summary>
    /// <returns>+1 for a chip added, -1 for one taken back, 0 for no change.</returns>
    public int Link(int x, int y)
    {
        if (chain.Count == 0) return 0;
        if (chain.Count >= 2 && chain[^2] == (x, y))
        {
            chain.RemoveAt(chain.Count - 1);
            return -1;
        }

        var last = chain[^1];
        var isTouching = Math.Abs(x - last.X) <= 1 && Math.Abs(y - last.Y) <= 1;
        if (!isTouching || chain.Contains((x, y)) || Grid[x, y] != ChainKind) return 0;

        chain.Add((x, y));
        return 1;
    }

    /// <summary>Ends the chain. One of two or more chips is cleared for a move; a single chip changes nothing.</summary>
    public LineChain? End()
    {
        var (kind, cleared) = (ChainKind, chain.ToList());
        chain.Clear();
        if (cleared.Count < 2 || Moves <= 0) return null;

        Moves--;
        var rewards = Credit(kind, cleared.Count);
        var fallsFrom = Settle(cleared);
        var flyers = cleared.OrderBy(cell => cell.Y).ThenByDescending(cell => cell.X).ToList();
        return new LineChain(kind, flyers, rewards, fallsFrom);
    }

    /// <summary>A new kind for every chip; the moves and bars stay.</summary>
    public void Shuffle()
    {
        foreach (var (x, y) in Cells()) Grid[x, y] = DrawKind();
    }

    public void AddMoves(int moves) => Moves += moves;

    /// <summary>How many full bars the points make, and what is left over.</summary>
    int Credit(int kind, int points)
    {
        var (bars, left) = Math.DivRem(Fills[kind] + points, LineKind.All[kind].FullBar);
        Fills[kind] = left;
        return bars;
    }

    /// <summary>Lets the chips above fall into the gaps and fills the top with new ones.</summary>
    /// <returns>For each cell, the row its chip fell from; rows above the board for a new one.</returns>
    int[,] Settle(List<(int X, int Y)> cleared)
    {
        foreach (var (x, y) in cleared) Grid[x, y] = Empty;
        var fallsFrom = new int[Width, Height];
        for (var x = 0; x < Width; x++)
        {
            var above = Height;
            for (var y = 0; y < Height; y++)
            {
                var source = Enumerable.Range(y, Height - y).FirstOrDefault(row => Grid[x, row] != Empty, Empty);
                if (source == Empty)
                {
                    (Grid[x, y], fallsFrom[x, y]) = (DrawKind(), above++);
                    continue;
                }
                (Grid[x, y], fallsFrom[x, y]) = (Grid[x, source], source);
                if (source != y) Grid[x, source] = Empty;
            }
        }
        return fallsFrom;
    }

    static int[,] RandomGrid()
    {
        var grid = new int[Width, Height];
        foreach (var (x, y) in Cells()) grid[x, y] = Dice.Range(0, LineKind.All.Length);
        return grid;
    }
}

/// <summary>What a cleared chain did: its chips in the order their points fly, the full bars, and where chips fell from.</summary>
public sealed record LineChain(int Kind, IReadOnlyList<(int X, int Y)> Chips, int FullBars, int[,] FallsFrom)
{
    public Amount? Reward => FullBars > 0 ? new Amount(LineKind.All[Kind].Item, FullBars * LineKind.All[Kind].Reward) : null;
}
