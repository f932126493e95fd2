namespace Dunmere.Minigames;

/// <summary>
/// The board, larger than the screen. A press on a cell that can be dug digs along the drag; a press anywhere else moves
/// the board instead.
/// </summary>
public sealed class IrrigateBoard : Widget
{
    /// <summary>The side of a cell's diamond, in canvas units.</summary>
    public const float ObjectSize = 200;

    /// <summary>How much of the board may be dragged out of sight past its edge.</summary>
    const float EdgeRoom = 120;

    const float WateringScale = 0.8f, WateringSeconds = 1, ClearSeconds = 0.1f;

    readonly Widget content = new("content");
    readonly Dictionary<IrrigateObject, IrrigateObjectView> views = [];
    Widget? gridGroup;
    IrrigatePuzzle? puzzle;
    bool canMove, isPanning;
    Vector2 lastPoint;

    public IrrigateBoard() : base("board")
    {
        this.Stretch().With(content);
        Clips = true;
        PointerDown += OnPress;
        Dragged += OnDrag;
        PointerUp += OnRelease;
    }

    /// <summary>The player has dug the cell before the pond.</summary>
    public event Action? GoalReached;

    /// <summary>Whether presses dig; off while the water runs and after the win.</summary>
    public bool isInitialized { get; set; }

    public bool isTutorial { get; set; }

    public IrrigatePuzzle? Puzzle => puzzle;

    /// <summary>Owns the timers of one game, which end with it.</summary>
    public Node? Session => gridGroup;

    public IrrigateObjectView ViewOf(IrrigateObject cell) => views[cell];

    /// <summary>The canvas point over the middle of a cell's diamond.</summary>
    public Vector2 CanvasPointOf(IrrigateObject cell) =>
        Vector2.Transform(puzzle!.Grid.GetWorldPosition(cell.x, cell.y) + new Vector2(ObjectSize / 2, 0), gridGroup!.Transform);

    public void Lay(IrrigateFileData level)
    {
        Clear();
        puzzle = new IrrigatePuzzle(level, ObjectSize);
        content.AddChild(gridGroup = new Widget("gridGroup"));
        gridGroup.LocalPosition = -Middle;
        foreach (var cell in puzzle.Grid.ObjectDict.Values)
        {
            var view = gridGroup.AddChild(new IrrigateObjectView(cell));
            view.LocalPosition = puzzle.Grid.GetWorldPosition(cell.x, cell.y) + new Vector2(ObjectSize / 2, 0);
            views[cell] = view;
        }
        var source = puzzle.Grid.GetObject(IrrigateFileData.SourceX, IrrigateFileData.SourceY)!;
        Fix(source, puzzle.Grid.GetObjectAround(source.x, source.y).Where(cell => cell.irrigateType.IsChannel()));
        (content.Scale, content.LocalPosition) = (Vector2.One, Limit(-CanvasOffsetOf(source) + new Vector2(-Size.X / 3, 0)));
        isInitialized = true;
    }

    public void Clear()
    {
        (isInitialized, canMove, isPanning) = (false, false, false);
        content.KillTweens();
        gridGroup?.Destroy();
        (gridGroup, puzzle) = (null, null);
        views.Clear();
        content.TweenScale(1, ClearSeconds);
        content.LocalPosition = Vector2.Zero;
    }

    /// <summary>Shrinks the board a little and brings its middle into view, to watch the water spread.</summary>
    public void ShowWhole()
    {
        content.TweenScale(WateringScale, WateringSeconds);
        content.TweenLocalMove(Vector2.Zero, WateringSeconds);
    }

    /// <summary>Shows a dug cell wet, and marks the channels that it brought within reach.</summary>
    public void Fix(IrrigateObject cell, IEnumerable<IrrigateObject> opened)
    {
        var view = views[cell];
        view.RefreshView(cell);
        view.PlayVFX(cell);
        foreach (var next in opened)
        {
            if (next.x == cell.x) views[next].ShowSoilY(isTutorial);
            else views[next].ShowSoilX(isTutorial);
        }
    }

    void Dig(IrrigateObject cell) => Fix(cell, puzzle!.Dig(cell));

    void OnPress()
    {
        if (!isInitialized || puzzle == null) return;

        lastPoint = Pointer.Position;
        canMove = CellAt(lastPoint) is { IsDiggable: true };
        isPanning = !canMove;
        if (canMove) DigAlong(lastPoint, lastPoint);
    }

    void OnDrag()
    {
        if (isPanning) content.LocalPosition = Limit(content.LocalPosition + Pointer.Delta);
        else if (canMove && isInitialized) DigAlong(lastPoint, Pointer.Position);
        lastPoint = Pointer.Position;
    }

    void OnRelease()
    {
        if (canMove && isInitialized) DigAlong(lastPoint, Pointer.Position);
        (canMove, isPanning) = (false, false);
    }

    /// <summary>A quick hand skips over cells between two frames; every cell on the way counts.</summary>
    void DigAlong(Vector2 from, Vector2 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / (ObjectSize / 6)));
        for (var step = 1; step <= steps && isInitialized; step++)
        {
            if (CellAt(Vector2.Lerp(from, to, step / (float)steps)) is not { IsDiggable: true } cell) continue;

            SoundControl.PlaySFX("sfx_irrigate_dig");
            Dig(cell);
            if (!puzzle!.IsGoalReached) continue;

            (isInitialized, canMove) = (false, false);
            GoalReached?.Invoke();
        }
    }

    IrrigateObject? CellAt(Vector2 canvasPoint) =>
        gridGroup == null ? null : puzzle!.Grid.GetObject(gridGroup.ToLocal(canvasPoint));

    Vector2 CanvasOffsetOf(IrrigateObject cell) =>
        puzzle!.Grid.GetWorldPosition(cell.x, cell.y) + gridGroup!.LocalPosition;

    /// <summary>Keeps some of the board in sight, however far it is dragged.</summary>
    Vector2 Limit(Vector2 position)
    {
        var room = (Extent * content.Scale - Size) / 2 + new Vector2(EdgeRoom);
        room = Vector2.Max(room, Vector2.Zero);
        return Vector2.Clamp(position, -room, room);
    }

    const int Diagonal = IrrigateObjectControll.Width + IrrigateObjectControll.Height;

    static readonly Vector2 Middle = new(ObjectSize * Diagonal / 4,
        IrrigateObjectControll.TrimetricAngleY * ObjectSize * (IrrigateObjectControll.Width - IrrigateObjectControll.Height) / 8);

    static readonly Vector2 Extent = new(ObjectSize * Diagonal / 2, IrrigateObjectControll.TrimetricAngleY * ObjectSize * Diagonal / 4);
}
