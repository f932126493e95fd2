namespace Dunmere.Frame;

public sealed partial class Game
{
    const float ZoomInSeconds = 1.2f;
    const float ZoomOutSeconds = 1;
    const float FarCameraSize = 6;

    /// <summary>
    /// What the sprites of the first map may take to paint in one frame behind the opening's clouds, some 20 milliseconds:
    /// they part at a set time, and in smaller parts before the map is painted.
    /// </summary>
    const long PaintAheadPixelsPerFrame = 600_000;

    /// <summary>
    /// The same between maps, where the clouds wait for the painting: as much as a frame in sight may paint, so that they
    /// keep moving. Of the maps' art that takes some 12 to 25 milliseconds, the fog's gradients the longest, which the
    /// frame spends while the graphics driver draws its clouds.
    /// </summary>
    const long PaintAheadOfZoomPixelsPerFrame = 150_000;

    /// <summary>The shop unlocks only after the house is built, so a save that has one without the other is damaged.</summary>
    static bool IsHomeDamaged =>
        GameData.currentMap == Map.Home
        && GameData.functionUnlock.unlockShop
        && UnitManager.Instance.GetHouseBuildingObject(ProgressRepair.House) is { phase: not BuildingPhase.Normal };

    static void EnterTransition()
    {
        ActingSystem.Instance.StartActing(false, 0);
        CameraControl.Instance.SetZoom(FarCameraSize, ZoomOutSeconds);
    }

    /// <summary>
    /// Paints the opened map as the zoom into it first shows it, while clouds still cover the window, so that its first
    /// frames in sight only draw.
    /// </summary>
    public static void PaintAheadOfZoom()
    {
        SettleCamera(FarCameraSize);
        World.PaintAhead(zoomEndsAt: CameraControl.PlaySize);
    }

    /// <summary>The same, a part in each frame, so that the clouds that cover it keep moving.</summary>
    Task PaintAheadOfZoomAsync() =>
        PaintAheadAsync(PaintAheadOfZoomPixelsPerFrame, FarCameraSize, zoomEndsAt: CameraControl.PlaySize);

    /// <summary>
    /// Paints what the camera will show, a part in each frame, so that the clouds that cover it keep moving: at this size,
    /// or else where its zoom under way ends; and, with <paramref name="zoomEndsAt"/>, ahead of a zoom from there. Each
    /// part is painted while the frame's clouds are drawn (<see cref="Stage.WhileDrawn"/>), rather than before.
    /// </summary>
    async Task PaintAheadAsync(
        long pixelsPerFrame = PaintAheadPixelsPerFrame, float? cameraSize = null, float? zoomEndsAt = null)
    {
        SettleCamera(cameraSize);
        var isPainted = false;
        while (!isPainted)
        {
            Stage.WhileDrawn(() => isPainted = World.PaintAhead(pixelsPerFrame, zoomEndsAt));
            await this.NextFrame();
        }
    }

    /// <summary>
    /// Ends the zoom under way, which would take the camera off what is painted ahead in its next frames; the world is
    /// covered, so nobody sees it jump.
    /// </summary>
    static void SettleCamera(float? size)
    {
        CameraControl.Instance.FinishZoom();
        if (size is { } held) Stage.Camera.Size = held;
    }

    void EnterZoom()
    {
        if (IsHomeDamaged)
        {
            Log.Error("The save is damaged: the shop is unlocked but the house is not built");
            MsgFatalError.FaultyFile = SaveFiles.OfMap(Map.Home, isEvent: false);
            MessageManager.Instance.OnFatalError();
            return;
        }

        UI.Instance.HideMainPageUI();
        Stage.Camera.Size = FarCameraSize;
        CameraControl.Instance.SetZoom(CameraControl.PlaySize, ZoomInSeconds, () =>
        {
            // A page that opened meanwhile keeps its state, and returns to Normal when it closes.
            if (State == GameStates.Zoom) OnChangeState(GameStates.Normal);
        });
    }

    static void ExitZoom()
    {
        UI.Instance.ShowMainPageUI();
        EventManager.TriggerEvent(EventName.OnAction, new() { action = ActionType.OpenMap, stringValue = GameData.currentMap });
    }

    static void EnterNormal() => CameraControl.Instance.OnUnlock(CameraControl.State.Null);

    static void ExitNormal()
    {
        if (SettingManager.Instance.isAuto) InputManager.Instance.StopAutoCollect(true);
        UnitManager.Instance.ClearSpecialSelection();
    }

    static void EnterLayout()
    {
        UI.Instance.HideMainPageUI();
        BubbleManager.Instance.OnRelease();
        LayoutSystem.Instance.Open();
        UnitManager.Instance.HideAllPeople();
    }

    static void ExitLayout()
    {
        LayoutSystem.Instance.OnExit();
        UI.Instance.ShowMainPageUI();
        InputManager.Instance.ResetMover();
        BubbleManager.Instance.OnBubble();
        UnitManager.Instance.ExitLayout();
        GameSaver.Instance.SaveLocal(false);
    }

    static void EnterUI()
    {
        EventManager.TriggerEvent(EventName.OpenUI);
        HintSystem.Instance.Reset();
        HintSystem.Instance.EndGlow();
        CameraControl.Instance.OnLock(CameraControl.State.UI);
    }

    static void ExitUI() => CameraControl.Instance.OnUnlock(CameraControl.State.UI);
}
