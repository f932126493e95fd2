/*
 * Counts the player's actions towards the quests of the day and pays for those that are done. Init
 * pairs the saved progress with the quest definitions; from then on both lists are read by the
 * same index, so they must keep the same length and order. Open sends the window the texts and
 * rewards, and Refresh sends the progress; the window calls back through the handlers in those
 * events. Reset swaps in empty progress and runs Init again.
 */
namespace Dunmere.Progression;

/// <summary>
/// Five quests a day, each claimed for coins, and a chest once all five are claimed. The weekly list is written to the
/// save for the format's sake and never played.
/// </summary>
public sealed class DailyQuestSystem : Singleton<DailyQuestSystem>
{
    public const string Page = "dailyquest";
    public const string FinalChest = "gachabox_rare";
    const string Coin = "coin";

    public List<DailyQuest> listDailyQuest = [];
    public DailyQuest? selectedDailyQuest;

    /// <summary>
    /// Once Init has run with the feature unlocked this is the object held in GameData, so a change
    /// here changes the data to be saved.
    /// </summary>
    UserDailyQuest userDailyQuest = new();

    /// <summary>
    /// An id must equal the quest's place in this list, because Init uses the saved id as an index.
    /// An empty target accepts any target of the action.
    /// </summary>
    public static List<DailyQuest> GetDailyQuestList() =>
    [
        Quest(0, ActionType.SpendCurrency, Currency.Energy, 100, "action/spend_energy"),
        Quest(1, ActionType.CraftGet, "", 10, "action/craft"),
        Quest(2, ActionType.Harvest, "", 2, "action/harvest"),
        Quest(3, ActionType.Order, "", 5, "action/order"),
        Quest(4, ActionType.LoadCargo, "", 6, "action/load_cargo"),
    ];

    static DailyQuest Quest(int id, ActionType action, string target, int targetNum, string description) => new()
    {
        id = id, action = action, target = target, targetNum = targetNum, reward = Coin, rewardNum = 50,
        description = description,
    };

    List<UserDailySingleQuest> Progress => userDailyQuest.questList ?? [];

    /// <summary>
    /// All is true for an empty list, so without the count the chest could be claimed before there
    /// are quests.
    /// </summary>
    bool IsAllClaimed => Progress.Count > 0 && Progress.All(quest => quest.isClaim);

    public void Init()
    {
        if (!GameData.functionUnlock.unlockDailyQuest) return;

        userDailyQuest = GameData.userDailyQuest;
        var definitions = GetDailyQuestList();
        if (userDailyQuest.questList is { } saved)
        {
            // With five definitions only ids 0 to 4 stay; an id of 5 would make the lookup on the
            // next line throw. Removing the entry itself also keeps both lists equally long.
            saved.RemoveAll(quest => quest.id < 0 || quest.id >= definitions.Count);
            listDailyQuest = [.. saved.Select(quest => definitions[quest.id])];
        }
        else
        {
            userDailyQuest.Init();
            userDailyQuest.questList!.AddRange(definitions.Select(quest => new UserDailySingleQuest { id = quest.id }));
            listDailyQuest = definitions;
        }

        // Init runs again on unlocking and on a new day, so the old registration is dropped before
        // a new one is made. Once the chest is taken there is nothing left to count for.
        EventManager.StopListening(EventName.OnAction, OnAction);
        if (!userDailyQuest.isBonusClaimed) EventManager.StartListening(EventName.OnAction, OnAction);
        CheckPin();
    }

    public void UnlockSystem() => Init();

    /// <summary>The new day: a fresh list, also under an open window.</summary>
    public void Reset()
    {
        // Init reads the progress from GameData, so the new object has to be there first.
        GameData.userDailyQuest = new UserDailyQuest();
        (userDailyQuest, listDailyQuest) = (GameData.userDailyQuest, []);
        Init();
        if (UI.Instance.IsActive(Page)) Refresh();
    }

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        // The functionInt sent here selects a quest, while the one Refresh sends claims it.
        EventManager.TriggerEvent(EventName.OpenDailyQuestUI, new EventArgs
        {
            intValue = TimeManager.Instance.GetSecondUntilNextDay(),
            intArray = [.. listDailyQuest.Select(quest => quest.rewardNum)],
            stringArray = [.. listDailyQuest.Select(quest => quest.description)],
            functionInt = OnSelect,
            functionCloseUI = CloseUI,
            function = OnClaimFinal,
        });
        Refresh();
    }

    public void Refresh()
    {
        // Targets, counts and claimed flags line up by index, and that index is what OnClaim gets
        // back.
        EventManager.TriggerEvent(EventName.RefreshDailyquestUI, new EventArgs
        {
            intArray = [.. listDailyQuest.Select(quest => quest.targetNum)],
            intArray2 = [.. Progress.Select(quest => quest.num)],
            boolArray = [.. Progress.Select(quest => quest.isClaim)],
            boolValue = IsAllClaimed,
            boolValue2 = userDailyQuest.isBonusClaimed,
            functionInt = OnClaim,
        });
        CheckPin();
    }

    public void CloseUI() => EventManager.TriggerEvent(EventName.CloseDailyQuestUI);

    public void OnSelect(int index)
    {
        if (listDailyQuest.ElementAtOrDefault(index) is not { } quest) return;

        selectedDailyQuest = quest;
        Log.Debug("Target: {Target}  Need: {Need}", quest.target, quest.targetNum);
    }

    /// <summary>Counts one a time, whatever amount the action carries; the energy quest counts only energy.</summary>
    public void OnAction(EventArgs e)
    {
        var isCounted = false;
        foreach (var (quest, progress) in listDailyQuest.Zip(Progress))
        {
            // A SpendCurrency action whose stringValue is not Currency.Energy passes quest 0 by,
            // while a CraftGet action counts for quest 1 whatever was made.
            if (quest.action != e.action || (quest.target != "" && quest.target != e.stringValue)) continue;

            // The count is not capped and may pass the target, which is why OnClaim tests for at
            // least the target.
            progress.num++;
            isCounted = true;
        }
        if (isCounted) CheckPin();
    }

    /// <summary>For the developer panel: the first quest not yet claimed reaches its target.</summary>
    public void OnDebugComplete()
    {
        // If all are claimed, FirstOrDefault gives index 0 with a null item, which the pattern
        // rejects.
        if (Progress.Index().FirstOrDefault(entry => !entry.Item.isClaim) is not (var index, { } progress)) return;

        progress.num = Math.Max(progress.num, listDailyQuest[index].targetNum);
        CheckPin();
    }

    /// <summary>Pays a quest that has reached its target, once.</summary>
    public void OnClaim(int index)
    {
        // An index outside the list and a quest already claimed both end here without a message.
        if (Progress.ElementAtOrDefault(index) is not { isClaim: false } progress) return;
        if (progress.num < listDailyQuest[index].targetNum) return;

        selectedDailyQuest = listDailyQuest[index];
        // Marked before the reward is paid, so a second claim arriving during the payment is
        // turned away.
        progress.isClaim = true;
        SoundControl.PlaySFX("sfx_ui_quest_complete");
        RewardSystem.Instance.GetReward(new Reward(Coin, listDailyQuest[index].rewardNum));
        Refresh();
    }

    public void OnClaimFinal()
    {
        // The order of the checks picks the message: first that quests are still open, then how
        // long until the next day.
        if (!IsAllClaimed)
        {
            Toast.Show("tip/complete_all_quest_to_claim");
            return;
        }

        if (userDailyQuest.isBonusClaimed)
        {
            var left = Utility.GetTimeFormat(TimeManager.Instance.GetSecondUntilNextDay());
            Toast.Show(string.Format(Texts.Get("dynamic/reset_in"), left));
            return;
        }

        userDailyQuest.isBonusClaimed = true;
        RewardSystem.Instance.GetReward(new Reward(FinalChest, 1));
        // The chest requires all quests to be claimed, so further counting could change no reward
        // today. Init listens again after the next Reset.
        EventManager.StopListening(EventName.OnAction, OnAction);
        Refresh();
    }

    public void CheckPin() => PinManager.Instance.CheckDailyQuestPin(listDailyQuest);
}
