namespace Dunmere.Maps;

/// <summary>Finds the ways that creatures walk, in straight steps from cell to cell.</summary>
public sealed class Pathfinding(int width, int height)
{
    const int StraightCost = 10;
    const int DiagonalCost = 14;

    static readonly (int x, int y)[] Steps = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    readonly Grid<PathNode> grid = new(width, height, (_, x, y) => new PathNode(x, y));

    // Kept from one search to the next, as creatures that stroll search every few seconds, and made as large as the grid
    // with it, so that no search grows them later, a map's first strolls included.
    readonly Dictionary<PathNode, Way> ways = new(width * height);
    readonly HashSet<PathNode> closed = new(width * height);
    readonly PriorityQueue<PathNode, (int estimate, int discovery)> open = new(width * height);
    readonly PathNode[] neighbours = new PathNode[Steps.Length];

    /// <summary>The best known way to a node. Among equally promising nodes the one discovered first is tried first.</summary>
    readonly record struct Way(PathNode? CameFrom, int Cost, int Discovery);

    public PathNode? GetNode(int x, int y) => grid.GetGridObject(x, y);

    /// <summary>The shortest path with both ends included, or null. The start itself need not be walkable.</summary>
    public List<PathNode>? FindPath(int startX, int startY, int endX, int endY, bool obstacles)
    {
        var path = new List<PathNode>();
        return FindPath(startX, startY, endX, endY, obstacles, path) ? path : null;
    }

    /// <summary>
    /// Puts the shortest path, both ends included, into <paramref name="path"/>, for a walker that keeps one list; when
    /// there is none, answers false and leaves the list as it was.
    /// </summary>
    public bool FindPath(int startX, int startY, int endX, int endY, bool obstacles, List<PathNode> path)
    {
        if (GetNode(startX, startY) is not { } start || GetNode(endX, endY) is not { } end) return false;

        ways.Clear();
        closed.Clear();
        open.Clear();
        ways[start] = new(null, 0, 0);
        open.Enqueue(start, (0, 0));
        while (open.TryDequeue(out var current, out _))
        {
            if (current == end)
            {
                Retrace(end, path);
                return true;
            }
            if (!closed.Add(current)) continue;

            var cost = ways[current].Cost + StraightCost;
            var count = Neighbours(current);
            for (var i = 0; i < count; i++)
            {
                var next = neighbours[i];
                if (obstacles && !next.isAvailable) continue;
                var isKnown = ways.TryGetValue(next, out var known);
                if (isKnown && known.Cost <= cost) continue;

                var discovery = isKnown ? known.Discovery : ways.Count;
                ways[next] = new Way(current, cost, discovery);
                open.Enqueue(next, (cost + Distance(next, end), discovery));
            }
        }
        return false;
    }

    /// <summary>The walkable nodes connected to the start within that many columns and rows, nearest first.</summary>
    public List<PathNode> AllowMoveNode(int startX, int startY, int size)
    {
        var area = new List<PathNode>();
        AllowMoveNode(startX, startY, size, area);
        return area;
    }

    /// <summary>Puts the area of <see cref="AllowMoveNode(int, int, int)"/> into a list that the caller keeps.</summary>
    public void AllowMoveNode(int startX, int startY, int size, List<PathNode> area)
    {
        area.Clear();
        if (GetNode(startX, startY) is not { } start) return;

        area.Add(start);
        closed.Clear();
        closed.Add(start);
        for (var i = 0; i < area.Count; i++)
        {
            var count = Neighbours(area[i]);
            for (var j = 0; j < count; j++)
            {
                var next = neighbours[j];
                var isInRange = Math.Abs(next.x - startX) <= size && Math.Abs(next.y - startY) <= size;
                if (next.isAvailable && isInRange && closed.Add(next)) area.Add(next);
            }
        }
        if (!start.isAvailable) area.RemoveAt(0);
    }

    /// <summary>Puts the nodes beside this one first in <see cref="neighbours"/>, and answers how many there are.</summary>
    int Neighbours(PathNode node)
    {
        var count = 0;
        foreach (var (x, y) in Steps)
            if (GetNode(node.x + x, node.y + y) is { } next) neighbours[count++] = next;
        return count;
    }

    static int Distance(PathNode a, PathNode b)
    {
        var (across, along) = (Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));
        return DiagonalCost * Math.Min(across, along) + StraightCost * Math.Abs(across - along);
    }

    void Retrace(PathNode end, List<PathNode> path)
    {
        path.Clear();
        for (var node = end; node != null; node = ways[node].CameFrom) path.Add(node);
        path.Reverse();
    }
}
