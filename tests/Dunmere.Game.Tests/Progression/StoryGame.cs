/*
 * Starts a headless game at one main quest and gives tests of the story their common moves:
 * announcing an action, finishing the current quest, clicking a widget once it can be clicked, and
 * leaving dialogs behind. Prepare has to be set before Play is called. The listener that fills the
 * list of actions is added after Play, so Announced knows only what is triggered from then on.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Progression;

/// <summary>A game at a chosen main quest, which records the actions that are announced.</summary>
sealed class StoryGame : HeadlessGame
{
    readonly List<EventArgs> actions = [];

    public StoryGame(string quest = "1_1", Action? prepare = null)
    {
        Prepare = () =>
        {
            MainStory.Begin(GameData.FindMainQuest(quest)!);
            prepare?.Invoke();
        };
        Play();
        EventManager.StartListening(EventName.OnAction, e => actions.Add(e));
    }

    public static QuestSystem Quests => QuestSystem.Instance;

    public static void Act(ActionType action, string target, int amount = 0) =>
        EventManager.TriggerEvent(EventName.OnAction, new() { action = action, stringValue = target, intValue = amount });

    /// <summary>Does what the quest of the left bar asks for.</summary>
    public static void Fulfil()
    {
        var quest = Quests.questList[0];
        // The quest is kept in a local, so every announcement names the same one, even if an early
        // one finishes it and the list changes.
        for (var i = 0; i < quest.targetNum; i++) Act(quest.aciontType, quest.target);
    }

    public static string? TextAt(string pathEnd) => (FindShown(pathEnd) as Label)?.Text;

    public List<string> Announced(ActionType action) => [.. actions.Where(e => e.action == action).Select(e => e.stringValue)];

    public void WaitToClick(string pathEnd)
    {
        RunUntil(() => FindShown(pathEnd) is { } widget && CanClick(widget), what: pathEnd);
        Click(pathEnd);
    }

    /// <summary>Presses Escape through whatever follows a quest.</summary>
    public void ReadOn()
    {
        Run(2);
        // Twenty presses are the limit, so a window that Escape cannot close fails in
        // AssertPlayable instead of looping forever.
        for (var i = 0; i < 20 && (State != GameStates.Normal || !CanClick(UIBottom.Instance.inventory)); i++)
        {
            PressEscape();
            Run(1);
        }
        AssertPlayable();
    }

    public void AssertPlayable()
    {
        Assert.Equal(GameStates.Normal, State);
        Assert.True(Stage.Camera.InputEnabled, "the camera is locked");
        Assert.True(CanClick(UIBottom.Instance.inventory), "the bottom bar is hidden or covered");
    }
}
