namespace Dunmere.Views;

/// <summary>The game's one point of control over the map camera: boundary, input locks, zooms and focus moves.</summary>
public sealed class CameraControl : Singleton<CameraControl>
{
    /// <summary>Reasons to keep the player from panning; a later value is a stronger lock.</summary>
    public enum State { Null, Perform, UI }

    /// <summary>Half the height of the view in ordinary play, in world units.</summary>
    public const float PlaySize = 4;

    const float SettleSeconds = 0.25f;
    const float CallbackSeconds = 1, ZoomLag = 1.2f;

    public State state;

    Tween? zoom;
    Action? zoomEnd;
    Routine? pendingCallback;

    public Camera mainCamera => Stage.Camera;

    protected override void Awake()
    {
        base.Awake();
        Layers.Define();
    }

    /// <param name="boundary">Minimum y, maximum y, minimum x, maximum x, as in a map file.</param>
    public void SetBoundary(IReadOnlyList<int> boundary)
    {
        var (least, most) = (new Vector2(boundary[2], boundary[0]), new Vector2(boundary[3], boundary[1]));
        mainCamera.SetBoundary(least, most);
        mainCamera.Confine = point => OverLand(point, (least + most) / 2, Vector2.Abs(most - least) / 2);
    }

    /// <summary>
    /// The cells of a map form a diamond, whose corners are the boundary's middles: a centre beyond its edges would
    /// show nothing but sea, so it is drawn back towards the middle.
    /// </summary>
    static Vector2 OverLand(Vector2 point, Vector2 middle, Vector2 half)
    {
        if (half.X <= 0 || half.Y <= 0) return point;

        var away = point - middle;
        var reach = MathF.Abs(away.X) / half.X + MathF.Abs(away.Y) / half.Y;
        return reach <= 1 ? point : middle + away / reach;
    }

    public void OnLock(State level)
    {
        if (state >= level) return;
        state = level;
        DisableInput();
    }

    public void OnUnlock(State level)
    {
        if (level < state) return;
        state = State.Null;
        EnableInput();
    }

    public void EnableInput() => mainCamera.InputEnabled = true;

    public void DisableInput() => mainCamera.InputEnabled = false;

    /// <summary>Zooms with the player's input blocked. A zoom still under way is dropped with its callback.</summary>
    public void SetZoom(float size, float time, Action? callback = null)
    {
        ActingSystem.Instance.StartActing(false, 0);
        zoom?.Kill();
        zoomEnd = () =>
        {
            (zoom, zoomEnd) = (null, null);
            mainCamera.Size = size;
            ActingSystem.Instance.EndActing();
            callback?.Invoke();
        };
        World.ZoomsTo(size);
        zoom = this.TweenNumber(mainCamera.Size, size, time, value => mainCamera.Size = value).OnComplete(zoomEnd);
    }

    /// <summary>Ends a zoom under way at once, as if it had run its course.</summary>
    public void FinishZoom()
    {
        if (zoom is not { IsRunning: true } || zoomEnd is not { } end) return;

        zoom.Kill();
        end();
    }

    /// <summary>Moves onto a point with input blocked; unless <paramref name="isEndActing"/>, it stays blocked.</summary>
    public void Focus(float x, float y, float offsetX = 0, float offsetY = 0, float zoomSize = PlaySize, bool isEndActing = true)
    {
        ActingSystem.Instance.StartActing(false, 0);
        mainCamera.MoveTo(new Vector2(x + offsetX, y + offsetY), zoomSize, () =>
        {
            if (isEndActing) this.After(SettleSeconds, ActingSystem.Instance.EndActing);
        });
    }

    public void Focus(Vector2 point) => Focus(point.X, point.Y);

    /// <summary>Moves onto a point without blocking input, and calls back a second later unless asked again before.</summary>
    public void FocusWithCallBack(
        float x, float y, bool isZoom, float offsetX, float offsetY, Action? callback, float time, float zoomSize)
    {
        mainCamera.MoveTo(new Vector2(x + offsetX, y + offsetY));
        pendingCallback?.Stop();
        pendingCallback = callback is null ? null : this.After(CallbackSeconds, callback);
        if (isZoom) SetZoom(zoomSize, time * ZoomLag);
    }

    public void SetPosition(float x, float y, float zoomSize) =>
        (mainCamera.Position, mainCamera.Size) = (new Vector2(x, y), zoomSize);

    public Vector2 GetCenterPosition(bool isScreenPoint = false) =>
        isScreenPoint ? mainCamera.WorldToCanvas(mainCamera.Position) : mainCamera.Position;
}
