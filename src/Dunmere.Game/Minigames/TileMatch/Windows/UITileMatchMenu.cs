/*
 * Offers one level and starts it with the inherited play button. Open chooses the level and the
 * callbacks before it shows the window, so they are set by the time the player can press play. For
 * a debug opening, a drop-down lists the levels and each choice replaces the chosen one.
 */
namespace Dunmere.Minigames;

/// <summary>Offers one level: the one that opens a portal or, for a tester, any from a list.</summary>
public sealed class UITileMatchMenu : TileMatchMenuBase
{
    const string TestLevel = "test";

    Label difficutyBanner = null!;
    DropDown debugLevelSelector = null!;

    protected override string Counters => Currency.Gem;

    protected override Node Layout() => Page(Kit.Window("main", 860, out difficutyBanner, out btnClose,
        debugLevelSelector = Kit.DropDown(620),
        new Picture("tilematch_portal").Sized(700, 320),
        TileDialog.Words("ui/tilematch/portal_text"),
        Row(40, LivesCounter(), PlayButton())));

    protected override void Subscribe()
    {
        debugLevelSelector.Changed += index => Puzzle.SetLevelByName(debugLevelSelector.Options[index]);
        Listen<LevelArgs>(EventName.OpenTileMatchMenu, Open);
        Listen(EventName.CloseTileMatchMenu, Close);
        Listen(EventName.RefreshTileMatchMenu, RefreshLives);
    }

    void Open(LevelArgs args)
    {
        Puzzle.SetLevelWithUserData(args.currentLevelNumber);
        debugLevelSelector.Active = args.isDebugOpen;
        // Has to follow SetLevelWithUserData, because it replaces that level with the test level.
        if (args.isDebugOpen) OfferAllLevels();
        Puzzle.RefreshPerSec();
        Puzzle.SetVictoryCallback(args.function);
        // Clears a callback left from an earlier game.
        Puzzle.SetFailureCallback(null);
        difficutyBanner.Text = Texts.Format("dynamic/level_x", args.currentLevelNumber);
        Open(args.functionCloseUI);
    }

    void OfferAllLevels()
    {
        Puzzle.UnlockAllItem();
        // The test level moves to the front without appearing twice: "a", "test", "b" becomes
        // "test", "a", "b".
        debugLevelSelector.Options = [TestLevel, .. Puzzle.Levels.Names.Except([TestLevel])];
        Puzzle.SetLevelByName(TestLevel);
    }
}
