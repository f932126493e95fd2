/*
 * Follows the five daily quests from counting actions to their claims, the final chest and the
 * next day's reset. Act reports an action as the game would, and DailyQuestSystem raises the saved
 * progress, which Counts reads in list order. The quest definitions and the saved progress are two
 * lists matched by index, so tests that name an index, such as 2 for harvesting, rely on that
 * order. The list exists only once the feature is unlocked.
 */
using static Dunmere.Headless.HeadlessHost;
using static Dunmere.Tests.Progression.StoryGame;

namespace Dunmere.Tests.Progression;

public class DailyQuestTests
{
    /// <summary>
    /// Looked up on every use, so that it still gives the current data after a reload.
    /// </summary>
    static UserDailyQuest Saved => GameData.userDailyQuest;

    /// <summary>
    /// Throws while the quest list is null, as it is before the feature opens.
    /// </summary>
    static int[] Counts => [.. Saved.questList!.Select(quest => quest.num)];

    static int Held(string item) => Inventory.Instance.GetItemNum(item);

    static StoryGame Opened() => new(prepare: () => GameData.functionUnlock.unlockDailyQuest = true);

    [Fact]
    public void ActionsCountOneEachAndOnlyEnergyCountsAsSpending()
    {
        using var game = Opened();
        // Progress goes up by one per action, whatever its amount: 30 energy counts 1 and 4
        // carrots count 1. Coins, gems and the clearing of the oak add nothing, which leaves
        // exactly one on each quest.
        Act(ActionType.SpendCurrency, Currency.Energy, 30);
        Act(ActionType.SpendCurrency, Currency.Coin, 500);
        Act(ActionType.SpendCurrency, Currency.Gem, 5);
        Act(ActionType.CraftGet, "plank");
        Act(ActionType.Harvest, "carrot", 4);
        Act(ActionType.Order, "orderboard");
        Act(ActionType.LoadCargo, "dock");
        Act(ActionType.Clear, "oak");
        Assert.Equal([1, 1, 1, 1, 1], Counts);
    }

    [Fact]
    public void FiveClaimsOpenTheChestOnceAfterWhichNothingCountsUntilTomorrow()
    {
        using var game = Opened();
        var toasts = game.Toasts();
        // Goes two past each target, so that the claims and the labels are tried on counts above
        // it: the quest with target 10 reads 12/10.
        foreach (var (quest, progress) in DailyQuestSystem.Instance.listDailyQuest.Zip(Saved.questList!))
            progress.num = quest.targetNum + 2;

        DailyQuestSystem.Instance.Open();
        Assert.Equal("Complete all to claim.", TextAt("final/text"));
        game.WaitToClick("reward");
        Assert.Equal("tip/complete_all_quest_to_claim", toasts[^1]);

        // The count of a quest that is done shows beside its claim button, clear of it.
        var (count, claim) = (FindShown("quest_1/hub/text")!, FindShown("quest_1/btn_claim")!);
        Assert.Equal($"{DailyQuestSystem.Instance.listDailyQuest[1].targetNum + 2}/10", TextAt("quest_1/hub/text"));
        Assert.False(count.Bounds.IntersectsWith(claim.Bounds), $"{count.Bounds} under {claim.Bounds}");

        var coins = Held("coin");
        for (var i = 0; i < 5; i++) game.WaitToClick($"quest_{i}/btn_claim");
        game.Run(2);
        Assert.Equal(coins + 250, Held("coin"));
        Assert.Null(FindShown("quest_0/btn_claim"));

        // Counted only after the five quest claims, so the difference is what the chest alone
        // gives.
        var boxes = Held(DailyQuestSystem.FinalChest);
        game.WaitToClick("reward");
        game.Run(1);
        Assert.Equal((boxes + 1, true), (Held(DailyQuestSystem.FinalChest), Saved.isBonusClaimed));
        Assert.StartsWith("Claimed", TextAt("final/text"));
        // The direct call skips the button; the box count checked after the reload shows that it
        // paid nothing more.
        DailyQuestSystem.Instance.OnClaimFinal();
        Assert.StartsWith("Resets in", toasts[^1]);

        game.Reload();
        // The harvest quest was set to its target of 2 plus 2, and stays at 4 because the chest
        // has been claimed.
        Act(ActionType.Harvest, "carrot");
        Assert.Equal((boxes + 1, 4), (Held(DailyQuestSystem.FinalChest), Counts[2]));

        // The window left open shows the new day's quests, and its chest waits again.
        DailyQuestSystem.Instance.Open();
        game.PassMidnight();
        Assert.False(Saved.isBonusClaimed);
        Assert.Equal([0, 0, 0, 0, 0], Counts);
        Assert.Equal("Complete all to claim.", TextAt("final/text"));
        Assert.Equal("0/10", TextAt("quest_1/hub/text"));
        // Counting must start again once the new day has cleared the chest's mark.
        Act(ActionType.Harvest, "carrot");
        Assert.Equal(1, Counts[2]);
    }

    [Fact]
    public void BeforeTheFeatureOpensANewDayLeavesNoListAndOpeningMakesOneAtNothing()
    {
        using var game = new StoryGame();
        game.PassMidnight();
        Assert.Null(Saved.questList);

        // Completing this story quest opens the feature. The new list starts at zero, so the
        // action that opened it is not counted.
        Act(ActionType.CompleteQuest, "4_2");
        Assert.Equal([0, 0, 0, 0, 0], Counts);
        Act(ActionType.Harvest, "wheat");
        game.Reload();
        Assert.Equal([0, 0, 1, 0, 0], Counts);
        // Confirms that index 2 is still the harvest quest after the reload, so the 1 above
        // belongs to the wheat.
        Assert.Equal(ActionType.Harvest, DailyQuestSystem.Instance.listDailyQuest[2].action);
    }
}
