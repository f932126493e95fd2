namespace Dunmere.Tools;

/// <summary>
/// Every unit that a quest asks for can be brought clear of the main screen's bars at the play zoom. The camera keeps to
/// the map's boundary and its land, so a unit by the edge could stay under the story card or the side buttons for good.
/// The bars are those that the game itself lays out, in each window that a player is likely to play in.
/// </summary>
public sealed class QuestUnitViewRule : IContentRule
{
    static readonly ActionType[] UnitActions = [ActionType.Clear, ActionType.Fix, ActionType.Build, ActionType.BuildDone];

    public void Check(CheckedContent content)
    {
        var wanted = new List<(string Map, IReadOnlyList<int> Boundary, PlacedUnit Unit)>();
        foreach (var (mapName, file) in content.Maps)
        {
            if (file.boundary.Length != 4) continue;
            MapPlan plan;
            try
            {
                plan = new MapPlan(file);
            }
            catch (FormatException)
            {
                continue; // the story's own check names it
            }

            var quests = QuestsOn(content, mapName, file).Where(quest => UnitActions.Contains(quest.aciontType)).ToList();
            wanted.AddRange(plan.Units.Where(unit => UnitJobs.Of(unit).Any(job => quests.Exists(quest => job.CountFor(quest) > 0)))
                .Select(unit => (mapName, (IReadOnlyList<int>)file.boundary, unit)));
        }
        if (wanted.Count == 0) return;

        // The game is played to measure its bars only now, as it loads the content into the tables once more.
        BarCover cover;
        try
        {
            cover = BarCover.Measure(content.Assets);
        }
        catch (InvalidOperationException error)
        {
            content.Report("content", $"the game does not start with it, so the bars over the maps cannot be measured: {error.Message}");
            return;
        }
        foreach (var (mapName, boundary, unit) in wanted.Where(each => !CanBeBroughtClear(each.Boundary, each.Unit.Foot, cover)))
        {
            content.Report(CheckedContent.MapFile(mapName),
                $"{unit} is asked for by a quest but stays under the bars wherever the view goes: move it in from the edge");
        }
    }

    static IEnumerable<Quest> QuestsOn(CheckedContent content, string mapName, MapFileData file) =>
        content.Rows<Quest>().Where(quest => quest.IsMainQuest && quest.location == mapName).Concat(
            (file.questData ?? []).Select(row => new Quest { aciontType = MapText.Enum<ActionType>(row.action), target = row.target }));

    /// <summary>Whether, in every window, some place of the camera shows the point clear of the bars.</summary>
    public static bool CanBeBroughtClear(IReadOnlyList<int> boundary, Vector2 point, BarCover cover) =>
        cover.Views.All(view => CanBeBroughtClear(boundary, point, view));

    static bool CanBeBroughtClear(IReadOnlyList<int> boundary, Vector2 point, BarCover.View view)
    {
        var zoom = view.Canvas.Y / 2 / CameraControl.PlaySize;
        var (least, most) = (new Vector2(boundary[2], boundary[0]), new Vector2(boundary[3], boundary[1]));
        var (middle, half) = ((least + most) / 2, Vector2.Abs(most - least) / 2);
        var square = new Vector2(BarCover.Step / 2f / zoom);

        // The camera's centre that shows the point in a clear place (a square of the grid) must lie in the boundary, and
        // over the land's diamond.
        return view.Clear.Any(place =>
        {
            var wanted = point - (place - view.Canvas / 2) / zoom;
            var (from, to) = (Vector2.Max(least, wanted - square), Vector2.Min(most, wanted + square));
            if (from.X > to.X || from.Y > to.Y) return false;
            if (half.X <= 0 || half.Y <= 0) return true;

            var away = Vector2.Abs(Vector2.Clamp(middle, from, to) - middle);
            return away.X / half.X + away.Y / half.Y <= 1;
        });
    }
}
