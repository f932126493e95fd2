/*
 * All holds the event's windows and Boards the crown and star rankings, two lists that the gallery
 * takes in separately. The event exhibits go through Open, which writes the player's event state
 * before the window is built, and then act on the page that Window finds. The event's board gets
 * its rows from Board, whereas the crown and star boards ask for test players through AddCompany
 * first.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The live event's windows in both layouts, and the scoreboard at its end.</summary>
public static class EventExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_eventmap", _ => Open("e7", tokens: 30)),
        new("page_eventmap2", _ => Open("e15", tokens: 20)),
        new("page_eventmap_rewards", _ =>
        {
            Open("e7", tokens: 52, isVIP: true);
            Window.OnTabReward();
        }),
        new("page_eventmap_leaderboard", _ =>
        {
            Open("e7", tokens: 140);
            GameData.userEventData.rank = 4;
            Window.OnTabLeaderboard();
            // The rows are handed over once the leaderboard tab is open.
            EventMapSystem.Instance.RefreshLeaderboard(Board());
        }),
        new("page_eventmap_locked_board", _ =>
        {
            Open("e7", tokens: 40);
            Window.OnTabLeaderboard();
        }),
        new("page_eventscoreboard", game =>
        {
            GameData.userEventData.rank = 2;
            GameData.userProfile.crown = 120;
            EventMapSystem.Instance.OnEventMapScoreboard(() => { });
            // With the gallery's own 1.5 seconds, five pass before the picture.
            game.Run(3.5f);
        }),
    ];

    /// <summary>The crown and star boards, with company from the test players of the gallery's own server.</summary>
    public static IEnumerable<Exhibit> Boards =>
    [
        new("popup_rank_crown", _ =>
        {
            GameData.userProfile.crown = 1350;
            PopupManager.Instance.OnRankCrown();
        }),
        new("popup_rule_rank_crown", _ => PopupManager.Instance.OnRuleRankCrown()),
        new("popup_leaderboard_crown", game =>
        {
            AddCompany();
            GameData.userProfile.crown = 640;
            PopupManager.Instance.OnLeaderboardCrown();
            game.Run(2);
        }),
        new("popup_leaderboard_star", game =>
        {
            AddCompany();
            GameData.starMap.weeklyStar = 60;
            PopupManager.Instance.OnLeaderboardStar();
            game.Run(2);
        }),
    ];

    /// <summary>
    /// Static, so it outlives the single game: both leaderboards can be drawn in one run, and the
    /// fourteen test players are added just once.
    /// </summary>
    static bool hasCompany;

    static void AddCompany()
    {
        if (hasCompany) return;
        hasCompany = true;
        var dataDir = SharedBackend.Options.DataDir;
        SharedBackend.Operate("server", "test", "on");
        SharedBackend.Operate("players", "add-test", "14");
    }

    /// <summary>
    /// A player joins the leaderboard from 100 tokens on: 140 opens it, while 40 leaves the board
    /// locked.
    /// </summary>
    static void Open(string eventName, int tokens, bool isVIP = false)
    {
        GameData.functionUnlock.unlockDailyMap = true;
        var saved = GameData.userEventData;
        (saved.currentEvent, saved.token, saved.isEventVIP, saved.isJoinLeaderboard) = (eventName, tokens, isVIP, tokens >= 100);
        var events = EventMapSystem.Instance;
        // Three days and five hours, in seconds: 277,200.
        events.secRemain = 3 * 86400 + 5 * 3600;
        events.InitEventEntrance();
        // Skipped for an event without such data.
        if (events.userEventFileData is { mapUnlockData: { } unlocked }) unlocked[1] = true;
        events.Open();
    }

    /// <summary>
    /// Searches for the page at each use, so it needs Open to have run before.
    /// </summary>
    static UIEventMap Window => (UIEventMap)UI.Instance.FindPage(EventMapSystem.Page)!;

    /// <summary>
    /// Scores fall from row to row, and the names and avatars test the layout: a markup tag, a very
    /// long name and an avatar that does not exist.
    /// </summary>
    static List<EventMapSystem.BoardRow> Board() =>
    [
        new("1", 420, "Wren of the Dunes", "mimo", true),
        new("2", 305, "<sprite=gem> Ferdinand the Very Long Named", "zivu", false),
        new("3", 300, "Ottoline", "jaki", false),
        new("4", 140, "Mimo", "mimo", false),
        new("5", 96, "Pip", "tenar", false),
        new("6", 50, "Bram", "unknown_avatar", false),
    ];
}
