namespace Dunmere.Maps;

/// <summary>A cell as creatures see it: either they can cross it or they cannot.</summary>
public sealed class PathNode(int x, int y)
{
    public readonly int x = x;
    public readonly int y = y;
    public bool isAvailable = true;
}
