using System.Runtime.InteropServices;

namespace Dunmere.Engine.Graphics;

/// <summary>
/// Finds the world nodes in an area at a cost that ignores those elsewhere. A node is filed once, in the square that holds
/// its centre; the few that are larger than a square are always looked at. Each square holds its nodes' boxes beside
/// them, so that a search reads the boxes one after another and goes to a node only when its box touches the area.
/// </summary>
sealed class SpatialIndex
{
    const float SquareSize = 4;

    readonly Dictionary<(int X, int Y), List<Entry>> squares = [];
    readonly List<Entry> oversized = [];
    readonly List<WorldNode> stale = [];

    public void RefreshLater(WorldNode node) => stale.Add(node);

    /// <summary>Counts the changes to the ground nodes filed: one appearing, moving or changing, or going.</summary>
    public long GroundChanges { get; private set; }

    public void Remove(WorldNode node)
    {
        if (node.Place is not ({ } list, var index)) return;
        if (list[index].IsGround) GroundChanges++;
        var last = list[^1];
        list[index] = last;
        last.Node.Place = node.Place;
        list.RemoveAt(list.Count - 1);
        node.Place = default;
    }

    /// <summary>Files anew the nodes that have appeared, moved or changed.</summary>
    public void Refresh()
    {
        foreach (var node in stale)
        {
            node.Refresh();
            if (node.IsGround || node.Place is ({ } filed, var index) && filed[index].IsGround) GroundChanges++;
            var list = node.ActiveInHierarchy ? ListFor(node.WorldBounds) : null;
            if (list != null && list == node.Place.List)
            {
                list[node.Place.Index] = new Entry(node.WorldBounds, node, node.IsGround);
                continue;
            }
            Remove(node);
            node.Place = new Place(list, list?.Count ?? 0);
            list?.Add(new Entry(node.WorldBounds, node, node.IsGround));
        }
        stale.Clear();
    }

    /// <summary>Adds the nodes whose boxes touch the area.</summary>
    public void Collect(SKRect area, List<WorldNode> found)
    {
        Refresh();
        Collect(oversized, area, found);
        var (left, right) = (Square(area.Left - SquareSize / 2), Square(area.Right + SquareSize / 2));
        var (top, bottom) = (Square(area.Top - SquareSize / 2), Square(area.Bottom + SquareSize / 2));
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
                if (squares.TryGetValue((x, y), out var list)) Collect(list, area, found);
    }

    static void Collect(List<Entry> list, SKRect area, List<WorldNode> found)
    {
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(list))
            if (entry.Bounds.IntersectsWithInclusive(area)) found.Add(entry.Node);
    }

    static int Square(float coordinate) => (int)MathF.Floor(coordinate / SquareSize);

    List<Entry> ListFor(SKRect box) => box.Width > SquareSize || box.Height > SquareSize
        ? oversized
        : CollectionsMarshal.GetValueRefOrAddDefault(squares, (Square(box.MidX), Square(box.MidY)), out _) ??= [];

    /// <summary>Where a node is filed.</summary>
    public readonly record struct Place(List<Entry>? List, int Index);

    /// <summary>A node filed with its box, and whether it was on the ground, as of its last refresh.</summary>
    public readonly record struct Entry(SKRect Bounds, WorldNode Node, bool IsGround);
}
