/*
 * Shows the tile-match menus and a series of boards, each stopped at a chosen moment. Board is the
 * common path for the games: it stocks and unlocks the boosters, picks a level, starts it, lets it
 * settle and then runs an optional last step, such as a click or a forced game over. The menus are
 * opened by their own helpers, which set the saved lives and wins or raise the event that fills
 * the page.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The tile-match puzzle: its menus, boards of every size, and each dialog of a game.</summary>
public static class TileMatchExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_tilematch_menu", _ => OpenPortalWindow()),
        new("page_tilematch_menu_debug", _ => TileMatchSystem.Instance.OpenMenu()),
        new("page_tilematch_menu_no_lives", game =>
        {
            // Lives must be gone before the window opens, so that the click on play meets an empty
            // count.
            GameData.userMiscData.tileMatchLife = 0;
            OpenPortalWindow();
            game.Run(0.5f);
            game.Click("btn_play");
        }, IsWindow: false),
        new("page_tilematch_levelmenu", _ => OpenLevelMenu()),
        new("page_tilematch_levelmenu_victory", _ => OpenLevelMenu(EventName.TileMatchGameClearLevelMenu), IsWindow: false),
        new("page_tilematch_levelmenu_infinite", _ =>
        {
            OpenLevelMenu();
            TileMatchSystem.Instance.UnlockInfiniteHeart();
        }, IsWindow: false),
        Board("", "rank_6/n_castle", game =>
        {
            // The booster is used first and given time to finish, so that the solver picks its
            // click from the board as it then stands.
            game.Click("item_buffer");
            game.Run(1);
            game.Click(TileSolver.NextClick(TileMatchGame.Instance)!);
        }),
        Board("_hard", "rank_1/h_shield"),
        Board("_small", "rank_1/n_heart"),
        Board("_specials", "test"),
        Board("_buy", "test", game => game.Click("item_undo")),
        Board("_quit", "test", game => game.Click("btn_quit")),
        Board("_tray_full", "test", _ => TileMatchSystem.Instance.GameOver(GameoverType.Normal)),
        Board("_bomb", "test", _ => TileMatchSystem.Instance.GameOver(GameoverType.Bomb)),
        Board("_failure", "test", game =>
        {
            // Giving up takes two steps, and the pause lets the quit dialog appear before its
            // button is pressed.
            game.Click("btn_quit");
            game.Run(0.5f);
            game.Click("btn_give_up");
        }) with { IsWindow = true, Exits = "btn_leave" },
        Board("_victory", "test",
            _ => UI.Instance.GetActive(TileMatchSystem.GamePage)!.Find("dialogs/victory_panel")!.Active = true)
            with { IsWindow = true, Exits = "btn_claim" },
        Board("_new_booster", TileMatchLevels.FixedName(11)),
        Board("_new_tile", TileMatchLevels.FixedName(16)),
        Board("_lesson", TileMatchLevels.FixedName(1)),
        Board("_lesson_booster", TileMatchLevels.FixedName(11), game =>
        {
            game.Click(Screen.Centre);
            game.Run(0.5f);
        }),
    ];

    /// <summary>
    /// The suffix completes the exhibit's name, so "_hard" gives page_tilematch_hard. All boards
    /// start with IsWindow false; the failure and victory entries turn it on through a with
    /// expression, because they end on a dialog with an exit of its own.
    /// </summary>
    static Exhibit Board(string suffix, string level, Action<HeadlessGame>? then = null) => new("page_tilematch" + suffix, game =>
    {
        Inventory.Instance.Add(TileBooster.Buffer.Item, 3);
        TileMatchSystem.Instance.UnlockAllItem();
        TileMatchSystem.Instance.SetLevelByName(level);
        // The level has to be set by now, as OpenGame takes no level itself.
        TileMatchSystem.Instance.OpenGame();
        game.Run(1.5f);
        then?.Invoke(game);
    }, IsWindow: false);

    static void OpenPortalWindow()
    {
        UI.Instance.OpenPage(TileMatchSystem.LevelWindowPage);
        // The page is opened first so that it is there to receive the event, which brings the
        // level number and the callback that closes it.
        EventManagerCustom.TriggerEvent(EventName.OpenTileMatchMenu,
            new LevelArgs { currentLevelNumber = 2, functionCloseUI = TileMatchSystem.Instance.CloseMenu });
    }

    static void OpenLevelMenu(string? then = null)
    {
        var saved = GameData.userMiscData;
        (saved.tileMatchLevelCount, saved.tileMatchContinuousClearNum, saved.tileMatchLife) = (11, 2, 3);
        TileMatchSystem.Instance.OpenLevelMenu();
        // The victory event follows the opening because it plays on the menu already shown;
        // without a name the menu is left as it is.
        if (then != null) EventManagerCustom.TriggerEvent(then);
    }
}
