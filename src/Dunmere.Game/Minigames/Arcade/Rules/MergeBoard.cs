namespace Dunmere.Minigames;

public enum ArcadeMergeItemType { None, Energy, Coin, Gem }

/// <summary>One cell of the merge board, and the item on it.</summary>
public sealed class ArcadeMergeGrid(int row, int col)
{
    public const int maxlevel = 6;

    public readonly int row = row, col = col;
    public ArcadeMergeItemType type;
    public int level;

    public bool isOccupied => type != ArcadeMergeItemType.None;

    public void Reset() => (type, level) = (ArcadeMergeItemType.None, 0);

    public bool Matches(ArcadeMergeGrid other) => other != this && isOccupied && other.type == type && other.level == level;
}

/// <summary>
/// The rules of the merge game: the cannon spends a move to put a level-1 item on a free cell, two equal items merge into
/// one of the next level, and two of level 5 make a finished item that leaves the board and pays.
/// </summary>
public sealed class MergeBoard
{
    public const int Rows = 5, Cols = 6;
    public const int NewGameMoves = 100, maxMoves = 15;

    /// <summary>What a finished item pays.</summary>
    public static readonly Dictionary<ArcadeMergeItemType, Amount> Rewards = new()
    {
        [ArcadeMergeItemType.Energy] = new("energy", 30),
        [ArcadeMergeItemType.Coin] = new("coin", 300),
        [ArcadeMergeItemType.Gem] = new("gem", 5),
    };

    static readonly ArcadeMergeItemType[] Types = [ArcadeMergeItemType.Energy, ArcadeMergeItemType.Coin, ArcadeMergeItemType.Gem];

    MergeBoard(int moves)
    {
        Moves = moves;
        grids = new ArcadeMergeGrid[Rows, Cols];
        foreach (var (row, col) in Cells()) grids[row, col] = new ArcadeMergeGrid(row, col);
    }

    readonly ArcadeMergeGrid[,] grids;

    public int Moves { get; private set; }

    public ArcadeMergeGrid this[int row, int col] => grids[row, col];

    public IEnumerable<ArcadeMergeGrid> Grids => Cells().Select(cell => grids[cell.Row, cell.Col]);

    public static IEnumerable<(int Row, int Col)> Cells() =>
        from row in Enumerable.Range(0, Rows) from col in Enumerable.Range(0, Cols) select (row, col);

    public static string PictureOf(ArcadeMergeItemType type, int level) =>
        type == ArcadeMergeItemType.None ? "" : $"arcade_merge_{type.ToString().ToLowerInvariant()}_{level}";

    public static MergeBoard FromSave(UserArcadeMergeData? saved)
    {
        if (saved == null) return new MergeBoard(NewGameMoves);

        var board = new MergeBoard(saved.moves);
        foreach (var (key, value) in saved.minigameData ?? [])
        {
            if (key.Split('_') is not [var row, var col] || !int.TryParse(row, out var r) || !int.TryParse(col, out var c)
                || r is < 0 or >= Rows || c is < 0 or >= Cols) continue;
            if (value.Split('_') is not [var name, var level] || !Enum.TryParse<ArcadeMergeItemType>(name, out var type)
                || type == ArcadeMergeItemType.None || !int.TryParse(level, out var l)) continue;

            (board.grids[r, c].type, board.grids[r, c].level) = (type, Math.Clamp(l, 1, ArcadeMergeGrid.maxlevel - 1));
        }
        return board;
    }

    public UserArcadeMergeData ToSave() => new()
    {
        moves = Moves,
        minigameData = Grids.Where(grid => grid.isOccupied)
            .ToDictionary(grid => $"{grid.row}_{grid.col}", grid => $"{grid.type}_{grid.level}"),
    };

    /// <summary>The cannon: a random level-1 item on a random free cell, for a move.</summary>
    /// <returns>The cell, or null when there is no move or no free cell; a full board keeps the move.</returns>
    public ArcadeMergeGrid? Spawn()
    {
        if (Moves <= 0) return null;

        var free = Grids.Where(grid => !grid.isOccupied).ToList();
        if (free.Count == 0) return null;

        var cell = Dice.Pick(free);
        (cell.type, cell.level) = (Dice.Pick(Types), 1);
        Moves--;
        return cell;
    }

    public bool IsFull => Grids.All(grid => grid.isOccupied);

    /// <summary>Drops the item of one cell onto another. Only an equal item takes it.</summary>
    /// <returns>Null if nothing merged; else the reward, when the merge finished the item.</returns>
    public MergeResult? Merge(ArcadeMergeGrid from, ArcadeMergeGrid to)
    {
        if (!from.Matches(to)) return null;

        var type = from.type;
        from.Reset();
        to.level++;
        if (to.level < ArcadeMergeGrid.maxlevel) return new MergeResult(to, null);

        to.Reset();
        return new MergeResult(to, Rewards[type]) { FinishedType = type };
    }

    /// <summary>A token sets the moves, whatever was left.</summary>
    public void SetTokenMoves() => Moves = maxMoves;

    /// <summary>The cell under a point of the board, measured from its lower left corner; the nearest edge cell outside it.</summary>
    public static (int Row, int Col) CellAt(Vector2 fromCorner, float cellSize) =>
        (Math.Clamp((int)(fromCorner.Y / cellSize), 0, Rows - 1), Math.Clamp((int)(fromCorner.X / cellSize), 0, Cols - 1));
}

/// <summary>A merge: the cell that took it, and what a finished item pays.</summary>
public sealed record MergeResult(ArcadeMergeGrid Cell, Amount? Reward)
{
    public ArcadeMergeItemType FinishedType { get; init; }

    public int NewLevel => Reward == null ? Cell.level : ArcadeMergeGrid.maxlevel;
}
