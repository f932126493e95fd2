namespace Dunmere.Progression;

/// <summary>Starts the guided tutorials when their moment comes, and plays one script at a time.</summary>
public sealed class Tutorial : Singleton<Tutorial>
{
    TutorialRun? run;

    public TutorialOverlay Overlay { get; private set; } = null!;

    /// <summary>The script that is playing, whether its step is in sight or still awaited.</summary>
    public TutorialRun? Running => run is { IsOver: false } ? run : null;

    static TutorialSystem Registry => TutorialSystem.Instance;

    public void InitTutorial()
    {
        CloseUITutorial();
        EventManager.StopListening(EventName.OnAction, OnAction);
        if (Registry.IsSkipped) return;

        EventManager.StartListening(EventName.OnAction, OnAction);
        foreach (var tutorial in PageTutorials.All) Register(tutorial);
    }

    /// <summary>Plays a script in the place of any other.</summary>
    public void Play(TutorialScript script)
    {
        CloseUITutorial();
        run = new TutorialRun(script, Overlay);
        run.Advance();
    }

    /// <summary>Ends the script that is playing, and runs nothing that would have followed it.</summary>
    public void CloseUITutorial() => Running?.Stop();

    /// <summary>Locks input for a while, and then runs the action.</summary>
    public void StartTutorial(float time, Action action)
    {
        ActingSystem.Instance.StartActing(false, time);
        this.After(time, action);
    }

    /// <summary>Lets a tutorial wait for the next opening of its window, unless it is done.</summary>
    public void Register(PageTutorial tutorial)
    {
        if (tutorial.ForMenu is not { } fits)
        {
            Registry.AddTutorialEventListner(tutorial.Key, tutorial.Event, () => Begin(tutorial), this);
            return;
        }
        Registry.AddTutorialEventListner<MenuUIArgs>(tutorial.Key, tutorial.Event, menu =>
        {
            if (fits(menu)) Begin(tutorial);
        }, this);
    }

    /// <summary>Ends the story's tutorials until the game is started again.</summary>
    public void CompleteOnActionTutorial()
    {
        GameData.userMiscData.isDoneTutorial = true;
        EventManager.StopListening(EventName.OnAction, OnAction);
    }

    public void HintOpenBoosterUI()
    {
        if (Registry.IsPending(PageTutorials.BoosterKey)) StartTutorial(3.5f, () => Play(StoryTutorials.BoosterButton));
    }

    protected override void Awake() => Overlay = UI.Instance.Node.AddChild(new TutorialOverlay(() => Running?.Abandon()));

    protected override void LateUpdate() => Running?.Update(Time.RealDelta);

    void OnAction(EventArgs e) => StoryTutorials.React(e.action, e.stringValue);

    void Begin(PageTutorial tutorial)
    {
        if (tutorial.Script != null) CloseUITutorial();
        foreach (var (item, count) in tutorial.Gifts) Inventory.Instance.GainItem(item, 0, 0, count);
        tutorial.OnOpen?.Invoke();
        if (tutorial.Delay > 0) this.After(tutorial.Delay, Start);
        else Start();

        void Start()
        {
            if (!tutorial.StaysOpen) Registry.DoneTutorial(tutorial.Key);
            tutorial.OnStart?.Invoke();
            if (tutorial.Script is { } script) Play(script);
        }
    }
}
