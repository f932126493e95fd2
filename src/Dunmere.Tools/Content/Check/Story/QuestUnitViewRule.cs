namespace Dunmere.Tools;

/// <summary>
/// Every unit that a quest asks for can be brought clear of the main screen's bars at the play zoom. The camera keeps to
/// the map's boundary and its land, so a unit by the edge could stay under the story card or the side buttons for good.
/// </summary>
public sealed class QuestUnitViewRule : IContentRule
{
    /// <summary>The windows that a player is likely to play in; each lays the bars out on its own canvas.</summary>
    static readonly Vector2[] Windows = [new(1280, 720), new(1920, 1080)];

    /// <summary>How far the main screen's bars reach in from each edge of the canvas, with every button shown.</summary>
    public static readonly (float Left, float Bottom, float Right, float Top) Bars = (140, 180, 280, 300);

    /// <summary>How far inside what the bars leave clear a unit's foot must come, for a click on it to be sure.</summary>
    const float Margin = 20;

    static readonly ActionType[] UnitActions = [ActionType.Clear, ActionType.Fix, ActionType.Build, ActionType.BuildDone];

    public void Check(CheckedContent content)
    {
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
            var wanted = plan.Units.Where(unit => UnitJobs.Of(unit).Any(job => quests.Exists(quest => job.CountFor(quest) > 0)));
            foreach (var unit in wanted.Where(unit => !CanBeBroughtClear(file.boundary, unit.Foot)))
            {
                content.Report(CheckedContent.MapFile(mapName),
                    $"{unit} is asked for by a quest but stays under the bars wherever the view goes: move it in from the edge");
            }
        }
    }

    static IEnumerable<Quest> QuestsOn(CheckedContent content, string mapName, MapFileData file) =>
        content.Rows<Quest>().Where(quest => quest.IsMainQuest && quest.location == mapName).Concat(
            (file.questData ?? []).Select(row => new Quest { aciontType = MapText.Enum<ActionType>(row.action), target = row.target }));

    /// <summary>Whether, in every window, some place of the camera shows the point clear of the bars.</summary>
    public static bool CanBeBroughtClear(IReadOnlyList<int> boundary, Vector2 point) =>
        Windows.All(window => CanBeBroughtClear(boundary, point, window));

    static bool CanBeBroughtClear(IReadOnlyList<int> boundary, Vector2 point, Vector2 window)
    {
        var canvas = window / MathF.Min(window.X / Screen.ReferenceSize.X, window.Y / Screen.ReferenceSize.Y);
        var zoom = canvas.Y / 2 / CameraControl.PlaySize;
        var clearLeast = new Vector2(Bars.Left, Bars.Bottom) + new Vector2(Margin);
        var clearMost = canvas - new Vector2(Bars.Right, Bars.Top) - new Vector2(Margin);

        // The camera's centres that show the point in the clear part, within those that the boundary allows.
        var (least, most) = (new Vector2(boundary[2], boundary[0]), new Vector2(boundary[3], boundary[1]));
        var from = Vector2.Max(least, point - (clearMost - canvas / 2) / zoom);
        var to = Vector2.Min(most, point - (clearLeast - canvas / 2) / zoom);
        if (from.X > to.X || from.Y > to.Y) return false;

        // The camera is also kept over the land's diamond: the nearest of those centres to its middle must lie within.
        var (middle, half) = ((least + most) / 2, Vector2.Abs(most - least) / 2);
        if (half.X <= 0 || half.Y <= 0) return true;
        var away = Vector2.Abs(Vector2.Clamp(middle, from, to) - middle);
        return away.X / half.X + away.Y / half.Y <= 1;
    }
}
