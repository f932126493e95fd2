using System.Runtime.CompilerServices;

namespace Dunmere.State;

/// <summary>Records the open map. The record shares nothing that the game changes, so another thread may read it.</summary>
public static class MapSnapshot
{
    static readonly string[] Kinds =
    [
        "source", "collectable", "building", "decor", "obstacle", "trigger", "fixable", "workshop", "buildingLandmark",
        "relic", "hidden",
    ];

    public static UserMapFileData Take()
    {
        var name = GameData.currentMap;
        var quests = QuestSystem.Instance;
        var creatures = UnitManager.Instance.creatureDict;
        return new UserMapFileData
        {
            mapName = name,
            unitData = RecordUnits(Controller.unitSystem.userUnitDict),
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

    /// <summary>Read into by every unit in turn; snapshots are taken on the main thread only.</summary>
    static readonly UnitValues Values = new();

    // Left to itself, the runtime would stop a later save for 10 ms to optimise this loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Dictionary<string, Dictionary<string, List<List<string?>>>> RecordUnits(IDictionary<string, UnitObject> units)
    {
        var byKind = Kinds.ToDictionary(kind => kind, _ => new Dictionary<string, List<List<string?>>>());
        // Units of one name mostly follow one another, so the list of the last one is tried first.
        (string? Kind, string? Name, List<List<string?>>? Entries) last = default;
        foreach (var (cell, unit) in units)
        {
            if (UnitEntries.Of(unit, Values) is not { } kind) continue;

            if (unit.savedEntry is not { } saved || !saved.IsFor(cell, Values)) unit.savedEntry = saved = new(cell, Values);
            var name = unit.unit.name;
            if (!ReferenceEquals(kind, last.Kind) || !ReferenceEquals(name, last.Name))
                last = (kind, name, byKind[kind].GetOrAdd(name));
            last.Entries!.Add(saved.Entry);
        }
        return byKind;
    }

    static string Record(AnimalObject animal) =>
        $"{animal.x},{animal.y},{animal.level},{animal.friendship},{animal.foodName},{animal.hungerTime}";

    static List<string> Record(NPCObject npc) => [$"{npc.x}", $"{npc.y}", $"{npc.coonldown}", $"{npc.isComplete}"];
}
