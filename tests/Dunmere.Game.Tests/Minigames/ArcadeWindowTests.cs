/*
 * Plays the arcade through its real windows and checks that what the screen did is also what the
 * save holds. Tests reach a game with Play or OpenArcadeGame, act through Tap, Chain or a drag,
 * and read the live rules from the game's Current. Those about keeping progress then call Leave,
 * which restarts the yard, and load the save again. A move and its reward must survive together or
 * be lost together, so these tests first work out whether the move was kept and expect the stock
 * to match.
 */
using Dunmere.Tests.Units;
using Dunmere.Tools;
using static Dunmere.Headless.HeadlessHost;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Minigames;

/// <summary>The arcade on the map "test_1", played by clicks and drags.</summary>
public sealed class ArcadeWindowTests : YardTests
{
    static ArcadeLineGame Line => ArcadeLineGame.Current!;

    static ArcadeMergeGame Merge => ArcadeMergeGame.Current!;

    [Fact]
    public void TheHubListsTwoGamesAndTheDaysTokenBuysMovesInBoth()
    {
        Hold("token_arcade^0");
        yard.Click("arcade");
        // The button itself has the same name in both rows, so the game is told by the name two
        // levels up. The slot machine is not listed here.
        Assert.Equal(["linky", "merge"], Shown<Button>().Where(button => button.Name == "btn_play")
            .Select(button => button.Parent!.Parent!.Name));
        Tap("btn_token");
        Tap("msg_free_item/main/btn_confirm");
        yard.Game.Run(1);
        Assert.Equal((1, false), (Held("token_arcade"), GameData.userBank.isDailyFreeGameToken));

        Play("linky");
        // A chain costs one move whatever its length, so this many chains use up the day's moves
        // exactly.
        for (var move = 0; move < LineBoard.DailyMoves; move++) Chain();
        Assert.Equal(0, Line.Rules.Moves);
        Tap("btn_use_token");
        Assert.Equal((LineBoard.TokenMoves, 0), (Line.Rules.Moves, Held("token_arcade")));
        yard.Game.PressEscape();
        Assert.NotNull(FindShown("arcade/main/list"));

        Hold("token_arcade^1");
        Play("merge");
        Assert.Equal(MergeBoard.NewGameMoves, Merge.Rules.Moves);
        Tap("btn_cannon");
        Assert.Equal(MergeBoard.NewGameMoves - 1, Merge.Rules.Moves);
        // The first escape leaves the merge game for the hub, the second closes the arcade page.
        yard.Game.PressEscape();
        yard.Game.PressEscape();
        Assert.False(UI.Instance.IsActive(ArcadeSystem.Page));
    }

    [Fact]
    public void TheLineGameKeepsItsBoardAndTheDailyResetGivesTwentyMovesButLeavesTheMergeGame()
    {
        yard.Click("arcade");
        Play("linky");
        Chain();
        var board = (int[,])Line.Rules.Grid.Clone();
        yard.Game.PressEscape();
        Play("linky");
        Assert.Equal(board, Line.Rules.Grid);
        // One chain leaves 19 moves and this raises them to 49, so the later 20 shows that a new
        // day sets the count and does not add to it.
        Line.Rules.AddMoves(30);
        Line.Save();
        yard.Game.PressEscape();
        Play("merge");
        Tap("btn_cannon");
        yard.Game.PressEscape();
        yard.Game.PressEscape();

        yard.Restart(TimeSpan.FromDays(1));
        yard.Game.Run(1);
        Assert.Equal(LineBoard.DailyMoves, ArcadeSaves.Load<UserArcadeLineData>(ArcadeSaves.Line)!.time);
        Assert.Equal(MergeBoard.NewGameMoves - 1, ArcadeSaves.Load<UserArcadeMergeData>(ArcadeSaves.Merge)!.moves);
        // The slot game was not opened here, so the daily reset must not create a save for it.
        Assert.Null(ArcadeSaves.Load<UserArcadeSlotData>(ArcadeSaves.Slot));
    }

    /// <summary>A save is taken a frame after a change; a kill before it loses the chain and its reward, never one alone.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(30, true)]
    public void AChainAndTheBarItFilledAreKeptTogether(int frames, bool isKill)
    {
        Hold("energy^0");
        yard.Click("arcade");
        Play("linky");
        var chain = ArcadeHand.LongestChain(Line.Rules);
        var kind = Line.Rules.Grid[chain[0].X, chain[0].Y];
        // One point short of full, the bar is filled by any chain, since the shortest has two
        // chips.
        Line.Rules.Fills[kind] = LineKind.TypeConvertNum(kind) - 1;
        // The kind depends on the board, so its item may be something other than energy; the stock
        // is therefore compared with what was held before the chain.
        var (item, before) = (LineKind.GetIconName(kind), Held(LineKind.GetIconName(kind)));
        Chain(chain);
        yard.Game.Step(frames);
        Leave(isKill);

        var saved = LineBoard.FromSave(ArcadeSaves.Load<UserArcadeLineData>(ArcadeSaves.Line));
        // The move count shows whether the save caught the chain. A kill may go either way as long
        // as the reward agrees, but a normal quit must keep it.
        var isKept = saved.Moves == LineBoard.DailyMoves - 1;
        Assert.Equal(isKept ? before + LineKind.GetRewardNum(kind) : before, Held(item));
        Assert.True(isKept || isKill);
        Assert.True(saved.Fills[kind] < LineKind.TypeConvertNum(kind) - 1 || !isKept);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    public void AFinishedItemIsPaidOnceWithTheBoardItLeft(int frames, bool isKill)
    {
        Hold("gem^0");
        ArcadeSaves.Save(ArcadeSaves.Merge, new UserArcadeMergeData
        {
            moves = 4, minigameData = new() { ["0_0"] = "Gem_5", ["0_1"] = "Gem_5", ["3_3"] = "Coin_1" },
        });
        // Gives the prepared save time to reach the disk; otherwise a kill soon after could lose
        // the starting board as well as the move.
        yard.Game.Run(0.5f);
        yard.Click("arcade");
        Play("merge");
        yard.Game.Drag(Merge.CanvasPointOf(0, 0), Merge.CanvasPointOf(0, 1));
        // The gems are paid in memory as soon as the item is dropped, before any save, which is
        // why the frames that follow matter.
        Assert.Equal(5, Held("gem"));
        yard.Game.Step(frames);
        Leave(isKill);

        var saved = ArcadeSaves.Load<UserArcadeMergeData>(ArcadeSaves.Merge)!;
        // Finishing an item empties the target cell too, so 0_1 still being in the save means the
        // merge was lost and the gems must be back at 0.
        var isKept = !saved.minigameData!.ContainsKey("0_1");
        Assert.Equal(isKept ? 5 : 0, Held("gem"));
        Assert.True(isKept || isKill);
        Assert.Equal(["3_3"], isKept ? saved.minigameData.Keys : ["3_3"]);
    }

    [Fact]
    public void AMissedDropGoesBackAndADropBesideTheBoardFindsTheEdgeCell()
    {
        ArcadeSaves.Save(ArcadeSaves.Merge, new UserArcadeMergeData
        {
            moves = 4, minigameData = new() { ["4_0"] = "Energy_2", ["4_1"] = "Energy_2", ["2_2"] = "Coin_2" },
        });
        yard.Game.Run(0.5f);
        yard.Click("arcade");
        Play("merge");
        yard.Game.Drag(Merge.CanvasPointOf(2, 2), Merge.CanvasPointOf(4, 1));
        Assert.Equal((ArcadeMergeItemType.Coin, 2), (Merge.Rules[2, 2].type, Merge.Rules[2, 2].level));

        // The drop lands 400 units beyond the last row, more than two cells away, yet counts as
        // cell 4_0 and merges there.
        yard.Game.Drag(Merge.CanvasPointOf(4, 1), Merge.CanvasPointOf(4, 0) + new Vector2(0, 400));
        Assert.Equal((ArcadeMergeItemType.Energy, 3, false), (Merge.Rules[4, 0].type, Merge.Rules[4, 0].level, Merge.Rules[4, 1].isOccupied));
        yard.Game.PressEscape();
        Assert.Equal("Energy_3", ArcadeSaves.Load<UserArcadeMergeData>(ArcadeSaves.Merge)!.minigameData!["4_0"]);
    }

    [Fact]
    public void TheSlotMachinePaysEachPullOnceAndRefusesAPullWithoutCredits()
    {
        Hold("energy^0&coin^250");
        ArcadeSaves.Save(ArcadeSaves.Slot, new UserArcadeSlotData { time = 1 });
        yard.Game.Run(0.5f);
        yard.Click("arcade");
        // The hub has no button for the slot machine, so the test opens it directly.
        ArcadeSystem.Instance.OpenArcadeGame(ArcadeSystem.SlotGame);
        Tap("btn_pull");
        var paid = Held("energy");
        Assert.InRange(paid, 1, 10);
        yard.Game.Run(3);
        // Energy is paid on the pull, before the reels stop; once they have run out, the symbols
        // in view must add up to that same amount.
        Assert.Equal(paid, SlotMachine.TallyReward([.. ArcadeSlotGame.Current!.SymbolsInView]));
        Tap("btn_pull");
        Assert.Equal((paid, 0), (Held("energy"), ArcadeSlotGame.Current!.Rules.credit));
        // A pull without credits opens the buying page instead of paying; the pack costs all 250
        // coins and gives 5 credits.
        Tap("buy_page/main/btn_buy");
        Assert.Equal((5, 0), (ArcadeSlotGame.Current.Rules.credit, Held("coin")));

        Leave(isKill: false);
        Assert.Equal(5, ArcadeSaves.Load<UserArcadeSlotData>(ArcadeSaves.Slot)!.time);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void APullAndItsEnergyAreKeptTogether(int frames, bool isKill)
    {
        Hold("energy^0");
        yard.Click("arcade");
        ArcadeSystem.Instance.OpenArcadeGame(ArcadeSystem.SlotGame);
        Tap("btn_pull");
        var paid = Held("energy");
        yard.Game.Step(frames);
        Leave(isKill);

        // When the kill came before any slot save, Load gives null and the comparison is false, so
        // the pull counts as lost and its energy must be too.
        var isKept = ArcadeSaves.Load<UserArcadeSlotData>(ArcadeSaves.Slot)?.time == SlotMachine.maxCredit - 1;
        Assert.Equal(isKept ? paid : 0, Held("energy"));
        Assert.True(isKept || isKill);
    }

    void Play(string game)
    {
        Tap($"{game}/btn_play");
        yard.Game.Run(0.5f);
    }

    void Tap(string pathEnd)
    {
        // Waits until the button is both shown and clickable, so a window still opening or closing
        // does not swallow the click.
        yard.Game.RunUntil(() => FindShown(pathEnd) is { } widget && CanClick(widget), what: pathEnd);
        yard.Game.Click(pathEnd);
    }

    void Chain(List<(int X, int Y)>? chain = null)
    {
        chain ??= ArcadeHand.LongestChain(Line.Rules);
        yard.Game.Press(Line.CanvasPointOf(chain[0].X, chain[0].Y));
        foreach (var (x, y) in chain.Skip(1))
        {
            yard.Game.MovePointer(Line.CanvasPointOf(x, y));
            // A frame after each move lets the game see the pointer on that chip before it goes on
            // to the next. No frame follows the release, so callers can count frames from the end
            // of the chain.
            yard.Game.Step();
        }
        yard.Game.Release();
    }

    /// <summary>Quits as the window's close button does, or dies with whatever the disk holds.</summary>
    void Leave(bool isKill)
    {
        if (isKill)
        {
            // Saves already under way are finished first, then saving is switched off, so the
            // restart cannot write newer state that a killed game would have lost.
            Background.Settle();
            GameSaver.Instance.isStopSaving = true;
        }
        yard.Restart();
    }
}
