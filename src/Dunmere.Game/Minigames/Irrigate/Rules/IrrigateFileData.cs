/*
 * Holds a level as read from JSON and judges whether it can be played. Cells turns the key-to-kind
 * map into board cells for IrrigatePuzzle, while Faults lists what is wrong with it. Faults leans
 * on WayToGoal, a breadth-first search over the cells that carry water, and both read kinds
 * through KindAt.
 */
using Newtonsoft.Json;

namespace Dunmere.Minigames;

/// <summary>An irrigation level: the kind of every cell that exists, by its key "column-row".</summary>
public sealed class IrrigateFileData
{
    /// <summary>
    /// The source and the pond share column 6. The goal is row 13, one short of the pond in row 14,
    /// because digging that cell is what ends the player's part.
    /// </summary>
    public const int SourceX = 6, SourceY = 0, GoalY = 13, PondY = 14;

    public static readonly string SourceKey = IrrigateObjectControll.GetKeyXY(SourceX, SourceY);
    public static readonly string PondKey = IrrigateObjectControll.GetKeyXY(SourceX, PondY);

    public Dictionary<string, int> objectData = [];

    public static IrrigateFileData Parse(string json) =>
        JsonConvert.DeserializeObject<IrrigateFileData>(json) ?? throw new JsonException("the level is empty");

    /// <summary>The cells, column by column from the right and in each column from the first row, so that nearer ones come later.</summary>
    public IEnumerable<IrrigateObject> Cells() =>
        from x in Enumerable.Range(0, IrrigateObjectControll.Width).Reverse()
        from y in Enumerable.Range(0, IrrigateObjectControll.Height)
        let key = IrrigateObjectControll.GetKeyXY(x, y)
        where objectData.ContainsKey(key)
        select new IrrigateObject((IrrigateType)objectData[key], x, y);

    /// <summary>Why the level cannot be laid out or won; nothing when it can.</summary>
    public IEnumerable<string> Faults()
    {
        foreach (var (key, kind) in objectData)
        {
            if (!Enum.IsDefined((IrrigateType)kind)) yield return $"{key} holds the unknown kind {kind}";
            if (!IsCellKey(key)) yield return $"{key} is not a cell of the board";
        }
        // A missing cell gives null, which also differs from the expected kind, so absence and a
        // wrong kind are reported alike.
        if (KindAt(SourceKey) != IrrigateType.StartPoint) yield return $"{SourceKey} is not the source";
        if (KindAt(PondKey) != IrrigateType.EndPoint) yield return $"{PondKey} is not the pond";
        if (objectData.Values.Count(kind => kind == (int)IrrigateType.StartPoint) > 1) yield return "it has two sources";
        if (WayToGoal() == null) yield return "no channel leads from the source to the pond";
    }

    /// <summary>The shortest run of cells that carry water from the source to the cell before the pond.</summary>
    public IReadOnlyList<(int X, int Y)>? WayToGoal()
    {
        var start = (SourceX, SourceY);
        if (!Carries(start)) return null;

        var cameFrom = new Dictionary<(int X, int Y), (int X, int Y)> { [start] = start };
        var queue = new Queue<(int X, int Y)>([start]);
        while (queue.TryDequeue(out var cell))
        {
            if (cell == (SourceX, GoalY)) return PathTo(cell, cameFrom);

            // TryAdd refuses a cell already reached, so none is queued twice and the first route
            // to a cell, a shortest one, is kept.
            foreach (var next in Neighbours(cell))
                if (Carries(next) && cameFrom.TryAdd(next, cell)) queue.Enqueue(next);
        }
        return null;
    }

    /// <summary>
    /// Walks back from the end until a cell is its own predecessor, which only the start is, then
    /// reverses so that the source comes first.
    /// </summary>
    static List<(int X, int Y)> PathTo((int X, int Y) end, Dictionary<(int X, int Y), (int X, int Y)> cameFrom)
    {
        List<(int X, int Y)> path = [end];
        while (cameFrom[path[^1]] != path[^1]) path.Add(cameFrom[path[^1]]);
        path.Reverse();
        return path;
    }

    static IEnumerable<(int X, int Y)> Neighbours((int X, int Y) cell) =>
        [(cell.X - 1, cell.Y), (cell.X + 1, cell.Y), (cell.X, cell.Y - 1), (cell.X, cell.Y + 1)];

    /// <summary>
    /// Neighbours may lie off the board; a key such as "12-0" is normally absent and so carries
    /// nothing.
    /// </summary>
    bool Carries((int X, int Y) cell) =>
        KindAt(IrrigateObjectControll.GetKeyXY(cell.X, cell.Y)) is { } kind && kind.CarriesWater();

    /// <summary>
    /// Null keeps a missing cell apart from kind 0, which is Water_1.
    /// </summary>
    IrrigateType? KindAt(string key) => objectData.TryGetValue(key, out var kind) ? (IrrigateType)kind : null;

    /// <summary>
    /// Rebuilding the key rejects other spellings: "06-0" parses to 6 and 0 but gives back "6-0",
    /// the only form lookups use.
    /// </summary>
    static bool IsCellKey(string key) =>
        key.Split('-') is [var x, var y] && int.TryParse(x, out var column) && int.TryParse(y, out var row)
        && column is >= 0 and < IrrigateObjectControll.Width && row is >= 0 and < IrrigateObjectControll.Height
        && IrrigateObjectControll.GetKeyXY(column, row) == key;
}
