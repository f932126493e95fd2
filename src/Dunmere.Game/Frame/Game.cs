using Serilog.Core;
using Serilog.Events;

namespace Dunmere.Frame;

/// <summary>The state machine that runs the application, from the first step of start-up to what the player may do.</summary>
public sealed partial class Game(GameServices services) : Singleton<Game>
{
    /// <summary>Built with -p:DebugMode=true: debug mode is on from the start.</summary>
    public static bool IsDevelopmentBuild =>
#if DEBUG_MODE
        true;
#else
        false;
#endif

    /// <summary>How much the host's log should record.</summary>
    public static LoggingLevelSwitch LogLevel { get; } =
        new(IsDevelopmentBuild ? LogEventLevel.Debug : LogEventLevel.Information);

    public static string AppVersion { get; } = typeof(Game).Assembly.GetName().Version!.ToString(3);

    /// <summary>A cheat of the developer panel.</summary>
    public bool oneTapClear;

    /// <summary>
    /// The game asks its backend for live events. Off, a fixed event runs; the game's own server stands in for a remote one,
    /// so this is on unless a test or the developer panel turns it off.
    /// </summary>
    public bool usingBackend = true;

    /// <summary>The loading message is up, and must not be closed along with the other boxes.</summary>
    public bool isHoldLoading;

    public GameServices Services => services;
    public GameSettings Settings => services.Settings;
    public bool isProd => Settings.IsProd;
    public bool noGoogle => Settings.NoGoogle;

    public GameStates State { get; private set; } = GameStates.Pause;

    public bool IsDebugMode { get; private set; } = IsDevelopmentBuild || services.Settings.DebugMode;

    /// <summary>The start-up is behind, and neither a fault nor a restart has stopped the game since.</summary>
    public bool HasStarted => Stage.LoadedScenes.Contains(GameApp.MainScene) && State != GameStates.Pause && !isRestarting;

    /// <summary>A map is open and shown: the game is not starting, changing maps or restarting.</summary>
    public bool IsPlaying => HasStarted && !isChangingMap;

    /// <summary>Changing to the current state does nothing. A change asked for by a handler takes place at once.</summary>
    public void OnChangeState(GameStates state)
    {
        // The map is gone or going, so a page that closes now must not bring the play states back.
        if (state == State || (state != GameStates.Pause && isRestarting)) return;
        if (isChangingMap && state is not (GameStates.Transition or GameStates.Pause)) return;

        Log.Debug("change FSM: {State}", state);
        var previous = State;
        State = state;
        Exit(previous);
        if (State == state) Enter(state);
    }

    /// <summary>Brings up the developer panel, and logs the fine detail from here on.</summary>
    public void OnDebugMode()
    {
        IsDebugMode = true;
        LogLevel.MinimumLevel = LogEventLevel.Debug;
        if (UI.Exists) UI.Instance.OnCreateDebugger();
    }

    public void PauseGame() => SetPaused(true);

    public void ResumeGame() => SetPaused(false);

    /// <summary>Puts away what a click on empty ground dismisses.</summary>
    public void Release()
    {
        InfoSystem.Instance.Close();
        HintSystem.Instance.Reset();
        BubbleManager.Instance.KillNpcBubble();
    }

    protected override void Start() => OnChangeState(GameStates.SetupGameEnvironment);

    protected override void Update()
    {
        if (State == GameStates.Zoom) CatchArrivalClick();
        else if (State == GameStates.Normal) InputManager.Instance.UpdateNormal();
        else if (State == GameStates.Layout) InputManager.Instance.UpdateEdit();
    }

    /// <summary>A player who clicks while the camera settles on a new map means the click for the map.</summary>
    void CatchArrivalClick()
    {
        if (Pointer.Phase != PointerPhase.Began || WidgetInput.Hovered is { } over && over != UI.Instance.actingMask) return;

        CameraControl.Instance.FinishZoom();
        if (State == GameStates.Normal) InputManager.Instance.CatchPress();
    }

    static void SetPaused(bool isPaused)
    {
        Time.Scale = isPaused ? 0 : 1;
        Mixer.Paused = isPaused;
    }

    void Enter(GameStates state)
    {
        switch (state)
        {
            case GameStates.Transition: EnterTransition(); break;
            case GameStates.Zoom: EnterZoom(); break;
            case GameStates.Normal: EnterNormal(); break;
            case GameStates.Layout: EnterLayout(); break;
            case GameStates.UI: EnterUI(); break;
            case GameStates.StartGame or GameStates.Acting or GameStates.Pause: break;
            default: InitManager.Instance.Enter(state); break;
        }
    }

    void Exit(GameStates state)
    {
        switch (state)
        {
            case GameStates.Zoom when State != GameStates.Pause: ExitZoom(); break;
            case GameStates.Normal: ExitNormal(); break;
            case GameStates.Layout: ExitLayout(); break;
            case GameStates.UI: ExitUI(); break;
        }
    }
}
