namespace Dunmere.Minigames;

public sealed partial class TileBoard
{
    const int TilesSetAside = 3;

    public bool CanUndo => State == BoardState.Playing && history.Count > 0;

    public bool CanGrab => State == BoardState.Playing && untouched.Exists(tile => tile.IsFree);

    public bool CanAttract => State == BoardState.Playing && tray.Count > 0 && Attractable().Count >= MatchSize - 1;

    /// <summary>
    /// Sends the newest tile of the tray back to its cell or, when that is no longer possible, to the buffer row.
    /// </summary>
    public MatchTile Undo()
    {
        var tile = history[^1];
        LeaveTray(tile);
        if (tile.isUndoToBufferList) buffer.Add(tile);
        else
        {
            cells.Add(tile.Cell, tile);
            Cover(tile.Cell, 1);
        }
        return tile;
    }

    /// <summary>Moves up to three free tiles from the board to the buffer row.</summary>
    public IReadOnlyList<MatchTile> Grab()
    {
        var tiles = LiftAny(untouched.FindAll(tile => tile.IsFree), TilesSetAside);
        SetAside(tiles);
        return tiles;
    }

    /// <summary>Removes the last tile of the tray with two covered ones of its kind, and returns them in this order.</summary>
    public IReadOnlyList<MatchTile> Attract()
    {
        MatchTile[] triple = [tray[^1], .. LiftAny(Attractable(), MatchSize - 1)];
        Discard(triple);
        return triple;
    }

    /// <summary>Makes room in a full tray by moving its three newest tiles to the buffer row.</summary>
    public IReadOnlyList<MatchTile> RollBack()
    {
        var tiles = history.TakeLast(TilesSetAside).Reverse().ToList();
        tiles.ForEach(LeaveTray);
        SetAside(tiles);
        return tiles;
    }

    public void LengthenTray() => TrayCapacity = LongTraySize;

    List<MatchTile> Attractable() =>
        untouched.FindAll(tile => tile.IsCovered && !tile.Cell.IsStack && tile.Kind == tray[^1].Kind);

    List<MatchTile> LiftAny(List<MatchTile> candidates, int count)
    {
        Dice.Shuffle(candidates);
        var chosen = candidates.Take(count).ToList();
        chosen.ForEach(Lift);
        return chosen;
    }

    void SetAside(List<MatchTile> tiles)
    {
        buffer.AddRange(tiles);
        buffer.ForEach(tile => tile.isUndoToBufferList = true);
        CloseWayBack();
    }
}
