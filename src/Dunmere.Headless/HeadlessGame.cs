using Microsoft.Extensions.Time.Testing;

namespace Dunmere.Headless;

/// <summary>
/// The whole game without a window, against the real server. <see cref="AtHome"/> is the short way to the home map; for
/// anything else, set the properties and call <see cref="Launch"/> or <see cref="Play"/>.
/// </summary>
public class HeadlessGame(int seed = 1, string? dataDir = null, AssetCatalogue? assets = null, FakeTimeProvider? clock = null)
    : HeadlessHost(seed, dataDir, assets, clock)
{
    /// <summary>Nothing on the landing screen needs finer frames, and a start is three times as cheap with these.</summary>
    const float LoadingFrameSeconds = 0.1f;

    GameServices? services;

    public GameSettings Settings { get; set; } = new();

    /// <summary>Starts a new game as one whose opening, first quest and tutorials are behind it.</summary>
    public bool SkipIntro { get; set; } = true;

    /// <summary>With <see cref="SkipIntro"/>, leaves the tutorials and first-time aids still to come.</summary>
    public bool KeepsTutorials { get; set; }

    /// <summary>Changes the save of a new game, after it is made and before any system reads it.</summary>
    public Action? Prepare { get; set; }

    /// <summary>Makes what stands between the game and the server, to fake a backend that misbehaves.</summary>
    public Func<HttpMessageHandler>? Transport { get; set; }

    public TimeSpan RequestTimeout { get; set; } = BackendClient.DefaultTimeout;

    public IPackageSource Packages { get; set; } = new InstalledContent();

    public RecordedAnalytics Analytics { get; } = new();

    public GameStates State => Game.Instance.State;

    /// <summary>A new game on the home map, ready for a click.</summary>
    public static HeadlessGame AtHome(Action? prepare = null) => new HeadlessGame { Prepare = prepare }.Play();

    /// <summary>
    /// Launches the game, and runs it to the home map; without <see cref="SkipIntro"/>, a new one to its opening.
    /// </summary>
    public HeadlessGame Play()
    {
        Launch();
        WaitForStart();
        return this;
    }

    /// <summary>Puts up the landing screen, and runs no frame.</summary>
    public void Launch()
    {
        services?.Backend.Dispose();
        var transport = Transport?.Invoke() ?? SharedBackend.CreateHandler();
        var backend = new BackendClient(SharedBackend.AddressFor(Clock), Settings, DataDir, transport)
        {
            Timeout = RequestTimeout,
        };
        services = new GameServices(Settings, backend, new PackageCache(DataDir, Packages), Analytics);
        GameApp.Launch(services);
    }

    /// <summary>Runs a start-up, also one that follows a restart, to its end.</summary>
    public void WaitForStart()
    {
        var frameSeconds = FrameSeconds;
        FrameSeconds = LoadingFrameSeconds;
        try
        {
            RunUntil(() => InitManager.Exists && InitManager.Instance.HasGameData);
            var isNewGame = GameData.functionUnlock.firstGame;
            if (isNewGame) PrepareNewGame();

            if (GameData.functionUnlock.firstGame) RunUntil(() => InitManager.Instance.IsDone);
            else WaitForMap();
        }
        finally
        {
            FrameSeconds = frameSeconds;
        }
        Errors.ThrowIfAny();
    }

    /// <summary>Runs until the clouds have parted and the camera has zoomed in.</summary>
    public void WaitForMap() =>
        RunUntil(() => Game.Instance.IsPlaying && State is not (GameStates.Transition or GameStates.Zoom or GameStates.Pause));

    /// <summary>Closes the game as the window's close button does.</summary>
    public void Quit() => Stage.Shutdown();

    /// <summary>Quits, lets time pass, and plays on from the save.</summary>
    public void Reload(TimeSpan away = default)
    {
        Quit();
        Clock.Advance(away);
        StartStage();
        Play();
    }

    /// <summary>Restarts the game inside the process, and runs it to the home map again.</summary>
    public void Restart()
    {
        Game.Instance.Restart();
        WaitForStart();
    }

    /// <summary>The computer sleeps and wakes. After a long sleep this waits for the restart.</summary>
    public void Sleep(TimeSpan duration)
    {
        Background.Settle();
        Stage.NotifyPause(true);
        Clock.Advance(duration);
        Stage.NotifyPause(false);
        Step();
        if (!GameSaver.Exists || GameSaver.Instance.isStopSaving) WaitForStart();
    }

    public void ChangeMap(string mapName)
    {
        Game.Instance.ChangeMap(GameData.allMap.Values.SelectMany(group => group).First(map => map.mapName == mapName));
        WaitForMap();
    }

    /// <summary>Opens a chapter, and puts away the showcase that welcomes the player to it.</summary>
    public static void OpenChapter(string chapter)
    {
        MapSystem.Instance.OpenChapter(chapter);
        UI.Instance.FindPage("showcase_new_chapter")?.CloseUI();
    }

    /// <summary>Clicks the middle of a cell's diamond, and so whatever is drawn in front there.</summary>
    public void ClickCell(int x, int y, float holdSeconds = 0) =>
        ClickWorld(Isometric.CellToWorld(x, y) + new Vector2(Isometric.CellSize / 2, 0), holdSeconds);

    /// <summary>Clicks a point of the map, after bringing it to the middle of the screen as a player would.</summary>
    public void ClickWorld(Vector2 worldPoint, float holdSeconds = 0)
    {
        Stage.Camera.Position = worldPoint;
        Step();
        Click(Stage.Camera.WorldToCanvas(worldPoint), holdSeconds);
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            services?.Backend.Dispose();
        }
    }

    void PrepareNewGame()
    {
        if (SkipIntro)
        {
            GameData.functionUnlock.firstGame = false;
            GameData.userMiscData.isDoneTutorial = !KeepsTutorials;
            GameData.userMiscData.tutorialData = new() { [TutorialSystem.SkipKey] = !KeepsTutorials };
            SettingManager.StoreDefaults();
        }
        Prepare?.Invoke();
    }
}
