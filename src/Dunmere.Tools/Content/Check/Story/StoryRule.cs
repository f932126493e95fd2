/*
 * Parses each map that has a file, checks its layout, then plays the main quests through a
 * StoryWalk in the order of their rows. The walk runs once without gems and, if that succeeds,
 * again from a fresh StoryWalk that spends them. After each finished quest the plots it triggers
 * are checked against the walk as it then stands.
 */
namespace Dunmere.Tools;

/// <summary>The maps can be walked, and the main story can be finished in whatever order the player does things.</summary>
public sealed class StoryRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        Dictionary<string, MapPlan> plans = [];
        foreach (var map in content.Rows<Map>().Where(map => content.Maps.ContainsKey(map.mapName)))
        {
            try
            {
                var plan = new MapPlan(content.Maps[map.mapName]);
                MapLayoutCheck.Run(content, map, plan);
                // Stored last, so a map whose text cannot be read gets no plan, and CheckPlot
                // passes over its plots.
                plans[map.mapName] = plan;
            }
            catch (FormatException fault)
            {
                content.Report(CheckedContent.MapFile(map.mapName), fault.Message);
            }
        }
        // Without a plan of the home map the story is not walked at all.
        if (!plans.ContainsKey(Map.Home)) return;

        if (Walk(content, plans, spendsGems: false)) Walk(content, plans, spendsGems: true);
    }

    static bool Walk(CheckedContent content, Dictionary<string, MapPlan> plans, bool spendsGems)
    {
        var walk = new StoryWalk(plans, spendsGems);
        foreach (var quest in content.Rows<Quest>().Where(quest => quest.IsMainQuest && quest.target != MainStory.Padding && !MainStory.IsGoesOn(quest)))
        {
            if (!walk.Finish(quest))
            {
                var who = spendsGems ? " for a player who spends gems" : "";
                content.Report(quest,
                    $"quest {quest.QuestName} is a dead end{who}: '{quest.target}' is out of reach or used up earlier");
                // Later quests build on this one, so the walk stops at the first dead end.
                return false;
            }
            // This must come before the next Finish, as CanStandOn answers for the walk's present
            // state.
            CheckPlot(content, quest, walk, plans);
        }
        return true;
    }

    static void CheckPlot(CheckedContent content, Quest quest, StoryWalk walk, Dictionary<string, MapPlan> plans)
    {
        var plots = content.Rows<Plot>().Where(plot => plot.triggerKey == quest.QuestName && plans.ContainsKey(plot.mapName));
        foreach (var plot in plots)
        {
            if (plot.mapName != quest.location)
            {
                content.Report(plot, $"quest {quest.QuestName} ends on {quest.location}, so this never plays");
            }
            foreach (var place in plot.characterPosition.Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                // A place such as "name^4_7" splits into a name, column 4 and row 7; any other
                // number of pieces, or a column or row that is no number, counts as not open.
                var isOpen = place.Split('^', '_') is [_, var column, var row] && int.TryParse(column, out var x) &&
                    int.TryParse(row, out var y) && walk.CanStandOn(plot.mapName, new Cell(x, y));
                if (!isOpen) content.Report(plot, $"'{place}' is not an open cell when the plot plays");
            }
        }
    }
}
