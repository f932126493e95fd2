/*
 * Checks the rules of the line, merge and slot games on objects built straight from save data,
 * without opening a window. The helpers Line and Merge turn short literals into saves and pass
 * them to FromSave, so the tests using them also rely on loading. A line move runs through Begin,
 * a Link for each further chip, and End, which returns the outcome or null. Merge, Spawn and Pull
 * likewise refuse by returning null.
 */
namespace Dunmere.Tests.Minigames;

public sealed class ArcadeRuleTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so refills and shuffles start from the same
    /// dice whatever ran before.
    /// </summary>
    public ArcadeRuleTests() => Dice.Reset(7);

    /// <summary>Rows from the top, as they are seen; each character is a kind, columns from the left.</summary>
    static LineBoard Line(int moves, string[] rowsFromTop, Dictionary<int, int>? fills = null)
    {
        // Row 0 of the grid is the bottom one, so the text rows are read in reverse: the last
        // string becomes y = 0.
        var grid = new int[LineBoard.Width, LineBoard.Height];
        foreach (var (x, y) in LineBoard.Cells()) grid[x, y] = rowsFromTop[LineBoard.Height - 1 - y][x] - '0';
        return LineBoard.FromSave(new UserArcadeLineData { gridData = grid, time = moves, userFills = fills });
    }

    /// <summary>
    /// The kind at (x, y) is (x - y) mod 4, so equal chips touch only along rising diagonals:
    /// (0,0), (1,1) and (2,2) are all 0, while (1,0) is 1.
    /// </summary>
    static readonly string[] Stripes = ["012301", "123012", "230123", "301230", "012301"];

    /// <summary>
    /// Link answers 1 for a chip added, 0 for one refused and -1 for a step back to the chip before
    /// the last, which drops the last one. In the square, (0,0) touches the end of the chain but is
    /// its start, not the chip before the last, so closing the ring is refused.
    /// </summary>
    [Fact]
    public void AChainRunsThroughTouchingChipsOfItsKindDiagonalsTooAndStepsBack()
    {
        var board = Line(5, Stripes);
        Assert.True(board.Begin(0, 0));
        Assert.Equal([1, 1, 0, 0], new[] { board.Link(1, 1), board.Link(2, 2), board.Link(1, 0), board.Link(0, 2) });
        Assert.Equal(-1, board.Link(1, 1));
        Assert.Equal([(0, 0), (1, 1)], board.Chain);

        var square = Line(5, ["000000", "000000", "000000", "000000", "000000"]);
        square.Begin(0, 0);
        Assert.Equal([1, 1, 1, 0], new[] { square.Link(1, 0), square.Link(1, 1), square.Link(0, 1), square.Link(0, 0) });
    }

    [Fact]
    public void ASingleChipUsesNoMoveAndWithoutMovesNoChainBegins()
    {
        var board = Line(1, Stripes);
        var before = (int[,])board.Grid.Clone();
        board.Begin(0, 0);
        Assert.Null(board.End());
        Assert.Equal(1, board.Moves);
        Assert.Equal(before, board.Grid);

        // The single move left was not used by the lone chip, so a chain of two can still spend
        // it; only then does Begin refuse.
        board.Begin(0, 0);
        board.Link(1, 1);
        Assert.NotNull(board.End());
        Assert.False(board.Begin(0, 0));
    }

    [Fact]
    public void AClearedColumnFillsAgainAndTheChipsAboveAGapFall()
    {
        var board = Line(5, ["022222", "011111", "033333", "012345", "011111"]);
        board.Begin(0, 0);
        for (var y = 1; y < LineBoard.Height; y++) board.Link(0, y);
        var chain = board.End()!;
        // FallsFrom holds the row a chip drops from. New chips queue above the board, so in a
        // fully cleared column of five they come from rows 5 to 9.
        Assert.Equal(Enumerable.Range(0, LineBoard.Height), Enumerable.Range(0, LineBoard.Height).Select(y => chain.FallsFrom[0, y] - LineBoard.Height));

        board.Begin(1, 0);
        board.Link(2, 0);
        var fall = board.End()!;
        // Chips lists the chain from its last chip to its first. In column 1 the chips above the
        // gap move down one row, so the old top chip, a 2, lands in row 3 and one new chip enters
        // from row 5.
        Assert.Equal([(2, 0), (1, 0)], fall.Chips);
        Assert.Equal((1, 1), (fall.FallsFrom[1, 0], board.Grid[1, 0]));
        Assert.Equal((LineBoard.Height, 2), (fall.FallsFrom[1, 4], board.Grid[1, 3]));
    }

    /// <summary>
    /// Each chip adds a point to the bar of its kind, and what is over carries on: 8 + 3 = 11
    /// against a bar of 10 pays once and leaves 1, while 9 + 11 = 20 pays twice and leaves 0. Kind
    /// 3 needs 80.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 2, 0, 9)]
    [InlineData(0, 8, 3, 1, 1)]
    [InlineData(0, 9, 11, 2, 0)]
    [InlineData(3, 78, 2, 1, 0)]
    public void AFullBarPaysAndStartsAgain(int kind, int points, int chips, int bars, int left)
    {
        var rows = Enumerable.Repeat(new string((char)('0' + kind), LineBoard.Width), LineBoard.Height).ToArray();
        var board = Line(5, rows, new() { [kind] = points });
        board.Begin(0, 0);
        foreach (var x in Enumerable.Range(1, Math.Min(chips, LineBoard.Width) - 1)) board.Link(x, 0);
        // A chain longer than the row turns back along the row above: for 11 chips, six run right
        // along row 0, then five go left from (4,1), which touches (5,0) diagonally.
        foreach (var x in Enumerable.Range(0, Math.Max(0, chips - LineBoard.Width)).Reverse()) board.Link(x, 1);
        var chain = board.End()!;
        Assert.Equal((bars, left), (chain.FullBars, board.Fills[kind]));
        Assert.Equal(bars == 0 ? null : new Amount(LineKind.All[kind].Item, bars * LineKind.All[kind].Reward), chain.Reward);
    }

    [Fact]
    public void AShuffleKeepsMovesAndBarsAndANewGameHasTheDaysMoves()
    {
        var board = Line(3, Stripes, new() { [1] = 7 });
        board.Shuffle();
        Assert.Equal((3, 7), (board.Moves, board.Fills[1]));
        Assert.Equal((LineBoard.DailyMoves, 0), (LineBoard.FromSave(null).Moves, LineBoard.FromSave(null).Fills[3]));
        // The reset replaces the saved count, which the line save keeps in time, so 45 leftover
        // moves become 20 and not 65.
        Assert.Equal(20, LineBoard.ResetDaily(new UserArcadeLineData { time = 45 }).time);
    }

    static MergeBoard Merge(params (int Row, int Col, string Item)[] items) => MergeBoard.FromSave(new UserArcadeMergeData
    {
        moves = 10, minigameData = items.ToDictionary(item => $"{item.Row}_{item.Col}", item => item.Item),
    });

    /// <summary>
    /// An empty other adds no second item, so those two cases drop the item on its own cell and on
    /// a free one. Both type and level must match; the merged item rises to level 4 on the target
    /// and the source cell empties.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Coin_2", false)]
    [InlineData(0, 1, "Gem_3", false)]
    [InlineData(0, 0, "", false)]
    [InlineData(0, 2, "", false)]
    [InlineData(0, 1, "Coin_3", true)]
    public void OnlyAnEqualItemTakesAMerge(int row, int col, string other, bool merges)
    {
        var board = Merge([(0, 0, "Coin_3"), .. other == "" ? [] : new[] { (row, col, other) }]);
        var merged = board.Merge(board[0, 0], board[row, col]);
        Assert.Equal(merges, merged != null);
        Assert.Equal(merges ? (ArcadeMergeItemType.None, 4) : (ArcadeMergeItemType.Coin, board[row, col].level),
            (board[0, 0].type, board[row, col].level));
    }

    [Fact]
    public void TwoOfLevelFiveFinishAnItemThatLeavesTheBoardAndPays()
    {
        var board = Merge((2, 4, "Gem_5"), (1, 1, "Gem_5"));
        var merged = board.Merge(board[2, 4], board[1, 1])!;
        Assert.Equal((new Amount("gem", 5), ArcadeMergeItemType.Gem), (merged.Reward, merged.FinishedType));
        Assert.All(board.Grids, grid => Assert.False(grid.isOccupied));
    }

    [Fact]
    public void TheCannonNeedsAMoveAndAFreeCellAndATokenSetsFifteenMoves()
    {
        Assert.Equal(MergeBoard.NewGameMoves, MergeBoard.FromSave(null).Moves);
        // Levels vary from 1 to 5 only to fill the cells with valid items; a refused spawn must
        // leave the 10 moves untouched.
        var full = Merge([.. MergeBoard.Cells().Select(cell => (cell.Row, cell.Col, $"Energy_{1 + (cell.Row + cell.Col) % 5}"))]);
        Assert.Null(full.Spawn());
        Assert.Equal(10, full.Moves);

        var board = Merge();
        var spawned = board.Spawn()!;
        Assert.Equal((1, 9), (spawned.level, board.Moves));
        board.SetTokenMoves();
        Assert.Equal(MergeBoard.maxMoves, board.Moves);
    }

    [Fact]
    public void ASavedPairNamesRowThenColumnAndTypeThenLevel()
    {
        // The cell 9_9 lies outside the board and None_2 names no item, so loading drops both and
        // the next save no longer holds them.
        var board = Merge((2, 4, "Coin_3"), (9, 9, "Coin_1"), (1, 1, "None_2"));
        Assert.Equal((ArcadeMergeItemType.Coin, 3), (board[2, 4].type, board[2, 4].level));
        Assert.Equal(["2_4"], board.ToSave().minigameData!.Keys);
        Assert.Equal("Coin_3", board.ToSave().minigameData!["2_4"]);
    }

    /// <summary>
    /// x gives the column and y the row, each divided by the cell size and held within 5 rows and 6
    /// columns: 447 / 148 is just over 3 and 149 / 148 just over 1, so the cell is row 1, column 3.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, 0)]
    [InlineData(-50, 300, 2, 0)]
    [InlineData(5000, 5000, 4, 5)]
    [InlineData(447, 149, 1, 3)]
    public void APointOffTheBoardFindsTheNearestEdgeCell(float x, float y, int row, int col) =>
        Assert.Equal((row, col), MergeBoard.CellAt(new Vector2(x, y), 148));

    /// <summary>
    /// A pair counts wherever it stands, so 2, 5, 2 pays the same 3 as two neighbours.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2 }, 10)]
    [InlineData(new[] { 2, 5, 2 }, 3)]
    [InlineData(new[] { 0, 0, 4 }, 3)]
    [InlineData(new[] { 0, 1, 4 }, 1)]
    public void ThreeEqualPayTenTwoPayThreeAndNonePaysOne(int[] symbols, int energy) =>
        Assert.Equal(energy, SlotMachine.TallyReward(symbols));

    /// <summary>
    /// Buying is allowed only when the whole pack of 5 fits under 20: 16 credits are too many, 15
    /// are just few enough.
    /// </summary>
    [Fact]
    public void CreditsNeverPassTwentyAndAPullWithoutCreditsIsRefused()
    {
        var machine = new SlotMachine(new UserArcadeSlotData { time = 16 });
        Assert.False(machine.CanBuy);
        machine.Pull();
        Assert.True(machine.CanBuy);
        machine.AddCredits(SlotMachine.BoughtCredits);
        Assert.Equal(20, machine.credit);

        var empty = new SlotMachine(new UserArcadeSlotData { time = 0 });
        Assert.Null(empty.Pull());
        Assert.Equal(0, empty.credit);
        Assert.Equal(20, new SlotMachine(null).credit);
    }
}
