/*
 * Describes the quest in the left bar's row and leads the player to where it can be done. OnInfo
 * gathers the goal's sentence, place, cost and reward into one event and attaches OnFind as its
 * callback, which closes the current hint before QuestHint starts another. OnMainQuestHint reaches
 * QuestHint directly, for the main quest or the one after it.
 */
namespace Dunmere.Progression;

// What the current quest asks for and pays, and the way to its target.
public sealed partial class QuestSystem
{
    static HintSystem Hints => HintSystem.Instance;

    public void OnInfo(int index)
    {
        // The row of a completed quest stays on screen for a moment.
        if (questList.ElementAtOrDefault(index) is not { } quest) return;

        var chest = ChestOf(quest);
        var needsNoPlace = quest.location == GameData.currentMap || quest.aciontType == ActionType.OpenMap;
        EventManagerCustom.TriggerEvent(EventName.OnQuestInfoUI, new QuestInfoUIArgs
        {
            index = index,
            isMainQuest = quest.IsMainQuest,
            questID = quest.IsMainQuest ? $"{quest.group}-{quest.questID}" : "",
            displayName = QuestGoal.Of(quest, quest.finishNum).Text,
            place = needsNoPlace ? "" : QuestGoal.PlaceName(quest.location) ?? "",
            need = quest.location == GameData.currentMap ? NeedOf(quest) : "",
            rewardNameArray = chest.rewardNameArray,
            rewardNumArray = chest.rewardNumArray,
            callbackOnFind = () => OnFind(quest),
        });
    }

    /// <summary>What the quest's obstacle takes to clear, such as "It takes 3 Sticks", or nothing.</summary>
    static string NeedOf(Quest quest)
    {
        if (quest.aciontType != ActionType.Clear) return "";

        // Obstacles of the target kind without a price are passed over, and the first with one
        // speaks for the rest. If none has a price, the pattern below fails on null and the text
        // stays empty.
        var obstacle = Controller.unitSystem.GetUnitList<ObstacleObject>(quest.target)
            .Select(key => Controller.unitSystem.unitDict[key]).OfType<ObstacleObject>().FirstOrDefault(unit => unit.Price != null);
        return obstacle?.Price is var (item, count)
            ? Texts.Format("ui/quest/needs", new QuestGoal(ActionType.None, item, 0, count).Things)
            : "";
    }

    public void OnMainQuestHint(bool isNext)
    {
        // Nothing follows the end of the story, so the quest can be null; then, or when its target
        // is already met, no hint is shown.
        var quest = isNext ? MainStory.After(GameData.MainQuest) : GameData.MainQuest;
        if (quest is { IsMeetTarget: false }) QuestHint(quest);
    }

    public void QuestHint(Quest quest)
    {
        // The first case that fits wins, so the order matters. A main quest on another map leads
        // to that map before its target is looked for here, and coordinates, unless empty or
        // "0,0", come before a search by action or name.
        if (MainStory.IsGoesOn(quest)) MainStory.TellEpilogue();
        else if (quest.IsMainQuest && quest.location != GameData.currentMap) Hints.FindMap(quest.location);
        else if (quest.target == "star") Hints.OnQuestStarHint();
        else if (quest.aciontType == ActionType.Gift) Hints.OnFindCharacterType(quest.target);
        else if (quest.targetXY is not ("" or "0,0")) Hints.FindAndFocus(quest.targetXY);
        else if (quest.aciontType == ActionType.Place) Hints.OnPickupHint();
        else if (quest.aciontType == ActionType.Trigger) Hints.OnFindTrigger(quest.target);
        else Hints.OnFindFuzzy(quest.aciontType == ActionType.OpenMap ? "portal" : quest.target);
    }

    void OnFind(Quest quest)
    {
        Hints.CloseHint();
        QuestHint(quest);
    }
}
