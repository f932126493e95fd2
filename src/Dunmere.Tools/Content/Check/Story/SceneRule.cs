namespace Dunmere.Tools;

/// <summary>
/// No one in a scene stands where another hides them, on the same cell or just in front of or behind them, nor on a
/// building, landmark or wall, which would stand through them.
/// </summary>
public sealed class SceneRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        Dictionary<string, Dictionary<Cell, PlacedUnit>> grounds = [];
        foreach (var plot in content.Rows<Plot>())
        {
            var marks = StageMark.ParseList(plot.characterPosition);
            if (content.Maps.TryGetValue(plot.mapName, out var file))
            {
                var covered = grounds.TryGetValue(plot.mapName, out var known) ? known : grounds[plot.mapName] = CoveredCells(file);
                foreach (var mark in marks)
                {
                    if (covered.TryGetValue(new Cell(mark.X, mark.Y), out var unit))
                    {
                        content.Report(plot, $"{mark.Name} at {mark.X}_{mark.Y} stands on {unit}, which hides them");
                    }
                }
            }
            if (file != null) CheckSpeakersLeftWhereTheyStand(content, plot, marks, file);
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

    /// <summary>A speaker whom the scene does not place speaks from their own spot on the map, which must leave the others in view.</summary>
    static void CheckSpeakersLeftWhereTheyStand(CheckedContent content, Plot plot, List<StageMark> marks, MapFileData file)
    {
        if (marks.Count == 0) return;

        var speakers = content.Rows<Plot>().Where(row => row.plotName == plot.plotName)
            .Select(row => row.characterName.Split('_')[0]).Distinct();
        foreach (var speaker in speakers.Where(name => marks.All(mark => mark.Name != name)))
        {
            if (!file.characterData.TryGetValue(speaker, out var spot)) continue;

            var (x, y) = CellKey.Parse(spot);
            if (marks.FirstOrDefault(mark => FigureSpacing.HideEachOther(mark.X, mark.Y, x, y)) is { Name: not null } hidden)
            {
                content.Report(plot, $"{speaker} speaks from their own spot {x}_{y}, in line with {hidden.Name} at {hidden.X}_{hidden.Y}");
            }
        }
    }

    /// <summary>The cells under the units that stand for good and are larger than a figure: buildings, landmarks and walls.</summary>
    static Dictionary<Cell, PlacedUnit> CoveredCells(MapFileData file)
    {
        var standing = new MapPlan(file).Units.Where(unit => unit.Kind is "building" or "landmark" or "block" && unit.Cells.Count > 1);
        return standing.SelectMany(unit => unit.Cells.Select(cell => (cell, unit))).DistinctBy(pair => pair.cell)
            .ToDictionary(pair => pair.cell, pair => pair.unit);
    }

    public static bool HideEachOther(StageMark one, StageMark other) => FigureSpacing.HideEachOther(one.X, one.Y, other.X, other.Y);
}
