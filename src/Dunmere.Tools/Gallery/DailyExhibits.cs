/*
 * Every exhibit calls an opener that unlocks or prepares its feature, overwrites the progress in
 * the game's shared data and only then opens the window, so that the window starts from the
 * finished data. The parameters choose how far the player has come. Steps that act on an open
 * window, such as picking a tab, a reward or a source, come last.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The daily bonus, the daily quests, the welcome event, the trail quest and the travel log, part way through.</summary>
public static class DailyExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_dailybonus", _ => OpenDailyBonus(receiveDays: 3, isClaim: false)),
        new("page_dailybonus_claimed", _ => OpenDailyBonus(receiveDays: 6, isClaim: true)),
        new("page_dailyquest", _ => OpenDailyQuests(chestClaimed: false, counts: [100, 12, 1, 5, 2], claimed: [true])),
        new("page_dailyquest_chest", _ => OpenDailyQuests(chestClaimed: false, counts: [100, 10, 2, 5, 6],
            claimed: [true, true, true, true, true])),
        new("page_onboarding", _ => OpenOnboarding(daysPast: 2, day: 1)),
        new("page_onboarding_locked", _ => OpenOnboarding(daysPast: 0, day: 4)),
        new("page_onboarding_gift", _ =>
        {
            OpenOnboarding(daysPast: 1, day: 2);
            OnboardingSystem.Instance.OnReward(4);
        }),
        new("page_trailquest", _ => OpenTrail()),
        new("page_travelogue", _ => OpenTravelogue()),
    ];

    static void OpenDailyBonus(int receiveDays, bool isClaim)
    {
        GameData.functionUnlock.unlockDailyBonus = true;
        (GameData.userMiscData.receiveDays, GameData.userMiscData.isClaim) = (receiveDays, isClaim);
        DailybonusSystem.Instance.Open();
    }

    /// <summary>
    /// Reset comes first, because the loop fills in the list of quests it leaves. Counts needs a
    /// number for every quest, or the index fails, while claimed may be shorter: with [true], the
    /// first quest is claimed and the rest are not.
    /// </summary>
    static void OpenDailyQuests(bool chestClaimed, int[] counts, bool[] claimed)
    {
        GameData.functionUnlock.unlockDailyQuest = true;
        DailyQuestSystem.Instance.Reset();
        foreach (var (i, quest) in GameData.userDailyQuest.questList!.Index())
            (quest.num, quest.isClaim) = (counts[i], claimed.ElementAtOrDefault(i));
        GameData.userDailyQuest.isBonusClaimed = chestClaimed;
        DailyQuestSystem.Instance.Open();
    }

    static void OpenOnboarding(int daysPast, int day)
    {
        var onboarding = OnboardingSystem.Instance;
        onboarding.UnlockOnboarding();
        // Moving the start back makes days pass at once: with daysPast 2, the event began two days
        // and five hours ago. The five hours keep the clock off the exact turn of a day.
        GameData.userOnboarding.createTime -= daysPast * OnboardingSystem.Day + 5 * 3600;
        var progress = GameData.userOnboarding.onboardingTaskList!;
        (progress[0][0].num, progress[0][0].done) = (5, true);
        (progress[0][1].num, progress[0][1].done) = (5, true);
        (progress[0][2].num, progress[0][3].num, progress[0][4].num) = (5, 7, 1);
        (progress[1][0].num, progress[1][1].num) = (12, 20);
        GameData.userOnboarding.onboardingToken = 7;
        // The third day is finished as a whole, while the first two days get single counts above.
        for (var task = 0; task < OnboardingSystem.TasksPerDay; task++) progress[2][task].done = true;
        GameData.userOnboarding.onboardingRewardClaimList![0] = true;
        onboarding.Open();
        onboarding.OnTab(day);
    }

    static void OpenTrail()
    {
        Inventory.Instance.Add("wood", 620);
        Inventory.Instance.Add("stone", 240);
        Inventory.Instance.Add("carrot", 130);
        Inventory.Instance.Add("plank", 30);
        // The order matters here: thirty planks are in stock when the requests are made, and
        // twenty are taken away afterwards, so the window opens with fewer planks than the
        // requests were made with.
        TrailQuestSystem.Instance.ResetItemRequestList();
        GameData.userTrailQuestData.isDelivered[2] = true;
        Inventory.Instance.Add("plank", -20);
        TrailQuestSystem.Instance.Open();
    }

    static void OpenTravelogue()
    {
        GameData.functionUnlock.unlockTravelogue = true;
        var log = GameData.userTravelogue;
        // AddSource is called once for each clear, 156 times in all, so the log is filled by its
        // own method and not by writing totals into it.
        foreach (var (source, clears) in new[] { ("oak", 100), ("pine", 12), ("rock", 40), ("tall_grass", 3), ("maple", 1) })
            for (var i = 0; i < clears; i++) log.AddSource("c_dunmere", source);
        TravelogueSystem.Instance.Init();
        TravelogueSystem.Instance.Open();
        TravelogueSystem.Instance.OnSlotSource("oak", true);
    }
}
