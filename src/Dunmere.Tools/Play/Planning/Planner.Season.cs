using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The season pass: finished tasks are claimed for their tokens, and every reached step of the free track for its reward.
public sealed partial class Planner
{
    const string SeasonPage = "season";
    const int TowardsStart = 1;

    static Errand? ClaimSeason()
    {
        var seasons = SeasonSystem.Instance;
        if (!GameData.functionUnlock.unlockSeason || !seasons.isSeasonOn || seasons.seasonData == null) return null;

        var opener = UIBottom.Instance.btnSeason;
        var saved = seasons.userSeasonData;
        static bool IsReady(SeasonTask task) => !task.isClaimed && task.doneNum >= task.targetNum;
        var (daily, main) = (saved.dailyList.FindIndex(IsReady), saved.mainList.FindIndex(IsReady));
        if (daily >= 0 || main >= 0)
        {
            var slot = daily >= 0 ? ShownIn(SeasonPage, "group_daily", $"slot_task_{daily}", "main")
                : ShownIn(SeasonPage, "group_main", $"slot_task_{main}", "main");
            if (slot == null && seasons.Tab == SeasonTabType.Task) return null;

            return new UseControls("claim a season task", slot, ShownIn(SeasonPage, "tab_0"), opener, Tray);
        }

        // The list opens at the last step reached; the steps before it are claimed from there back to the first.
        var due = Enumerable.Range(0, saved.isClaimedList.Count - 1)
            .Where(step => seasons.IsReached(step) && saved.isClaimedList[step] == 0).ToList();
        if (due.Count == 0) return null;

        var shown = Shown<SlotSeasonRewardView>().ToList();
        var cell = shown.Where(row => due.Contains(row.Data.slotID)).MaxBy(row => row.Data.slotID)?.Normal.Slot;
        if (cell == null && seasons.Tab == SeasonTabType.Reward && shown.Count > 0)
            return new ScrollList("bring earlier steps of the season's track into view", shown[0], TowardsStart);

        return new UseControls("claim a step of the season's free track", cell, ShownIn(SeasonPage, "tab_1"), opener, Tray);
    }

    /// <summary>
    /// Until the track's first step past the start is won, the season's tasks that this map allows are done: sources
    /// cleared, and crops and goods made at home. Beyond that the tasks come as the story brings them.
    /// </summary>
    Errand? DoSeasonTask()
    {
        var seasons = SeasonSystem.Instance;
        var saved = seasons.userSeasonData;
        if (!GameData.functionUnlock.unlockSeason || !seasons.isSeasonOn || seasons.seasonData == null
            || saved.seasonToken >= SeasonSystem.RewardMilestone || GameData.GetEnergy() < EnergyForAnEventLevel)
            return null;

        foreach (var task in saved.dailyList.Concat(saved.mainList).Where(task => !task.isClaimed && task.doneNum < task.targetNum))
        {
            if (SeasonTaskErrand(task) is { } errand) return errand;
        }
        return null;
    }

    Errand? SeasonTaskErrand(SeasonTask task)
    {
        if (task.action == ActionType.Clear)
        {
            var isType = Enum.TryParse<SourceType>(task.target, ignoreCase: true, out var type);
            return ClearAny(Units.OfType<SourceObject>()
                .Where(source => source.unit.name == task.target || (isType && source.source.sourceType == type)));
        }
        if (task.action is not (ActionType.Harvest or ActionType.Get or ActionType.CraftGet) || GameData.currentMap != Map.Home)
            return null;

        // Goods that take long would hold up a maker that the story needs; they wait for the evening, or for the story.
        if (!IsQuick(task.target) || !MayMakeOnTheSide(task.target)) return null;
        try
        {
            return OnTheSide(() => Produce(new Amount(task.target, task.targetNum - task.doneNum)));
        }
        catch (DeadEndException)
        {
            // What the player cannot make yet waits for the story.
            return null;
        }
    }
}
