namespace Dunmere.Frame;

/// <summary>Carries out the start-up states of <see cref="Game"/>. It lives in the first scene, and ends with it.</summary>
public sealed class InitManager : Singleton<InitManager>
{
    /// <summary>The pause between two steps, in which the landing screen moves its bar.</summary>
    const float WaitTime = 0.1f;

    const float AfterGameDataSeconds = 0.5f;

    /// <summary>The box that stops the start-up when the content's catalogue or packages cannot be had.</summary>
    public const string PackageErrorBox = "msg_timeout_package";

    /// <summary>The seconds of all the pauses that this start-up has made so far.</summary>
    public float SecondsPaused { get; private set; }

    /// <summary>The game time at which the pauses so far end, counted from the first.</summary>
    double pausesEnd = double.NaN;

    /// <summary>The tables and the save are loaded.</summary>
    public bool HasGameData { get; private set; }

    public bool IsDone { get; private set; }

    static Game Game => Game.Instance;

    public void Enter(GameStates state) => Game.RunOrOfferRestart(RunAsync(state));

    async Task RunAsync(GameStates state)
    {
        GameStates? next = state switch
        {
            GameStates.SetupGameEnvironment => await SetupGameEnvironment(),
            GameStates.InitBackend => await InitBackend(),
            GameStates.DownLoad => await StartupDownloads.CheckCatalog(this) ? GameStates.InitGameData : PackageError(),
            GameStates.InitGameData => await InitGameData(),
            GameStates.DownLoadDLC => await StartupDownloads.CheckContentDLC(this) ? GameStates.InitGameSystem : PackageError(),
            GameStates.InitGameSystem => await InitGameSystem(),
            GameStates.NetworkError => StopWith("msg_timeout_loading"),
            GameStates.ForceUpdateVerion => ShowUpdatePage(),
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, "Not a start-up state"),
        };
        if (next is { } nextState) Game.OnChangeState(nextState);
    }

    async Task<GameStates> SetupGameEnvironment()
    {
        Report(0.1f, "CONNECTING TO SERVER", WaitTime / 2);
        await Pause();
        Report(0.15f);
        UI.Create();
        UIWorld.Create();
        GameApp.KeptRoot("VFX").Add<VFXManager>();
        await Pause();
        GameApp.KeptRoot("[Helper]").Add<GridHelper>().Init();
        await Pause();
        GameApp.KeptRoot("[Log]").Add<LogManager>().Init();
        return GameStates.InitBackend;
    }

    static Task<GameStates> InitBackend()
    {
        Report(0.2f);
        return GameApp.KeptRoot("[Backend]").Add<BackendManager>().InitBackend();
    }

    async Task<GameStates> InitGameData()
    {
        await Pause();
        Report(0.3f, "Init Game Data");
        GameData.Init();
        LanguageFont.Use(GameData.userInfo.Language);
        HasGameData = true;

        // Reading the tables and the save leaves much behind, which the landing screen's pause hides the collection of.
        Game.CollectBehindClouds();
        await Pause(WaitTime + AfterGameDataSeconds);

        // Before the managers, because the first of them already asks how long the player was away.
        TimeManager.Instance.Init(MetaDataManager.Instance.NetTimeStamp, MetaDataManager.Instance.ReceivedAt);
        StartupOrder.AddManagers(GameApp.KeptRoot("[Manager]"));
        await Pause();
        UI.Instance.Init();
        return GameStates.DownLoadDLC;
    }

    async Task<GameStates?> InitGameSystem()
    {
        EventManager.TriggerEvent(EventName.UpdateVersionUI, new() { stringValue = Game.AppVersion });
        var sdk = GameApp.KeptRoot("[SDK]");
        sdk.Add<SDKManager>().Init();
        sdk.Add<ADManager>().Init(new CountdownAdClient());
        sdk.Add<StoreManager>().Init(new TestStoreClient());
        Game.Node.Add<InputManager>();
        var saver = Game.Node.Add<GameSaver>();
        saver.Init();

        // There is no map to save yet; opening the first one lifts the pause.
        saver.isPauseSaving = true;
        await Pause();

        await Step(0.4f, () => GameApp.KeptRoot("[ObjectPool]").Add<PoolManager>());
        var systems = GameApp.KeptRoot("[System]");
        await Step(0.5f, () => StartupOrder.AddSystems(systems));
        await Step(0.6f, () => GameApp.KeptRoot("[MapEventSystem]").Add<EventMapSystem>().Init());
        await Step(0.7f, () => StartupOrder.AddGuidance(systems));

        Report(0.8f, "GENERATING MAPS");
        var firstMap = GameData.allMap[Game.Services.IsTestMap ? "test" : "main"][0];
        if (!GameApp.KeptRoot("Map").Add<MapGenerator>().OpenMap(firstMap)) return GameStates.Pause;

        // The landing screen and the opening cover the window: the map is painted behind the clouds that lift them. What
        // the start-up's steps left behind goes now, before the opening adds its own pictures.
        World.IsCovered = true;
        Game.CollectBehindClouds();

        Clock.Instance.Init();
        await Pause();

        Report(1, "ALL SET");
        EventManager.TriggerEvent(EventName.OnLoadingDone);
        await Pause();
        IsDone = true;
        Game.OnStartGame();
        return null;
    }

    static GameStates? ShowUpdatePage()
    {
        EventManager.TriggerEvent(
            EventName.OnForceUpdateUI, new() { stringValue = MetaDataManager.Instance.ForceUpdateVersion ?? "" });
        return null;
    }

    static GameStates PackageError() => StopWith(PackageErrorBox);

    static GameStates StopWith(string messageBox)
    {
        UILanding.Instance.ShowTimeout(messageBox);
        return GameStates.Pause;
    }

    Routine Step(float progress, Action work)
    {
        Report(progress);
        work();
        return Pause();
    }

    /// <summary>
    /// Each pause ends its length after the last one was due to end, not after the work between them: a step that took
    /// longer than its pause shortens the next ones, so that the work is done within the pauses rather than besides them.
    /// </summary>
    /// <param name="least">How long this pause lasts at least, as for something that it shows.</param>
    public Routine Pause(float seconds = WaitTime, float least = 0)
    {
        SecondsPaused += seconds;
        var now = Time.Now;
        pausesEnd = (double.IsNaN(pausesEnd) ? now : pausesEnd) + seconds;
        if (least > 0) pausesEnd = Math.Max(pausesEnd, now + least);
        return this.Delay((float)Math.Max(0, pausesEnd - now));
    }

    static void Report(float progress, string caption = "", float seconds = WaitTime) =>
        EventManager.TriggerEvent(
            EventName.UpdateLoadingUI, new() { floatValue = progress, floatvalue2 = seconds, stringValue = caption });
}
