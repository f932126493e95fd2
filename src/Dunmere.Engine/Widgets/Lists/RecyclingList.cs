namespace Dunmere.Engine.Widgets;

/// <summary>
/// A scrolling list of equal cells that makes only those in view, and gives them other rows as it moves. The children of
/// its <see cref="ScrollView.Content"/> are the cells in view, in the order of their rows, each named "cell N".
/// </summary>
/// <param name="lanes">How many cells stand side by side.</param>
public class RecyclingList<TCell>(
    Axis axis, Vector2 cellSize, Func<TCell> createCell, float gap = 0, int lanes = 1, string name = "")
    : ScrollView(axis, new Widget("container"), name) where TCell : Widget
{
    readonly SortedDictionary<int, TCell> shown = [];
    readonly Stack<TCell> spare = [];
    Action<TCell, int>? fill;
    (int First, int End) range;

    public int Count { get; private set; }

    /// <summary>From one line of cells to the next; as <see cref="ScrollView.SnapLength"/> it makes them snap.</summary>
    public float Pitch => Along(cellSize) + gap;

    public IEnumerable<TCell> Cells => shown.Values;

    /// <summary>Replaces the rows. <paramref name="fillCell"/> is called whenever a cell is given a row.</summary>
    public void Show(int count, Action<TCell, int> fillCell, bool keepPosition = false)
    {
        (Count, fill) = (count, fillCell);
        var lines = (count + lanes - 1) / lanes;
        var extent = Axis == Axis.Vertical ? new Vector2(lanes, lines) : new Vector2(lines, lanes);
        Content.Size = Vector2.Max(extent * (cellSize + new Vector2(gap)) - new Vector2(gap), Vector2.One);
        ShowRange((0, 0));
        ScrollTo(keepPosition ? Offset : 0);
    }

    /// <summary>Fills the cells in view again, after their rows have changed.</summary>
    public void RefreshCells()
    {
        foreach (var (index, cell) in shown.ToArray()) fill!(cell, index);
    }

    /// <summary>Scrolls a row to the start of the view, or a <paramref name="share"/> of its length from there.</summary>
    public void JumpTo(int index, float share = 0, bool animate = false) =>
        ScrollTo(index / lanes * Pitch - share * ViewLength, animate);

    protected override void OnScrolled()
    {
        var firstLine = (int)Math.Max(0, (Offset - Along(Padding.Total)) / Pitch);
        var endLine = (int)MathF.Ceiling((Offset + ViewLength) / Pitch);
        var wanted = (Math.Min(firstLine * lanes, Count), Math.Min(endLine * lanes, Count));
        if (wanted != range) ShowRange(wanted);
    }

    protected override void OnDestroyed()
    {
        foreach (var cell in spare) cell.Destroy();
    }

    void ShowRange((int First, int End) wanted)
    {
        range = wanted;
        foreach (var (index, cell) in shown.Where(entry => entry.Key < range.First || entry.Key >= range.End).ToArray())
        {
            shown.Remove(index);
            cell.SetParent(null);
            spare.Push(cell);
        }
        for (var index = range.First; index < range.End; index++)
            if (!shown.ContainsKey(index)) Place(index);
    }

    void Place(int index)
    {
        var cell = shown[index] = spare.TryPop(out var used) ? used : createCell();
        var (line, lane) = Math.DivRem(index, lanes);
        var place = (Axis == Axis.Vertical ? new Vector2(lane, line) : new Vector2(line, lane)) * (cellSize + new Vector2(gap));
        cell.Named($"cell {index}").Sized(cellSize.X, cellSize.Y);
        Content.AddChild(cell.CentredAt(Anchors.TopLeft, place.X + cellSize.X / 2, -place.Y - cellSize.Y / 2));
        cell.SiblingIndex = index - range.First;
        fill!(cell, index);
    }
}
