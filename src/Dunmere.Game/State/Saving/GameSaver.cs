namespace Dunmere.State;

/// <summary>
/// Decides when the game is saved. A request is served on a later frame, because many callers
/// set their "claimed" flag only after the call that saves; requests of one frame share one save.
/// </summary>
public sealed class GameSaver : Singleton<GameSaver>
{
    const float RetrySeconds = 30;

    static readonly HashSet<ActionType> SavingActions =
    [
        ActionType.Clear, ActionType.Build, ActionType.BuildDone, ActionType.Fix, ActionType.Craft, ActionType.CraftGet,
        ActionType.Harvest, ActionType.LoadCargo, ActionType.OpenMap, ActionType.ExitMap, ActionType.UnlockMap,
        ActionType.ClaimStar, ActionType.EndPlot, ActionType.ClaimReward, ActionType.Feed,
    ];

    /// <summary>While false, a backup sends nothing and counts as done.</summary>
    public static bool SaverSwitch { get; private set; } = true;

    /// <summary>Set once the files were deleted or restored: until the restart, nothing may write over them.</summary>
    public bool isStopSaving;

    /// <summary>Contents by name that wait to be written together with the save root.</summary>
    internal readonly Dictionary<string, byte[]> filesForNextSave = [];

    readonly List<Action> debts = [];

    Routine? request, retry;
    bool requestKeepsStamp;
    bool isSaving;
    bool isPlayerWarned;

    /// <summary>Set while no whole map is open; requests are dropped meanwhile.</summary>
    public bool isPauseSaving
    {
        get;
        set
        {
            // The map that a waiting request was meant for is about to go.
            if (value && request != null) SaveNow();
            field = value;
        }
    }

    bool CanSave => !isStopSaving && !isPauseSaving && !isSaving;

    public void Init() => EventManager.StartListening(EventName.OnAction, OnActionSave);

    /// <param name="isSkipDateCheck">Leaves the saved time as it is and runs no resets, for the tool that moves it back a day.</param>
    public void SaveLocal(bool isSkipDateCheck = false)
    {
        if (!CanSave) return;

        requestKeepsStamp |= isSkipDateCheck;
        request ??= this.After(0, SaveNow);
    }

    /// <summary>Saves without waiting for a frame, for when none may follow. Quitting waits for the write.</summary>
    public void SaveNow()
    {
        var keepsStamp = requestKeepsStamp;
        request?.Stop();
        (request, requestKeepsStamp) = (null, false);
        if (!CanSave) return;

        isSaving = true;
        try
        {
            Save(keepsStamp);
        }
        catch (Exception error)
        {
            Log.Error(error, "The state of the game could not be gathered for a save");
            OnWritten(false);
        }
        finally
        {
            isSaving = false;
        }
    }

    /// <summary>For what the player has earned or paid for, but only gets at the end of an animation.</summary>
    /// <returns>What to call at that end. It pays and saves, unless <see cref="PayDebts"/> came first.</returns>
    public Action Owe(Action pay)
    {
        debts.Add(Settle);
        return Settle;

        void Settle()
        {
            if (!debts.Remove(Settle)) return;

            pay();
            SaveLocal();
        }
    }

    /// <summary>Pays everything that is owed, for when the animations will not run to their end.</summary>
    public void PayDebts()
    {
        while (debts is [var settle, ..]) BeforeSaving(settle);
    }

    public void SaveUserinfo() => ReadWrite.WriteUserinfo(GameData.userInfo);

    /// <summary>Backs up the files as last saved, then runs the action whatever the outcome.</summary>
    public void SaveToServer(Action? action = null) => BackUpAsync(action).Forget();

    public Task<bool> SaveDataTask() =>
        SaverSwitch ? ReadWrite.UploadAsync(NetConstant.USERDATA_SAVE_DATA, isWholeAccount: false) : Task.FromResult(true);

    public void TurnOnGameSaver() => SaverSwitch = true;

    public void TurnOffGameSaver() => SaverSwitch = false;

    /// <summary>Asks for a save that includes this file. During a pause the file waits for the first save after it.</summary>
    internal void SaveWith(string name, byte[] content)
    {
        if (isStopSaving) return;

        filesForNextSave[name] = content;
        SaveLocal();
    }

    /// <summary>Tells the player when saving begins to fail, rather than at every attempt, and tries again later.</summary>
    internal void OnWritten(bool isWritten)
    {
        if (!isWritten && !isPlayerWarned) MessageManager.Instance.OnSaveFailed();
        isPlayerWarned = !isWritten;
        retry?.Stop();
        retry = isWritten ? null : this.After(RetrySeconds, () => SaveLocal());
    }

    void OnActionSave(EventArgs e)
    {
        var onlyDegraded = e is { action: ActionType.Clear, boolValue: true };
        if (SavingActions.Contains(e.action) && !onlyDegraded) SaveLocal();
        if (e.action == ActionType.PreOpenMap) Rehearse();
        if (e.action == ActionType.OpenMap) ReportDamage();
    }

    /// <summary>Tells the player of the files set aside so far: at the opening of a map, or at once during play.</summary>
    public static void ReportDamage()
    {
        if (GameData.damagedFiles.Count > 0) MessageManager.Instance.OnFilesDamaged([.. GameData.damagedFiles]);
        GameData.damagedFiles.Clear();
    }

    // Gathering, copying and serialising are slow the first time; this lets that happen while the clouds hide the map.
    static void Rehearse()
    {
        SaveJson.Write(RecordCopy.Of(GameData.GetUserFileData()));
        if (GameData.GetUserEventFileData() is { } events) RecordCopy.Of(events);
        GameData.GetUserMapFileData();
    }

    void Save(bool keepsStamp)
    {
        // Lets a feature settle what it still owes the player, before the state is gathered.
        EventManager.TriggerEvent(EventName.OnSave);
        var time = TimeManager.Instance;

        // A save that keeps the stamp leaves the turn of the day, and its resets, to the next ordinary save.
        if (!keepsStamp)
        {
            if (!time.CheckIsSameDay()) BeforeSaving(GameData.ResetDaily);
            if (!time.CheckIsSameWeek()) BeforeSaving(GameData.ResetWeekly);
            time.Save();
        }

        // Only copies are made here; they are written out as text on another thread.
        var root = RecordCopy.Of(GameData.GetUserFileData());
        var events = GameData.GetUserEventFileData() is { } live ? RecordCopy.Of(live) : null;
        ReadWrite.PerformAllUserWriteWritesAsync(root, GameData.GetUserMapFileData(), events, filesForNextSave).Forget();
        filesForNextSave.Clear();
    }

    // If a fault in a reset ended the save, the saved time would never move on and every later save would end the same way.
    static void BeforeSaving(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Error(error, "A step before the save failed; saving goes on");
        }
    }

    async Task BackUpAsync(Action? action)
    {
        if (!await SaveDataTask()) Log.Warning("The backup did not reach the backend");
        action?.Invoke();
    }
}
