namespace Dunmere.Tools;

// What is done on the side, for the day's rewards and trades, keeps off what the story is after.
public sealed partial class Planner
{
    /// <summary>The items that the main quest is after, and what they are made or built of.</summary>
    static HashSet<string> StoryNeeds()
    {
        var quest = GameData.MainQuest;
        var needs = new HashSet<string> { quest.target };
        if (GameData.FindItem(quest.target) is { } item) needs.UnionWith(item.Recipe.Select(material => material.Name));
        foreach (var site in Units.OfType<BuildingObject>().Where(unit => IsOrLeaves(unit, quest.target)))
            needs.UnionWith(site.Materials.Select(material => material.Name));
        return needs;
    }

    /// <summary>An item that the story does not need, whose makers are not wanted by the story either.</summary>
    static bool IsForTheSide(string item)
    {
        var needs = StoryNeeds();
        return !needs.Contains(item) && !Units.OfType<BuildingObject>()
            .Any(maker => Makes(maker, item) && needs.Any(need => Makes(maker, need)));
    }
}
