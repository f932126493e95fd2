namespace Dunmere.Progression;

/// <summary>The registry of one-time tutorials and aids: each listens for its moment until its key is marked done.</summary>
public sealed class TutorialSystem : Singleton<TutorialSystem>
{
    const string SkipKey = "isSkipTutorial";

    readonly Dictionary<string, Action> stopListening = [];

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

    public void DoneTutorial(string keyName)
    {
        if (!stopListening.Remove(keyName, out var stop)) return;

        stop();
        tutorialData[keyName] = true;
        LogManager.Instance.OnLogTutorial(keyName);
    }

    // TODO(tutorials)
    public void StartTemplateTutorial(string name, float delay) { }

    bool Register(string keyName, Action stop)
    {
        tutorialData.TryAdd(keyName, false);
        return !tutorialData[keyName] && stopListening.TryAdd(keyName, stop);
    }
}
