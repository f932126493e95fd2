/*
 * Builds two lists of steps against which a run of the real game can be checked, all of it within
 * the constructor. The pointer helpers perform each action in the headless game and append the
 * same action to `input` as xdotool words. `Expect` then lets the game run, captures the screen
 * and closes the step with the words gathered so far. `steps`, `screen` and `input` carry over
 * from one helper to the next, so the order of the calls is the order of the script.
 */
using System.Numerics;
using Dunmere.Engine.Graphics;
using Dunmere.Engine.Input;
using Dunmere.Engine.Scenes;
using Dunmere.Frame;
using Dunmere.Headless;
using Dunmere.Maps;
using Dunmere.State;
using Dunmere.Ui;
using Dunmere.Units;
using Dunmere.Views;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using static Dunmere.State.EnumType;

namespace Dunmere.Desktop.Tests;

/// <summary>
/// Plays two short visits to the home map without a window, and notes for each step what xdotool must do and a patch of
/// the screen that shows when it has worked. The real game is then led by what it shows, however slowly it runs.
/// </summary>
sealed class Rehearsal
{
    /// <summary>
    /// `IsSeenIn` turns a point into an index with this width, so a screen given to it must have
    /// this size, row by row from the top.
    /// </summary>
    public const int Width = 1280, Height = 720;

    const string Decoration = "d1_bench";
    const int PatchRadius = 8;

    /// <summary>The mean difference of a colour channel that two rasterisers and an idle animation stay within.</summary>
    const double Likeness = 14;

    readonly HeadlessGame game;
    List<Step> steps;
    int[] screen = [];
    string input = "";

    /// <param name="dataDir">Where the rehearsal is played.</param>
    /// <param name="copyDir">Gets the save that it starts from.</param>
    public Rehearsal(string dataDir, string copyDir)
    {
        // Both folders are furnished by the same steps, because the visits below change dataDir
        // while the copy keeps the state from before them.
        Furnish(copyDir);
        Furnish(dataDir);
        using (game = Start(dataDir))
        {
            steps = FirstVisit;
            screen = Capture();
            var weeds = WalkAndClear();
            var bench = Arrange();
            LookAround(bench);

            game.Reload();
            // `screen` still holds the panned and zoomed end of the first visit, so the bench's
            // patch has to differ from that view. No pointer action follows the reload, so the
            // steps of this visit have an empty input and only wait for a picture.
            steps = SecondVisit;
            Expect("the decoration is where it was dropped", bench);
            // The step before has already captured this view, so a change cannot be demanded here.
            Expect("the weeds are still gone", weeds, mustChange: false);
        }
    }

    public List<Step> FirstVisit { get; } = [];

    public List<Step> SecondVisit { get; } = [];

    static CharacterObject Mimo => UnitManager.Instance.playerObject!;

    /// <summary>
    /// Looked up anew at each use, and `Single` throws unless exactly one bench stands on the map.
    /// </summary>
    static DecorObject Bench => Controller.unitSystem.GetUnitByType<DecorObject>().Single(decor => decor.unit.name == Decoration);

    static HeadlessGame Start(string dataDir) =>
        new HeadlessGame(dataDir: dataDir, clock: new FakeTimeProvider(TimeProvider.System.GetUtcNow())).Play();

    static void Furnish(string dataDir)
    {
        using var game = Start(dataDir);
        var (x, y) = FreeCellNear(Mimo.x - 2, Mimo.y + 1);
        Controller.unitSystem.CreateDecorUnit(x, y, Decoration, Facing.Right);
    }

    /// <summary>
    /// Searches the 7 by 7 cells around the given one, nearest first, and throws if none is free.
    /// The sort is stable, so among equally near cells the lowest dx wins: with the middle taken,
    /// (-1, 0) is tried before (0, -1).
    /// </summary>
    static (int x, int y) FreeCellNear(int x, int y) =>
        (from dx in Enumerable.Range(-3, 7)
         from dy in Enumerable.Range(-3, 7)
         where (x + dx, y + dy) != (Mimo.x, Mimo.y) && Controller.gridSystem.CheckAvailbility(x + dx, y + dy, 1, Facing.None)
         orderby dx * dx + dy * dy
         select (x + dx, y + dy)).First();

    Vector2 WalkAndClear()
    {
        var (x, y) = FreeCellNear(Mimo.x + 2, Mimo.y);
        Click(OnCanvas(MapSpace.Stand(x, y)));
        Expect("walk", MapSpace.Stand(x, y) + new Vector2(0, 0.35f));
        Assert.Equal((x, y), (Mimo.x, Mimo.y));

        var weeds = Controller.unitSystem.GetUnitByType<SourceObject>().Where(source => source.unit.name == "weeds")
            .MinBy(source => Vector2.Distance(source.viewObject.Position, Mimo.viewObject.Position))!;
        var spot = MiddleOf(weeds);
        // One click for each hit point; `hp` is read once at the start, so the count does not
        // shift as the strikes land.
        for (var strikes = weeds.hp; strikes > 0; strikes--) Click(OnCanvas(spot));
        Expect("clear", spot);
        Assert.False(weeds.IsOnMap);
        return spot;
    }

    Vector2 Arrange()
    {
        var (x, y) = FreeCellNear(Bench.x - 2, Bench.y - 1);
        // The grip is the bench's middle, not its standing point, so the drag moves by the
        // difference between the two cells' standing points and keeps that offset.
        var (grip, shift) = (MiddleOf(Bench), MapSpace.Stand(x, y) - MapSpace.Stand(Bench.x, Bench.y));
        Press(OnCanvas(grip));
        ExpectWidget("lift", "menu/btn_flip");
        Move(OnCanvas(grip + shift));
        ExpectWidget("carry", "menu/btn_flip");
        Release();
        // Each button is looked up just before its click, so the second lookup sees the menu as
        // the first click left it.
        Click(HeadlessHost.FindShown("menu/btn_flip")!.Centre);
        Click(HeadlessHost.FindShown("menu/btn_ok")!.Centre);
        Expect("turn and drop", () => UIBottom.Instance.pointInventory);
        // `Furnish` placed the bench facing right, so facing left proves the flip as well as the
        // move.
        Assert.Equal((x, y, Facing.Left), (Bench.x, Bench.y, Bench.facing));
        return MiddleOf(Bench);
    }

    /// <summary>The button stays down throughout, because the glide after a pan depends on the frame rate.</summary>
    void LookAround(Vector2 landmark)
    {
        Press(Screen.Centre);
        Move(Screen.Centre + new Vector2(450, -150));
        Expect("pan", landmark);
        // Button 4 is the wheel turned up in X, so eight clicks of it stand for the scroll by 8
        // below.
        input += "click --repeat 8 4 ";
        game.Scroll(Pointer.Position, 8);
        Expect("zoom", landmark);
        Assert.Equal(Stage.Camera.MinSize, Stage.Camera.Size);
        Release();
        // The release needs a step of its own to reach the script. It borrows the patch of the
        // zoom, which must still be showing afterwards.
        steps.Add(steps[^1] with { Input = input });
        input = "";
    }

    static Vector2 MiddleOf(UnitObject unit) => ((UnitViewObject)unit.viewObject).GetCentrePoint();

    static Vector2 OnCanvas(Vector2 worldPoint) => Stage.Camera.WorldToCanvas(worldPoint);

    void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release();
    }

    void Move(Vector2 canvasPoint)
    {
        // xdotool takes whole pixels, so the rehearsal moves to the same rounded point that it
        // writes down.
        var pixel = Vector2.Round(Screen.ToPixels(canvasPoint));
        input += $"mousemove {pixel.X} {pixel.Y} ";
        Pointer.MoveTo(pixel);
        game.Step();
    }

    void Press(Vector2 canvasPoint)
    {
        // The move takes a game step of its own, so the pointer has arrived before the button goes
        // down.
        Move(canvasPoint);
        input += "mousedown 1 ";
        Pointer.Press();
        game.Step();
    }

    void Release()
    {
        input += "mouseup 1 ";
        game.Release();
    }

    void ExpectWidget(string name, string path) => Expect(name, () => HeadlessHost.FindShown(path)!.Centre);

    void Expect(string name, Vector2 worldPoint, bool mustChange = true) => Expect(name, () => OnCanvas(worldPoint), mustChange);

    /// <summary>
    /// Takes the point as a function because it is read only after the game has run, when a camera
    /// or widget may have moved. If the patch already looked the same on the previous screen, the
    /// real game would seem done too early, so that fails unless `mustChange` is false.
    /// </summary>
    void Expect(string name, Func<Vector2> canvasPoint, bool mustChange = true)
    {
        game.Run(3);
        var before = screen;
        screen = Capture();
        var step = new Step(name, input, Screen.ToPixels(canvasPoint()), screen);
        Assert.False(mustChange && step.IsSeenIn(before), $"The screen does not tell when \"{name}\" is done");
        steps.Add(step);
        input = "";
    }

    static int[] Capture()
    {
        // A passing butterfly must not become part of what is expected.
        MapvfxView.Instance.Clear();
        using var image = HeadlessHost.Capture();
        using var bitmap = SKBitmap.FromImage(image);
        // The top byte is the alpha, which the comparison leaves out, so these values can be held
        // against plain 0xRRGGBB ones.
        return [.. bitmap.Pixels.Select(colour => (int)(uint)colour)];
    }

    public sealed record Step(string Name, string Input, Vector2 Pixel, int[] Expected)
    {
        /// <summary>
        /// Averages the differences of 16 by 16 pixels in three channels, 768 values. One channel
        /// off by 42 throughout, with the others equal, averages exactly 14 and is no longer alike.
        /// The index is not clamped, so the point must lie at least 8 pixels inside the screen.
        /// </summary>
        public bool IsSeenIn(int[] seen) =>
            (from dy in Enumerable.Range(-PatchRadius, 2 * PatchRadius)
             from dx in Enumerable.Range(-PatchRadius, 2 * PatchRadius)
             let at = ((int)Pixel.Y + dy) * Width + (int)Pixel.X + dx
             from shift in (int[])[0, 8, 16]
             select Math.Abs((seen[at] >> shift & 0xFF) - (Expected[at] >> shift & 0xFF))).Average() < Likeness;
    }
}
