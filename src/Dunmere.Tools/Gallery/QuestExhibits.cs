/*
 * Stages quests, story dialog and announcements by driving the quest, plot and showcase systems
 * directly. Progress is mostly made the way play makes it, by raising OnAction events through Act,
 * while some counters are written straight into the saved data where a certain state is wanted.
 * Each helper prepares its quests or map first and opens the panel, or refreshes the list, at the
 * end.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The quests, the story's dialog, and the announcements of something new.</summary>
public static class QuestExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("quest_row", _ => Act(ActionType.Clear, "weeds"), IsWindow: false),
        new("quest_info", ShowInfo, IsWindow: false),
        new("quest_story_end", EndStory, IsWindow: false),
        new("quest_map_panel", ShowMapQuests),
        new("quest_side_panel", ShowSideQuests),
        new("page_dialog", game => ShowDialog(game, clicks: 2), Exits: "btn_skip"),
        new("page_dialog_hero", game => ShowDialog(game, clicks: 1), IsWindow: false),
        new("page_dialog_three", ShowThreeOnStage, IsWindow: false),
        new("showcase_unlock", _ => FunctionUnlocker.Instance.OnUnlockAnimation("friendship"), IsWindow: false),
        new("page_showcase_pickup", _ => ShowcaseManager.Instance.OnShowcasePickupBuilding("windmill")),
        new("page_showcase_pickup_relic", _ => ShowcaseManager.Instance.OnShowPickupRelic(GameData.allRelic.Keys.First())),
        new("page_showcase_new_chapter", game =>
        {
            ShowcaseManager.Instance.OnNewChapter(1);
            game.Run(2.5f);
        }, Exits: "btn_ok"),
    ];

    static void Act(ActionType action, string target, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = action, stringValue = target });
        }
    }

    static void ShowInfo(HeadlessGame game)
    {
        // The jump alone is followed by a refresh and some game time, so that the first slot shows
        // the new quest before it is clicked.
        QuestSystem.Instance.JumpToQuest(1, 32);
        QuestSystem.Instance.Refresh();
        game.Run(0.5f);
        game.Click("slot 0/slot");
    }

    static void EndStory(HeadlessGame game)
    {
        while (MainStory.After(GameData.MainQuest) is { } next) MainStory.Begin(next);
        // The loop above walks the story to its last quest and relies on Begin moving
        // GameData.MainQuest forward, or it would not end. That last quest is then filled to its
        // target, and the refresh lets the system notice it.
        GameData.MainQuest.finishNum = GameData.MainQuest.targetNum;
        QuestSystem.Instance.Refresh();
    }

    static void ShowMapQuests(HeadlessGame game)
    {
        game.ChangeMap("c1_1");
        var quests = QuestSystem.Instance;
        foreach (var (index, quest) in quests.mapQuestList.Index())
        {
            // Every quest gets as many actions as its target, except the second, which gets two.
            // With targets of 5, 5 and 5 the counts are 5, 2 and 5, so the panel can show finished
            // and unfinished rows together.
            Act(quest.aciontType, quest.target, index == 1 ? 2 : quest.targetNum);
        }
        quests.userMapQuestDict.Values.Last().isDone = true;
        game.Run(1.5f);
        quests.OnMapQuest();
    }

    static void ShowSideQuests(HeadlessGame game)
    {
        // Characters and products are in place before the side quests are unlocked, since the list
        // read below exists only after that.
        GameData.userCharacter.unlockList.AddRange(["zivu", "jaki", "tenar"]);
        foreach (var product in new[] { "plank", "rope", "stone_block" }) Inventory.Instance.Add(product, 1);
        QuestSystem.Instance.UnlockSideQuestSystem();
        // At least two side quests are needed here. The first is filled and the second is put at
        // half by whole-number division, so a target of 5 gives 2.
        var quests = GameData.userQuest.sideQuestList;
        (quests[0].num, quests[1].num) = (quests[0].targetNum, quests[1].targetNum / 2);
        QuestSystem.Instance.OnSideQuest();
    }

    /// <summary>A late scene with three people on stage, to see that they stand apart.</summary>
    static void ShowThreeOnStage(HeadlessGame game)
    {
        game.ChangeMap("c10_3");
        PlotSystem.Instance.StartPlot("c10_3", "10_14", isEvent: false, isFocus: true);
        game.Run(2);
    }

    static void ShowDialog(HeadlessGame game, int clicks)
    {
        PlotSystem.Instance.StartPlot(Map.Home, "1_2", isEvent: false, isFocus: true);
        game.Run(2);
        // Each click is followed by 0.5 of game time, so two clicks end 3 after the plot started
        // and the last line has had time to appear.
        for (var i = 0; i < clicks; i++)
        {
            game.Click("btn_next");
            game.Run(0.5f);
        }
    }
}
