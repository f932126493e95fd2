using static Dunmere.State.GameData;

namespace Dunmere.Tools;

/// <summary>
/// Whatever is made again and again, for the order board and the dock as much as for the story, never runs dry: each
/// material of a recipe, and each crop or product that a quest asks to be made, comes back by itself. Only the home
/// map's makers and the day's maps renew; a chapter map that the player has cleared gives nothing more.
/// </summary>
sealed class RenewalRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        var renewing = Renewing(content);
        foreach (var item in content.Rows<Item>().Where(item => item.craftMat is { Length: > 0 }))
        {
            Require(item, item.craftMat);
        }
        foreach (var quest in content.Rows<Quest>().Where(quest => quest.aciontType is ActionType.CraftGet or ActionType.Harvest))
        {
            Require(quest, [quest.target]);
        }

        void Require(object row, string[]? names)
        {
            foreach (var name in names ?? [])
            {
                if (FindItem(name) != null && !renewing.Contains(name))
                    content.Report(row, $"nothing renews '{name}': give it a maker at home or a source on the day's maps");
            }
        }
    }

    /// <summary>The items that come back: what the day's maps drop, and what the home map's makers make of those.</summary>
    static HashSet<string> Renewing(CheckedContent content)
    {
        var daily = content.Rows<Map>()
            .Where(map => map.isDailyMap && Map.NumberOf(map.mapName) >= DailyMap.FirstNumber)
            .SelectMany(map => content.UnitsOn(map.mapName))
            .SelectMany(unit => QuestRule.Becomes(unit.Name)).ToHashSet();
        var renewing = content.Rows<Source>().Where(source => daily.Contains(source.name))
            .SelectMany(source => source.drop ?? []).ToHashSet();

        var atHome = content.UnitsOn(Map.Home).Select(unit => unit.Name).ToHashSet();
        var makers = content.Rows<Building>()
            .Where(level => atHome.Contains(level.name) && level.product != ""
                && level.buildingType is BuildingType.Craft or BuildingType.Processor or BuildingType.Ranch)
            .ToList();
        while (makers.Find(level => !renewing.Contains(ReferenceRule.Product(level)) && Feeds(level)) is { } next)
        {
            renewing.Add(ReferenceRule.Product(next));
        }
        return renewing;

        // A processor takes any one of its fuels and a craft all of its product's recipe; a ranch eats fodder, whose own
        // recipes are checked above like any other.
        bool Feeds(Building level) => level.buildingType switch
        {
            BuildingType.Processor => level.material?.Any(renewing.Contains) == true,
            BuildingType.Craft => FindItem(ReferenceRule.Product(level))?.craftMat?.All(renewing.Contains) ?? true,
            _ => true,
        };
    }
}
