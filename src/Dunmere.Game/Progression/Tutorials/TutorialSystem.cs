namespace Dunmere.Progression;

/// <summary>The registry of one-time tutorials and aids: each listens for its moment until its key is marked done.</summary>
public sealed class TutorialSystem : Singleton<TutorialSystem>
{
    public const string SkipKey = "isSkipTutorial";

    readonly Dictionary<string, Action> stopListening = [];

    HelpCard? tutorialAnimation;

    public Dictionary<string, bool> tutorialData => GameData.userMiscData.tutorialData ??= [];

    public bool IsSkipped => tutorialData.GetValueOrDefault(SkipKey);

    /// <summary>A save that was played before the registry first met it needs no guidance.</summary>
    public void Init() => tutorialData.TryAdd(SkipKey, !GameData.functionUnlock.firstGame);

    public void AddTutorialEventListner(string keyName, string eventName, Action<EventArgs> listener, IOwner? owner = null)
    {
        if (Register(keyName, () => EventManager.StopListening(eventName, listener)))
            EventManager.StartListening(eventName, listener, owner);
    }

    public void AddTutorialEventListner<T>(string keyName, string eventName, Action<T> listener, IOwner? owner = null)
        where T : CustomEventArgs
    {
        if (Register(keyName, () => EventManagerCustom.StopListening(eventName, listener)))
            EventManagerCustom.StartListening(eventName, listener, owner);
    }

    /// <summary>Listens on both buses, for an event whose payload does not matter.</summary>
    public void AddTutorialEventListner(string keyName, string eventName, Action listener, IOwner? owner = null)
    {
        if (!Register(keyName, Stop)) return;

        EventManager.StartListening(eventName, listener, owner);
        EventManagerCustom.StartListening(eventName, listener, owner);

        void Stop()
        {
            EventManager.StopListening(eventName, listener);
            EventManagerCustom.StopListening(eventName, listener);
        }
    }

    /// <summary>Whether a tutorial has been registered and is not done yet.</summary>
    public bool IsPending(string keyName) => tutorialData.TryGetValue(keyName, out var isDone) && !isDone;

    public void DoneTutorial(string keyName)
    {
        if (!stopListening.Remove(keyName, out var stop)) return;

        stop();
        MarkDone(keyName);
    }

    /// <summary>Runs the action the first time that its key is given.</summary>
    public void StartInstantTutorial(string keyName, Action listener)
    {
        if (tutorialData.GetValueOrDefault(keyName)) return;

        MarkDone(keyName);
        listener();
    }

    public void SetSkipTutorial(bool isSkipTutorial) => tutorialData[SkipKey] = isSkipTutorial;

    /// <summary>Lets every tutorial and aid happen again.</summary>
    public void ResetTutorial()
    {
        foreach (var stop in stopListening.Values) stop();
        stopListening.Clear();
        tutorialData.Clear();
        SetSkipTutorial(false);
        FTUE.Instance.Init();
        Tutorial.Instance.InitTutorial();
    }

    /// <summary>Shows a help card, unless one is up. Its continue button comes after the given seconds.</summary>
    public void StartTemplateTutorial(string name, float duration)
    {
        if (tutorialAnimation is { Node.IsDoomed: false }) return;

        if (HelpTopics.All.FirstOrDefault(topic => topic.Card == name) is { } found)
            tutorialAnimation = UIView.Mount(new HelpCard(found, duration), name, UI.Instance.Node);
        else Log.Error("There is no help card {Name}", name);
    }

    void MarkDone(string keyName)
    {
        tutorialData[keyName] = true;
        LogManager.Instance.OnLogTutorial(keyName);
    }

    bool Register(string keyName, Action stop)
    {
        tutorialData.TryAdd(keyName, false);
        return !tutorialData[keyName] && stopListening.TryAdd(keyName, stop);
    }
}
