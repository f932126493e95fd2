namespace Dunmere.Minigames;

/// <summary>Fits a level into the room above the tray: centred, and with tiles as large as its rows allow.</summary>
sealed class BoardPlacement
{
    const float Height = 744, StackGap = 1.6f, StackStep = 10;

    // Clear of the screen's top edge, and of the buffer row below.
    static readonly Vector2 Middle = new(0, 112);

    readonly LevelFileData level;
    readonly Vector2 min, max;
    readonly float cell;

    public BoardPlacement(LevelFileData level)
    {
        this.level = level;
        var points = level.Cells().Where(entry => !entry.Cell.IsStack)
            .SelectMany(entry => entry.Function == TileFunction.Maker ? new[] { entry.Cell, entry.Cell.Output } : [entry.Cell])
            .Select(level.PointOf).DefaultIfEmpty().ToList();
        (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        cell = Math.Min(MatchTileView.Side, Height / Math.Max(max.Y - min.Y + 1, level.stackdata.Count));
    }

    public float TileScale => cell / MatchTileView.Side;

    public Vector2 PointOf(TileCell at)
    {
        if (!at.IsStack) return Middle + (level.PointOf(at) - (min + max) / 2) * cell;

        var foot = new Vector2((min.X - max.X) / 2 - StackGap, at.X - (level.stackdata.Count - 1) / 2f);
        return Middle + foot * cell - new Vector2(StackStep * at.Y, 0);
    }
}
