namespace Dunmere.Minigames;

/// <summary>
/// The rules of one irrigation game. A dug cell makes its four neighbours reachable; once the cell before the pond is dug,
/// the water spreads a step a wave through every reachable cell that carries it, and then every plant turns green.
/// </summary>
public sealed class IrrigatePuzzle
{
    public IrrigatePuzzle(IrrigateFileData level, float size)
    {
        Grid = new IrrigateObjectControll(size);
        foreach (var cell in level.Cells()) Grid.Add(cell);
        Goal = Grid.GetObject(IrrigateFileData.SourceX, IrrigateFileData.GoalY)
            ?? throw new InvalidDataException("the level has no cell before the pond");
        var source = Grid.GetObject(IrrigateFileData.SourceX, IrrigateFileData.SourceY)
            ?? throw new InvalidDataException("the level has no source");
        source.canFix = true;
        Dig(source);
    }

    public IrrigateObjectControll Grid { get; }

    public IrrigateObject Goal { get; }

    public bool IsGoalReached => Goal.isFixed;

    /// <summary>The water has gone as far as it can.</summary>
    public bool IsAllIrrigate { get; private set; }

    /// <summary>Digs a cell and reaches its neighbours.</summary>
    /// <returns>The channels that came within reach just now, which show where to dig next.</returns>
    public List<IrrigateObject> Dig(IrrigateObject cell)
    {
        cell.isFixed = true;
        List<IrrigateObject> opened = [];
        foreach (var neighbour in Grid.GetObjectAround(cell.x, cell.y))
        {
            if (neighbour.irrigateType.IsChannel() && !neighbour.canFix) opened.Add(neighbour);
            neighbour.canFix = true;
        }
        return opened;
    }

    /// <summary>Digs what the player points at, while the goal is still dry.</summary>
    public bool TryDig(IrrigateObject? cell)
    {
        if (IsGoalReached || cell is not { IsDiggable: true }) return false;

        Dig(cell);
        return true;
    }

    /// <summary>Every cell that the water reaches in the next wave; none once it has spread.</summary>
    public List<IrrigateObject> NextWave()
    {
        var wave = Grid.ObjectDict.Values.Where(cell => cell.IsDiggable).ToList();
        IsAllIrrigate = wave.Count == 0;
        return wave;
    }

    /// <summary>The plants still dry, reached by the water or not.</summary>
    public List<IrrigateObject> DryPlants() =>
        [.. Grid.ObjectDict.Values.Where(cell => cell.irrigateType.IsPlant() && !cell.isFixed)];
}
