namespace Dunmere.Minigames;

/// <summary>Plays a <see cref="TileBoard"/> in the game window: takes the taps, keeps the pace and reports the outcome.</summary>
public sealed partial class TileMatchGame(BoardView view) : Singleton<TileMatchGame>
{
    /// <summary>How long the player watches the deal, the last move or the board before a hint.</summary>
    const float WatchSeconds = 1;
    const float BufferTapSeconds = 0.4f;

    TileLesson? lesson;
    int forcedTapsDone;
    bool isForcingTaps;
    float coolDownTime;

    /// <summary>The game being played, if any.</summary>
    public TileBoard? Board { get; private set; }

    public BoardView View => view;

    public bool IsPaused { get; set; }

    /// <summary>The deal, an outcome or a hint is on its way, and nothing may come between.</summary>
    public bool IsWaiting { get; private set; }

    public bool GameInitialized => Board is { State: BoardState.Playing } && !IsPaused && !IsWaiting;

    public bool TakesTaps => GameInitialized && coolDownTime <= 0;

    /// <summary>The only tile that can be taken now, while a tutorial leads the way.</summary>
    public MatchTile? ForcedTile =>
        isForcingTaps && forcedTapsDone < lesson!.ForcedTaps.Length ? Board?.At(lesson.ForcedTaps[forcedTapsDone]) : null;

    public void InitGame(LevelFileData level, TileLesson? levelLesson)
    {
        Clear();
        var pool = level.SortedPool();
        Dice.Shuffle(pool);
        lesson = levelLesson;
        Board = new TileBoard(level, lesson?.Pool ?? pool);
        view.Deal(Board);
        SoundControl.PlaySFX("sfx_ui_tilematch_gamestart");
        AfterWatching(BeginLesson);
    }

    public void Clear()
    {
        this.StopRoutines();
        (Board, lesson, forcedTapsDone, coolDownTime) = (null, null, 0, 0);
        IsPaused = IsWaiting = isForcingTaps = false;
        view.Clear();
    }

    public void StartTutorialForceMove()
    {
        isForcingTaps = true;
        Announce(EventName.TileMatchForceMove);
    }

    public void StartTutorialUI()
    {
        IsPaused = true;
        AfterWatching(() => Announce(EventName.TileMatchTutorialUI));
    }

    /// <summary>Leaves the board to the player.</summary>
    public void EndLesson() => (lesson, isForcingTaps, IsPaused) = (null, false, false);

    /// <summary>Plays on after a bomb; if the same move filled the tray, that loss follows.</summary>
    public void ContinueAfterBomb()
    {
        Board!.SurviveBlast();
        Report();
    }

    protected override void Awake()
    {
        base.Awake();
        view.Pressed += OnPress;
        view.Tapped += OnTap;
    }

    protected override void Update()
    {
        if (GameInitialized) coolDownTime -= Time.Delta;
    }

    bool MayTouch(MatchTile tile) => TakesTaps && (ForcedTile ?? tile) == tile;

    void OnPress(MatchTile tile)
    {
        if (!MayTouch(tile)) return;

        if (tile.isFunctionLock) view.Of(tile).OnShake();
        else view.Of(tile).OnTouch();
    }

    void OnTap(MatchTile tile)
    {
        if (!MayTouch(tile) || !Board!.CanTake(tile)) return;

        var wasForced = ForcedTile != null;
        if (!Board.IsOnBoard(tile)) coolDownTime = BufferTapSeconds;
        view.Show(Board.Take(tile));

        if (wasForced)
        {
            forcedTapsDone++;
            Announce(EventName.TileMatchForceMove);
        }
        if (Board.TapCount == 1 && lesson?.Booster == TileBooster.Undo) StartTutorialUI();
        if (Board.State == BoardState.TrayFull) view.ShowFullTray();
        if (Board.State != BoardState.Playing) AfterWatching(Report);
    }

    void Report()
    {
        if (Board!.State == BoardState.Playing) return;

        if (Board.State == BoardState.Won)
        {
            SoundControl.PlaySFX("sfx_ui_win");
            TileMatchSystem.Instance.GameClear();
        }
        else TileMatchSystem.Instance.GameOver(Board.State == BoardState.Bombed ? GameoverType.Bomb : GameoverType.Normal);
    }

    void BeginLesson()
    {
        if (lesson is { Booster: null, Special: TileFunction.None }) StartTutorialForceMove();
        else if (lesson != null) Announce(EventName.TileMatchItemUnlock);
    }

    void Announce(string eventName) => EventManagerCustom.TriggerEvent(eventName,
        new TileMatchArgs { tutorialIndex = lesson!.Level, tutorialStep = forcedTapsDone, nextTile = ForcedTile });

    void AfterWatching(Action next)
    {
        IsWaiting = true;
        this.After(WatchSeconds, () =>
        {
            IsWaiting = false;
            next();
        });
    }
}
