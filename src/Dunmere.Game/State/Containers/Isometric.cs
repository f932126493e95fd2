namespace Dunmere.State;

/// <summary>The layout of cells in the world: x grows to the upper right, y to the lower right.</summary>
public static class Isometric
{
    public const float CellSize = 0.976f;
    public const float TrimetricAngleY = 1.05f;

    /// <summary>The left corner of a cell's diamond.</summary>
    public static Vector2 CellToWorld(int x, int y) =>
        new((CellSize * x + CellSize * y) * 0.5f, TrimetricAngleY * ((CellSize * x - CellSize * y) * 0.25f));

    public static (int X, int Y) WorldToCell(Vector2 point)
    {
        var across = point.X / CellSize * 0.5f;
        var up = point.Y / TrimetricAngleY / CellSize;
        return ((int)MathF.Floor((up + across) * 2), (int)MathF.Floor((across - up) * 2));
    }
}
