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

    /// <summary>The layers' changes as of which each entry says whether its node is on the ground.</summary>
    long groundFiledAs = SortingLayers.Changes;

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
        if (groundFiledAs != SortingLayers.Changes) FileGroundAnew();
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
    public void Collect(SKRect area, List<WorldNode> found) => Collect(area, found, Kinds.All);

    /// <summary>Adds the nodes off the ground whose boxes touch the area; answers how many ground nodes it passed over.</summary>
    public int CollectOffGround(SKRect area, List<WorldNode> found) => Collect(area, found, Kinds.OffGround);

    /// <summary>Adds the ground nodes whose boxes touch the area.</summary>
    public void CollectGround(SKRect area, List<WorldNode> found) => Collect(area, found, Kinds.Ground);

    /// <returns>How many ground nodes whose boxes touch the area it left out.</returns>
    int Collect(SKRect area, List<WorldNode> found, Kinds kinds)
    {
        Refresh();
        var passed = Collect(oversized, area, found, kinds);
        var (left, right) = (Square(area.Left - SquareSize / 2), Square(area.Right + SquareSize / 2));
        var (top, bottom) = (Square(area.Top - SquareSize / 2), Square(area.Bottom + SquareSize / 2));
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
                if (squares.TryGetValue((x, y), out var list)) passed += Collect(list, area, found, kinds);
        return passed;
    }

    static int Collect(List<Entry> list, SKRect area, List<WorldNode> found, Kinds kinds)
    {
        var passed = 0;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(list))
        {
            if (!entry.Bounds.IntersectsWithInclusive(area)) continue;
            if ((kinds & (entry.IsGround ? Kinds.Ground : Kinds.OffGround)) != 0) found.Add(entry.Node);
            else if (entry.IsGround) passed++;
        }
        return passed;
    }

    /// <summary>The layers have changed, and with them which nodes are on the ground.</summary>
    void FileGroundAnew()
    {
        groundFiledAs = SortingLayers.Changes;
        FileGroundAnew(oversized);
        foreach (var list in squares.Values) FileGroundAnew(list);
    }

    static void FileGroundAnew(List<Entry> list)
    {
        foreach (ref var entry in CollectionsMarshal.AsSpan(list)) entry = entry with { IsGround = entry.Node.IsGround };
    }

    [Flags]
    enum Kinds { OffGround = 1, Ground = 2, All = OffGround | Ground }

    static int Square(float coordinate) => (int)MathF.Floor(coordinate / SquareSize);

    List<Entry> ListFor(SKRect box) => box.Width > SquareSize || box.Height > SquareSize
        ? oversized
        : CollectionsMarshal.GetValueRefOrAddDefault(squares, (Square(box.MidX), Square(box.MidY)), out _) ??= [];

    /// <summary>Where a node is filed.</summary>
    public readonly record struct Place(List<Entry>? List, int Index);

    /// <summary>A node filed with its box, and whether it was on the ground, as of its last refresh.</summary>
    public readonly record struct Entry(SKRect Bounds, WorldNode Node, bool IsGround);
}
