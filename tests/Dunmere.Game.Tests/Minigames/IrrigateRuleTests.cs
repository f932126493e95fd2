/*
 * Checks the irrigation puzzle without a window: the slanted grid, digging, the spread of water,
 * level faults and picture placement. Levels are dictionaries from "x-y" to a kind, built by
 * Column or FullBoard and changed by a test before IrrigatePuzzle reads them. Play starts at the
 * source in 6-0; digging a cell opens its neighbours, and once the channel reaches the goal,
 * NextWave hands out the remaining cells step by step.
 */
namespace Dunmere.Tests.Minigames;

public sealed class IrrigateRuleTests
{
    const float Size = 294;

    static readonly IrrigateObjectControll Grid = new(Size);

    /// <summary>
    /// Across is (x + y) * 147 and up is (x - y) * 75.705, where 75.705 is 294 * 1.03 / 4. For (6,
    /// 13) that gives 19 * 147 = 2793 and -7 * 75.705 = -529.935.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 147, 75.705f)]
    [InlineData(0, 1, 147, -75.705f)]
    [InlineData(6, 13, 2793, -529.935f)]
    public void ACellIsProjectedHalfACellAcrossAndAQuarterOfAStretchedCellUpOrDown(int x, int y, float across, float up)
    {
        var point = Grid.GetWorldPosition(x, y);
        Assert.Equal(across, point.X, 0.01f);
        Assert.Equal(up, point.Y, 0.01f);
    }

    /// <summary>
    /// A cell's position is its left corner. Just left and below it lies the cell with the smaller
    /// x, just left and above the one with the smaller y. For (0, 0) this expects -1, so the
    /// conversion must round down and not toward zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 7)]
    [InlineData(11, 14)]
    public void ACellHoldsItsOwnCornerAndNotThePointsBeforeIt(int x, int y)
    {
        var corner = Grid.GetWorldPosition(x, y);
        Assert.Equal((x, y), Grid.GetXY(corner + new Vector2(0.01f, 0)));
        Assert.Equal((x - 1, y), Grid.GetXY(corner + new Vector2(-0.01f, -0.01f)));
        Assert.Equal((x, y - 1), Grid.GetXY(corner + new Vector2(-0.01f, 0.01f)));
    }

    [Fact]
    public void OnlyCellsOnTheBoardAreFoundAndCornersHaveTwoNeighbours()
    {
        var puzzle = new IrrigatePuzzle(Level(FullBoard()), Size);
        Assert.All(new[] { (12, 0), (0, 15), (-1, 3), (3, -1) }, cell => Assert.Null(puzzle.Grid.GetObject(cell.Item1, cell.Item2)));
        Assert.Equal(2, puzzle.Grid.GetObjectAround(0, 0).Count());
        // The order is part of the check: lower x, higher x, lower y, higher y. Waves and opened
        // cells come out in this order too.
        Assert.Equal(["4-7", "6-7", "5-6", "5-8"], puzzle.Grid.GetObjectAround(5, 7).Select(cell => cell.Key));
        // In this level 0-0 exists but 1-0 and 0-1 do not, and missing cells are left out of the
        // neighbours.
        Assert.Empty(new IrrigatePuzzle(Level(Column()), Size).Grid.GetObjectAround(0, 0));
    }

    [Fact]
    public void TheSourceIsDugAtOnceAndDiggingReachesNeighboursWhateverTheirShape()
    {
        var cells = Column();
        (cells["5-1"], cells["7-1"]) = ((int)IrrigateType.Block, (int)IrrigateType.WaterX);
        var puzzle = new IrrigatePuzzle(Level(cells), Size);
        var (source, first) = (puzzle.Grid.GetObject(6, 0)!, puzzle.Grid.GetObject(6, 1)!);
        Assert.True(source.isFixed && first.IsDiggable && !puzzle.Grid.GetObject(6, 2)!.canFix);

        var opened = puzzle.Dig(first);
        // The source is also a neighbour, so it is taken out before comparing the cells that
        // digging made reachable.
        Assert.Equal(["5-1", "7-1", "6-2"], puzzle.Grid.GetObjectAround(6, 1).Where(cell => cell.canFix).Select(cell => cell.Key).Except(["6-0"]));
        // The block at 5-1 is marked reachable but is not returned as opened, and TryDig refuses
        // it. 6-5 is refused because nothing beside it has been dug.
        Assert.Equal(["7-1", "6-2"], opened.Select(cell => cell.Key));
        Assert.False(puzzle.TryDig(puzzle.Grid.GetObject(5, 1)));
        Assert.False(puzzle.TryDig(puzzle.Grid.GetObject(6, 5)));
    }

    [Fact]
    public void AfterTheGoalTheWaterSpreadsAStepAWaveAndEveryPlantIsWatered()
    {
        var cells = Column();
        (cells["7-12"], cells["8-12"], cells["0-0"], cells["5-13"]) =
            ((int)IrrigateType.Water_1, (int)IrrigateType.Water_1, (int)IrrigateType.Tree, (int)IrrigateType.Terrain);
        var puzzle = new IrrigatePuzzle(Level(cells), Size);
        for (var y = 1; y <= IrrigateFileData.GoalY; y++) Assert.True(puzzle.TryDig(puzzle.Grid.GetObject(6, y)));
        Assert.True(puzzle.IsGoalReached);
        // The pond cannot be dug by hand after the goal is reached; it belongs to the first wave.
        Assert.False(puzzle.TryDig(puzzle.Grid.GetObject(6, 14)));

        List<string[]> waves = [];
        while (puzzle.NextWave() is [_, ..] wave)
        {
            waves.Add([.. wave.Select(cell => cell.Key)]);
            // Digging the wave is what opens the cells of the next one: 8-12 can follow only after
            // 7-12. An empty or null wave ends the loop.
            foreach (var cell in wave) puzzle.Dig(cell);
        }
        Assert.Equal([["7-12", "6-14"], ["8-12"]], waves);
        // The terrain at 5-13 touches the channel but stays dry, and it does not keep the board
        // from counting as fully irrigated.
        Assert.True(puzzle.IsAllIrrigate && !puzzle.Grid.GetObject(5, 13)!.isFixed);
        // The tree at 0-0 is far from the channel and is still listed, so no water has to reach a
        // plant for it to be handed out.
        Assert.Equal(["0-0"], puzzle.DryPlants().Select(cell => cell.Key));
    }

    /// <summary>
    /// Each row pairs a level with one fault it must report. Further faults are allowed, since the
    /// test looks for the text within the list.
    /// </summary>
    public static TheoryData<string, string> BrokenLevels => new()
    {
        { """{"objectData":{"6-0":16}}""", "6-0 is not the source" },
        { """{"objectData":{"6-0":15,"6-1":0}}""", "6-14 is not the pond" },
        { """{"objectData":{"6-0":15,"6-1":0,"6-13":20,"6-14":16}}""", "no channel leads from the source to the pond" },
        { """{"objectData":{"6-0":15,"6-1":30}}""", "6-1 holds the unknown kind 30" },
        { """{"objectData":{"6-0":15,"12-1":0}}""", "12-1 is not a cell of the board" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void ALevelThatCannotBeWonSaysWhy(string json, string fault) =>
        Assert.Contains(fault, IrrigateFileData.Parse(json).Faults());

    [Fact]
    public void AWetPictureMovesByItsOffsetAndOnlyTheCrossingStretches()
    {
        var crossing = new IrrigateObject(IrrigateType.WaterX, 2, 2);
        Assert.Equal((Vector2.Zero, Vector2.One), IrrigateObjectView.PlacementOf(crossing));
        crossing.isFixed = true;
        Assert.Equal((new Vector2(-5, -11), new Vector2(1.08f, 1.04f)), IrrigateObjectView.PlacementOf(crossing));
        Assert.Equal("irrigate_river_14_w", IrrigateObjectView.PictureOf(crossing));
        // The flower has an offset without being marked as fixed, and its scale stays at one.
        Assert.Equal((new Vector2(0, 15), Vector2.One), IrrigateObjectView.PlacementOf(new(IrrigateType.Flower, 1, 1)));
    }

    /// <summary>The source, a straight channel down column 6, and the pond.</summary>
    static Dictionary<string, int> Column()
    {
        var cells = Enumerable.Range(1, IrrigateFileData.GoalY).ToDictionary(y => $"6-{y}", _ => (int)IrrigateType.Water_2);
        (cells["6-0"], cells["6-14"]) = ((int)IrrigateType.StartPoint, (int)IrrigateType.EndPoint);
        cells["0-0"] = (int)IrrigateType.Grass;
        return cells;
    }

    static Dictionary<string, int> FullBoard()
    {
        var cells = Column();
        // TryAdd fills only the free cells with terrain, so the channel, source and pond from
        // Column stay as they are.
        for (var x = 0; x < IrrigateObjectControll.Width; x++)
            for (var y = 0; y < IrrigateObjectControll.Height; y++) cells.TryAdd($"{x}-{y}", (int)IrrigateType.Terrain);
        return cells;
    }

    static IrrigateFileData Level(Dictionary<string, int> cells) => new() { objectData = cells };
}
