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

    [Fact]
    public void ThePlayerTakesTheFountainHomeAndPutsItUp()
    {
        using var game = new StoryGame();
        GameData.allPlot.Clear();
        StoryGame.Act(ActionType.CompleteQuest, "2_1");
        var saved = GameData.userOnboarding;
        foreach (var task in saved.onboardingTaskList!.SelectMany(day => day)) task.done = true;
        saved.onboardingRewardClaimList = [true, true, true, true, true];
        saved.onboardingToken = 35;

        var player = new Player(game, new Journal(game.Clock));
        var fountain = OnboardingSystem.Instance.rewardDecor;
        bool IsStanding() => Controller.unitSystem.unitDict.Values.Any(unit => unit.unit.name == fountain);
        for (var turn = 0; turn < 60 && !IsStanding(); turn++) player.TakeTurn();

        Assert.True(saved.isClaimOnboardingReward);
        Assert.True(IsStanding(), "the fountain stands at home");
    }
}
