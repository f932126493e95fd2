namespace Dunmere.Frame;

public sealed partial class Game
{
    /// <summary>How long the clouds cover the landing screen before the first map shows.</summary>
    const float FirstTransitionSeconds = 1.5f;

    /// <summary>Long enough for the clouds to close before they part.</summary>
    const float LeastCloudSeconds = 0.5f;

    const float CloudsCloseSeconds = 0.3f;
    const float BetweenMapsSeconds = 0.4f;
    const float RestartSeconds = 0.5f;
    const string ResetCompensation = "gem^5000";

    bool isChangingMap, isRestarting;

    /// <summary>Leaves the landing screen once everything is initialised; a new player sees the opening first.</summary>
    public void OnStartGame()
    {
        BackendAnalyticsManager.AnalyticsNewUserLoginStep("step_6", isLastStep: true);
        UI.Instance.HideMainPageUI();
        if (!GameData.functionUnlock.firstGame)
        {
            RunOrOfferRestart(LoadMainSceneAsync(isFirstGame: false));
            return;
        }

        SettingManager.Instance.Reset();
        LogManager.Instance.LogAttributionStartOP();
        UILanding.Instance.OnOP(() =>
        {
            Sound.Instance.UnMuteMusic();
            RunOrOfferRestart(LoadMainSceneAsync(isFirstGame: true));
            LogManager.Instance.LogAttributionEndOP();
        });
    }

    /// <summary>Travels to another map behind the clouds. A request during a change of map is ignored.</summary>
    public void ChangeMap(Map map, string? eventName = null, Action? doneOpenMapCallback = null)
    {
        if (!isChangingMap && !isRestarting) RunOrOfferRestart(ChangeMapAsync(map, eventName ?? "", doneOpenMapCallback));
    }

    /// <summary>Saves, dissolves the whole game and starts it again from the landing screen.</summary>
    public void Restart()
    {
        if (!isRestarting) RestartAsync().Forget();
    }

    /// <summary>A sequence that fails must not leave the landing screen or the clouds up for ever.</summary>
    internal void RunOrOfferRestart(Task sequence) => OfferRestartOnFailureAsync(sequence).Forget();

    async Task OfferRestartOnFailureAsync(Task sequence)
    {
        try
        {
            await sequence;
        }
        catch (Exception exception)
        {
            Log.Error(exception, "The game stopped in state {State}", State);
            if (GameSaver.Exists) GameSaver.Instance.isStopSaving = true;
            OnChangeState(GameStates.Pause);
            (World.IsCovered, World.IsBeingCovered) = (false, false);
            if (TransitionSystem.Exists) TransitionSystem.Instance.CloseTransit();
            if (exception is NewerSaveException newer)
            {
                var refusal = new MsgNewerSaveArgs { msgName = "msg_newer_save", version = newer.Version };
                if (UILanding.Exists) UILanding.Instance.Show(refusal);
                else MessageManager.Instance.OnNewerSave(newer.Version);
                return;
            }

            if (exception is SaveFileException fault) MsgFatalError.FaultyFile = fault.File;
            var box = exception is SaveFileException ? "msg_fatal_error" : "msg_fatal_error_package";
            if (UILanding.Exists) UILanding.Instance.ShowTimeout(box);
            else MessageManager.Instance.OnFatalErrorPackage();
        }
    }

    async Task LoadMainSceneAsync(bool isFirstGame)
    {
        CloseClouds();
        if (isFirstGame)
        {
            var lifting = Time.Now + FirstTransitionSeconds;

            // Once the opening has gone, the clouds hide the landing screen too, which goes with it: it is not drawn again
            // under them, and what the two held goes before the first map, as between maps. The map is then painted as it
            // will first be seen, in parts, so that the clouds keep moving.
            await this.Delay(UIOP.LingerSeconds);
            await this.NextFrame();
            Stage.UnloadScene(GameApp.LoginScene);
            SpriteAtlas.ReleaseAll();
            await PaintAheadAsync();
            CollectBehindClouds();
            await this.Delay((float)Math.Max(0, lifting - Time.Now));
            ShowMainScene();
            await BeginFirstGameAsync();
            return;
        }

        PaintAheadOfZoom();
        CollectBehindClouds();

        // The clouds end the start-up's pauses, and so also cover what its steps took beyond them.
        await InitManager.Instance.Pause(FirstTransitionSeconds, least: LeastCloudSeconds);
        var secondsPaused = InitManager.Instance.SecondsPaused;
        ShowMainScene();
        if (Sound.Instance.IsMusic) Sound.Instance.UnMuteMusic();
        OnChangeState(GameStates.Zoom);

        // The bench reads this line.
        await this.Until(() => State != GameStates.Zoom);
        Log.Information("Playable, after {Seconds:0.0} s of fixed waits", secondsPaused + ZoomInSeconds);
    }

    /// <summary>Parts the clouds over the first map, in place of the landing screen.</summary>
    static void ShowMainScene()
    {
        World.IsCovered = false;
        TransitionSystem.Instance.CloseTransit();
        Stage.UnloadScene(GameApp.LoginScene);
        Stage.LoadScene(GameApp.MainScene, additive: true);
    }

    async Task BeginFirstGameAsync()
    {
        if (Utility.isFatalErrorResetReward)
        {
            Utility.isFatalErrorResetReward = false;
            RewardSystem.Instance.GetRewardOverview(new Reward(ResetCompensation));

            // The first dialog would close the window before it has been read.
            await this.Until(() => !UI.Instance.CheckIsContainActivePage());
            UI.Instance.HideMainPageUI();
        }
        QuestSystem.Instance.TriggerFirstQuest();
        GameData.functionUnlock.firstGame = false;
        OnChangeState(GameStates.Acting);
        ActingSystem.Instance.PlayFirstStartGame();
    }

    /// <summary>
    /// Collects while the clouds or the landing screen hide the pause, which the collector would otherwise take in the
    /// middle of play, and gives back to the system what the start-up or the last map held, so that the map starts from as
    /// little as it needs.
    /// </summary>
    internal static void CollectBehindClouds()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GiveBackFreedMemory();
    }

    /// <summary>
    /// What opening and painting a map left of short-lived objects, which play would otherwise collect now and then, and the
    /// memory that the painting freed.
    /// </summary>
    static void CollectYoungBehindClouds()
    {
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        GiveBackFreedMemory();
    }

    /// <summary>
    /// A collection behind the clouds of a change of map, made while the graphics driver draws the frame's clouds rather
    /// than before it hands them over, so that the frame takes the longer of the two; the next frame sees it done.
    /// </summary>
    Routine CollectWhileCloudsDrawnAsync(bool isFull)
    {
        Stage.WhileDrawn(isFull ? CollectBehindClouds : CollectYoungBehindClouds);
        return this.NextFrame();
    }

    /// <summary>
    /// Handing the freed pages back to the system walks every arena of the C library, which may take as long as a frame;
    /// nothing waits for it, so it runs beside the frames.
    /// </summary>
    static void GiveBackFreedMemory()
    {
        if (Stage.Host.GiveBackFreedMemory is { } giveBack) Background.Run(giveBack).Forget();
    }

    async Task ChangeMapAsync(Map map, string eventName, Action? done)
    {
        isChangingMap = true;

        // The interface shown so far, and the clouds from here on, keep their pixels when the last map's go.
        var shownSince = SpriteAtlas.LastDrawingBegan;
        CloseClouds();
        EventManager.TriggerEvent(EventName.OnAction, new() { action = ActionType.ExitMap });
        try
        {
            // The camera draws back as the clouds close, over a map whose pixels all go behind them.
            World.IsBeingCovered = true;
            await this.DelayReal(CloudsCloseSeconds);
            (World.IsCovered, World.IsBeingCovered) = (true, false);
            await OpenBehindCloudsAsync(map, eventName, shownSince, done);
        }
        finally
        {
            (World.IsCovered, World.IsBeingCovered) = (false, false);
        }
    }

    async Task OpenBehindCloudsAsync(Map map, string eventName, long interfaceShownSince, Action? done)
    {
        CSVDynamicLoader.Load(eventName);

        // Each in frames of its own, so that the clouds keep moving.
        SaveAndPauseSaving();
        MapGenerator.Instance.Clear();
        await this.NextFrame();
        SpriteAtlas.ReleaseAllBut(interfaceShownSince);
        await UntilPaintedAsync();

        // The last map goes before the next one is opened, while the least is alive, which is when a collection is quickest.
        await CollectWhileCloudsDrawnAsync(isFull: true);
        var preloading = MapGenerator.PreloadLooks(map);
        await this.DelayReal(BetweenMapsSeconds);
        var design = await preloading;

        // What the preloading left goes in a frame of its own, so that the opening starts with the young generation empty.
        await CollectWhileCloudsDrawnAsync(isFull: false);
        var isOpen = await MapGenerator.Instance.OpenPreloadedAsync(map, design);

        // The new map's parts start in the next frame, and painting it ahead waits for the one after.
        await this.NextFrame();
        await this.NextFrame();
        if (isOpen) await PaintAheadOfZoomAsync();
        await this.NextFrame();
        await CollectWhileCloudsDrawnAsync(isFull: false);
        World.IsCovered = false;
        TransitionSystem.Instance.CloseTransit();
        if (!isOpen)
        {
            // The generator has put up a box that restarts the game.
            OnChangeState(GameStates.Pause);
            return;
        }

        isChangingMap = false;
        OnChangeState(GameStates.Zoom);
        done?.Invoke();
    }

    /// <summary>
    /// Waits for the frames that paint again what the atlas let go of and is still shown, a sprite or so a frame within the
    /// frame's allowance, so that a collection does not come on top of them.
    /// </summary>
    async Task UntilPaintedAsync()
    {
        const int MostFrames = 6;
        for (var (frame, painted) = (0, -1L); frame < MostFrames && painted != SpriteAtlas.PaintedPixels; frame++)
        {
            painted = SpriteAtlas.PaintedPixels;
            await this.NextFrame();
        }
    }

    async Task RestartAsync()
    {
        var wasPlaying = IsPlaying;
        isRestarting = true;
        try
        {
            if (wasPlaying) await LeaveMapAsync();
        }
        catch (Exception exception)
        {
            Log.Error(exception, "Leaving the map failed; restarting all the same");
        }

        // Not inside the click that asked for it: the rest of that handler would meet a dissolved game.
        await this.NextFrame();
        GameApp.Launch(services);
    }

    async Task LeaveMapAsync()
    {
        OnChangeState(GameStates.Pause);
        SaveAndPauseSaving();
        UI.Instance.CreatePage("loading");
        EventManager.TriggerEvent(EventName.OnLoadingUI);
        ClockEvent.Init();
        MapGenerator.Instance.Clear();
        await this.DelayReal(RestartSeconds);
    }

    void CloseClouds()
    {
        OnChangeState(GameStates.Transition);

        // The clouds of the last change may still be parting, and would take the scene with them.
        Stage.UnloadScene(GameApp.TransitionScene);
        Stage.LoadScene(GameApp.TransitionScene, () => TransitionSystem.Create(), additive: true);
    }

    /// <summary>A save between clearing a map and opening the next would write the map without its units.</summary>
    static void SaveAndPauseSaving()
    {
        GameSaver.Instance.SaveNow();
        GameSaver.Instance.isPauseSaving = true;
    }
}
