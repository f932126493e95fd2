using Microsoft.Extensions.Time.Testing;

namespace Dunmere.Headless;

/// <summary>
/// The engine without a window: a fake clock, seeded dice, a pointer that takes the normal input path, and screenshots.
/// Disposing it throws if an error was logged and not taken.
/// </summary>
public class HeadlessHost : IDisposable
{
    /// <summary>A Wednesday morning, far from the turn of a day or a week.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2027, 3, 10, 9, 0, 0, TimeSpan.Zero);

    static readonly Lazy<AssetCatalogue> installedContent = new(() =>
        new AssetCatalogue(AssetCatalogue.FindContentDir()
            ?? throw new DirectoryNotFoundException("No content folder was found")));

    readonly bool ownsDataDir;

    /// <param name="dataDir">Without one, a temporary folder is made, and removed at the end.</param>
    public HeadlessHost(int seed = 1, string? dataDir = null, AssetCatalogue? assets = null, FakeTimeProvider? clock = null)
    {
        ownsDataDir = dataDir == null;
        (Background.SettleLimit, Background.RunsInTurn) = (LongestBackgroundWork, true);
        DataDir = (dataDir == null ? Directory.CreateTempSubdirectory("dunmere-") : Directory.CreateDirectory(dataDir)).FullName;
        (Seed, Assets, Clock) = (seed, assets ?? InstalledContent, clock ?? new FakeTimeProvider(DefaultStart));
        Screen.Resize(1280, 720);
        StartStage();
    }

    public static AssetCatalogue InstalledContent => installedContent.Value;

    public int Seed { get; }

    public string DataDir { get; }

    public AssetCatalogue Assets { get; }

    public FakeTimeProvider Clock { get; }

    public ErrorLog Errors { get; } = new();

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The texts of the system notices that the game has shown.</summary>
    public List<string> Notices { get; } = [];

    /// <summary>Whether the game's window counts as minimised.</summary>
    public bool IsMinimised { get; set; }

    public float FrameSeconds { get; set; } = 1f / 30;

    /// <summary>
    /// Far longer than any file or request of the game takes, however loaded the machine: work that runs longer has hung,
    /// and a frame run without its outcome would make the run depend on the machine's speed.
    /// </summary>
    static readonly TimeSpan LongestBackgroundWork = TimeSpan.FromMinutes(1);

    /// <summary>Runs frames. Work on other threads is finished before each, so that a run never depends on its speed.</summary>
    /// <exception cref="TimeoutException">Work on another thread went on for longer than any should.</exception>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (!Background.Settle())
                throw new TimeoutException($"Work on another thread went on for over {LongestBackgroundWork.TotalSeconds:0} s");
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Stage.Frame(FrameSeconds);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Runs until the condition holds; false if it does not within the given game time.</summary>
    public bool TryRunUntil(Func<bool> condition, float seconds = 30)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds) return false;
            Step();
        }
        return true;
    }

    public void RunUntil(Func<bool> condition, float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (TryRunUntil(condition, seconds)) return;
        Errors.ThrowIfAny();
        throw new TimeoutException($"After {seconds} s it is still not so: {what}");
    }

    public void MovePointer(Vector2 canvasPoint) => Pointer.MoveTo(Screen.ToPixels(canvasPoint));

    /// <summary>Presses at a canvas point, holds for at least one frame, and lets go.</summary>
    public void Click(Vector2 canvasPoint, float holdSeconds = 0)
    {
        Press(canvasPoint);
        Run(holdSeconds);
        Release();
    }

    /// <summary>Clicks a widget, first scrolling it into view. Throws if the click would not reach it.</summary>
    public void Click(Widget widget)
    {
        if (!CanClick(widget)) widget.Parent?.GetInParent<ScrollView>()?.ScrollTo(widget);
        if (!CanClick(widget))
            throw new InvalidOperationException(
                $"{widget} cannot be clicked: {WidgetLayers.At(widget.Centre)?.ToString() ?? "nothing"} is there");
        Click(widget.Centre);
    }

    /// <summary>Clicks the front-most shown widget whose path ends like this, such as "construct/main/btn_close".</summary>
    public void Click(string pathEnd) =>
        Click(FindShown(pathEnd) ?? throw new InvalidOperationException($"No widget \"{pathEnd}\" is shown"));

    public static Widget? FindShown(string pathEnd) =>
        Shown<Widget>().LastOrDefault(w => w.Name != "" && $"/{w.Path}".EndsWith($"/{pathEnd}"));

    /// <summary>The widgets and components of a type that are shown, from back to front.</summary>
    public static IEnumerable<T> Shown<T>() where T : class =>
        WidgetLayers.BackToFront().Select(node => node.Get<T>()).OfType<T>();

    public static bool CanClick(Widget widget) =>
        widget is { ActiveInHierarchy: true, InteractableInHierarchy: true }
        && SKRect.Create(Screen.CanvasSize.X, Screen.CanvasSize.Y).Contains(widget.Centre.X, widget.Centre.Y)
        && WidgetLayers.At(widget.Centre)?.IsWithin(widget) == true;

    public void Press(Vector2 canvasPoint)
    {
        MovePointer(canvasPoint);
        Pointer.Press();
        Step();
    }

    public void Release()
    {
        Pointer.Release();
        Step();
    }

    /// <summary>Presses, holds, slides to another point, comes to rest there and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float holdSeconds = 0)
    {
        const int slideFrames = 8, restFrames = 6;
        Press(from);
        Run(holdSeconds);
        for (var i = 1; i <= slideFrames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)slideFrames));
            Step();
        }
        Step(restFrames);
        Release();
    }

    public void Scroll(Vector2 canvasPoint, float notches)
    {
        MovePointer(canvasPoint);
        Pointer.Scroll(notches);
        Step();
    }

    public void PressKey(Key key)
    {
        Keyboard.Press(key);
        Step();
    }

    public void PressEscape() => PressKey(Key.Escape);

    public void Type(string text)
    {
        Keyboard.Type(text);
        Step();
    }

    public static SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Pixels.X, (int)Screen.Pixels.Y));
        Stage.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    public static void Screenshot(string path)
    {
        using var image = Capture();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    public virtual void Dispose()
    {
        Stage.Shutdown();
        if (ownsDataDir) Directory.Delete(DataDir, recursive: true);
        Errors.ThrowIfAny();
    }

    /// <summary>Starts the engine afresh on the same folder and clock, as a new process would.</summary>
    protected void StartStage()
    {
        Stage.Shutdown();
        Stage.Start(new Host
        {
            DataDir = DataDir,
            Clock = Clock,
            Seed = Seed,
            Assets = Assets,
            Preferences = new Preferences(Path.Combine(DataDir, "preferences.json")),
            OpenLink = OpenedLinks.Add,
            IsMinimised = () => IsMinimised,
            ShowNotice = (title, text) => Notices.Add(text),
        });
    }
}
