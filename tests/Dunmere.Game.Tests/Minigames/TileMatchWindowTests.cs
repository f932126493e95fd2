/*
 * Plays the tile-match puzzle through its windows, checking lives, streaks, prices, rewards,
 * boosters and lessons. PuzzleGame does the clicking, while the tests set the save directly to
 * reach a situation and then compare the save, the bank and the shown panels. Some tests call the
 * puzzle system itself, to skip play or to tick its clock faster. AssertViewsAtRest compares the
 * board with the views on screen during the random-click test.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using Dunmere.Tools;
using static Dunmere.Tests.Minigames.PuzzleGame;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Minigames;

public sealed class TileMatchWindowTests
{
    [Fact]
    public void AWinOpensThePortalAndKeepsTheLife()
    {
        using var game = new PuzzleGame(level: 1);
        HeadlessGame.OpenChapter("c1");
        game.ChangeMap("c1_1");
        var portal = Named<BuildingGenericObject>("portal");
        // The portal's cell must be unlocked and the fog gone before the click on the map.
        Controller.gridSystem.Grid.GetGridObject(portal.x, portal.y)!.isUnlock = true;
        Controller.fogSystem.Clear();
        game.ClickWorld(portal.viewObject.Position);
        game.Tap("btn_play");
        game.ClearBoard();
        game.PressEscape();

        game.RunUntil(() => portal.phase == BuildingPhase.Normal);
        // Winning level 1 leaves the streak at 0 and the lives at 5.
        Assert.Equal((1, 5, 0), (Saved.tileMatchLevelCount, Saved.tileMatchLife, Saved.tileMatchContinuousClearNum));
        Assert.False(UI.Instance.IsActive(TileMatchSystem.LevelWindowPage));
    }

    [Fact]
    public void ALossCostsALifeAndTheStreakAndLivesComeBack()
    {
        using var game = new PuzzleGame();
        (Saved.tileMatchLife, Saved.tileMatchContinuousClearNum) = (1, 3);
        game.Start();
        var level = Puzzle.LevelFileName;
        game.Blunder();
        game.Tap("btn_give_up");
        game.Tap("btn_leave");
        Assert.Equal((0, 0, GameStates.UI), (Saved.tileMatchLife, Saved.tileMatchContinuousClearNum, game.State));

        game.Tap("btn_play");
        Assert.True(IsShown("heart_panel"));
        // Shortens the wait for the next life to two seconds, so a run of 2.5 brings it.
        Saved.tileMatchLifeCounter = 2;
        game.Run(2.5f);
        Assert.Equal(1, Saved.tileMatchLife);

        game.Sleep(TimeSpan.FromMinutes(4));
        game.Reload(TimeSpan.FromMinutes(120 + 10));
        Assert.Equal(3, Saved.tileMatchLife);
        // Sleep and reload add up to 4 + 130 = 134 minutes. At a life an hour that gives two, from
        // 1 to 3, and 14 minutes of the next hour are used, which leaves just under 46.
        Assert.InRange(Saved.tileMatchLifeCounter, 45 * 60, 46 * 60);
        game.Tap("tilematch");
        // A lost level is offered again, even after a reload.
        Assert.Equal(level, Puzzle.LevelFileName);
    }

    [Fact]
    public void EscapeOnlyAsksAndNeverGetsRoundALoss()
    {
        using var game = new PuzzleGame();
        Saved.tileMatchContinuousClearNum = 3;
        game.Start();
        game.PressEscape();
        Assert.True(IsShown("quit_panel") && !Current.TakesTaps);
        game.PressEscape();
        Assert.True(!IsShown("quit_panel") && Current.TakesTaps);

        game.Blunder();
        // Pressed between the loss and its panel, where Escape must not open the way out.
        game.PressEscape();
        Assert.False(IsShown("quit_panel"));
        game.RunUntil(() => IsShown("retry_panel"));
        // Pressed twice, so that a quit panel opened by the first press is closed by the second
        // and the retry panel is still there.
        game.PressEscape();
        game.PressEscape();
        Assert.True(IsShown("retry_panel") && Current.IsPaused);

        game.GiveUp();
        Assert.Equal((null, 4, 0), (Current.Board, Saved.tileMatchLife, Saved.tileMatchContinuousClearNum));
    }

    [Fact]
    public void WithoutLivesAGameTakesGemsOrInfiniteLives()
    {
        using var game = new PuzzleGame();
        Saved.tileMatchLife = 0;
        // Sets the balance to exactly 50 gems, which the refill then spends in full.
        GameData.AddGem(50 - GameData.GetGem());
        game.Tap("tilematch");
        game.Tap("btn_play");
        game.Tap("btn_refill");
        Assert.Equal((4, 0), (Saved.tileMatchLife, GameData.GetGem()));

        // The refill goes on into the game, with no second tap on btn_play.
        game.RunUntil(() => Current.TakesTaps);
        game.GiveUp();
        Assert.Null(Current.Board);
        Saved.tileMatchLife = 0;
        Puzzle.UnlockInfiniteHeart();
        game.Tap("btn_claim");
        game.Start();
        // One view per tile also shows that the game given up before left none behind.
        Assert.Equal(Board.Tiles.Count(), HeadlessHost.Shown<MatchTileView>().Count());

        // Ticks the lives directly, a second at a time, instead of running the game that long;
        // when the infinite time ends, the lives stand at 5.
        for (var second = 0; second < TileMatchLives.InfiniteSeconds; second++) Puzzle.Lives.Tick();
        Assert.Equal((false, 5), (Puzzle.Lives.IsInfinite, Saved.tileMatchLife));
    }

    [Fact]
    public void BoostersAndContinuesAreChargedOnlyWhenTheyWork()
    {
        using var game = new PuzzleGame(level: 40, coins: 1499);
        Hold("booster_undo^0&booster_buffer^1");
        game.Start("test");
        game.Tap("item_undo");
        game.Tap("btn_buy");
        // The first tap found no undo and led to the purchase for 500 coins. This one has no move
        // to take back, so the bought undo must stay.
        game.Tap("item_undo");
        Assert.Equal((1, 999), (Held("booster_undo"), GameData.GetCoin()));

        game.Blunder();
        // Clicks the spot without waiting, since Tap would wait for a button that may not be
        // clickable after the loss.
        game.Click(HeadlessHost.FindShown("item_undo")!.Centre);
        game.Tap("bomb_panel/main/btn_pay");
        game.Blunder();
        game.Tap("retry_panel/main/btn_pay");
        // From 999 coins only one 500 is paid. The retry panel is still open after its pay button,
        // so that continue was not granted.
        Assert.Equal((1, 499, true), (Held("booster_undo"), GameData.GetCoin(), IsShown("retry_panel")));

        game.WatchAd("retry_panel/main/btn_ads");
        game.WatchAd("btn_add_slot");
        game.Tap("item_buffer");
        game.Tap(Board.Buffer[4]);
        game.Run(1);
        // The roll-back leaves 3 of 6 tiles in the tray, and the one tapped in the buffer makes 4.
        // The added slot raises the capacity from 6 to 7.
        Assert.Equal((4, 5, 7, 0), (Board.Tray.Count, Board.Buffer.Count, Board.TrayCapacity, Held("booster_buffer")));
        Assert.False(IsShown("btn_add_slot"));
    }

    [Fact]
    public void HastyRandomClicksKeepTheViewsInStepAndEndEachGameOnce()
    {
        using var game = new PuzzleGame(level: 100, coins: 1_000_000);
        Hold("booster_undo^99&booster_buffer^99&booster_magnet^99");
        var (random, endings) = (new Random(7), 0);
        Puzzle.UnlockAllItem();
        Puzzle.SetVictoryCallback(() => endings++);
        Puzzle.SetFailureCallback(() => endings++);
        for (var round = 1; round <= 6; round++)
        {
            Puzzle.SetLevelByName("test");
            Puzzle.OpenGame();
            for (var click = 1; Current.Board != null; click++)
            {
                // Giving up is allowed only after 60 clicks per round number, so later rounds can
                // run longer. Ad buttons are left out.
                var buttons = HeadlessHost.Shown<Button>().Where(button => button is not BtnAds && HeadlessHost.CanClick(button))
                    .Where(button => button.Name != "btn_give_up" || click > 60 * round).ToList();
                // About two clicks in three follow the solver, which moves the game on; the rest
                // hit a random button. With no solver move a button is tried, and with no button
                // the centre of the screen.
                var sensible = random.Next(3) > 0 ? TileSolver.NextClick(Current) : null;
                game.Click(sensible?.Centre ?? buttons.ElementAtOrDefault(random.Next(buttons.Count))?.Centre ?? Screen.Centre);
                Assert.False(IsShown("retry_panel") && IsShown("bomb_panel"));
                if (click % 20 == 0) AssertViewsAtRest(game);
            }
            // Both callbacks count here, so a game that ended twice, or not at all, would show.
            Assert.Equal(round, endings);
        }
    }

    [Fact]
    public void AWinPastTheLastStoneStillPaysTheChestOnce()
    {
        using var game = new PuzzleGame();
        Saved.tileMatchContinuousClearNum = 5;
        var (energy, gems) = (GameData.GetEnergy(), GameData.GetGem());
        game.Start();
        game.ClearBoard();
        game.Tap("btn_claim");
        Assert.Equal(energy + 5, GameData.GetEnergy());

        game.RunUntil(() => Saved.tileMatchDailyChestClaimed);
        // Repeats the level menu's event and its way back after the chest is claimed; neither may
        // pay again.
        EventManagerCustom.TriggerEvent(EventName.TileMatchGameClearLevelMenu);
        HeadlessHost.Shown<TileDialog>().Single().OnBack!();
        game.Run(2);
        // The gems are already in the bank before the chest is opened on screen, so the taps below
        // only show the prize.
        Assert.Equal((gems + 5, 2), (GameData.GetGem(), Saved.tileMatchLevelCount));

        game.Tap("btn_open_chest");
        game.Tap("btn_claim");
        game.RunUntil(() => HeadlessHost.CanClick(HeadlessHost.FindShown("btn_play")!));
        Assert.Equal((GameStates.UI, true), (game.State, Stage.Camera.Blur));
    }

    [Fact]
    public void AFullRewardBarPaysItsPrizeAndStartsOver()
    {
        using var game = new PuzzleGame(level: 100);
        game.Tap("tilematch");
        for (var bar = 0; bar < 8; bar++)
        {
            // Kept for the whole bar, so Stock still measures the same prize after it is paid.
            var prize = Puzzle.Prize;
            // Infinite lives are no item, so they are measured by the seconds left.
            int Stock() => prize == BarPrize.InfiniteLives ? Puzzle.Lives.InfiniteSecondsLeft : Held(prize.Name);
            for (var win = 1; win <= prize.Target; win++)
            {
                Puzzle.OpenGame();
                Puzzle.GameClear();
                // Read after GameClear, so only what CheckRewardBar pays is measured.
                var before = Stock();
                Puzzle.CheckRewardBar();
                Assert.Equal(win == prize.Target, Stock() > before);
            }
        }
    }

    [Fact]
    public void EveryLessonLeadsThroughItsStepsAndLeavesTheBoardPlayable()
    {
        using var game = new PuzzleGame();
        var overlay = Tutorial.Instance.Overlay;
        foreach (var lesson in TileLesson.All)
        {
            (Saved.tileMatchLevelCount, Saved.tileMatchLife, Saved.isNeedToLoadCurrentLevel) = (lesson.Level - 1, 5, false);
            game.Start();
            if (lesson.Level > 1) game.Click(Screen.Centre);
            // The undo lesson needs a taken tile to give back.
            if (lesson.Booster == TileBooster.Undo) game.Tap(Board.Takeable.First());

            var clicks = 0;
            // Follows the overlay from target to target, and stops when none appears within 1.5
            // seconds.
            for (; game.TryRunUntil(() => overlay.IsShown, 1.5f); clicks++) game.Click(overlay.Target!);

            // The buffer lesson takes two clicks, other boosters one. The level stands on both
            // sides of the comparison only so that a failure names it.
            var boosterClicks = lesson.Booster == null ? 0 : lesson.Booster == TileBooster.Buffer ? 2 : 1;
            Assert.Equal((lesson.Level, lesson.ForcedTaps.Length + boosterClicks), (lesson.Level, clicks));
            Assert.True(Current.TakesTaps && Current.ForcedTile == null && Board.TapCount > 0, $"level {lesson.Level}");
            // The booster lent for a lesson must be used up in it.
            Assert.All(TileBooster.All, booster => Assert.Equal(0, Held(booster.Item)));
            game.GiveUp();
            // Closes the menu so that the next Start opens it anew for the next lesson's level.
            game.Tap("btn_close");
        }
    }

    [Fact]
    public void ALessonThatIsCutShortLetsGoOfTheBoard()
    {
        using var game = new PuzzleGame(level: 1);
        game.Start();
        // Clicks a tile other than the forced one, which must be ignored.
        game.Click(Current.View.Of(Board.Takeable.First(tile => tile != Current.ForcedTile)).Centre);
        Assert.Empty(Board.Tray);

        game.Sleep(TimeSpan.FromSeconds(30));
        game.Step();
        Assert.Null(Current.ForcedTile);
        // The board must be playable to a win once the forced tile is dropped.
        game.ClearBoard();
    }

    static void AssertViewsAtRest(PuzzleGame game)
    {
        // Gives moving tiles time to settle. The game may end meanwhile, and then there is nothing
        // to compare.
        game.Run(2);
        if (!IsShown("game_panel")) return;

        var views = Board.Tiles.Concat(Board.Tray).Concat(Board.Buffer).Select(Current.View.Of);
        // Compared as sets, so a tile without its view and a view left over from a removed tile
        // both fail.
        Assert.Equal(views.ToHashSet(), HeadlessHost.Shown<MatchTileView>().ToHashSet());
        foreach (var (index, tile) in Board.Tray.Index())
        {
            // Slots are named from 1, tray tiles counted from 0.
            var slot = HeadlessHost.FindShown($"match_list/slot_{index + 1}")!;
            Assert.True(Vector2.Distance(slot.Centre, Current.View.Of(tile).Centre) < 1);
        }
    }
}
