/*
 * Checks that each quest's references exist, that the quest before it in its chain is there and
 * that its target can be met, and then how the main story ends. CheckTarget chooses the test by
 * the quest's action, and CheckUnitsStand counts the fitting units on the quest's map. AsksForItem
 * and Becomes also serve ItemSourceRule, so a change to either alters what that rule demands.
 */
namespace Dunmere.Tools;

/// <summary>Every quest of the table can be finished: what it asks for exists, and stands on its map.</summary>
sealed class QuestRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        if (GameData.FindMainQuest("1_1") == null)
        {
            content.Report(new TablePlace("quest_data"), "the first main quest is missing");
        }

        foreach (var quest in content.Rows<Quest>())
        {
            content.Require(quest, "map", content.Maps.ContainsKey, quest.location, quest.unlockMap);
            content.Require(quest, "chest", GameData.allChest.ContainsKey, quest.reward);
            content.Require(quest, "character", GameData.allCharacter.ContainsKey, quest.unlockCharacter);
            // A chain is followed by number: with quests 1, 2 and 4, number 4 is reported because
            // 3 is missing. Number 1 needs none before it.
            if (quest.questID > 1 && !GameData.allQuest[quest.QuestChain].ContainsKey(quest.questID - 1))
            {
                content.Report(quest, $"the quest is never reached, because number {quest.questID - 1} is missing");
            }
            CheckTarget(content, quest);
        }
        CheckEnding(content);
    }

    /// <summary>The story closes on the one quest that nothing completes, and nothing else is left unfinishable.</summary>
    static void CheckEnding(CheckedContent content)
    {
        var main = content.Rows<Quest>().Where(quest => quest.IsMainQuest).ToList();
        // The group is compared as a number, so "10" comes after "2", which as text it would not.
        // A main quest's group must therefore be a whole number, or int.Parse throws. Without main
        // quests the result is null.
        var last = main.MaxBy(quest => (int.Parse(quest.group), quest.questID));
        foreach (var quest in main.Where(quest => quest != last))
        {
            // This test comes first, so that a closing quest out of place gets its own message and
            // not the general one about a missing action.
            if (MainStory.IsGoesOn(quest)) content.Report(quest, "only the last main quest may wait for the story to go on");
            else if (quest.aciontType == ActionType.None) content.Report(quest, "a quest with no action never completes");
        }
        if (last != null && !MainStory.IsGoesOn(last))
        {
            content.Report(last, $"the last main quest must be None {MainStory.GoesOn}, which says that the story goes on");
        }
    }

    /// <summary>Whether the target of a quest with this action is an item.</summary>
    public static bool AsksForItem(Quest quest) =>
        quest.aciontType is ActionType.Get or ActionType.Craft or ActionType.CraftDone
            or ActionType.CraftGet or ActionType.Harvest;

    static void CheckTarget(CheckedContent content, Quest quest)
    {
        // These quests name nothing that could be looked up. Further down, an action that no
        // branch names passes without a check of its target.
        if (quest.target == MainStory.Padding || MainStory.IsGoesOn(quest)) return;
        if (AsksForItem(quest)) content.RequireItems(quest, quest.target);
        else if (quest.aciontType == ActionType.OpenMap) content.Require(quest, "map", content.Maps.ContainsKey, quest.target);
        else if (quest.aciontType is ActionType.Clear or ActionType.Fix or ActionType.Build or ActionType.BuildDone)
        {
            CheckUnitsStand(content, quest);
        }
    }

    static void CheckUnitsStand(CheckedContent content, Quest quest)
    {
        // Check has already asked for this map, so its absence is not reported again as a lack of
        // units.
        if (!content.Maps.ContainsKey(quest.location)) return;

        // A unit counts if it is the target or degrades to it at some stage. The first two fields
        // of its entry are joined as "12,7", the form in which targetXY is compared.
        var cells = content.UnitsOn(quest.location).Where(unit => Becomes(unit.Name).Contains(quest.target))
            .Select(unit => string.Join(',', unit.Entry.Take(2))).ToList();
        // Only Clear needs as many units as its count: clearing 3 where 2 stand is reported, while
        // a Build with a count of 3 needs just one.
        var needed = quest.aciontType == ActionType.Clear ? quest.targetNum : 1;
        if (cells.Count < needed)
        {
            content.Report(quest, $"the quest needs {needed} of '{quest.target}', but {quest.location} has {cells.Count}");
        }
        else if (quest.targetXY != "" && !cells.Contains(quest.targetXY))
        {
            content.Report(quest, $"no '{quest.target}' stands at {quest.targetXY} of {quest.location}");
        }
    }

    /// <summary>A unit's own name, and those of the sources it degrades to.</summary>
    public static HashSet<string> Becomes(string unitName)
    {
        HashSet<string> stages = [];
        // Add returns false for a name already seen, so sources that degrade into one another in a
        // ring still end the loop. If A degrades to B and B to nothing, the result is A and B; a
        // name that is no source gives only itself.
        for (var name = unitName; !string.IsNullOrEmpty(name) && stages.Add(name);)
        {
            name = GameData.allSource.GetValueOrDefault(name)?.degrade;
        }
        return stages;
    }
}
