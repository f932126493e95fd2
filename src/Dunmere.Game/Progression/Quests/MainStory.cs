namespace Dunmere.Progression;

/// <summary>The order of the main quests: chain after chain, passing over the rows that only pad a chain.</summary>
public static class MainStory
{
    public const string Padding = "skip";

    /// <summary>The target of the last quest, which nothing completes: it says that the story goes on.</summary>
    public const string GoesOn = "story_goes_on";

    /// <summary>Zivu's scene at home, and the banner, that close the story as far as it is told.</summary>
    public const string Epilogue = "story_end";

    /// <summary>The quest that follows another, or null at the end of the story.</summary>
    public static Quest? After(Quest quest)
    {
        var next = GameData.FindMainQuest($"{quest.group}_{quest.questID + 1}")
            ?? GameData.FindMainQuest($"{int.Parse(quest.group) + 1}_1");
        // Once more of the story is installed, the promise that it goes on is kept by what follows.
        return next is { target: Padding } || (next != null && IsGoesOn(next) && After(next) != null) ? After(next) : next;
    }

    /// <summary>Whether a quest is the one that waits at the end of the story for the next chapter.</summary>
    public static bool IsGoesOn(Quest quest) => quest is { aciontType: ActionType.None, target: GoesOn };

    /// <summary>
    /// The main quest to play, or null when the story is told. Its last quest stays in the save with a full count, so
    /// that the story goes on from there once more of it is installed.
    /// </summary>
    public static Quest? Resume()
    {
        var quest = GameData.MainQuest;
        if (quest.target != Padding && !quest.IsMeetTarget && !(IsGoesOn(quest) && After(quest) != null)) return quest;
        if (After(quest) is not { } next) return null;

        Begin(next);
        return next;
    }

    public static void TellEpilogue() => PlotSystem.Instance.StartPlot(Map.Home, Epilogue, isEvent: false, isFocus: false);

    public static void Begin(Quest quest)
    {
        (quest.finishNum, quest.isComplete) = (0, false);
        GameData.MainQuest = quest;
        GameData.userQuest.mainQuest = quest.QuestName;
    }

    /// <summary>Whether the main quest whose completion plays a plot has been done.</summary>
    public static bool IsPastPlot(string plotName) => GameData.allPlot.Values.SelectMany(plots => plots).Any(plot =>
        plot.Value[0].plotName == plotName && GameData.FindMainQuest(plot.Key) is { } quest && IsDone(quest));

    static bool IsDone(Quest quest) =>
        quest.IsMeetTarget || (StoryPoint.Parse(quest.QuestName) is { } point && StoryPoint.Current?.IsPast(point) == true);
}
