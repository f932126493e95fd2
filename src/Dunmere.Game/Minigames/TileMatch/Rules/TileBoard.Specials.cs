/*
 * Gives the special tiles their turn, once at dealing and again after each tile taken.
 * RunSpecialTiles wears down the removed tile's neighbours, lets the uncovered special tiles
 * advance, then unlocks tiles if none is free. A used-up maker starts a nested round through
 * Produce.
 */
namespace Dunmere.Minigames;

public sealed partial class TileBoard
{
    /// <summary>Plays on after a bomb, which goes off only once.</summary>
    public void SurviveBlast() => hasBlast = false;

    void RunSpecialTiles(MatchTile? removed)
    {
        if (removed is { Cell.IsStack: false })
        {
            foreach (var neighbour in Around(removed).Where(tile => tile.OpensByNeighbours && !tile.IsCovered))
                neighbour.WearDown();
        }

        // A maker that is used up runs all this again, and that may remove another maker of the list.
        foreach (var tile in untouched.FindAll(tile => !tile.IsCovered && tile.Function != TileFunction.Plain))
        {
            if (IsOnBoard(tile)) Advance(tile);
        }

        // Generated tiles are not in untouched, so a free one does not hold back the unlocking
        // below.
        if (untouched.Exists(tile => tile.IsFree)) return;
        foreach (var tile in untouched.Where(tile => !tile.IsCovered && tile.Function != TileFunction.Maker)) tile.Unlock();
    }

    void Advance(MatchTile tile)
    {
        // A bomb at 2 goes to 1, then to 0, which sets the blast; further down it no longer can.
        if (tile.Function == TileFunction.Ice) tile.WearDown();
        else if (tile.Function == TileFunction.Bomb) hasBlast |= --tile.functionUnlockCount == 0;
        else if (tile.Function == TileFunction.Maker) Produce(tile);
        else if (tile is { OpensByNeighbours: true, isFunctionLock: true } && !Around(tile).Any()) tile.Unlock();
    }

    void Produce(MatchTile maker)
    {
        var output = maker.Cell.Output;
        if (At(output) != null) return;

        cells[output] = new MatchTile(output, pool.Dequeue(), TileFunction.Generated);
        // The new tile may fill the old cell of a tile in the tray, where Undo's cells.Add would
        // throw.
        CloseWayBack();
        if (--maker.functionUnlockCount > 0) return;

        Lift(maker);
        RunSpecialTiles(maker);
    }

    IEnumerable<MatchTile> Around(MatchTile tile) => tile.Cell.Neighbours().Select(At).OfType<MatchTile>();
}
