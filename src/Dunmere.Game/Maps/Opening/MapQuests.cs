/*
 * Converts the quest records of a design into the quest system's own Quest form and lays saved
 * progress over them. A build calls Load once the people are placed, and Restore after the saved
 * units are back. Both write straight into the shared QuestSystem, so they replace what the map
 * before left there. AllClaimed touches no shared state: it only works out progress, which
 * ProgressRepair puts into a save it makes up.
 */
namespace Dunmere.Maps;

/// <summary>Hands a map's own quests, and the player's progress in them, to the quest system.</summary>
public static class MapQuests
{
    public static void Load(MapFileData design)
    {
        // A design without quests gives an empty list, so those of the map before do not linger.
        QuestSystem.Instance.rawMapQuestList = design.questData?.ConvertAll(ToQuest) ?? [];
        QuestSystem.Instance.rawEventQuestList = design.eventQuestData?.ConvertAll(ToQuest) ?? [];
    }

    /// <summary>Without a save the quests start from the beginning.</summary>
    public static void Restore(UserMapFileData? save)
    {
        var quests = QuestSystem.Instance;
        quests.userMapQuestDict = save?.questData ?? [];
        // Without a save the pattern fails, and the bonus counts as unclaimed.
        quests.isClaimMapQuestBonus = save is { isClaimMapQuestBonus: true };
        if (save == null)
        {
            quests.ResetEventQuest();
            return;
        }
        quests.currentEventQuestID = save.eventQuestID;
        quests.userEventQustDoneNum = save.eventQuestDoneNum;
    }

    /// <summary>The progress of a map whose own quests have all been claimed.</summary>
    public static Dictionary<string, UserMapQuest> AllClaimed(MapFileData design) => (design.questData ?? [])
        .Select(ToQuest).DistinctBy(quest => quest.QuestName)
        .ToDictionary(quest => quest.QuestName, quest => new UserMapQuest { id = quest.questID, num = quest.targetNum, isDone = true });

    static Quest ToQuest(MapQuest quest) => new()
    {
        type = nameof(QuestChain.Map),
        group = quest.gorup,
        questID = quest.id,
        aciontType = MapText.Enum<ActionType>(quest.action),
        target = quest.target,
        targetNum = quest.num,
        reward = quest.reward,
    };

    /// <summary>
    /// The target cell is written with a dash in the design: "12-7" is handed on as "12,7".
    /// </summary>
    static Quest ToQuest(EventQuest quest) => new()
    {
        type = nameof(QuestChain.Event),
        group = quest.group,
        questID = quest.id,
        aciontType = MapText.Enum<ActionType>(quest.action),
        target = quest.target,
        targetNum = quest.num,
        targetXY = quest.xy.Replace('-', ','),
        trigger = quest.plot,
    };
}
