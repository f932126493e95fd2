namespace Dunmere.Tools;

// What is done on the side, for the day's rewards and trades, keeps off what the story is after.
public sealed partial class Planner
{
    /// <summary>Whether the story's next move is being planned, which notes every item it works towards.</summary>
    bool isPlanningStory;

    /// <summary>What the story's last plan worked towards, however deep: the fuel of a processor, an upgrade's planks.</summary>
    readonly HashSet<string> storyWants = [];

    /// <summary>
    /// The items that the main quest is after, and what they are made or built of, with what the trips under way were
    /// set out for (the price of a site on another map is fetched at home) and what the story's last plan worked towards.
    /// </summary>
    HashSet<string> StoryNeeds()
    {
        var quest = GameData.MainQuest;
        var wanted = trips.SelectMany(trip => trip.needs).Select(need => need.Name).Concat(storyWants).Append(quest.target)
            .ToList();
        var needs = new HashSet<string>(wanted);
        foreach (var name in wanted)
        {
            if (GameData.FindItem(name) is { } item) needs.UnionWith(item.Recipe.Select(material => material.Name));
        }
        foreach (var site in Units.OfType<BuildingObject>().Where(unit => IsOrLeaves(unit, quest.target)))
            needs.UnionWith(site.Materials.Select(material => material.Name));
        return needs;
    }

    /// <summary>An item that the story does not need, whose makers are not wanted by the story either.</summary>
    bool IsForTheSide(string item)
    {
        var needs = StoryNeeds();
        return !needs.Contains(item) && !Units.OfType<BuildingObject>()
            .Any(maker => Makes(maker, item) && needs.Any(need => Makes(maker, need)));
    }
}
