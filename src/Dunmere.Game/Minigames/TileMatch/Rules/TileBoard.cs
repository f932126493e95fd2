namespace Dunmere.Minigames;

public enum BoardState { Playing, Won, Bombed, TrayFull }

/// <summary>What taking a tile did.</summary>
/// <param name="Row">The tray with the new tile in it, before any triple has left.</param>
public sealed record TileMove(IReadOnlyList<MatchTile> Row, IReadOnlyList<MatchTile> Matched);

/// <summary>The rules of one tile-match game. It knows nothing of time, sound or the screen.</summary>
public sealed partial class TileBoard
{
    public const int MatchSize = 3, TraySize = 6, LongTraySize = 7, BufferSlots = 7;

    readonly Dictionary<TileCell, MatchTile> cells = [];
    readonly Queue<int> pool;

    /// <summary>Dealt tiles that have never left the board: the only ones that count down and that boosters see.</summary>
    readonly List<MatchTile> untouched = [];
    readonly List<MatchTile> tray = [], buffer = [];

    /// <summary>The tiles of the tray in the order they came.</summary>
    readonly List<MatchTile> history = [];

    bool hasBlast;

    /// <param name="kinds">The kinds of all tiles, in the order of dealing.</param>
    public TileBoard(LevelFileData level, IEnumerable<int> kinds)
    {
        (Level, pool, TilesLeft) = (level, new Queue<int>(kinds), level.tileTotalNumber);
        foreach (var (cell, function) in level.Cells())
            untouched.Add(cells[cell] = new MatchTile(cell, function == TileFunction.Maker ? 0 : pool.Dequeue(), function));

        foreach (var tile in untouched)
        {
            Cover(tile.Cell, 1);
            // What lies under a maker's output stays covered until all its tiles have been taken from there.
            if (tile.Function == TileFunction.Maker) Cover(tile.Cell.Output, MatchTile.TilesPerMaker);
        }
        RunSpecialTiles(null);
    }

    TileBoard(TileBoard other)
    {
        var copies = other.Tiles.Concat(other.tray).Concat(other.buffer).ToDictionary(tile => tile, tile => tile.Copy());
        List<MatchTile> Copy(List<MatchTile> tiles) => tiles.ConvertAll(tile => copies[tile]);

        (Level, pool, hasBlast) = (other.Level, new Queue<int>(other.pool), other.hasBlast);
        (TilesLeft, TrayCapacity, TapCount) = (other.TilesLeft, other.TrayCapacity, other.TapCount);
        (untouched, tray, buffer, history) = (Copy(other.untouched), Copy(other.tray), Copy(other.buffer), Copy(other.history));
        cells = other.cells.ToDictionary(cell => cell.Key, cell => copies[cell.Value]);
    }

    public LevelFileData Level { get; }

    public int TilesLeft { get; private set; }

    public int TapCount { get; private set; }

    public int TrayCapacity { get; private set; } = TraySize;

    /// <summary>What lies in the layers and stacks, makers included.</summary>
    public IEnumerable<MatchTile> Tiles => cells.Values;

    public IReadOnlyList<MatchTile> Tray => tray;

    /// <summary>The holding row. From the eighth on, its tiles lie on the earlier ones.</summary>
    public IReadOnlyList<MatchTile> Buffer => buffer;

    /// <summary>The kinds that makers have yet to produce.</summary>
    public IEnumerable<int> Undealt => pool;

    /// <summary>When one move sets off a bomb and fills the tray, the full tray shows once the blast is survived.</summary>
    public BoardState State =>
        TilesLeft <= 0 ? BoardState.Won
        : hasBlast ? BoardState.Bombed
        : tray.Count >= TrayCapacity ? BoardState.TrayFull
        : BoardState.Playing;

    /// <summary>Every tile that a tap would take, on the board or in the buffer row.</summary>
    public IEnumerable<MatchTile> Takeable => Tiles.Where(tile => tile.IsFree).Concat(buffer.TakeLast(BufferSlots));

    public TileBoard Copy() => new(this);

    public MatchTile? At(TileCell cell) => cells.GetValueOrDefault(cell);

    public bool IsOnBoard(MatchTile tile) => At(tile.Cell) == tile;

    /// <summary>The uppermost tile in a slot of the buffer row.</summary>
    public MatchTile? InBufferSlot(int slot) => buffer.Where((_, index) => index % BufferSlots == slot).LastOrDefault();

    public bool CanTake(MatchTile tile) =>
        State == BoardState.Playing && (IsOnBoard(tile) ? tile.IsFree : buffer.TakeLast(BufferSlots).Contains(tile));

    /// <summary>Moves a tile into the tray, beside those of its kind, and removes the triple that it completes.</summary>
    public TileMove Take(MatchTile tile)
    {
        if (!CanTake(tile)) throw new InvalidOperationException($"The tile of {tile.Cell} cannot be taken");

        if (!buffer.Remove(tile)) Lift(tile);
        var place = tray.FindIndex(other => other.Kind == tile.Kind);
        tray.Insert(place < 0 ? tray.Count : place, tile);
        history.Add(tile);
        TapCount++;
        RunSpecialTiles(tile);

        var alike = tray.FindAll(other => other.Kind == tile.Kind);
        var move = new TileMove([.. tray], alike.Count >= MatchSize ? alike : []);
        if (move.Matched.Count > 0) Discard(move.Matched);
        return move;
    }

    void Lift(MatchTile tile)
    {
        cells.Remove(tile.Cell);
        untouched.Remove(tile);
        Cover(tile.Cell, -1);
    }

    void Cover(TileCell cell, int change)
    {
        foreach (var under in Level.Overlapping(cell, -1)) At(under)?.overTile += change;
    }

    void Discard(IReadOnlyList<MatchTile> triple)
    {
        foreach (var tile in triple) LeaveTray(tile);
        TilesLeft -= triple.Count;
        CloseWayBack();
    }

    void LeaveTray(MatchTile tile)
    {
        tray.Remove(tile);
        history.Remove(tile);
    }

    void CloseWayBack() => history.ForEach(tile => tile.isUndoToBufferList = true);
}
