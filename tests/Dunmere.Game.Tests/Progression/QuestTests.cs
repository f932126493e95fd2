/*
 * Follows quests from progress to reward: the main story and its end, the chain of an event map,
 * map quests and the side quest journal. Act reports a player's deed to the quest system, Fulfil
 * completes the current main quest, and ReadOn gets through the dialogs that follow. Refresh makes
 * the system choose its current quests again, and Reload shows what was saved. Some tests change
 * the quest data first, to reach cases the shipped story does not offer.
 */
using static Dunmere.Headless.HeadlessHost;
using static Dunmere.Tests.Progression.StoryGame;

namespace Dunmere.Tests.Progression;

public class QuestTests
{
    [Fact]
    public void ProgressSurvivesARestartAndCompletionPaysOnce()
    {
        using var game = new StoryGame();
        // Neither this differently cased target nor the Get action below counts; if either did,
        // the bar would read 3/3 instead of 2/3.
        Act(ActionType.Clear, "Weeds");
        Act(ActionType.Get, "weeds");
        Act(ActionType.Clear, "weeds", 2);
        game.Reload();
        game.Run(0.5f);
        Assert.Equal(("Pull up 3 weeds", "2/3"), (TextAt("slot/task"), TextAt("slot/bar/text")));

        var sticks = Inventory.Instance.GetItemNum("stick");
        Fulfil();
        Assert.True(ActingSystem.Instance.isActing);
        // Reloads while the completion is still being acted out. The quest must neither be lost
        // nor pay again for the weeds cleared afterwards, so two sticks are gained in total.
        game.Reload();
        Act(ActionType.Clear, "weeds", 3);

        Assert.Equal(sticks + 2, Inventory.Instance.GetItemNum("stick"));
        Assert.Equal("1_2", Quests.questList.Single().QuestName);
    }

    [Fact]
    public void APortalBuiltOnAnotherMapLeavesTheChaptersPortalToBuild()
    {
        using var game = new StoryGame("4_10");
        var quest = Quests.questList.Single();
        Assert.Equal((ActionType.BuildDone, "portal", "c4_2"), (quest.aciontType, quest.target, quest.location));

        // The player is not on c4_2 yet, so the same act that completes the quest below leaves it
        // at 0 here.
        Act(ActionType.BuildDone, "portal");
        Assert.Equal(0, quest.finishNum);

        game.ChangeMap(quest.location);
        Act(ActionType.BuildDone, "portal");
        Assert.True(quest.IsMeetTarget);
    }

    [Fact]
    public void TheStoryEndsSoundlyAndGoesOnWhenAChapterIsAdded()
    {
        using var game = new StoryGame("10_15");
        Fulfil();
        game.WaitToClick("btn_skip");
        game.RunUntil(() => TextAt("banner/feature") == Texts.Get("ui/unlock/story_end"), 2);
        game.Run(4);
        game.AssertPlayable();
        // Taken once the last real quest has paid, so that any coin from the waiting quest or the
        // move to a new chapter would show.
        var coins = GameData.GetCoin();

        // The last quest says that the story goes on, and nothing the player does completes it.
        var waiting = Quests.questList.Single();
        Assert.True(MainStory.IsGoesOn(waiting));
        // Neither the usual way to complete a quest nor an act that names its own target may move
        // the story.
        Fulfil();
        Act(ActionType.Clear, MainStory.GoesOn);
        game.Reload();
        Assert.Equal("10_16", Quests.questList.Single().QuestName);
        // The hint plays the epilogue again; reading it to the end changes neither the quest nor
        // the coins.
        Quests.OnMainQuestHint(isNext: false);
        game.ReadOn();
        Assert.Equal(MainStory.Epilogue, PlotSystem.Instance.currentPlotName);
        Assert.Equal(("10_16", coins), (Quests.questList.Single().QuestName, GameData.GetCoin()));

        GameData.allQuest["Main-11"] = new()
        {
            [1] = new Quest { type = "Main", group = "11", questID = 1, target = MainStory.Padding },
            [2] = new Quest { type = "Main", group = "11", questID = 2, target = "oak", targetNum = 1 },
        };
        Quests.Refresh();
        Assert.Equal(("11_2", "11_2", coins), (Quests.questList[0].QuestName, GameData.userQuest.mainQuest, GameData.GetCoin()));
        // With the story at 11_2, quests up to and including it count as reached. The chapter is
        // compared before the number, so 5_50 is reached although 50 is more than 2.
        Assert.Equal([true, true, false, false], "5_50 11_2 11_3 12_1".Split().Select(Quests.CheckIsReachMainQuestCondition));
    }

    [Fact]
    public void WithNothingLeftToTellZivuClosesTheStory()
    {
        // Removes quest 10_16 before the story starts, so that nothing follows 10_15.
        using var game = new StoryGame("10_15", () => GameData.allQuest["Main-10"].Remove(16));
        Fulfil();
        game.WaitToClick("btn_skip");
        game.RunUntil(() => TextAt("banner/feature") == Texts.Get("ui/unlock/story_end"), 2);
        game.Run(4);
        Quests.OnMainQuestHint(isNext: true);
        game.WaitToClick(MainStory.Epilogue);
        game.ReadOn();
        Assert.Equal(MainStory.Epilogue, PlotSystem.Instance.currentPlotName);
        Assert.Empty(Quests.questList);
    }

    [Fact]
    public void EveryQuestOfTheStoryHasAPictureAndLeadsToTheNext()
    {
        using var game = new StoryGame();
        game.FrameSeconds = 0.25f;
        // Goes on only while there is exactly one quest, and stops at the one that says the story
        // goes on.
        while (Quests.questList is [var quest] && !MainStory.IsGoesOn(quest))
        {
            Assert.True(QuestGoal.Of(quest, 0).Picture != "icon_question_mark", $"{quest.QuestName} has no picture");
            if (GameData.currentMap != quest.location) game.ChangeMap(quest.location);
            // A save with the shop but without the house counts as damaged.
            if (quest.QuestName == "1_29") UnitManager.Instance.GetHouseBuildingObject("zivu_cabin")!.OnReady();
            // The quest may have completed itself in the steps above; Fulfil would then act on the
            // wrong one.
            if (!quest.isComplete) Fulfil();
            game.ReadOn();
        }
        // Padding and the closing quest are never completed, so they are left out; equal numbers
        // mean that no other quest was skipped or announced twice.
        var toPlay = GameData.allQuest.Values.Sum(chain =>
            chain.Values.Count(quest => quest.target != MainStory.Padding && !MainStory.IsGoesOn(quest)));
        Assert.Equal(toPlay, game.Announced(ActionType.CompleteQuest).Count);
        // Equal lists in equal order mean that every plot begun has also ended.
        Assert.Equal(game.Announced(ActionType.StartPlot), game.Announced(ActionType.EndPlot));
        Assert.True(GameData.functionUnlock is { unlockMap: true, unlockShop: true, unlockAuto: true, unlockCard: true });
    }

    [Fact]
    public void CollectingProductsCountsOneEach()
    {
        // A target of 4 keeps the quest open after three products, so its count can still be read.
        using var game = new StoryGame("1_25", () => GameData.MainQuest.targetNum = 4);
        foreach (var waiting in new[] { 2, 1, 0 }) Act(ActionType.CraftGet, "fire", waiting);
        Assert.Equal(3, GameData.MainQuest.finishNum);
    }

    [Fact]
    public void AnEventMapRunsItsOwnChainInsteadOfTheStory()
    {
        using var game = new StoryGame();
        Quests.rawEventQuestList =
        [
            new Quest
            {
                type = "Event", group = "e1", questID = 1, aciontType = ActionType.Clear, target = "weeds", targetNum = 5,
                trigger = "no_such_plot",
            },
        ];
        // Only the map's name is changed, without loading a map; Refresh then swaps in the event's
        // chain.
        GameData.currentMap = "e1_1";
        Quests.Refresh();
        Act(ActionType.Clear, "weeds", 4);
        Quests.Refresh();
        // The story's first quest asks for weeds too, so its 0 shows that the event took the acts
        // for itself.
        Assert.Equal((4, 0), (Quests.questList[0].finishNum, GameData.MainQuest.finishNum));
        Assert.Equal([true, false], "e_e1_1 e_e1_2".Split().Select(Quests.CheckIsEventQuestMatch));

        Act(ActionType.Clear, "weeds");
        Quests.Refresh();
        GameData.currentMap = Map.Home;
        Assert.Empty(Quests.questList);
        // Quest 1 is done, so the chain has moved on and the condition for 2 holds, though the
        // list has no second quest.
        Assert.True(Quests.CheckIsEventQuestMatch("e_e1_2"));
        Assert.False(PlotSystem.Instance.IsPlaying);
    }

    [Theory]
    [InlineData("1_18", "Pick 8 mushrooms for Jaki")]
    [InlineData("1_16", "Earn 150 coins from orders")]
    [InlineData("1_27", "Travel to the Old Clay Pit")]
    public void TheRowSaysWhatToDoAndOpensTheDetails(string quest, string task)
    {
        using var game = new StoryGame(quest);
        game.Run(0.5f);
        Assert.Equal(task, TextAt("slot/task"));
        game.Click("scroll/Container/slot 0/slot");
        game.Run(0.5f);
        Assert.Equal(task, TextAt("info/panel/text"));
    }

    [Fact]
    public void MapQuestsAndTheirBonusAreClaimedOnceAndKeptWithTheMap()
    {
        using var game = new StoryGame();
        game.ChangeMap("c1_1");
        // The first quest is given a reward that does not exist; claiming it must still work and
        // pay its 40 coins.
        Quests.mapQuestList[0].reward = "no_such_chest";
        Act(ActionType.Clear, "maple", 3);
        Assert.Equal(1, Quests.userMapQuestDict.Values.First().num);
        foreach (var quest in Quests.mapQuestList)
        {
            // One act for each unit of the target, which does not rely on an act's number: above,
            // an act of 3 left the count at 1.
            for (var i = 0; i < quest.targetNum; i++) Act(quest.aciontType, quest.target);
        }
        var (coins, gems) = (GameData.GetCoin(), GameData.GetGem());
        game.WaitToClick("map_quest");
        game.Run(0.5f);
        // The quests are finished but not yet claimed, so the bonus must not pay any gems.
        game.Click("btn_bonus");
        Assert.Equal(gems, GameData.GetGem());
        game.Run(0.5f);
        game.Click(Screen.Centre);
        game.WaitToClick("slot 0/btn_claim");
        Assert.Equal(coins + 40, GameData.GetCoin());

        ClaimAll();
        Assert.False(UILeft.Instance.objBtnMapQuest.Require<Widget>("image/tick").Active);
        (coins, gems) = (GameData.GetCoin(), GameData.GetGem());
        game.Reload();
        game.ChangeMap("c1_1");
        // The totals were taken after everything had been claimed, so claiming again after a
        // reload and a return to the map must add nothing.
        ClaimAll();
        Assert.Equal((coins, gems), (GameData.GetCoin(), GameData.GetGem()));

        // Calls the handlers directly, so that a hidden button cannot keep a second claim from
        // being tried. The quests go first, as the bonus depends on them.
        static void ClaimAll()
        {
            for (var i = 0; i < Quests.mapQuestList.Count; i++) Quests.OnCompleteMapQuest(i);
            Quests.OnMapQuestBonus();
        }
    }

    [Fact]
    public void TheJournalAlwaysHoldsThreeDifferentQuests()
    {
        using var game = new StoryGame(prepare: () => GameData.functionUnlock.unlockQuestJournal = true);
        Assert.Equal(3, GameData.userQuest.sideQuestList.Count);
        foreach (var product in new[] { "plank", "rope", "stone_block" }) Inventory.Instance.Add(product, 1);
        Quests.UnlockSideQuestSystem();
        var first = GameData.userQuest.sideQuestList[0];
        // The quest is not finished, so this claim must leave it in place; its target is compared
        // after the reload.
        Quests.OnCompleteSideQuest(0);
        // Two acts more than needed, to show that the count stops at the target.
        for (var i = 0; i < first.targetNum + 2; i++) Act(ActionType.CraftGet, first.target, 3);
        game.Reload();
        var quests = GameData.userQuest.sideQuestList;
        Assert.Equal((first.target, first.targetNum), (quests[0].target, quests[0].num));

        var (second, coins) = (quests[1], GameData.GetCoin());
        GameData.userCharacter.unlockList.AddRange(["zivu", "jaki", "tenar"]);
        (second.character, quests[2].character) = ("mimo", "stranger");
        game.WaitToClick("side_quest");
        game.Run(0.5f);
        game.Click("btn_claim");

        // The claimed quest is gone and the second has moved up to its place, the same object with
        // its character kept. The third, now at index 1, had an unknown character and must have
        // been given another.
        Assert.Equal((second, "mimo", coins + 150), (quests[0], quests[0].character, GameData.GetCoin()));
        Assert.NotEqual("stranger", quests[1].character);
        Assert.Equal(3, quests.DistinctBy(quest => quest.target).Count());
        Assert.Null(FindShown("panel_side"));
    }
}
