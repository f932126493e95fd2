using Dunmere.Tools;

namespace Dunmere.Tests.Progression;

/// <summary>The playthrough's player takes every reward of the day once it is ready, by clicks alone.</summary>
public class DailyPlayerTests
{
    static FunctionUnlockArgs Flags => GameData.functionUnlock;

    [Fact]
    public void ThePlayerTakesTheGiftTheQuestsTheWelcomeTaskTheDeliveryAndTheGems()
    {
        using var game = new StoryGame(prepare: () =>
        {
            (Flags.unlockDailyBonus, Flags.unlockDailyQuest, Flags.unlockTrailQuest, Flags.unlockTravelogue) =
                (true, true, true, true);
        });
        GameData.allPlot.Clear();
        DailyQuestSystem.Instance.UnlockSystem();
        foreach (var (quest, progress) in DailyQuestSystem.Instance.listDailyQuest.Zip(GameData.userDailyQuest.questList!))
            progress.num = quest.targetNum;
        StoryGame.Act(ActionType.CompleteQuest, "2_1");
        GameData.userOnboarding.onboardingTaskList![0][1].num = 5;
        foreach (var (item, count) in new[] { ("wood", 5000), ("stone", 3000), ("carrot", 2000), ("plank", 1000) })
            Inventory.Instance.Add(item, count);
        TrailQuestSystem.Instance.ResetItemRequestList();
        TravelogueSystem.Instance.Init();
        var oak = GameData.allSource["oak"];
        for (var i = 0; i < oak.clearRewardTarget; i++) GameData.userTravelogue.AddSource(oak.theme, oak.name);

        var player = new Player(game, new Journal(game.Clock));
        bool IsAllTaken() => GameData.userMiscData.isClaim && GameData.userDailyQuest.isBonusClaimed
            && GameData.userOnboarding.onboardingToken == 1 && GameData.userTrailQuestData.isDelivered[0]
            && GameData.userTravelogue.GetSourceNum(oak.theme, oak.name) == 0;
        for (var turn = 0; turn < 150 && !IsAllTaken(); turn++) player.TakeTurn();

        Assert.True(GameData.userMiscData.isClaim, "the daily bonus");
        Assert.True(GameData.userDailyQuest.isBonusClaimed, "the daily chest");
        Assert.Equal(1, GameData.userOnboarding.onboardingToken);
        Assert.True(GameData.userTrailQuestData.isDelivered[0], "the trail");
        Assert.Equal(0, GameData.userTravelogue.GetSourceNum(oak.theme, oak.name));
    }
}
