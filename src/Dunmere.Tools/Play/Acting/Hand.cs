using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The player's hand on the mouse: finds where a unit can be clicked, and drags that into view.</summary>
public sealed class Hand(HeadlessGame game)
{
    /// <summary>The search for a bare spot of a unit, in world units around its foot.</summary>
    const float SpotStep = 0.08f, SpotReach = 1.2f, SpotHeight = 2.4f;

    /// <summary>The share of the screen, around its middle, in which the player clicks without dragging first.</summary>
    const float ComfortableShare = 0.7f;

    const int MostDrags = 12;

    /// <summary>From the middle of a small figure outwards.</summary>
    static readonly Vector2[] Spots =
    [
        .. from column in Enumerable.Range(0, (int)(2 * SpotReach / SpotStep))
           from row in Enumerable.Range(0, (int)(SpotHeight / SpotStep))
           let spot = new Vector2(column * SpotStep - SpotReach, row * SpotStep - SpotReach / 2)
           orderby Vector2.Distance(spot, new Vector2(0, 0.2f))
           select spot,
    ];

    /// <summary>Nobody hits a sliver: a spot counts only if a click that is a little off does too.</summary>
    static readonly Vector2[] Wobbles = [Vector2.Zero, new(0.02f, 0), new(-0.02f, 0), new(0, 0.02f), new(0, -0.02f)];

    readonly List<WorldNode> hits = [];

    /// <summary>False when no part of the unit can be clicked.</summary>
    public bool TryClick(UnitObject unit)
    {
        if (!BareSpotsOf(unit).Any()) return false;

        BringIntoView(BareSpotsOf(unit).First());
        var points = BareSpotsOf(unit).Select(Stage.Camera.WorldToCanvas).Where(IsOpenMap).Take(1).ToList();
        if (points is [var point])
        {
            game.Click(point);
            return true;
        }

        // In the middle of the screen only a bubble over it can hide the unit still, but for the story card, which reaches in.
        var spots = BareSpotsOf(unit).Select(Stage.Camera.WorldToCanvas);
        if (spots.All(spot => IsWithin(spot, ComfortableShare) && !BarCover.IsOnABar(spot))) return false;
        CentreOn(unit);
        return true;
    }

    /// <summary>Turns the wheel back to the zoom of ordinary play, if it has been turned; false when it is there.</summary>
    public bool TryRestoreZoom()
    {
        var notches = (int)MathF.Round(MathF.Log(Stage.Camera.Size / CameraControl.PlaySize) / MathF.Log(Camera.ZoomPerNotch));
        if (notches == 0) return false;

        game.Scroll(Screen.Centre, notches);
        game.Run(1);
        return true;
    }

    /// <summary>Drags the piece in hand onto a cell; a large piece is held by its middle.</summary>
    public void Carry(MoverObject mover, int x, int y)
    {
        var toMiddle = -Utility.GetTouchOffsetX(mover.size);
        var grip = mover.Node.Position + new Vector2(0, 0.2f);
        var hold = InputManager.Instance.isTouchMover ? Vector2.Zero : grip - MapSpace.Stand(mover.x + toMiddle, mover.y + toMiddle);
        game.Drag(Stage.Camera.WorldToCanvas(grip), Stage.Camera.WorldToCanvas(MapSpace.Stand(x + toMiddle, y + toMiddle) + hold));
    }

    /// <summary>Whether the player can take hold of this point of the world without dragging the map first.</summary>
    public static bool IsAtHand(Vector2 worldPoint) => IsWithin(Stage.Camera.WorldToCanvas(worldPoint), ComfortableShare);

    public void CentreOn(UnitObject unit) => Slide(Screen.Centre - Stage.Camera.WorldToCanvas(unit.viewObject.Position));

    /// <summary>The units that are drawn over a unit.</summary>
    public IEnumerable<UnitObject> InFrontOf(UnitObject unit)
    {
        var covering = Spots.Select(spot => FiguresAt(unit.viewObject.Position + spot).ToList())
            .Where(figures => figures.Contains(unit.viewObject.Node)).Select(figures => figures[0]).ToHashSet();
        return Controller.unitSystem.unitDict.Values.Where(other => covering.Contains(other.viewObject.Node));
    }

    static bool IsOpenMap(Vector2 point) => IsWithin(point, 1) && WidgetLayers.At(point) == null;

    static bool IsWithin(Vector2 point, float share) =>
        Vector2.Abs(point - Screen.Centre) / Screen.Centre is var offset && Math.Max(offset.X, offset.Y) < share;

    IEnumerable<Vector2> BareSpotsOf(UnitObject unit) =>
        Spots.Select(spot => unit.viewObject.Position + spot)
            .Where(point => Wobbles.All(wobble => FiguresAt(point + wobble).FirstOrDefault() == unit.viewObject.Node));

    IEnumerable<Node> FiguresAt(Vector2 worldPoint)
    {
        World.Pick(worldPoint, hits);
        return hits.Select(hit => hit.GetInParent<ISelectable>()?.Node).OfType<Node>();
    }

    void BringIntoView(Vector2 worldPoint)
    {
        for (var drags = 0; drags < MostDrags && !IsWithin(Stage.Camera.WorldToCanvas(worldPoint), ComfortableShare); drags++)
        {
            var before = Stage.Camera.Position;
            Slide(Screen.Centre - Stage.Camera.WorldToCanvas(worldPoint));
            if (Stage.Camera.Position == before) return;
        }
    }

    /// <summary>Drags the map that way, as far as one stroke goes. The stroke keeps clear of the bars and bubbles.</summary>
    void Slide(Vector2 shift)
    {
        const float RestSeconds = 0.5f, ShortestStroke = 30, Sidestep = 90;
        var stroke = Vector2.Clamp(shift, -Screen.Centre, Screen.Centre);
        var starts = Enumerable.Range(0, 4).Select(i => Screen.Centre - stroke / 2 + new Vector2(i * Sidestep, 0))
            .Where(IsOpenMap);
        if (stroke.Length() > ShortestStroke && starts.Take(1).ToList() is [var start]) game.Drag(start, start + stroke);
        game.Run(RestSeconds);
    }
}
