namespace Dunmere.Minigames;

/// <summary>
/// What surrounds a tile-match game: the choice of its level, the lives, and the way into and out of its window.
/// </summary>
public sealed partial class TileMatchSystem : Singleton<TileMatchSystem>
{
    public const string GamePage = "tilematch", LevelMenuPage = "tilematch_levelmenu", LevelWindowPage = "tilematch_menu";

    /// <summary>Sent every second, so one serves them all; its listeners read it at once.</summary>
    readonly TileMatchLevelArgs everySecond = new();

    Action? victoryCallBack, failureCallBack;
    TileMatchTutorial tutorial = null!;
    int tutorialIndex = TileLesson.None;

    /// <summary>The level number that decides which boosters are offered.</summary>
    int boosterLevel;

    public TileMatchLives Lives { get; } = new();

    public TileMatchLevels Levels { get; } = new(Stage.Host.Assets);

    public string LevelFileName { get; private set; } = "";

    public static int NextLevelNumber => Saved.tileMatchLevelCount + 1;

    static UserMiscData Saved => GameData.userMiscData;

    public void Init()
    {
        tutorial = Node.Add<TileMatchTutorial>();
        RefreshLifeCountOffline(TimeManager.Instance.GetTimeBetweenCertainTime(GameData.userProfile.savedTimeStamp));
        ClockEvent.AddEvent(RefreshPerSec);
    }

    public void RefreshLifeCountOffline(int seconds) => Lives.CatchUp(seconds);

    public void RefreshPerSec()
    {
        Lives.Tick();
        EventManagerCustom.TriggerEvent(EventName.RefreshTileMatchMenu);
        everySecond.countDownInfiniteHeart = Lives.InfiniteSecondsLeft;
        EventManagerCustom.TriggerEvent(EventName.RefreshPerSecTileMatchLevelMenu, everySecond);
    }

    public bool IsUnlocked(TileBooster booster) => boosterLevel >= booster.FirstLevel;

    public void UnlockAllItem() => boosterLevel = int.MaxValue;

    /// <summary>Chooses the level for a number. A choice is saved, and stands until it is won.</summary>
    public void SetLevelWithUserData(int levelNumber)
    {
        boosterLevel = levelNumber;
        if (Saved.isNeedToLoadCurrentLevel && Levels.Names.Contains(Saved.currentLevelName))
        {
            LevelFileName = Saved.currentLevelName;
            return;
        }

        var candidates = Levels.CandidatesFor(levelNumber);
        SetLevelByName(candidates.Count > 0 ? Dice.Pick(candidates) : "");
        (Saved.currentLevelName, Saved.isNeedToLoadCurrentLevel) = (LevelFileName, true);
    }

    public void SetLevelByName(string name) =>
        (LevelFileName, tutorialIndex, Saved.isNeedToLoadCurrentLevel) = (name, TileMatchLevels.TutorialOf(name), false);

    /// <summary>Says what follows a win of the next games: the menu that opened last decides.</summary>
    public void SetVictoryCallback(Action? action) => victoryCallBack = action;

    public void SetFailureCallback(Action? action) => failureCallBack = action;

    /// <summary>Starts the chosen level for one life.</summary>
    public void OpenGame()
    {
        if (LoadLevel() is not { } level) return;

        tutorial.InitTileMatchTutorial();
        UI.Instance.OpenPage(GamePage);
        EventManagerCustom.TriggerEvent(EventName.TileMatchGameOpen, new TileMatchArgs
        {
            victoryCallBack = victoryCallBack,
            failureCallBack = failureCallBack,
            functionCloseUI = CloseGame,
        });
        TileMatchGame.Instance.InitGame(level, TileLesson.Of(tutorialIndex));
        LogManager.Instance.OnLogMatchGameStart(LevelFileName);
        Lives.Spend();
        GameSaver.Instance.SaveLocal();
    }

    public void CloseGame()
    {
        EventManagerCustom.TriggerEvent(EventName.TileMatchGameClose, new TileMatchArgs());
        tutorial.EndTileMatchTutorial();

        // Closing a page hands the play back to the map, although the menu that started the game is still there.
        var menu = UI.Instance.GetActive(LevelMenuPage) ?? UI.Instance.GetActive(LevelWindowPage);
        menu?.Get<TileMatchMenuBase>()?.ComeBack();
    }

    public void GameOver(GameoverType type)
    {
        EventManagerCustom.TriggerEvent(EventName.TileMatchGameOver, new TileMatchArgs { gameoverType = type });
        LogManager.Instance.OnLogMatchGameFailure(LevelFileName);
    }

    public void GameClear()
    {
        LogManager.Instance.OnLogMatchGamePass(LevelFileName);
        Saved.isNeedToLoadCurrentLevel = false;
        Saved.tileMatchLevelCount++;
        Lives.Gain();
        EventManagerCustom.TriggerEvent(EventName.TileMatchGameClear);
        GameSaver.Instance.SaveLocal();
    }

    public void SetPause(bool pause)
    {
        if (TileMatchGame.Exists) TileMatchGame.Instance.IsPaused = pause;
    }

    public bool GetGameInitialized() => TileMatchGame.Exists && TileMatchGame.Instance.GameInitialized;

    /// <summary>Opens the level window with a list of all levels, for testing.</summary>
    public void OpenMenu()
    {
        UI.Instance.OpenPage(LevelWindowPage);
        EventManagerCustom.TriggerEvent(EventName.OpenTileMatchMenu,
            new LevelArgs { isDebugOpen = true, functionCloseUI = CloseMenu });
    }

    public void CloseMenu() => EventManagerCustom.TriggerEvent(EventName.CloseTileMatchMenu, new LevelArgs());

    LevelFileData? LoadLevel()
    {
        var level = Catalogue.Text(TileMatchLevels.Folder + LevelFileName) is { } json ? LevelFileData.Parse(json) : null;
        var fault = level == null ? "there is no such file" : level.Faults().FirstOrDefault();
        if (fault == null) return level;

        Log.Error("The tile-match level '{Level}' cannot be played: {Fault}", LevelFileName, fault);
        Toast.Show("ui/tilematch/no_level");
        return null;
    }
}
