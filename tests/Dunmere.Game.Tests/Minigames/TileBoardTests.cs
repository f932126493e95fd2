/*
 * Tests the rules of the tile-match board without a window. Draw turns a small text picture into
 * level data, Deal lays chosen kinds on it, and At and Take address tiles by column, by default in
 * the bottom row of the first layer. Most tests are hand-made positions for one rule: tray,
 * overlap, locks, bombs, makers, undo and boosters. The last one plays the installed levels at
 * random through PlayAnyhow and checks after each turn that no tile is lost or doubled.
 */
using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Minigames;

public sealed class TileBoardTests
{
    /// <summary>
    /// A level from the lowest rows of its layers, the upper row first; the first layer is 8 by 8, a second 7 by 7.
    /// </summary>
    public static LevelFileData Draw(string lower, string? upper = null, string stacks = "")
    {
        static List<string> Rows(string drawing, int side) =>
            [.. Enumerable.Repeat("", side).Concat(drawing.Split('/')).TakeLast(side).Select(row => row.PadRight(side, '.'))];

        // Zip stops at the shorter list, so the seven upper rows get a "-" as an eighth; without
        // it the bottom row of the lower layer would be dropped.
        var rows = upper == null ? Rows(lower, 8) : Rows(lower, 8).Zip(Rows(upper, 7).Append("-"), (a, b) => $"{a} {b}");
        return LevelSource.Parse([$"level drawn kinds 9 stacks {stacks}", .. rows], "test")[0].Data;
    }

    /// <param name="kinds">Digits in the order of dealing: stacks, then each layer column by column from the bottom.</param>
    static TileBoard Deal(LevelFileData level, string kinds) => new(level, kinds.Select(digit => digit - '0'));

    static MatchTile At(TileBoard board, int x, int y = 0, int layer = 0) => board.At(new TileCell(layer, x, y))!;

    static void Take(TileBoard board, params int[] columns) => Array.ForEach(columns, x => board.Take(At(board, x)));

    static string Kinds(IEnumerable<MatchTile> tiles) => string.Concat(tiles.Select(tile => tile.Kind));

    /// <summary>
    /// The tray holds 6 tiles, or 7 once lengthened. In "112341" the sixth tile completes the 1s,
    /// and the triple leaves before the tray is judged full, so "234" remains and play goes on;
    /// "123412" has no triple at its sixth tile and ends.
    /// </summary>
    [Theory]
    [InlineData("1221", false, "1122", BoardState.Playing)]
    [InlineData("1211", false, "2", BoardState.Playing)]
    [InlineData("123412", false, "112234", BoardState.TrayFull)]
    [InlineData("112341", false, "234", BoardState.Playing)]
    [InlineData("123456", true, "123456", BoardState.Playing)]
    [InlineData("1234567", true, "1234567", BoardState.TrayFull)]
    public void TheTrayKeepsKindsTogetherAndMatchesBeforeItIsFull(string taps, bool isLong, string tray, BoardState state)
    {
        // Pads with 9s to deal all eight columns; the padded tiles are not tapped.
        var board = Deal(Draw("oooooooo"), taps.PadRight(8, '9'));
        if (isLong) board.LengthenTray();
        Take(board, [.. Enumerable.Range(0, taps.Length)]);
        Assert.Equal((tray, state), (Kinds(board.Tray), board.State));
    }

    /// <summary>
    /// Layers are centred on each other, so sizes differing by one are shifted by half a cell. Cell
    /// 3 of 8 lies over cells 2 and 3 of 7, and cell 3 of 7 over cells 3 and 4 of 8; an axis of
    /// equal size keeps 3. When both axes are equal, the result is empty, not the cell straight
    /// below.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 8, 7, "3,2 3,3")]
    [InlineData(8, 8, 7, 7, "2,2 2,3 3,2 3,3")]
    [InlineData(8, 7, 7, 8, "2,3 2,4 3,3 3,4")]
    [InlineData(7, 8, 8, 7, "3,2 3,3 4,2 4,3")]
    [InlineData(7, 7, 8, 7, "3,3 4,3")]
    [InlineData(7, 7, 7, 7, "")]
    public void ATileRestsOnTheCellsItOverlaps(int width, int height, int widthBelow, int heightBelow, string cells)
    {
        GridData[] layers = [new() { width = widthBelow, height = heightBelow }, new() { width = width, height = height }];
        var under = new LevelFileData { maxLayer = 2, griddata = [.. layers] }.Overlapping(new TileCell(1, 3, 3), -1);
        Assert.Equal(cells, string.Join(' ', under.Select(cell => $"{cell.X},{cell.Y}")));
    }

    /// <summary>
    /// The locked tile is in column 1. A "c" opens once one tile beside it goes, here column 2 with
    /// column 0 still there. An "l" needs its neighbours on both sides gone, or the only one it
    /// has. An "i" opens after three taps elsewhere, or sooner when no other tile is left to tap.
    /// </summary>
    [Theory]
    [InlineData("ocoo.ooo", new[] { 5, 3, 2 })]
    [InlineData("oloo.ooo", new[] { 0, 3, 2 })]
    [InlineData("ol...ooo", new[] { 5, 0 })]
    [InlineData("oioo.ooo", new[] { 5, 6, 7 })]
    [InlineData("oi......", new[] { 0 })]
    public void ALockOpensOnTheLastOfTheseTaps(string row, int[] taps)
    {
        var board = Deal(Draw(row), "1234567");
        Take(board, taps[..^1]);
        // Checked just before the last tap, so a lock that opens too early fails as well.
        Assert.False(board.CanTake(At(board, 1)));
        Take(board, taps[^1]);
        Assert.True(board.CanTake(At(board, 1)));
    }

    [Fact]
    public void ABombWaitsWhileCoveredGoesOffOnceAndIsReportedBeforeAFullTray()
    {
        var board = Deal(Draw("b.oooooo", "o"), "12345678");
        Assert.Equal(6, At(board, 0).functionUnlockCount);

        board.Take(At(board, 0, layer: 1));
        // With the upper tile this makes six takes, which use up the bomb's count of 6 and also
        // fill the tray. Both endings are due at once, and the bomb is reported first; the full
        // tray shows only after SurviveBlast.
        Take(board, 2, 3, 4, 5, 6);
        Assert.Equal(BoardState.Bombed, board.State);
        board.SurviveBlast();
        Assert.Equal(BoardState.TrayFull, board.State);
        Assert.False(board.CanUndo || board.CanGrab || board.CanAttract);

        // The last three tiles come back, latest first, which leaves 8, 2, 3. The next take must
        // not set off the bomb again.
        Assert.Equal(("654", "823"), (Kinds(board.RollBack()), Kinds(board.Tray)));
        Take(board, 7);
        Assert.Equal(BoardState.Playing, board.State);
    }

    [Fact]
    public void AMakerKeepsWhatIsUnderItsOutputCoveredUntilItsThirdTileIsTaken()
    {
        // The maker stands at (0, 1) of the upper layer and puts out its tiles at (0, 0), over
        // column 0. Dealing runs layer by layer, so the lower tiles are the 2s and the maker's are
        // the 1s.
        var board = Deal(Draw("o...oo", "m/."), "222111");
        for (var made = 1; made <= MatchTile.TilesPerMaker; made++)
        {
            Assert.True(At(board, 0).IsCovered);
            // The maker is gone as soon as its third tile lies on the output, yet that tile still
            // covers column 0.
            Assert.Equal(made < MatchTile.TilesPerMaker, board.At(new TileCell(1, 0, 1)) != null);
            // From the second tile on, the place of the one in the tray is taken again, so an undo
            // has to send it to the buffer.
            Assert.Equal(made > 1, board.Tray.Count > 0 && board.Tray[0].isUndoToBufferList);
            board.Take(At(board, 0, layer: 1));
        }
        Take(board, 0, 4, 5);
        Assert.Equal(BoardState.Won, board.State);
    }

    [Fact]
    public void UndoReturnsATileToItsPlaceUntilATripleHasGone()
    {
        // The stack is dealt first: 3 at the bottom, 2 on top, then three 1s in the row.
        var board = Deal(Draw("ooo", stacks: "2"), "32111");
        var (under, top) = (At(board, 0, 0, TileCell.StackLayer), At(board, 0, 1, TileCell.StackLayer));
        board.Take(top);
        Assert.True(under.IsFree);
        board.Undo();
        Assert.True(under.IsCovered && board.IsOnBoard(top));

        board.Take(top);
        Take(board, 0, 1, 2);
        board.Undo();
        // With the 1s matched in between, the 2 goes to the buffer instead of back onto the stack.
        Assert.Equal((top, true), (board.InBufferSlot(0), under.IsFree));
    }

    [Fact]
    public void TheMagnetTakesOnlyCoveredTilesAndTheGrabOnlyUntouchedOnes()
    {
        var board = Deal(Draw("oo..oooo", "o"), "1112223");
        Take(board, 5);
        // The other two 2s, in columns 6 and 7, lie free, so the magnet has nothing to fetch. The
        // 1s in columns 0 and 1 are under the upper tile, which makes the next check succeed.
        Assert.False(board.CanAttract);
        Take(board, 4);
        // TilesLeft includes the tray: 7 dealt less 3 matched is 4.
        Assert.Equal(("111", "2", 4), (Kinds(board.Attract()), Kinds(board.Tray), board.TilesLeft));

        board = Deal(Draw("oo", "o"), "123");
        board.Take(At(board, 0, layer: 1));
        board.Undo();
        // The only free tile has been taken and put back, and the other two are covered.
        Assert.False(board.CanGrab);
    }

    [Fact]
    public void RandomPlayWithEveryHelpKeepsEveryTileAndWinsOnlyOnAnEmptyTable()
    {
        var assets = HeadlessHost.InstalledContent;
        var wins = 0;
        foreach (var (seed, name) in new TileMatchLevels(assets).Names.Index())
        {
            // Seeding the dice by the level's index makes a failing game repeatable.
            Dice.Reset(seed);
            var level = LevelFileData.Parse(assets.Text(TileMatchLevels.Folder + name)!);
            var board = TileSolver.Deal(level, seed);
            var matched = new List<MatchTile>();
            for (var turn = 0; turn < 300 && board.State != BoardState.Won; turn++)
            {
                matched.AddRange(PlayAnyhow(board));

                var all = board.Tiles.Concat(board.Tray).Concat(board.Buffer).Concat(matched).Where(tile => tile.Kind > 0);
                // Compares kinds as sorted lists: those on the board, in the tray and buffer,
                // already matched and not yet dealt must add up to the level's pool. Tiles with no
                // kind above 0 are left out.
                Assert.Equal(level.SortedPool().Order(), all.Select(tile => tile.Kind).Concat(board.Undealt).Order());
                Assert.Equal(level.tileTotalNumber - matched.Count, board.TilesLeft);
            }
            Assert.Equal(board.State == BoardState.Won, !board.Tiles.Concat(board.Tray).Concat(board.Buffer).Any());
            if (board.State == BoardState.Won) wins++;
        }
        // Guards against a run in which hardly any game is won and the check for an empty table
        // proves little.
        Assert.True(wins > 20, $"only {wins} games were played to the end");
    }

    /// <summary>Half the taps add to a kind in the tray, or hardly a game would end.</summary>
    static IReadOnlyList<MatchTile> PlayAnyhow(TileBoard board)
    {
        // When the help a roll stands for can't be used, the chain falls through to a later
        // branch, and in the end to an ordinary take. Only Attract and Take can report matched
        // tiles; the other moves return an empty list.
        var roll = Dice.Range(0, 20);
        if (board.State == BoardState.Bombed) board.SurviveBlast();
        else if (board.State == BoardState.TrayFull) board.RollBack();
        else if (roll < 2 && board.CanUndo) board.Undo();
        else if (roll == 2 && board.CanGrab) board.Grab();
        else if (roll < 6 && board.CanAttract) return board.Attract();
        else if (roll == 6 && board.TapCount > 20) board.LengthenTray();
        else
        {
            var takeable = board.Takeable.ToList();
            var fitting = takeable.FindAll(tile => board.Tray.Any(held => held.Kind == tile.Kind));
            return board.Take(Dice.Pick(roll >= 10 && fitting.Count > 0 ? fitting : takeable)).Matched;
        }
        return [];
    }
}
