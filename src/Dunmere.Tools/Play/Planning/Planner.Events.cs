using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The live event: its levels played one after another from its window, its milestones claimed, its board joined, and
// its scoreboard taken once it is over.
public sealed partial class Planner
{
    /// <summary>A level asks for some strikes; below this the player saves the energy for the story.</summary>
    const int EnergyForAnEventLevel = 30;

    static EventMapSystem Events => EventMapSystem.Instance;

    static Widget? EventButton => UIRight.Instance.btnEvent;

    static string EventPage => EventMapSystem.NumberOf(Events.rawEventData?.eventName ?? "") < EventMapSystem.SecondLayoutFrom
        ? EventMapSystem.Page
        : EventMapSystem.SecondPage;

    Errand? TakePartInEvent()
    {
        if (UIRight.Instance.btnScoreboard.Active)
            return new UseControls("take the event's scoreboard", ShownIn(EventMapSystem.ScoreboardPage, "btn_claim"),
                UIRight.Instance.btnScoreboard);
        if (!Events.isEventActive || !Events.isContentAssetsReady || Events.userEventFileData is not { } file) return null;

        return ClaimMilestone(file) ?? JoinEventBoard() ?? PlayEventLevel(file);
    }

    static UseControls? ClaimMilestone(UserEventFileData file)
    {
        var milestones = Events.rawEventData?.tokenMilestone ?? [];
        bool IsDue(int index, List<bool>? claimed) => GameData.GetToken() >= milestones[index] && claimed?[index] == false;
        var free = Enumerable.Range(0, milestones.Count).FirstOrDefault(index => IsDue(index, file.isClaimedReward), -1);
        var vip = GameData.userEventData.isEventVIP
            ? Enumerable.Range(0, milestones.Count).FirstOrDefault(index => IsDue(index, file.isClaimedRewardVIP), -1)
            : -1;
        if (free < 0 && vip < 0) return null;

        var reward = free >= 0 ? ShownIn(EventPage, $"cell {free + 1}", "btn_reward")
            : ShownIn(EventPage, $"cell {vip + 1}", "btn_reward_vip");
        return new UseControls("claim a milestone of the event", reward, ShownIn(EventPage, "tab_1"), EventButton);
    }

    static UseControls? JoinEventBoard() => GameData.userEventData is { isJoinLeaderboard: false, token: > 0 }
        ? new UseControls("join the event's board", ShownIn(EventPage, "btn_join"), ShownIn(EventPage, "tab_2"), EventButton)
        : null;

    /// <summary>The first level not yet passed: entered from the window, and passed through its portal.</summary>
    Errand? PlayEventLevel(UserEventFileData file)
    {
        var level = Enumerable.Range(0, file.mapUnlockData!.Count)
            .FirstOrDefault(index => file.mapUnlockData[index] && !file.mapIsCompleteData![index], -1);
        if (level < 0) return null;

        var map = $"{Events.rawEventData!.eventName}_{level + 1}";
        if (GameData.currentMap == map)
        {
            return Units.FirstOrDefault(unit => unit is BuildingObject { phase: BuildingPhase.Base, building.buildingType: BuildingType.Portal })
                is { } portal ? Work(portal) : null;
        }
        if (GameData.GetEnergy() < EnergyForAnEventLevel) return null;

        var slot = ShownIn(EventPage, $"slot {level}");
        var go = EventPage == EventMapSystem.SecondPage ? ShownIn(EventPage, $"slot {level}", "btn_go") : slot;
        return new UseControls($"play the event's level {level + 1}", go, ShownIn(EventPage, "tab_0"), EventButton);
    }
}
