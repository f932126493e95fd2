namespace Dunmere.Online;

/// <summary>
/// Runs the live event that the backend announces: its levels, its tokens and milestones on a free and a VIP track, and
/// its board with the scoreboard at the end. The windows only show what this raises, and call back into it.
/// </summary>
public sealed partial class EventMapSystem : Singleton<EventMapSystem>
{
    /// <summary>The event that runs when the game has no backend.</summary>
    public const string LocalEvent = "e7";
    const int LocalEventSeconds = 10000;

    /// <summary>From this number on, an event's window is the second layout.</summary>
    public const int SecondLayoutFrom = 15;

    public int currentEventID;
    public string currentEventName = "";
    public long currentEventTimeLeft;
    public bool isEventActive;
    public EventFileData? rawEventData;
    public UserEventFileData? userEventFileData;
    public bool isContentAssetsReady;
    public bool isTiming;
    public int secRemain;

    static UserEventData Saved => GameData.userEventData;

    public bool IsEventActive => isEventActive;

    public bool IsContentAssetsReady => isContentAssetsReady;

    public void Init()
    {
        isEventActive = isContentAssetsReady = false;
        EventManager.StartListening(EventName.OnAction, OnAction, this);
    }

    /// <summary>The first opening of a map once the daily map is unlocked asks for the running event, once a run.</summary>
    public void OnAction(EventArgs e)
    {
        if (e.action != ActionType.OpenMap || !GameData.functionUnlock.unlockDailyMap) return;
        EventManager.StopListening(EventName.OnAction, OnAction);

        if (Game.Instance.usingBackend)
        {
            FetchAsync().Forget();
            return;
        }
        Saved.currentEvent = LocalEvent;
        secRemain = LocalEventSeconds;
        InitEventEntrance();
    }

    async Task FetchAsync()
    {
        if (await NetUtil.PostAsync(this, NetConstant.ACTIVITY_GET_ACTIVITY_ONGOING, new { }) is { } reply) OnFetched(reply);
    }

    public void OnFetched(BackendReply reply)
    {
        Log.Information("getActivityOngoing, code: {Code}, msg: {Message}", reply.Code, reply.Message);
        if (!reply.IsSuccess) return;

        var lastEventID = Saved.lastEventID;
        var name = reply.DataText("name");
        var hasPendingScoreboard = lastEventID != 0 && Saved.isJoinLeaderboard;
        if (string.IsNullOrEmpty(name))
        {
            (isEventActive, currentEventID) = (false, 0);
            if (hasPendingScoreboard) EventManager.TriggerEvent(EventName.InitEventScroeboardUI);
            Log.Information("No event runs");
            return;
        }

        // The name becomes a content key and a number, so only "e" and digits may pass.
        if (!IsEventName(name) || reply.DataNumber("ID") is not ({ } id and > 0 and <= int.MaxValue))
        {
            Log.Warning("The backend announced an event that is not one: {Name}", name);
            return;
        }

        (currentEventName, currentEventID) = (name, (int)id);
        currentEventTimeLeft = Math.Max(0, reply.DataNumber("secondsLeft") ?? 0);
        Log.Information("Event {Name} runs as {Id}; the save holds {SavedId}", name, id, Saved.eventID);

        // A new event waits until the player has claimed the scoreboard of the last one.
        if (hasPendingScoreboard && lastEventID != currentEventID) EventManager.TriggerEvent(EventName.InitEventScroeboardUI);
        else SetEvent(currentEventID, currentEventName, currentEventTimeLeft);
    }

    public static bool IsEventName(string? name) =>
        name is ['e', _, ..] && name.Length <= 8 && name.Skip(1).All(char.IsAsciiDigit);

    /// <summary>The number of an event such as "e14".</summary>
    public static int NumberOf(string eventName) => int.TryParse(eventName.Replace("e", ""), out var number) ? number : 0;

    public void SetEvent(int eventID, string eventName, long secondsLeft)
    {
        if (eventID != Saved.eventID)
        {
            Log.Information("The event has changed: starting {Name} afresh", eventName);
            Saved.Reset();
            (Saved.currentEvent, Saved.eventID) = (eventName, eventID);
            GameSaver.Instance.SaveLocal(false);
            LogManager.Instance.OnLogEventStart(eventName);
        }
        isEventActive = true;
        Saved.lastEventID = eventID;
        secRemain = (int)Math.Min(secondsLeft, int.MaxValue);
        InitEventEntrance();
    }

    /// <summary>Loads the definition and the player's file. Without a definition nothing is replaced.</summary>
    public bool InitEvent()
    {
        var eventName = Saved.currentEvent;
        if (!IsEventName(eventName) || ReadWrite.ReadEventData(eventName!) is not { } text)
        {
            Log.Warning("Eventdata is null");
            return false;
        }

        EventFileData definition;
        try
        {
            definition = SaveJson.Parse<EventFileData>(text);
        }
        catch (Newtonsoft.Json.JsonException fault)
        {
            Log.Warning("The definition of {Event} cannot be read: {Fault}", eventName, fault.Message);
            return false;
        }
        rawEventData = definition;

        var saved = Saved.isNewEvent ? null : ReadSavedFile();
        userEventFileData = saved is null || !IsWhole(saved, definition) ? Reset() : saved;
        Saved.isNewEvent = false;

        EventManager.StartListening(EventName.UpdateCurrency, UpdateToken, this);
        CheckPin();
        return true;
    }

    static UserEventFileData? ReadSavedFile() => ReadWrite.ReadOrSetAside<UserEventFileData>(SaveFiles.Event);

    /// <summary>A file that another event's definition wrote is started afresh.</summary>
    static bool IsWhole(UserEventFileData file, EventFileData definition)
    {
        var levels = LevelsOf(definition).Count;
        var milestones = definition.tokenMilestone.Count;
        var whole = file.mapUnlockData?.Count == levels && file.mapIsCompleteData?.Count == levels
            && file.mapIsResetData?.Count == levels && file.isClaimedReward?.Count == milestones
            && file.isClaimedRewardVIP?.Count == milestones;
        if (!whole) Log.Warning("The event file does not fit the levels of {Event}, and starts afresh", definition.eventName);
        return whole;
    }

    /// <summary>A fresh file for the loaded definition, with the first level open.</summary>
    public UserEventFileData Reset()
    {
        var levels = rawEventData is null ? 0 : LevelsOf(rawEventData).Count;
        var milestones = rawEventData?.tokenMilestone.Count ?? 0;
        var file = new UserEventFileData
        {
            totalEventLevel = levels,
            mapUnlockData = [.. Enumerable.Range(0, levels).Select(level => level == 0)],
            mapIsCompleteData = [.. Enumerable.Repeat(false, levels)],
            mapIsResetData = [.. Enumerable.Repeat(true, levels)],
            isClaimedReward = [.. Enumerable.Repeat(false, milestones)],
            isClaimedRewardVIP = [.. Enumerable.Repeat(false, milestones)],
        };
        userEventFileData = file;
        return file;
    }

    static List<Map> LevelsOf(EventFileData definition) => GameData.allMap.GetValueOrDefault(definition.eventName) ?? [];

    public void InitEventEntrance()
    {
        if (!InitEvent()) return;

        isTiming = true;
        ClockEvent.AddEvent(OnTick, this);
        EventManager.TriggerEvent(EventName.InitEventMapEntranceUI, new() { stringValue = Saved.currentEvent!, intValue = secRemain });

        isContentAssetsReady = !DLCManager.Instance.CheckIsHaveNewContent(GetDLCLabelList());
        if (isContentAssetsReady) InitPack();
        else Log.Warning("The content of event {Event} is not on this computer", Saved.currentEvent);
    }

    public void OnTick()
    {
        if (--secRemain > 0) return;
        secRemain = 0;
        isTiming = false;
        ClockEvent.SudEvent(OnTick);
    }

    public List<string> GetDLCLabelList() =>
        rawEventData is null ? [] : [rawEventData.assetLabel, .. rawEventData.additionalAssetLabel, Saved.currentEvent ?? ""];

    public void InitPack()
    {
        if (rawEventData != null) PackSystem.Instance.InitEventPack(rawEventData.eventPackList);
    }

    public void CompleteContent()
    {
        isContentAssetsReady = true;
        InitEvent();
        InitPack();
    }

    public List<Quest>? GetEventQuestList() => isEventActive ? [] : null;
}
