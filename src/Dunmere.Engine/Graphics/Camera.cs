namespace Dunmere.Engine.Graphics;

/// <summary>The orthographic view of the world. The player drags and zooms it; the game sends it to places.</summary>
public sealed class Camera
{
    const float MoveSeconds = 0.6f;

    /// <summary>How far one notch of the wheel zooms, as a factor of the size.</summary>
    public const float ZoomPerNotch = 1.15f;

    readonly CameraSteering steering;
    Vector2 least = new(float.MinValue), most = new(float.MaxValue);
    Journey? journey;

    public Camera() => steering = new CameraSteering(this);

    /// <summary>The world point at the centre of the window.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 4;

    /// <summary>How far the player may zoom in; the game itself may set any size.</summary>
    public float MinSize { get; set; } = 2.2f;

    public float MaxSize { get; set; } = 7;
    public SKColor Background { get; set; } = new(0x22, 0xA4, 0xDE);
    public bool Blur { get; set; }
    public bool InputEnabled { get; set; } = true;
    public bool IsMoving => journey != null;

    /// <summary>A further rule for where the centre may be, inside the boundary, such as the shape of the land.</summary>
    public Func<Vector2, Vector2>? Confine { get; set; }

    /// <summary>What is seen, in world units. Top is the least y.</summary>
    public SKRect View => ViewAt(Size);

    /// <summary>What would be seen from here at another size, in world units.</summary>
    internal SKRect ViewAt(float size) =>
        SKRect.Inflate(SKRect.Create(Position.X, Position.Y, 0, 0), Screen.Centre.X / (Screen.Centre.Y / size), size);

    /// <summary>Canvas units per world unit.</summary>
    public float Zoom => Screen.Centre.Y / Size;

    internal Matrix3x2 WorldToPixels => WorldToPixelsAt(Size);

    /// <summary>As <see cref="WorldToPixels"/> with the camera at another size, to the same rounding.</summary>
    internal Matrix3x2 WorldToPixelsAt(float size)
    {
        var zoom = Screen.Centre.Y / size;
        return Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(zoom * Screen.Scale, -zoom * Screen.Scale)
            * Matrix3x2.CreateTranslation(Screen.Pixels / 2);
    }

    public Vector2 WorldToCanvas(Vector2 point) => (point - Position) * Zoom + Screen.Centre;

    public Vector2 CanvasToWorld(Vector2 point) => (point - Screen.Centre) / Zoom + Position;

    /// <summary>Keeps the centre of the view between two corners.</summary>
    public void SetBoundary(Vector2 min, Vector2 max)
    {
        (least, most) = (Vector2.Min(min, max), Vector2.Max(min, max));
        steering.Stop();
    }

    /// <summary>
    /// Glides to a point, or as near as the boundary allows. Arrival is always reported: a move that is overtaken by another
    /// reports when that one ends.
    /// </summary>
    public void MoveTo(Vector2 point, float? size = null, Action? onArrive = null) =>
        journey = new Journey(Position, Size, point, size, journey?.OnArrive + onArrive);

    /// <summary>Forgets all that the game has asked of it, also a move under way, whose arrival is then never reported.</summary>
    public void Reset()
    {
        (journey, Blur, InputEnabled) = (null, false, true);
        steering.Stop();
    }

    internal void Update(float dt)
    {
        if (InputEnabled && journey == null) steering.Update(dt);
        else steering.Stop();
        if (journey != null) Travel(journey, dt);
        Position = Keep(Position);
    }

    Vector2 Keep(Vector2 point)
    {
        var inside = Vector2.Clamp(point, least, most);
        return Confine?.Invoke(inside) ?? inside;
    }

    void Travel(Journey move, float dt)
    {
        move.Progress = MathF.Min(1, move.Progress + dt / MoveSeconds);
        var share = move.Progress * move.Progress * (3 - 2 * move.Progress);
        Position = Vector2.Lerp(move.From, Keep(move.To), share);
        if (move.ToSize is { } size) Size = float.Lerp(move.FromSize, size, share);
        if (move.Progress < 1) return;

        journey = null;
        foreach (var report in Delegate.EnumerateInvocationList(move.OnArrive)) Guard.Run(report);
    }

    sealed record Journey(Vector2 From, float FromSize, Vector2 To, float? ToSize, Action? OnArrive)
    {
        public float Progress { get; set; }
    }
}
