using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The season pass: finished tasks are claimed for their tokens, and the free track's reached steps for their rewards.
public sealed partial class Planner
{
    const string SeasonPage = "season";

    static UseControls? ClaimSeason()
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

        // The list opens at the last step reached, so that one is in view.
        var step = Enumerable.Range(0, saved.isClaimedList.Count - 1).LastOrDefault(seasons.IsReached, -1);
        if (step < 0 || saved.isClaimedList[step] == 1) return null;

        var cell = Shown<SlotSeasonRewardView>().FirstOrDefault(row => row.Data.slotID == step)?.Normal.Slot;
        if (cell == null && seasons.Tab == SeasonTabType.Reward) return null;

        return new UseControls("claim a step of the season's free track", cell, ShownIn(SeasonPage, "tab_1"), opener, Tray);
    }
}
