namespace Dunmere.Tools;

/// <summary>No one in a scene stands where another hides them: on the same cell, or just in front of or behind them.</summary>
public sealed class SceneRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        foreach (var plot in content.Rows<Plot>())
        {
            var marks = StageMark.ParseList(plot.characterPosition);
            for (var first = 0; first < marks.Count; first++)
            {
                for (var second = first + 1; second < marks.Count; second++)
                {
                    if (HideEachOther(marks[first], marks[second]))
                    {
                        content.Report(plot,
                            $"{marks[first].Name} at {marks[first].X}_{marks[first].Y} and {marks[second].Name} at " +
                            $"{marks[second].X}_{marks[second].Y} stand in line, so one hides the other");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Cells run diagonally on screen: x + y goes across it in half a figure's width, x - y up it in a quarter of a cell.
    /// Two figures overlap when they are less than a figure's width apart across and less than a figure's height apart up.
    /// </summary>
    public static bool HideEachOther(StageMark one, StageMark other)
    {
        int dx = other.X - one.X, dy = other.Y - one.Y;
        return Math.Abs(dx + dy) < 2 && Math.Abs(dx - dy) < 4;
    }
}
