namespace Dunmere.Minigames;

/// <summary>
/// The board of 12 columns and 15 rows, in a flattened diamond projection: a column to the right goes half a cell right and
/// a quarter of a stretched cell up, a row further goes half a cell right and a quarter down.
/// </summary>
public sealed class IrrigateObjectControll(float size)
{
    public const int Width = 12, Height = 15;

    /// <summary>How much taller than half its width a cell's diamond is drawn.</summary>
    public const float TrimetricAngleY = 1.03f;

    readonly Dictionary<string, IrrigateObject> objectDict = [];

    public float Size { get; } = size;

    /// <summary>The cells in the order they were added.</summary>
    public IReadOnlyDictionary<string, IrrigateObject> ObjectDict => objectDict;

    public static string GetKeyXY(int x, int y) => $"{x}-{y}";

    /// <summary>The left corner of a cell's diamond.</summary>
    public Vector2 GetWorldPosition(int x, int y) =>
        new(Size * (x + y) / 2, TrimetricAngleY * Size * (x - y) / 4);

    /// <summary>The cell whose diamond holds a point: from its own corner up to, not including, the next ones.</summary>
    public (int X, int Y) GetXY(Vector2 point)
    {
        var (across, up) = (point.X / Size / 2, point.Y / TrimetricAngleY / Size);
        return ((int)MathF.Floor(2 * (up + across)), (int)MathF.Floor(2 * (across - up)));
    }

    public void Add(IrrigateObject cell) => objectDict.Add(cell.Key, cell);

    public IrrigateObject? GetObject(int x, int y) =>
        x is < 0 or >= Width || y is < 0 or >= Height ? null : objectDict.GetValueOrDefault(GetKeyXY(x, y));

    public IrrigateObject? GetObject(Vector2 point)
    {
        var (x, y) = GetXY(point);
        return GetObject(x, y);
    }

    /// <summary>Left, right, the row before, the row after: those that exist.</summary>
    public IEnumerable<IrrigateObject> GetObjectAround(int x, int y)
    {
        ReadOnlySpan<(int X, int Y)> steps = [(-1, 0), (1, 0), (0, -1), (0, 1)];
        List<IrrigateObject> around = [];
        foreach (var (dx, dy) in steps)
            if (GetObject(x + dx, y + dy) is { } cell) around.Add(cell);
        return around;
    }
}
