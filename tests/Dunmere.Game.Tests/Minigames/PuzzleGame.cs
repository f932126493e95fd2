/*
 * Drives the tile-match puzzle as a player would, for the window tests. The constructor prepares
 * the save and starts the game, Start opens a level, and ClearBoard, Blunder or GiveUp brings it
 * to an end. Clicks made through Tap and Reachable first run the game until the target can be
 * clicked, so tests need no waits of their own for animations.
 */
using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Minigames;

/// <summary>A game in which the tile-match puzzle is played by clicks.</summary>
sealed class PuzzleGame : HeadlessGame
{
    public PuzzleGame(int level = 2, int coins = 0)
    {
        // Runs as part of Play, so it has to be assigned first. The save counts finished levels,
        // hence level - 1.
        Prepare = () => (Saved.tileMatchLevelCount, GameData.functionUnlock.unlockTileMatchLevelMenu) = (level - 1, true);
        Play();
        // Adds the difference, which may be negative, so the balance is exactly coins.
        GameData.AddCoin(coins - GameData.GetCoin());
        FrameSeconds = 0.1f;
    }

    public static UserMiscData Saved => GameData.userMiscData;

    public static TileMatchSystem Puzzle => TileMatchSystem.Instance;

    public static TileMatchGame Current => TileMatchGame.Instance;

    public static TileBoard Board => Current.Board!;

    public static bool IsShown(string pathEnd) => FindShown(pathEnd) != null;

    public void Tap(string pathEnd)
    {
        RunUntil(() => FindShown(pathEnd) is { } widget && CanClick(widget), what: pathEnd);
        Click(pathEnd);
    }

    /// <summary>
    /// While the game takes no taps the lookup yields null, which keeps Reachable waiting.
    /// </summary>
    public void Tap(MatchTile tile) => Click(Reachable(() => Current.TakesTaps ? Current.View.TargetOf(tile) : null));

    /// <summary>Opens the level menu and starts its level, or the named one.</summary>
    public void Start(string? level = null)
    {
        if (!UI.Instance.IsActive(TileMatchSystem.LevelMenuPage)) Tap("tilematch");
        if (level != null) Puzzle.SetLevelByName(level);
        Tap("btn_play");
        RunUntil(() => !Current.IsWaiting);
    }

    public void ClearBoard()
    {
        while (Board.State == BoardState.Playing) Click(Reachable(() => TileSolver.NextClick(Current)));
        Assert.Equal(BoardState.Won, Board.State);
    }

    /// <summary>Takes tiles that make no triple, and leaves the bombs, until the game is lost.</summary>
    public void Blunder()
    {
        while (Board.State == BoardState.Playing)
        {
            var harmless = Board.Tiles.Where(tile => tile.IsFree && tile.Function != TileFunction.Bomb);
            // Prefers the kind held least: with 1, 1, 2 in the tray and 1, 2, 3 free, it takes the
            // 3.
            Tap(harmless.MinBy(tile => Board.Tray.Count(held => held.Kind == tile.Kind))!);
        }
    }

    public void GiveUp()
    {
        PressEscape();
        Tap("quit_panel/main/btn_give_up");
        Tap("btn_leave");
    }

    public void WatchAd(string button)
    {
        Tap(button);
        Run(MsgVideo.Seconds + 1);
    }

    Widget Reachable(Func<Widget?> find)
    {
        Widget? found = null;
        // Looks the widget up anew on each check, since the one to click can change while the game
        // runs.
        RunUntil(() => (found = find()) != null && CanClick(found));
        return found!;
    }
}
