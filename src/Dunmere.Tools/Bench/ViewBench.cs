using Dunmere.Desktop;

namespace Dunmere.Tools;

/// <summary>
/// The whole frame of the game at one view of a map, with the camera still and with it panning in a circle, each beside
/// the floor that draws the same picture, frame for frame in turns; and what the frames allocate.
/// </summary>
sealed class ViewBench(GameWindow window)
{
    const int WarmUpFrames = 120, TimedFrames = 400, AllocationFrames = 200;
    const float FrameSeconds = 1f / 60;

    /// <summary>In pixels: the circle that the camera pans round, once in so many frames, some 4 pixels a frame.</summary>
    const int PanRadius = 94, PanFrames = 150;

    readonly List<double> p95Ratios = [];
    double allocatedBytes;
    int allocationFrames;

    /// <summary>Where to leave each view's frame and its floor as pictures, to see that both show the same; none when null.</summary>
    public static string? PicturesFolder { get; set; }

    /// <summary>Figures named after the view, for the camera where it is now.</summary>
    public IEnumerable<Figure> Measure(string view)
    {
        var still = Stage.Camera.Position;
        var origin = OriginPixel();
        for (var i = 0; i < WarmUpFrames; i++) Frame();
        var pan = 0;
        Action panFrame = () =>
        {
            PanTo(still, pan++);
            Frame();
        };

        // The camera keeps to the land, so that a circle near a shore is pushed aside; the floor reaches as far as it went.
        var reach = 0f;
        for (var i = 0; i < PanFrames; i++)
        {
            panFrame();
            var moved = Vector2.Abs(Panned(origin));
            reach = MathF.Max(reach, MathF.Max(moved.X, moved.Y));
        }
        Stage.Camera.Position = still;
        for (var i = 0; i < WarmUpFrames; i++) Frame();

        using var floor = new PictureFloor((int)reach + 1, window.Keep);
        yield return new($"{view}_floor_sprites", floor.Sprites, "sprites");
        yield return new($"{view}_floor_screens", floor.ShownPixels / (Screen.Pixels.X * Screen.Pixels.Y), "screens");
        Action floorFrame = () => FloorFrame(floor, Panned(origin));

        // Both pictures are taken before the timed frames, in which the creatures stroll away from where the floor has them.
        var difference = Difference(view, floor, origin);
        PanTo(still, PanFrames / 4);
        Frame();
        difference = Math.Max(difference, Difference(view + "_panned", floor, origin));
        yield return new($"{view}_picture_difference", difference, "of 255");
        Stage.Camera.Position = still;
        Frame();

        foreach (var figure in Compare($"{view}_still", Frame, floorFrame)) yield return figure;
        foreach (var figure in Compare($"{view}_panning", panFrame, floorFrame)) yield return figure;

        Stage.Camera.Position = still;
        yield return new($"{view}_still_alloc_bytes", Allocations(Frame), "bytes");
        yield return new($"{view}_panning_alloc_bytes", Allocations(panFrame), "bytes");
        Stage.Camera.Position = still;
    }

    /// <summary>The worst ratio of the 95th percentiles over all the views, and the mean allocation of all their frames.</summary>
    public IEnumerable<Figure> Summary() =>
    [
        new("floor_p95_worst", p95Ratios.Max(), "x"),
        new("alloc_mean_bytes", allocatedBytes / allocationFrames, "bytes"),
    ];

    IEnumerable<Figure> Compare(string name, Action frame, Action floorFrame)
    {
        var (game, floor) = Timing.InTurns(WarmUpFrames, TimedFrames, frame, floorFrame);
        p95Ratios.Add(game.P95 / floor.P95);
        return
        [
            new($"{name}_frame_ms", game.Median, "ms"),
            new($"{name}_vs_floor", game.Median / floor.Median, "x"),
            new($"{name}_p95_vs_floor", game.P95 / floor.P95, "x"),
            new($"{name}_p99_vs_floor", game.P99 / floor.P99, "x"),
        ];
    }

    void Frame()
    {
        window.PumpEvents();
        Stage.Frame(FrameSeconds);
        window.Present(Stage.Draw);
        window.Finish();
    }

    void FloorFrame(PictureFloor floor, Vector2 panned)
    {
        window.PumpEvents();
        window.Present(canvas => floor.Draw(canvas, panned));
        window.Finish();
    }

    static void PanTo(Vector2 still, int frame)
    {
        var turn = MathF.Tau * frame / PanFrames;
        var pixels = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * PanRadius;
        Stage.Camera.Position = still + pixels / (Stage.Camera.Zoom * Screen.Scale);
    }

    /// <summary>The window pixel of the world's origin, as the world renderer rounds it.</summary>
    static Vector2 OriginPixel() => Vector2.Round(Screen.ToPixels(Stage.Camera.WorldToCanvas(Vector2.Zero)));

    static Vector2 Panned(Vector2 origin) => OriginPixel() - origin;


    /// <summary>
    /// Bytes allocated a frame on every thread of the process: the built-in server, the sound or a pool allocating
    /// meanwhile also counts.
    /// </summary>
    double Allocations(Action frame)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < AllocationFrames; i++) frame();
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        allocatedBytes += allocated;
        allocationFrames += AllocationFrames;
        return (double)allocated / AllocationFrames;
    }

    /// <summary>The mean difference of the game's picture and the floor's, of 255 in each channel.</summary>
    double Difference(string name, PictureFloor floor, Vector2 origin)
    {
        var panned = Panned(origin);
        using var game = window.Capture(Stage.Draw);
        using var bare = window.Capture(canvas => floor.Draw(canvas, panned));
        Save(name + "_frame", game);
        Save(name + "_floor", bare);
        return Pictures.MeanDifference(game, bare);
    }

    static void Save(string name, SKImage image)
    {
        if (PicturesFolder is not { } folder) return;

        Directory.CreateDirectory(folder);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), png.ToArray());
    }
}
