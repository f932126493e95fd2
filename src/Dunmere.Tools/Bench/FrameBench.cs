using Dunmere.Desktop;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The cost of a frame in the real window, for a crowd of sprites and the home map, beside a bare Skia loop.</summary>
static class FrameBench
{
    const int WarmUpFrames = 200, TimedFrames = 200, OffScreenSprites = 50_000;
    const float FrameSeconds = 1f / 60;

    public static IEnumerable<Figure> Measure()
    {
        var host = new HeadlessHost();
        using var window = new GameWindow("Bench", new WindowPlacement(1280, 720), waitsForDisplay: false);
        var scene = new BenchScene();
        using var bare = new BareSprites(scene.Sprites);
        Action<SKCanvas> drawBare = bare.Draw;

        var (frame, floor) = TimeInTurns(EngineFrame, BareFrame);
        yield return new("visible_sprites", World.DrawnCount, "sprites");
        yield return new("frame_ms", frame, "ms");
        yield return new("frame_floor_ms", floor, "ms");
        yield return new("frame_vs_floor", frame / floor, "x");

        // Both runs are taken relative to their own floor, so a change in the machine's load between them cancels out.
        scene.AddOffScreen(OffScreenSprites);
        var (crowded, crowdedFloor) = TimeInTurns(EngineFrame, BareFrame);
        yield return new("offscreen_growth", crowded / crowdedFloor / (frame / floor), "x");
        yield return new("atlas_mb", SpriteAtlas.Bytes / 1048576.0, "MB");

        // The player starts on a beach, where half the screen is sea; the middle of the map is the fairer load.
        host.Dispose();
        using var game = HeadlessGame.AtHome();
        var places = Controller.unitSystem.unitDict.Values.Select(unit => unit.viewObject.Position).ToList();
        Stage.Camera.Position = places.Aggregate(Vector2.Add) / places.Count;
        var (home, homeFloor) = TimeInTurns(EngineFrame, BareFrame);
        yield return new("home_sprites", World.DrawnCount, "sprites");
        yield return new("home_frame_ms", home, "ms");
        yield return new("home_vs_floor", home / homeFloor, "x");
        yield return new("idle_alloc_bytes", AllocationPerCall(EngineFrame), "bytes");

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

    /// <summary>Median milliseconds of each. They take turns, so that both meet the same load.</summary>
    static (double First, double Second) TimeInTurns(Action first, Action second)
    {
        var samples = Enumerable.Range(0, WarmUpFrames + TimedFrames)
            .Select(_ => (First: Figure.Milliseconds(first), Second: Figure.Milliseconds(second))).ToList()[WarmUpFrames..];
        return (Figure.Median(samples.Select(s => s.First)), Figure.Median(samples.Select(s => s.Second)));
    }

    static double AllocationPerCall(Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TimedFrames; i++) frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)TimedFrames;
    }
}
