namespace Dunmere.Tools;

/// <summary>The cargo ship sails over open sea at home and moors beside the dock.</summary>
sealed class DockRule : IContentRule
{
    /// <summary>How far, in world units, the quay may lie from the dock's middle: the pier between them is about this long.</summary>
    const float MostQuayDistance = 6;

    public void Check(CheckedContent content)
    {
        if (content.Maps.GetValueOrDefault(Map.Home) is not { } home) return;

        var file = CheckedContent.MapFile(Map.Home);
        var sea = (home.tileData.GetValueOrDefault("tile_sea") ?? []).Select(CellKey.Parse).ToHashSet();
        foreach (var (point, what) in new[] { (DockShip.Arrival, "comes in"), (DockShip.Quay, "moors"), (DockShip.Departure, "sails off") })
        {
            var (x, y) = Isometric.WorldToCell(point);
            var isLand = x >= 0 && y >= 0 && x < home.width && y < home.height && !sea.Contains((x, y));
            if (isLand) content.Report(file, $"the cargo ship {what} at {point.X},{point.Y}, which is land at {x},{y}");
        }

        foreach (var (_, _, entry) in content.UnitsOn(Map.Home).Where(unit => unit.Kind == "building" && unit.Name == "dock"))
        {
            var (x, y) = (MapText.Int(entry[0] ?? ""), MapText.Int(entry[1] ?? ""));
            var middle = Isometric.CellToWorld(x, y) + new Vector2(Utility.GetUnitOffset(9, Facing.None), 0);
            if (Vector2.Distance(middle, DockShip.Quay) > MostQuayDistance)
            {
                content.Report(file, $"the dock at {x},{y} stands more than {MostQuayDistance} from the ship's quay");
            }
        }
    }
}
