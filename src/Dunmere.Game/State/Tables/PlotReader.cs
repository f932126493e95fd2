/*
 * Files each row as one line of a scene. A row without a key joins the scene of the last key
 * given, also when its map differs, and its own triggerKey stays unset, so rows must be added in
 * file order.
 */
namespace Dunmere.State;

/// <summary>Gathers the lines of a plot table into scenes, by map and then by trigger key.</summary>
sealed class PlotReader(Dictionary<string, Dictionary<string, List<Plot>>> scenes, Carry mapName, Carry triggerType)
{
    string currentKey = "";

    public Plot Add(TableRow row)
    {
        var plot = new Plot
        {
            mapName = mapName.Through(row[0]).Text,
            triggerType = triggerType.Through(row[1]).As<PlotTriggerType>(),
            plotName = row[2].Text,
            characterPosition = row[3].Text,
            characterName = row[4].Text,
            picture = row[5].Text,
            localizationKey = row[7].Text,
        };
        if (row[6].Optional is { } key)
        {
            // A Mark key is a position, so "12_7" is stored as "12,7"; other keys stay as written.
            currentKey = plot.triggerKey = plot.triggerType == PlotTriggerType.Mark ? key.Position : key.Text;
        }
        scenes.GetOrAdd(plot.mapName).GetOrAdd(currentKey).Add(plot);
        return plot;
    }
}
