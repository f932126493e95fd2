namespace Dunmere.Units;

/// <summary>Where two figures standing on cells overlap on screen, so that one hides the other.</summary>
public static class FigureSpacing
{
    /// <summary>
    /// Cells run diagonally on screen: x + y goes across it in half a figure's width, x - y up it in a quarter of a cell.
    /// Two figures overlap when they are less than a figure's width apart across and less than a figure's height apart up.
    /// </summary>
    public static bool HideEachOther(int x, int y, int otherX, int otherY)
    {
        int dx = otherX - x, dy = otherY - y;
        return Math.Abs(dx + dy) < 2 && Math.Abs(dx - dy) < 4;
    }
}
