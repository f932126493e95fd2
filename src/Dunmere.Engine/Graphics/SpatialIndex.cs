using System.Runtime.InteropServices;

namespace Dunmere.Engine.Graphics;

/// <summary>
/// Finds the world nodes in an area at a cost that ignores those elsewhere. A node is filed once, in the square that holds
/// its centre; the few that are larger than a square are always looked at.
/// </summary>
sealed class SpatialIndex
{
    const float SquareSize = 4;

    readonly Dictionary<(int X, int Y), List<WorldNode>> squares = [];
    readonly List<WorldNode> oversized = [];
    readonly List<WorldNode> stale = [];

    public void RefreshLater(WorldNode node) => stale.Add(node);

    public void Remove(WorldNode node)
    {
        if (node.Place is not ({ } list, var index)) return;
        list[index] = list[^1];
        list[index].Place = node.Place;
        list.RemoveAt(list.Count - 1);
        node.Place = default;
    }

    /// <summary>Files anew the nodes that have appeared, moved or changed.</summary>
    public void Refresh()
    {
        foreach (var node in stale)
        {
            node.Refresh();
            var list = node.ActiveInHierarchy ? ListFor(node.WorldBounds) : null;
            if (list == node.Place.List) continue;
            Remove(node);
            node.Place = new Place(list, list?.Count ?? 0);
            list?.Add(node);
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

    static void Collect(List<WorldNode> list, SKRect area, List<WorldNode> found)
    {
        foreach (var node in list)
            if (node.WorldBounds.IntersectsWithInclusive(area)) found.Add(node);
    }

    static int Square(float coordinate) => (int)MathF.Floor(coordinate / SquareSize);

    List<WorldNode> ListFor(SKRect box) => box.Width > SquareSize || box.Height > SquareSize
        ? oversized
        : CollectionsMarshal.GetValueRefOrAddDefault(squares, (Square(box.MidX), Square(box.MidY)), out _) ??= [];

    /// <summary>Where a node is filed.</summary>
    public readonly record struct Place(List<WorldNode>? List, int Index);
}
