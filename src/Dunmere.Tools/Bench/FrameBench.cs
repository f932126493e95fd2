using Dunmere.Desktop;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>
/// The cost of a frame in the real window, for a crowd of sprites and for the home map, each beside a bare Skia loop that
/// draws the same picture.
/// </summary>
static class FrameBench
{
    const int WarmUpFrames = 200, TimedFrames = 400, OffScreenSprites = 50_000;
    const float FrameSeconds = 1f / 60;

    /// <summary>Where to leave the home frame and its floor as pictures, to see that both show the same; none when null.</summary>
    public static string? PicturesFolder { get; set; }

    public static IEnumerable<Figure> Measure()
    {
        var host = new HeadlessHost();
        using var window = new GameWindow("Bench", new WindowPlacement(1280, 720), waitsForDisplay: false);
        var scene = new BenchScene();
        using var bare = new BareSprites(scene.Sprites);
        Action<SKCanvas> drawBare = bare.Draw;

        var (frame, floor) = TimeInTurns(EngineFrame, BareFrame);
        yield return new("visible_sprites", World.DrawnCount, "sprites");
        yield return new("frame_ms", frame.Median, "ms");
        yield return new("frame_floor_ms", floor.Median, "ms");
        yield return new("frame_vs_floor", frame.Median / floor.Median, "x");

        // Both runs are taken relative to their own floor, so a change in the machine's load between them cancels out.
        scene.AddOffScreen(OffScreenSprites);
        var (crowded, crowdedFloor) = TimeInTurns(EngineFrame, BareFrame);
        yield return new("offscreen_growth", crowded.Median / crowdedFloor.Median / (frame.Median / floor.Median), "x");
        yield return new("atlas_mb", SpriteAtlas.Bytes / 1048576.0, "MB");

        // The player starts on a beach, where half the screen is sea; the middle of the map is the fairer load.
        host.Dispose();
        using var game = HeadlessGame.AtHome();
        var places = Controller.unitSystem.unitDict.Values.Select(unit => unit.viewObject.Position).ToList();
        Stage.Camera.Position = places.Aggregate(Vector2.Add) / places.Count;
        for (var i = 0; i < WarmUpFrames; i++) EngineFrame();

        using var picture = new PictureFloor(window.Keep);
        drawBare = picture.Draw;
        SavePictures(window, picture);
        var (home, homeFloor) = TimeInTurns(EngineFrame, BareFrame);
        yield return new("home_sprites", World.DrawnCount, "sprites");
        yield return new("home_floor_sprites", picture.Sprites, "sprites");
        foreach (var (name, timing) in new[] { ("home_frame", home), ("home_floor", homeFloor) })
        {
            yield return new($"{name}_ms", timing.Median, "ms");
            yield return new($"{name}_p95_ms", timing.P95, "ms");
            yield return new($"{name}_p99_ms", timing.P99, "ms");
        }
        yield return new("home_vs_floor", home.Median / homeFloor.Median, "x");
        yield return new("home_p95_vs_floor", home.P95 / homeFloor.P95, "x");
        yield return new("home_p99_vs_floor", home.P99 / homeFloor.P99, "x");
        var allocations = Allocations(EngineFrame);
        yield return new("idle_alloc_bytes", Figure.Median(allocations), "bytes");
        yield return new("idle_alloc_p95_bytes", Figure.Percentile(allocations, 95), "bytes");
        yield return new("idle_alloc_mean_bytes", allocations.Average(), "bytes");

        void EngineFrame()
        {
            window.PumpEvents();
            Stage.Frame(FrameSeconds);
            window.Present(Stage.Draw);
            window.Finish();
        }

        void BareFrame()
        {
            window.PumpEvents();
            window.Present(drawBare);
            window.Finish();
        }
    }

    /// <summary>Milliseconds of each. They take turns, so that both meet the same load.</summary>
    static (Timing First, Timing Second) TimeInTurns(Action first, Action second)
    {
        var samples = Enumerable.Range(0, WarmUpFrames + TimedFrames)
            .Select(_ => (First: Figure.Milliseconds(first), Second: Figure.Milliseconds(second))).ToList()[WarmUpFrames..];
        return (Timing.Of(samples.Select(s => s.First)), Timing.Of(samples.Select(s => s.Second)));
    }

    /// <summary>
    /// Bytes allocated in each frame on every thread of the process: the built-in server, the sound or a pool allocating
    /// meanwhile also counts.
    /// </summary>
    static List<double> Allocations(Action frame) => [.. Enumerable.Range(0, TimedFrames).Select(_ =>
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        frame();
        return (double)(GC.GetTotalAllocatedBytes(precise: true) - before);
    })];

    /// <summary>The frame, the floor, and the frame with nothing kept between frames, which all three should show alike.</summary>
    static void SavePictures(GameWindow window, PictureFloor floor)
    {
        if (PicturesFolder is not { } folder) return;

        Directory.CreateDirectory(folder);
        Save("home_frame", Stage.Draw);
        Save("home_floor", floor.Draw);
        SortingLayers.EndGroundAt("");
        Save("home_drawn_anew", Stage.Draw);
        Layers.Define();

        void Save(string name, Action<SKCanvas> draw)
        {
            using var image = window.Capture(draw);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), png.ToArray());
        }
    }

    readonly record struct Timing(double Median, double P95, double P99)
    {
        public static Timing Of(IEnumerable<double> samples)
        {
            var list = samples.ToList();
            return new(Figure.Median(list), Figure.Percentile(list, 95), Figure.Percentile(list, 99));
        }
    }
}
