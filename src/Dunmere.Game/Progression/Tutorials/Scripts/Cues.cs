namespace Dunmere.Progression;

/// <summary>The words in which the tables of tutorials are written.</summary>
static class Cues
{
    /// <summary>The offset of a bubble that stands in the lower half of the screen.</summary>
    public const float Low = -500;

    const float CardSeconds = 1.5f;

    public static Func<Node?, Node?> ChildOf(string path, int index, string below = "") =>
        page => page?.Find(path)?.Children.ElementAtOrDefault(index)?.Find(below);

    public static Action After(float seconds, Action action) => () => Tutorial.Instance.After(seconds, action);

    public static Action Locked(float seconds, Action action) => () => Tutorial.Instance.StartTutorial(seconds, action);

    public static Action Guide(TutorialScript script) => () => Tutorial.Instance.Play(script);

    public static Action Card(string name) => () => TutorialSystem.Instance.StartTemplateTutorial(name, CardSeconds);

    public static Action Building(string name) => () => HintSystem.Instance.OnFindBuilding(name);

    public static Action Cell(int x, int y) => () => HintSystem.Instance.OnFind(x, y);

    public static void QuestHint() => QuestSystem.Instance.OnMainQuestHint(false);

    public static void CloseMenu() => Menu.Instance.CloseCraftMenu();

    /// <summary>Listens once, however often this is called.</summary>
    public static void Listen(string eventName, Action<EventArgs> listener)
    {
        EventManager.StopListening(eventName, listener);
        EventManager.StartListening(eventName, listener, Tutorial.Instance);
    }
}
