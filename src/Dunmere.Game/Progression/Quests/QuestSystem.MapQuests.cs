/*
 * Runs the open map's quests from arrival to the bonus for finishing them. InitMapQuest fills
 * mapQuestList and gives each quest an entry in userMapQuestDict, which must exist before anything
 * calls ProgressOf. CountMapQuests then raises the counts from OnAction, and OnCompleteMapQuest
 * and OnMapQuestBonus pay out and refresh the pin. Leaving the map replaces mapQuestList with an
 * empty list, while the progress entries stay.
 */
namespace Dunmere.Progression;

// The open map's own quests. They count one for each action, are claimed by hand, and are saved with the map.
public sealed partial class QuestSystem
{
    public const string MapBonusChest = "map_quest_bonus_s";
    const string DefaultMapChest = "cq_s1";

    public List<Quest> rawMapQuestList = [], mapQuestList = [];
    public Dictionary<string, UserMapQuest> userMapQuestDict = [];
    public bool isClaimMapQuestBonus;

    /// <summary>
    /// Done here means claimed: a quest with a full count that is still unpaid holds the bonus
    /// back. An empty list passes.
    /// </summary>
    public bool CheckIsCompleteAllMapQuest() => mapQuestList.All(quest => ProgressOf(quest).isDone);

    public void InitMapQuest()
    {
        mapQuestList = [.. rawMapQuestList];
        // TryAdd leaves an existing entry alone, so progress already held is not reset on arrival.
        foreach (var quest in mapQuestList) userMapQuestDict.TryAdd(quest.QuestName, new UserMapQuest { id = quest.questID });
    }

    // The two panels' events have crossed names.
    public void OnMapQuest() => EventManagerCustom.TriggerEvent(EventName.OpenSideQuestPanelUI, new QuestPanelUIArgs
    {
        isClaimMapBonus = isClaimMapQuestBonus,
        levelName = LevelName(),
        locationName = IsOnEventMap ? "map_" + GameData.userEventData.currentEvent : GameData.currentMapData.iconName,
        quests = mapQuestList.ConvertAll(quest =>
            new QuestCardData(QuestGoal.Of(quest, ProgressOf(quest).num), MapChestOf(quest), ProgressOf(quest).isDone)),
    });

    public void OnCompleteMapQuest(int index)
    {
        if (mapQuestList.ElementAtOrDefault(index) is not { } quest || !IsClaimable(quest)) return;

        // Marking the quest before paying makes IsClaimable refuse a second claim. The pin is
        // checked last because this claim may be the one that makes the bonus available.
        ProgressOf(quest).isDone = true;
        PayFromPanel(MapChestOf(quest).chestName);
        CheckPinMapQuest(isProgress: false);
    }

    /// <param name="callbackFailed">Runs when some of the map's quests are still unclaimed.</param>
    public void OnMapQuestBonus(Action? callbackFailed = null)
    {
        if (isClaimMapQuestBonus)
        {
            Toast.Show("tip/claimed");
            return;
        }
        if (!CheckIsCompleteAllMapQuest())
        {
            callbackFailed?.Invoke();
            Toast.Show("tip/complete_all_quest_to_claim");
            return;
        }
        isClaimMapQuestBonus = true;
        PayFromPanel(MapBonusChest);
        CheckPinMapQuest(isProgress: false);
    }

    public void OnCloseQuestPanel() => EventManagerCustom.TriggerEvent(EventName.CloseQuestPanelUI);

    /// <summary>
    /// The pin is on for a full, unclaimed quest, or for the bonus. With two quests claimed and a
    /// third at 5 of 5 the first test holds; once the third is claimed the second test keeps the
    /// pin on until the bonus is taken.
    /// </summary>
    public void CheckPinMapQuest(bool isProgress) =>
        ShowPin("mapquest", mapQuestList.Any(IsClaimable) || (!isClaimMapQuestBonus && CheckIsCompleteAllMapQuest()), isProgress);

    static void ShowPin(string name, bool isOn, bool isProgress) => EventManagerCustom.TriggerEvent(
        EventName.RefreshQuestPinUI, new PinQuestArgs { name = name, isPinOn = isOn, isProgress = isProgress });

    static Chest MapChestOf(Quest quest) =>
        GameData.allChest.GetValueOrDefault(quest.reward) ?? GameData.allChest[DefaultMapChest];

    /// <summary>
    /// A map whose chapter is not above zero has no level to name and gets an empty text.
    /// </summary>
    static string LevelName() => Map.ChapterOf(GameData.currentMap) is > 0 and var chapter
        ? Texts.Format("ui/quest/level", chapter, Map.NumberOf(GameData.currentMap))
        : "";

    UserMapQuest ProgressOf(Quest quest) => userMapQuestDict[quest.QuestName];

    bool IsClaimable(Quest quest) => ProgressOf(quest) is { isDone: false } progress && progress.num >= quest.targetNum;

    /// <summary>The panel closes first: that brings the bars back, which the chest's page hides again.</summary>
    void PayFromPanel(string chestName)
    {
        OnCloseQuestPanel();
        RewardSystem.Instance.GetChestReward(chestName);
    }

    void CountMapQuests(EventArgs e)
    {
        foreach (var quest in mapQuestList)
        {
            // A count stops at its target: with a target of 3, the third match raises 2 to 3 and
            // later ones are skipped. The amount carried by the event is not read.
            if (!quest.CheckAction(e.action, e.stringValue) || ProgressOf(quest).num >= quest.targetNum) continue;

            ProgressOf(quest).num++;
            CheckPinMapQuest(isProgress: true);
        }
    }
}
