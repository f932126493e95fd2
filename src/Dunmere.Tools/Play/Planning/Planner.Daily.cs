using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The day's gift and the day's quests, taken as soon as they are ready.
public sealed partial class Planner
{
    Errand? DailyChores() =>
        TakeDailyBonus() ?? ClaimDailyQuest() ?? ClaimWelcomeWeek() ?? DeliverOnTheTrail() ?? ClaimTravelLog() ?? ClaimSeason();

    static UseControls? TakeDailyBonus()
    {
        var misc = GameData.userMiscData;
        if (!GameData.functionUnlock.unlockDailyBonus || misc.isClaim) return null;

        return new UseControls("take the daily bonus", ShownIn(DailybonusSystem.Page, $"day_{misc.receiveDays}"),
            ShownIn("btn_daily_bonus"), UITop.Instance.btnHamburger);
    }

    static UseControls? ClaimDailyQuest()
    {
        var (quests, saved) = (DailyQuestSystem.Instance.listDailyQuest, GameData.userDailyQuest);
        if (!GameData.functionUnlock.unlockDailyQuest || saved.questList is not { Count: > 0 } progress) return null;

        var ready = Enumerable.Range(0, progress.Count)
            .FirstOrDefault(i => !progress[i].isClaim && progress[i].num >= quests[i].targetNum, -1);
        var isChestDue = progress.TrueForAll(quest => quest.isClaim) && !saved.isBonusClaimed;
        if (ready < 0 && !isChestDue) return null;

        var page = DailyQuestSystem.Page;
        var control = ready >= 0 ? ShownIn(page, $"quest_{ready}", "btn_claim") : ShownIn(page, "reward");
        return new UseControls("claim the daily quests", control, UIBottom.Instance.btnDailyQuest, Tray);
    }
}
