namespace Dunmere.Online;

/// <summary>
/// Runs the season pass: the season the backend announces, its tasks drawn from ordinary play, the tokens they earn and
/// the free and pass tracks they open, one step every 25 tokens.
/// </summary>
public sealed partial class SeasonSystem : Singleton<SeasonSystem>
{
    public const int RewardMilestone = 25;
    public const string FinalChestName = "finalchest";
    const string FirstRewardNormal = "gem^20", FirstRewardVIPBefore = "gem^100";

    /// <summary>From this season on, step 0 of the pass track is an outfit of the season.</summary>
    const int FirstSkinSeason = 16;

    const int DailyToken = 20, MainToken = 10, PassBonus = 5;

    static readonly HashSet<ActionType> seasonTaskActionList =
        [ActionType.Harvest, ActionType.Craft, ActionType.Order, ActionType.Clear, ActionType.Feed, ActionType.LoadCargo];

    public UserSeasonData userSeasonData = new();
    public SeasonData? seasonData;
    public bool isSeasonOn;
    public int totaltime;
    public bool isNewSeason;
    bool isListening;
    SeasonTabType tab;
    string firstRewardVIP = FirstRewardVIPBefore;

    /// <summary>Tokens per step of the tracks.</summary>
    public int rewardMilestone = RewardMilestone;

    public bool isTiming { get; private set; }

    public SeasonTabType Tab => tab;

    public int DailyTokenReward => DailyToken + (userSeasonData.isVIP ? PassBonus : 0);

    public int MainTokenReward => MainToken + (userSeasonData.isVIP ? PassBonus : 0);

    static FunctionUnlockArgs Unlocks => GameData.functionUnlock;

    static long Now => TimeManager.Instance.Now;

    public void Init()
    {
        if (Unlocks.unlockDailyQuest) Unlocks.unlockSeason = true;
        if (!Unlocks.unlockSeason) return;

        seasonData = ReadWrite.ReadOrSetAside<SeasonData>(SaveFiles.RawSeason);
        if (seasonData == null) Log.Information("=== SeasonSystem:  no season raw data ===");
        if (ReadWrite.ReadOrSetAside<UserSeasonData>(SaveFiles.Season) is { } saved) userSeasonData = saved;
        else Log.Information("=== SeasonSystem:  no season user data ===");

        var isExpired = userSeasonData.seasonEndTime < Now;
        if (isExpired) Log.Information("season expired");
        Listen();
        StartCountdown();
        if (isExpired || seasonData == null) AskForSeason();
        CheckPin();
    }

    public void UnlockSystem() => Init();

    /// <summary>A new day: new daily tasks.</summary>
    public void ResetDaily()
    {
        if (!Unlocks.unlockSeason || seasonData == null) return;

        ResetDailyTask();
        SaveSeasonData();
    }

    void Listen()
    {
        if (isListening) return;

        isListening = true;
        EventManager.StartListening(EventName.OnAction, OnAction, this);
    }

    void StopListening()
    {
        isListening = false;
        EventManager.StopListening(EventName.OnAction, OnAction);
    }

    /// <summary>Sets the time left from the stored end, and ticks it down while the season runs.</summary>
    void StartCountdown()
    {
        totaltime = (int)Math.Clamp(userSeasonData.seasonEndTime - Now, int.MinValue, int.MaxValue);
        isSeasonOn = totaltime > 0;
        if (isSeasonOn && !isTiming)
        {
            isTiming = true;
            ClockEvent.AddEvent(OnTick, this);
        }
    }

    void OnTick()
    {
        if (totaltime <= 0) return;

        totaltime--;
        if (totaltime > 0) return;

        isSeasonOn = false;
        StopListening();
    }

    void OnAction(EventArgs e)
    {
        if (!seasonTaskActionList.Contains(e.action)) return;

        bool Advance(SeasonTask task) =>
            !task.isClaimed && task.doneNum < task.targetNum && task.CheckActionAndTarget(e.action, e.stringValue, e.sourceType);
        var advanced = userSeasonData.dailyList.Concat(userSeasonData.mainList).Where(Advance).ToList();
        if (advanced.Count == 0) return;

        foreach (var task in advanced) task.doneNum++;
        CheckPin();
        SaveSeasonData();
    }

    /// <summary>Marks the pass bought: the pass track opens and both perks start at level 1.</summary>
    public void OnGetPass()
    {
        userSeasonData.isVIP = true;
        userSeasonData.perkDockLevel = userSeasonData.perkOrderLevel = 1;
        SaveSeasonData();
    }

    public void CheckPin()
    {
        if (!isSeasonOn || !PinManager.Exists) return;

        PinManager.Instance.CheckSeasonRewardPin();
        PinManager.Instance.CheckSeasonTaskPin();
    }

    public void SaveSeasonData() => ReadWrite.WriteUserSeasonData(userSeasonData);

    /// <summary>The number in an id such as "s16"; 0 for any other.</summary>
    public static int NumberOf(string? seasonID) =>
        seasonID is ['s', .. var digits] && int.TryParse(digits, System.Globalization.NumberStyles.None, null, out var n) ? n : 0;

    /// <summary>Only "s" and digits may go into the download's address.</summary>
    public static bool IsSeasonID(string? seasonID) =>
        seasonID is ['s', _, ..] && seasonID.Length <= 8 && seasonID[1..].All(char.IsAsciiDigit);
}
