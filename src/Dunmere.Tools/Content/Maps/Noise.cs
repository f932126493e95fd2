namespace Dunmere.Tools;

/// <summary>Dice that depend only on a map's name and a cell, so that editing one corner leaves the rest as it was.</summary>
public sealed class Noise(string seed)
{
    const uint Offset = 2166136261;
    const uint Prime = 16777619;

    /// <summary>A number from 0 up to 1; each purpose has its own.</summary>
    public float Value(Cell cell, string purpose)
    {
        var hash = $"{seed}/{cell}/{purpose}".Aggregate(Offset, (sum, letter) => (sum ^ letter) * Prime);
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        hash = (hash ^ (hash >> 12)) * 0x297A2D39;
        return (hash >> 8) / (float)(1 << 24);
    }

    /// <summary>A number from 0 up to 1 that changes gently from cell to cell, in hills a span of cells wide.</summary>
    public float Hills(Cell cell, int span, string purpose)
    {
        // Blending crowds the values round one half; this spreads them out again.
        const float Contrast = 1.45f;

        var corner = new Cell(cell.X / span, cell.Y / span);
        var across = (cell.Centre + new Vector2(0.5f)) / span - corner.Centre;
        float Row(int y) => float.Lerp(Value(corner.Step(0, y), purpose), Value(corner.Step(1, y), purpose), across.X);
        return Math.Clamp((float.Lerp(Row(0), Row(1), across.Y) - 0.5f) * Contrast + 0.5f, 0, 0.999f);
    }

    /// <summary>As many of the cells as can be taken, in their order, with none nearer to another than the gap.</summary>
    public static List<Cell> Spaced(IEnumerable<Cell> cells, float gap)
    {
        List<Cell> taken = [];
        foreach (var cell in cells.Where(cell => taken.TrueForAll(other => other.DistanceTo(cell) >= gap))) taken.Add(cell);
        return taken;
    }

    public T Pick<T>(IReadOnlyList<T> choices, Cell cell, string purpose) => choices[(int)(Value(cell, purpose) * choices.Count)];

    /// <summary>An offset of at most <paramref name="reach"/> along each axis.</summary>
    public Vector2 Jitter(Cell cell, float reach) => new Vector2(Value(cell, "x") - 0.5f, Value(cell, "y") - 0.5f) * 2 * reach;

    public IEnumerable<Cell> Shuffle(IEnumerable<Cell> cells, string purpose) => cells.OrderBy(cell => Value(cell, purpose));
}
