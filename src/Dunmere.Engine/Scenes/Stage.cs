namespace Dunmere.Engine.Scenes;

/// <summary>The running engine: a host starts it, calls <see cref="Frame"/> and <see cref="Draw"/>, and shuts it down.</summary>
public static partial class Stage
{
    internal static readonly Roster<Component> Running = new();

    // Only the components that have yet to start, or that do something in that step, are visited in each frame.
    internal static readonly Roster<Component> Starting = new(), Updating = new(), LateUpdating = new(), FixedUpdating = new();
    internal static readonly Roster<IAnimated> Animated = new();
    internal static readonly Roster<IAppListener> AppListeners = new();

    static readonly Queue<Action> atFrameEnd = [];
    static readonly Queue<Action> whileDrawn = [];
    static Host? host;

    public static Host Host => host ?? throw new InvalidOperationException("The stage has not been started");

    public static bool IsStarted => host != null;

    /// <summary>The game has asked its host to end.</summary>
    public static bool QuitRequested { get; private set; }

    public static Camera Camera { get; private set; } = new();

    public static void Start(Host newHost)
    {
        if (IsStarted) Shutdown();

        host = newHost;
        QuitRequested = false;
        FrameContext.Open();
        Time.Reset(newHost.Clock);
        Dice.Reset(newHost.Seed);
        Pointer.Reset();
        Keyboard.Reset();
        WidgetInput.Reset();
        Mixer.Reset();
        Catalogue.Missing.Clear();
        Catalogue.UnmountAll();
        World.Reset();
        WidgetLayers.Reset();
        Camera = new Camera();
    }

    /// <summary>Moves everything on by <paramref name="seconds"/> of real time.</summary>
    public static void Frame(float seconds)
    {
        FrameContext.Enter();

        // What the last frame left for its drawing, or for its showing, if it was not drawn.
        DrawingHandedOver();
        Background.FrameShown();
        Time.Advance(seconds);
        ForEach(Starting, static c => c.RunStart());

        Pointer.BeginFrame();
        WidgetInput.Update();
        Keyboard.Update();
        World.Update(Time.RealDelta);

        while (Time.TakeFixedStep()) ForEach(FixedUpdating, static c => c.RunFixedUpdate());
        ForEach(Updating, static c => c.RunUpdate());
        Background.Deliver();
        FrameContext.RunPosted();
        Routine.UpdateAll();
        Tween.UpdateAll();
        for (int i = 0, count = Animated.Count; i < count; i++)
            if (Animated[i] is { } node) Guard.Run(node, static n => n.Animate(Time.Delta));
        ForEach(LateUpdating, static c => c.RunLateUpdate());
        World.EndFrame();

        EndFrame();
    }

    /// <summary>Draws the world and then the interface, in window pixels.</summary>
    public static void Draw(SKCanvas canvas)
    {
        SpriteAtlas.BeginDrawing();
        World.Draw(canvas);
        WidgetLayers.Draw(canvas);
    }

    /// <summary>
    /// Work that draws nothing, such as a collection behind the clouds, to be done once this frame's drawing has been handed
    /// to the graphics driver, so that it runs while the driver draws rather than before: a frame's time is then the longer
    /// of the two, not both. The window calls <see cref="DrawingHandedOver"/> between handing the frame over and showing it;
    /// a frame that is not drawn runs the work as the next one begins, as the game's next step would see it either way.
    /// </summary>
    public static void WhileDrawn(Action work) => whileDrawn.Enqueue(work);

    /// <summary>The frame's drawing is with the graphics driver: runs what was left for this moment.</summary>
    public static void DrawingHandedOver()
    {
        while (whileDrawn.TryDequeue(out var work)) Guard.Run(work);
    }

    public static void Quit() => QuitRequested = true;

    public static void NotifyPause(bool paused) => Notify(listener => listener.OnAppPause(paused));

    public static void NotifyFocusLost() => Notify(listener => listener.OnFocusLost());

    /// <summary>Lets the game finish what it must, then destroys everything.</summary>
    public static void Shutdown()
    {
        if (!IsStarted) return;

        Notify(listener => listener.OnAppQuit());
        Background.Settle();
        DestroyRoots(_ => true);
        EndFrame();

        scenes.Clear();
        ActiveScene = "";
        foreach (var components in (ReadOnlySpan<Roster<Component>>)[Running, Starting, Updating, LateUpdating, FixedUpdating])
            components.Clear();
        Animated.Clear();
        AppListeners.Clear();
        whileDrawn.Clear();
        Routine.Reset();
        Tween.Reset();
        Background.Reset();
        FrameContext.Close();
        host = null;
    }

    internal static void AtFrameEnd(Action action) => atFrameEnd.Enqueue(action);

    static void Notify(Action<IAppListener> call)
    {
        FrameContext.Enter();
        foreach (var listener in AppListeners.ToList()) Guard.Run(listener, call);
    }

    static void ForEach(Roster<Component> components, Action<Component> call)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is { } component) Guard.Run(component, call);
    }

    static void EndFrame()
    {
        while (atFrameEnd.TryDequeue(out var action)) Guard.Run(action);
        foreach (var components in (ReadOnlySpan<Roster<Component>>)[Running, Starting, Updating, LateUpdating, FixedUpdating])
            components.Compact();
        Animated.Compact();
        AppListeners.Compact();
    }
}
