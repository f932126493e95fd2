using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The live event's windows in both layouts, and the scoreboard at its end.</summary>
public static class EventExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_eventmap", _ => Open("e7", tokens: 30)),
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
            game.Run(3.5f);
        }),
    ];

    static void Open(string eventName, int tokens, bool isVIP = false)
    {
        GameData.functionUnlock.unlockDailyMap = true;
        var saved = GameData.userEventData;
        (saved.currentEvent, saved.token, saved.isEventVIP, saved.isJoinLeaderboard) = (eventName, tokens, isVIP, tokens >= 100);
        var events = EventMapSystem.Instance;
        events.secRemain = 3 * 86400 + 5 * 3600;
        events.InitEventEntrance();
        if (events.userEventFileData is { mapUnlockData: { } unlocked }) unlocked[1] = true;
        events.Open();
    }

    static UIEventMap Window => (UIEventMap)UI.Instance.FindPage(EventMapSystem.Page)!;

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
