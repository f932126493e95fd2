/*
 * Gathers the open map's live state into one UserMapFileData: units come from the unit system's
 * own record, creatures are flattened to text, and quests are cloned one by one.
 */
namespace Dunmere.State;

/// <summary>Records the open map. The record shares nothing that the game changes, so another thread may read it.</summary>
public static class MapSnapshot
{
    /// <summary>
    /// Call on the main thread: recording the units fills a shared buffer and empties the list of
    /// units waiting to be read.
    /// </summary>
    public static UserMapFileData Take()
    {
        var name = GameData.currentMap;
        var quests = QuestSystem.Instance;
        var creatures = UnitManager.Instance.creatureDict;
        // Characters and NPCs are keyed by name, so DistinctBy keeps the first of a repeated name,
        // on which ToDictionary would throw; animals keep their creatureDict key, so namesakes all
        // stay.
        return new UserMapFileData
        {
            mapName = name,
            unitData = Controller.unitSystem.savedUnits.Record(),
            cleanupUnitData = [.. Controller.unitSystem.UserCleanupUnitList],
            isClaimMapQuestBonus = quests.isClaimMapQuestBonus,
            characterData = creatures.Values.OfType<CharacterObject>().DistinctBy(one => one.name)
                .ToDictionary(one => one.name, one => $"{one.x},{one.y},{one.level},{one.friendship},{one.foodName}"),
            animalData = creatures.Where(pair => pair.Value is AnimalObject)
                .ToDictionary(pair => pair.Key, pair => Record((AnimalObject)pair.Value)),
            questData = quests.userMapQuestDict.ToDictionary(quest => quest.Key, quest => quest.Value with { }),
            timestamp = GameData.userProfile.savedTimeStamp,
            npcData = creatures.Values.OfType<NPCObject>().DistinctBy(npc => npc.name).ToDictionary(npc => npc.name, Record),
            isEvent = name.StartsWith('e'),
            eventQuestID = quests.currentEventQuestID,
            eventQuestDoneNum = quests.userEventQustDoneNum,
            isStarLevel = name.Contains(Map.StarGroup),
        };
    }

    /// <summary>
    /// A null foodName still holds its place between the commas, as in "3,4,2,10,,60", so
    /// hungerTime stays sixth.
    /// </summary>
    static string Record(AnimalObject animal) =>
        $"{animal.x},{animal.y},{animal.level},{animal.friendship},{animal.foodName},{animal.hungerTime}";

    static List<string> Record(NPCObject npc) => [$"{npc.x}", $"{npc.y}", $"{npc.coonldown}", $"{npc.isComplete}"];
}
