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
    const string ChapterTen = "chapter_10", LastMap = "c10_2";
    const float FrameSeconds = 1f / 60;

    public static IEnumerable<Figure> Measure()
    {
        var host = new HeadlessHost();
        using var window = new GameWindow("Bench", new WindowPlacement(1280, 720), waitsForDisplay: false);
        var scene = new BenchScene();
        using var bare = new BareSprites(scene.Sprites);

        var (frame, floor) = Timing.InTurns(WarmUpFrames, TimedFrames, EngineFrame, BareFrame);
        yield return new("visible_sprites", World.DrawnCount, "sprites");
        yield return new("frame_ms", frame.Median, "ms");
        yield return new("frame_floor_ms", floor.Median, "ms");
        yield return new("frame_vs_floor", frame.Median / floor.Median, "x");

        // Both runs are taken relative to their own floor, so a change in the machine's load between them cancels out.
        scene.AddOffScreen(OffScreenSprites);
        var (crowded, crowdedFloor) = Timing.InTurns(WarmUpFrames, TimedFrames, EngineFrame, BareFrame);
        yield return new("offscreen_growth", crowded.Median / crowdedFloor.Median / (frame.Median / floor.Median), "x");
        yield return new("atlas_mb", SpriteAtlas.Bytes / 1048576.0, "MB");

        host.Dispose();
        var views = new ViewBench(window);
        foreach (var figure in Views(views)) yield return figure;
        foreach (var figure in views.Summary()) yield return figure;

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
            window.Present(bare.Draw);
            window.Finish();
        }
    }

    /// <summary>
    /// A new player's home as it opens, and at the middle of its units, a chapter-ten player's home as it opens, and the
    /// last map of that chapter.
    /// </summary>
    static IEnumerable<Figure> Views(ViewBench views)
    {
        using (var game = HeadlessGame.AtHome())
        {
            foreach (var figure in views.Measure("home_start")) yield return figure;
            var places = Controller.unitSystem.unitDict.Values.Select(unit => unit.viewObject.Position).ToList();
            Stage.Camera.Position = places.Aggregate(Vector2.Add) / places.Count;
            foreach (var figure in views.Measure("home_middle")) yield return figure;
            game.Errors.ThrowIfAny();
        }

        using var kept = new KeptSave(ChapterTen);
        using var late = new HeadlessGame(dataDir: kept.DataDir).Play();
        foreach (var figure in views.Measure("c10_home")) yield return figure;
        late.ChangeMap(LastMap);
        foreach (var figure in views.Measure(LastMap)) yield return figure;
        late.Errors.ThrowIfAny();
    }
}
