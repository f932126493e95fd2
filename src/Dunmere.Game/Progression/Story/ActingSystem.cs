namespace Dunmere.Progression;

/// <summary>
/// Keeps the player's hands off the map, the camera and the interface while a scripted moment plays. The block is one
/// flag that all its users share: whoever ends it first ends it for everybody.
/// </summary>
public sealed class ActingSystem : Singleton<ActingSystem>
{
    const string OpeningPlot = "000_new_adventure";
    const float PlacingSeconds = 0.5f;
    const float OpeningCameraSize = 3.4f, OpeningZoomSeconds = 1.5f, OpeningBeatSeconds = 0.5f;
    static readonly Vector2 openingView = new(6, 1.8f);

    public bool isActing { get; private set; }

    /// <summary>Does nothing during a block. Without a duration the block lasts until <see cref="EndActing"/>.</summary>
    public void StartActing(bool isFraming = true, float duration = 0)
    {
        if (isActing) return;

        Block(true);
        CameraControl.Instance.OnLock(CameraControl.State.Perform);
        if (duration > 0) this.After(duration, EndActing);
    }

    public void EndActing()
    {
        Block(false);
        CameraControl.Instance.OnUnlock(CameraControl.State.Perform);
    }

    /// <summary>Puts characters on their cells after a short block. Those who are not on the map are left out.</summary>
    public void CharacterPortals(IReadOnlyList<StageMark> marks, Action action)
    {
        StartActing(false);
        this.After(PlacingSeconds, () =>
        {
            foreach (var (name, x, y) in marks) UnitManager.Instance.Portal(name, x, y);
            UnitManager.Instance.ClearStage([.. marks.Select(mark => mark.Name)]);
            EndActing();
            action();
        });
    }

    /// <summary>The first scene of a new game: the camera closes in on the pier, and Mimo arrives.</summary>
    public void PlayFirstStartGame() => PlayFirstStartGameAsync().Forget();

    async Task PlayFirstStartGameAsync()
    {
        StartActing(false);
        UnitManager.Instance.MimoHide();
        Stage.Camera.Position = openingView;
        await this.Delay(OpeningBeatSeconds);

        CameraControl.Instance.SetZoom(OpeningCameraSize, OpeningZoomSeconds);
        await this.Delay(OpeningZoomSeconds);

        PlotSystem.Instance.StartPlot(Map.Home, OpeningPlot, isEvent: false, isFocus: false);
        await this.Delay(OpeningBeatSeconds);

        EndActing();
        UnitManager.Instance.MimoShow();
    }

    void Block(bool isBlocked)
    {
        isActing = UI.Instance.actingMask.Active = isBlocked;
        ((Widget)UI.Instance.Node).Interactable = !isBlocked;
        if (InputManager.Exists) InputManager.Instance.IsActing = isBlocked;
    }
}
