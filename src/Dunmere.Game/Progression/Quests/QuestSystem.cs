namespace Dunmere.Progression;

/// <summary>
/// Counts the player's actions towards quests. This file holds the quest of the left bar, which completes by itself:
/// the main quest, or on an event map the current quest of that map's own chain.
/// </summary>
public sealed partial class QuestSystem : Singleton<QuestSystem>
{
    const string DefaultChest = "cq_event_s";
    const float PauseSeconds = 1.5f, BarsAwaySeconds = 1.75f, NextQuestSeconds = 1;

    /// <summary>At most one quest; none for a moment after a completion, and none once its chain is finished.</summary>
    public readonly List<Quest> questList = [];

    public List<Quest> rawEventQuestList = [];
    public int currentEventQuestID, userEventQustDoneNum;

    /// <summary>The quest or the map has changed since it was last asked whether the quest can still be done.</summary>
    bool isReviewDue;

    static bool IsOnEventMap => GameData.currentMap.StartsWith('e');

    Quest? CurrentEventQuest => rawEventQuestList.ElementAtOrDefault(currentEventQuestID);

    public void Init()
    {
        EventManager.StartListening(EventName.OnAction, OnAction);
        ClockEvent.AddEvent(ReviewMainQuest);
        MainStory.Resume();
        InitSideQuest();
        EventManagerCustom.TriggerEvent(EventName.InitQuestUI, new QuestUIArgs());
    }

    /// <summary>A new game comes to its first map without the action that announces every later arrival.</summary>
    public void TriggerFirstQuest()
    {
        InitMapQuest();
        Refresh();
    }

    public void Refresh()
    {
        isReviewDue = true;
        questList.Clear();
        if ((IsOnEventMap ? ResumeEventQuest() : MainStory.Resume()) is { } current) questList.Add(current);

        EventManagerCustom.TriggerEvent(EventName.RefreshQuestUI, new QuestRefreshUIArgs
        {
            isEventQuest = IsOnEventMap && questList.Count > 0,
            isStoryTold = !IsOnEventMap && questList.Count == 0,
            goals = questList.ConvertAll(quest => QuestGoal.Of(quest, quest.finishNum)),
        });
    }

    public void OnComplete(int index)
    {
        var quest = questList[index];
        SoundControl.PlaySFX("sfx_ui_quest_complete");
        // The saved count is all that tells a finished story from one whose last quest is still to be paid.
        (quest.isComplete, quest.finishNum) = (true, Math.Max(quest.finishNum, quest.targetNum));
        PauseForCompletion();
        OnClaim(index);
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs
        {
            action = ActionType.CompleteQuest,
            stringValue = quest.QuestName,
            stringValue2 = quest.trigger,
            boolValue = quest.IsMainQuest,
        });
        questList.Remove(quest);
        MoveOnFrom(quest);
        GameSaver.Instance.SaveLocal();
    }

    /// <summary>Whether the story has come as far as a quest such as "2_5", finished or not.</summary>
    public bool CheckIsReachMainQuestCondition(string questName) =>
        StoryPoint.Parse(questName) is { } asked && !asked.IsPast(StoryPoint.Parse(GameData.MainQuest.QuestName) ?? default);

    /// <summary>Once the map's chain is finished, it keeps nothing shut any more.</summary>
    public bool CheckIsEventQuestMatch(string eventQuestName) =>
        CurrentEventQuest is not { } quest || quest.QuestName == eventQuestName.Replace("e_", "");

    /// <summary>Forces the main quest. The left bar shows it at the next <see cref="Refresh"/>.</summary>
    public void JumpToQuest(int chainID, int questID)
    {
        if (GameData.FindMainQuest($"{chainID}_{questID}") is not { } quest)
        {
            Log.Warning("There is no main quest {Chain}_{Quest} to jump to", chainID, questID);
            return;
        }
        Log.Information("The main quest is forced to {Quest}", quest.QuestName);
        MainStory.Begin(quest);
        if (!IsOnEventMap && questList.Count > 0) questList[0] = quest;
    }

    public void ResetEventQuest() => (currentEventQuestID, userEventQustDoneNum) = (0, 0);

    static Chest ChestOf(Quest quest) => GameData.allChest[quest.reward == "" ? DefaultChest : quest.reward];

    /// <summary>Collecting a product reports how many are still waiting, not how many were taken.</summary>
    static int AmountOf(EventArgs e) => e.action == ActionType.CraftGet || e.intValue == 0 ? 1 : e.intValue;

    Quest? ResumeEventQuest()
    {
        CurrentEventQuest?.finishNum = userEventQustDoneNum;
        return CurrentEventQuest;
    }

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.ExitMap) mapQuestList = [];
        if (e.action == ActionType.OpenMap) OnArrival();
        // A building taken out of the collection stands finished, with no construction to count.
        if (e.action is ActionType.Clear or ActionType.Place) isReviewDue = true;

        CountCurrentQuest(e);
        CountMapQuests(e);
        CountSideQuests(e);
    }

    void OnArrival()
    {
        InitMapQuest();
        Refresh();
        CheckPinMapQuest(isProgress: false);
        CheckPinSideQuest(isProgress: false);
    }

    void CountCurrentQuest(EventArgs e)
    {
        if (questList is not [{ isComplete: false } quest] || !quest.CheckAction(e.action, e.stringValue)) return;
        if (IsElsewhere(quest, e.action)) return;

        quest.OnProgress(AmountOf(e));
        if (!quest.IsMainQuest) userEventQustDoneNum = quest.finishNum;
        EventManagerCustom.TriggerEvent(EventName.RefreshQuestSlotUI,
            new QuestRefreshSlotUIArgs { index = 0, targetNum = quest.targetNum, finishNum = quest.finishNum });
        if (quest.IsMeetTarget) OnComplete(0);
    }

    /// <summary>
    /// Every map has a portal, and others share names too: a main quest to build or repair one counts only on its own
    /// map, or the day's map would build the chapter's portal and leave the next map locked.
    /// </summary>
    static bool IsElsewhere(Quest quest, ActionType action) =>
        quest.IsMainQuest && action is ActionType.Build or ActionType.BuildDone or ActionType.Fix
        && !string.IsNullOrEmpty(quest.location) && quest.location != GameData.currentMap;

    /// <summary>A quest whose targets were used up before it began would wait for ever, so it counts as done.</summary>
    void ReviewMainQuest()
    {
        if (!isReviewDue || Game.Instance.State != GameStates.Normal || PlotSystem.Instance.IsPlaying) return;

        isReviewDue = false;
        if (questList is not [{ IsMainQuest: true, isComplete: false } quest] || quest.location != GameData.currentMap) return;
        if (QuestTargets.AreUsedUp(quest)) OnComplete(0);
    }

    void PauseForCompletion()
    {
        ActingSystem.Instance.StartActing(false, PauseSeconds);
        UI.Instance.uiMain.OnSelectQuest();
        this.After(BarsAwaySeconds, () =>
        {
            // Every other state brings the bars back when it ends.
            if (Game.Instance.State == GameStates.Normal && !UI.Instance.CheckIsContainActivePage())
                UI.Instance.uiMain.DeselectQuest();
        });
    }

    void OnClaim(int index)
    {
        var row = UI.Instance.uiMain.uiQuest.scrollController.GetSlot(index);
        var origin = row is { ActiveInHierarchy: true } ? row.Centre : Screen.Centre;
        var reward = new Reward(ChestOf(questList[index]).rewardArgs);
        RewardSystem.Instance.GetReward(reward, null, origin.X, origin.Y, FlyerAnimationType.Drop);
        this.After(NextQuestSeconds, () =>
        {
            EventManagerCustom.TriggerEvent(EventName.KillQuestUI, new QuestKillUIArgs { index = index });
            Refresh();
        });
    }

    void MoveOnFrom(Quest quest)
    {
        if (quest.isClearMap) MapSystem.Instance.OnCompleteMap(isUnlockNextMap: false);

        if (!quest.IsMainQuest) (currentEventQuestID, userEventQustDoneNum) = (currentEventQuestID + 1, 0);
        else if (MainStory.After(quest) is { } next) MainStory.Begin(next);

        // The tale is told when nothing follows, or only the quest that waits for the next chapter.
        if (quest.IsMainQuest && MainStory.After(quest) is var following && (following == null || MainStory.IsGoesOn(following)))
        {
            FunctionUnlocker.Instance.OnUnlockAnimation(MainStory.Epilogue);
        }

        if (quest.unlockMap != "") MapSystem.Instance.OnUnlockMap(quest.unlockMap);
        UnitManager.Instance.QuestUnlockCharacter(quest.unlockCharacter);
    }
}
