/*
 * Lays out each map as a MapPlan and reports the standing units that share a cell with a landmark.
 */
namespace Dunmere.Tools;

/// <summary>A landmark stands on ground of its own: nothing else on the map shares a cell with it.</summary>
sealed class LandmarkRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        foreach (var (mapName, file) in content.Maps)
        {
            // Triggers and hidden units may share a landmark's cells, so they are dropped first.
            var standing = new MapPlan(file).Units.Where(unit => unit.Kind is not ("trigger" or "hidden")).ToList();
            foreach (var landmark in standing.Where(IsLandmark))
            {
                var cells = landmark.Cells.ToHashSet();
                // Two landmarks that overlap are reported twice, once from each side.
                foreach (var other in standing.Where(other => other != landmark && other.Cells.Any(cells.Contains)))
                {
                    content.Report(CheckedContent.MapFile(mapName), $"the landmark {landmark} stands on {other}");
                }
            }
        }
    }

    /// <summary>
    /// A building is judged by its first row in the table; one without a row is no landmark.
    /// </summary>
    static bool IsLandmark(PlacedUnit unit) => unit.Kind == "landmark"
        || unit.Kind == "building" && GameData.allBuilding.GetValueOrDefault(unit.Name)?.FirstOrDefault()?.buildingType == BuildingType.Landmark;
}
