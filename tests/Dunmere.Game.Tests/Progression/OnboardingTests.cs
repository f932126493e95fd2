/*
 * Plays the seven-day event that completing quest 2_1 opens. Started brings a game to that point;
 * the tests then move the clock, act out tasks and claim, partly through the window's buttons and
 * partly by calling the event's handlers. Results are read from the saved data as well as from the
 * window. Days and slots count from 0 in the progress list, while tabs count from 1, so tab 2
 * shows the tasks at index 1.
 */
using static Dunmere.Headless.HeadlessHost;
using static Dunmere.Tests.Progression.StoryGame;

namespace Dunmere.Tests.Progression;

public class OnboardingTests
{
    static UserOnboarding Saved => GameData.userOnboarding;

    static OnboardingSystem Event => OnboardingSystem.Instance;

    static List<List<UserOnboardingTask>> Progress => Saved.onboardingTaskList!;

    static int Held(string item) => Inventory.Instance.GetItemNum(item);

    /// <summary>
    /// Gives 0 when the collection has no decorations at all or lacks this one.
    /// </summary>
    static int Fountains =>
        GameData.userDecorCollection.collectionDict.GetValueOrDefault("Decor")?.GetValueOrDefault(Event.rewardDecor) ?? 0;

    static StoryGame Started()
    {
        var game = new StoryGame();
        // With the plots removed, no dialog follows the quest and covers the event's window.
        GameData.allPlot.Clear();
        Act(ActionType.CompleteQuest, "2_1");
        game.Run(6);
        return game;
    }

    [Fact]
    public void QuestTwoOneStartsTheWeekWhoseDaysOpenOneADayAlsoUnderTheOpenWindow()
    {
        using var game = Started();
        Assert.True(Saved.openOnboarding);
        game.WaitToClick("onboarding");
        game.WaitToClick("tab_2");
        // Some seconds have run since the start, so a little less than 24 hours remain and the
        // text says 23h.
        Assert.StartsWith("These tasks open in 23h", TextAt("locked"));
        Assert.NotNull(FindShown("tab_2/lock"));

        game.Clock.Advance(TimeSpan.FromDays(1));
        // Nothing is clicked between the two checks, so the open window has to unlock the tab by
        // itself.
        game.Run(1.5f);
        Assert.Null(FindShown("locked"));
        Assert.Null(FindShown("tab_2/lock"));
        Assert.Equal("0/6", TextAt("slot_0/progress"));

        // A short sleep over the start of the third day.
        game.WaitToClick("tab_3");
        // The third day begins two full days after the start; the clock stops a minute short of
        // it, where the tab must still be locked.
        var third = DateTimeOffset.FromUnixTimeSeconds(Saved.createTime + 2 * OnboardingSystem.Day);
        game.Clock.Advance(third - game.Clock.GetUtcNow() - TimeSpan.FromMinutes(1));
        game.Run(1.5f);
        Assert.NotNull(FindShown("locked"));
        game.Sleep(TimeSpan.FromMinutes(2));
        game.Run(1.5f);
        Assert.Equal(2, Event.pastDay);
        Assert.Null(FindShown("locked"));

        // Two days and about a minute have passed since the start, so eight more days lead just
        // beyond the tenth.
        game.Reload(away: TimeSpan.FromDays(8));
        Assert.False(Saved.openOnboarding);
        Assert.False(UILeft.Instance.objBtnOnboarding.Active);
    }

    [Fact]
    public void TasksOfEveryDayCountFromTheStartAndEachClaimEarnsOneToken()
    {
        using var game = Started();
        var toasts = game.Toasts();
        for (var i = 0; i < 9; i++) Act(ActionType.Clear, "star");
        Act(ActionType.Harvest, "carrot", 40);
        Act(ActionType.Clear, "oak");
        // The star task sits at index 3 of each day and counts on days not yet open; the carrots
        // and the oak add nothing to its 9.
        Assert.All(Progress, day => Assert.Equal(9, day[3].num));
        Assert.Equal(1, Progress[0][0].num);

        Event.Open();
        // The first task is still unfinished, so its button only brings a toast and no token.
        game.WaitToClick("slot_0/btn_claim");
        Assert.Equal(("tip/complete_task_to_claim", 0), (toasts[^1], Saved.onboardingToken));
        game.WaitToClick("slot_3/btn_claim");
        Assert.Equal((1, true), (Saved.onboardingToken, Progress[0][3].done));
        Assert.NotNull(FindShown("slot_3/finish"));
        // Calls the handler directly to claim the same task again; the token count must stay at 1.
        Event.OnSlotTask(3, Vector2.Zero);
        Assert.Equal(("tip/claimed", 1), (toasts[^1], Saved.onboardingToken));

        // A later day's task is offered only once its day has come.
        Event.OnTab(2);
        Event.OnSlotTask(3, Vector2.Zero);
        Assert.Equal((1, false), (Saved.onboardingToken, Progress[1][3].done));

        game.Reload();
        Assert.Equal((1, 9), (Saved.onboardingToken, Progress[6][3].num));
    }

    [Fact]
    public void MilestonesPayOnceAndTheFountainComesHomeForAllThirtyFiveTokens()
    {
        using var game = Started();
        var toasts = game.Toasts();
        Event.Open();
        // Without enough tokens the chest opens its info panel and pays nothing.
        game.WaitToClick("chest_0");
        Assert.NotNull(FindShown("info"));
        game.Click("info");
        Assert.Null(FindShown("info"));
        Assert.False(Saved.onboardingRewardClaimList![0]);

        Saved.onboardingToken = 35;
        // The tokens were written straight into the saved data, so the open window has to be told
        // before the chest can be claimed.
        Event.Refresh();
        var lenses = Held("star_lens");
        game.WaitToClick("chest_0");
        Assert.Equal((true, lenses + 3), (Saved.onboardingRewardClaimList[0], Held("star_lens")));
        Event.OnReward(0);
        Assert.Equal(lenses + 3, Held("star_lens"));

        // One fountain is owned beforehand, so the reward must raise the count from 1 to 2 and not
        // merely set it to 1.
        GameData.AddDecorToUserCollection(Event.rewardDecor);
        Saved.onboardingToken = 34;
        Event.OnFinalReward();
        Assert.Equal("tip/complete_all_quest_to_claim", toasts[^1]);
        Saved.onboardingToken = 35;
        Event.OnFinalReward();
        Assert.Equal((2, true), (Fountains, Saved.isClaimOnboardingReward));
        Assert.False(UI.Instance.IsActive(OnboardingSystem.Page));
        Event.OnFinalReward();
        Assert.Equal(("tip/claimed", 2), (toasts[^1], Fountains));
    }

    [Fact]
    public void AStartRepairsTheThirtyTwoStarTaskAndTheEventEndsAfterTenDays()
    {
        using var game = Started();
        (Progress[3][3].num, Progress[6][3].num) = (4, 33);
        game.Reload();
        // Day four's count stood at 4 and day seven's at 33; loading lifts the lower one to 33.
        Assert.Equal(33, Progress[3][3].num);

        // Moves the start back so that 120 seconds of the event remain: enough to survive the
        // reload and then run out under the open window.
        Saved.createTime = TimeManager.Instance.Now - OnboardingSystem.Duration + 120;
        game.Reload();
        Assert.True(Saved.openOnboarding);
        Event.Open();
        game.Run(Event.remainingTime + 1.5f);
        Assert.False(Saved.openOnboarding);
        Assert.False(UI.Instance.IsActive(OnboardingSystem.Page));
        Assert.False(UILeft.Instance.objBtnOnboarding.Active);
    }
}
