using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The live event: its levels played one after another from its window in the evening (the first one a sitting meets is
// looked into by day), its milestones claimed, its board joined, and its scoreboard taken once it is over.
public sealed partial class Planner
{
    /// <summary>A level asks for some strikes; below this the player saves the energy for the story.</summary>
    const int EnergyForAnEventLevel = 30;

    /// <summary>The events played through, and the run in which that was done.</summary>
    readonly Dictionary<string, int> eventsPlayed = [];

    /// <summary>Whether this sitting has entered an event's level; the first one is not kept for the evening.</summary>
    bool hasEnteredEventLevel;

    static EventMapSystem Events => EventMapSystem.Instance;

    static Widget? EventButton => UIRight.Instance.btnEvent;

    static string EventPage => EventMapSystem.NumberOf(Events.rawEventData?.eventName ?? "") < EventMapSystem.SecondLayoutFrom
        ? EventMapSystem.Page
        : EventMapSystem.SecondPage;

    Errand? TakePartInEvent()
    {
        if (TakeScoreboard() is { } scoreboard) return scoreboard;
        if (!Events.isEventActive || !Events.isContentAssetsReady || Events.userEventFileData is not { } file) return null;

        // An event that is over gives way to the next only in a new sitting, which also brings the scoreboard of its board:
        // the player goes on with the story until the day's break rather than waiting for it.
        if (Events.secRemain <= 0) return null;

        return ClaimMilestone(file) ?? JoinEventBoard() ?? PlayEventLevel(file);
    }

    /// <summary>The board of the event just over is fetched before it shows, and waited for.</summary>
    static Errand? TakeScoreboard()
    {
        var (button, claim) = (UIRight.Instance.btnScoreboard, ShownIn(EventMapSystem.ScoreboardPage, "btn_claim"));
        if (claim != null && CanClick(claim)) return new UseControls("take the event's scoreboard", claim);
        if (UI.Instance.IsActive(EventMapSystem.ScoreboardPage)) return new Idle("the event's scoreboard");
        return button.Active ? new UseControls("open the event's scoreboard", button) : null;
    }

    /// <summary>The track's cells count from 1: the first one is its start.</summary>
    static Errand? ClaimMilestone(UserEventFileData file)
    {
        var milestones = Events.rawEventData?.tokenMilestone ?? [];
        bool IsDue(int index, List<bool>? claimed) => GameData.GetToken() >= milestones[index] && claimed?[index] == false;
        var due = Enumerable.Range(0, milestones.Count)
            .SelectMany(index => new[] { (index, isVIP: false), (index, isVIP: true) })
            .Where(reward => IsDue(reward.index, reward.isVIP ? file.isClaimedRewardVIP : file.isClaimedReward))
            .Where(reward => !reward.isVIP || GameData.userEventData.isEventVIP).ToList();
        if (due.Count == 0) return null;

        var cells = Shown<SlotEventMapRewardView>().Where(cell => cell.Name.StartsWith("cell ")).ToList();
        var shown = due.Select(reward => ShownIn(EventPage, $"cell {reward.index + 1}", reward.isVIP ? "btn_reward_vip" : "btn_reward"))
            .FirstOrDefault(button => button != null);
        if (shown == null && cells.Count > 0 && UI.Instance.IsActive(EventPage) && ShownIn(EventPage, "page_reward") != null)
        {
            var isBefore = cells.Min(cell => int.Parse(cell.Name[5..])) > due[0].index + 1;
            return new ScrollList("bring a milestone of the event into view", cells[0], isBefore ? TowardsStart : -TowardsStart);
        }
        return new UseControls("claim a milestone of the event", shown, ShownIn(EventPage, "tab_1"), EventButton);
    }

    static UseControls? JoinEventBoard() =>
        GameData.userEventData is { isJoinLeaderboard: false, token: >= EventMapSystem.TokensToJoin }
        ? new UseControls("join the event's board", ShownIn(EventPage, "btn_join"), ShownIn(EventPage, "tab_2"), EventButton)
        : null;

    /// <summary>
    /// The first level not yet passed: entered from the window, and passed through its portal. Each event is played
    /// through once; its later runs only bring their scoreboards, so that the story keeps its pace.
    /// </summary>
    Errand? PlayEventLevel(UserEventFileData file)
    {
        var name = Events.rawEventData!.eventName;
        var level = Enumerable.Range(0, file.mapUnlockData!.Count)
            .FirstOrDefault(index => file.mapUnlockData[index] && !file.mapIsCompleteData![index], -1);
        if (level < 0 || (eventsPlayed.TryGetValue(name, out var run) && run != GameData.userEventData.eventID))
        {
            eventsPlayed.TryAdd(name, GameData.userEventData.eventID);
            return null;
        }

        var map = $"{name}_{level + 1}";
        if (GameData.currentMap == map)
        {
            hasEnteredEventLevel = true;
            return Units.FirstOrDefault(unit => unit is BuildingObject { phase: BuildingPhase.Base, building.buildingType: BuildingType.Portal })
                is { } portal ? Work(portal) : null;
        }
        // A level takes a while, and costs energy: it is begun in the evening, with what the day has left, but a player
        // who comes back to a running event looks into its next level as soon as there is energy for it.
        if (GameData.GetEnergy() < EnergyForAnEventLevel || !IsEvening && hasEnteredEventLevel) return null;

        // The board's rows are slots too: a level's slot is looked for on the levels' page only.
        var go = EventPage == EventMapSystem.SecondPage
            ? ShownIn(EventPage, $"slot {level}", "btn_go")
            : ShownIn(EventPage, "page_level", $"slot {level}");
        return new UseControls($"play the event's level {level + 1}", go, ShownIn(EventPage, "tab_0"), EventButton);
    }
}
