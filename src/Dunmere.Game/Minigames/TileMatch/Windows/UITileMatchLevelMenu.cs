/*
 * Shows the next level and the reward bar, and plays out the result of a game on the river. Open
 * places the walker at the saved streak, and RefreshUI fills in the level, the reward and the
 * chest. A clear raises victoryPanel; claiming it pays energy, sends the walker to the streak's
 * stone and moves the puzzle on, and PayChestIfAcross pays the daily chest at the last stone. Once
 * Saved marks that chest as claimed, wins and losses no longer move the walker.
 */
namespace Dunmere.Minigames;

/// <summary>The home of the puzzle: the next level, the reward bar, and the day's walk across the river.</summary>
public sealed class UITileMatchLevelMenu : TileMatchMenuBase
{
    /// <summary>
    /// The prizes shown in the victory dialog and the amounts paid on a claim both come from these.
    /// </summary>
    public const int ClearEnergy = 5, ClearEnergyByAd = 15;
    public const string DailyChest = "chest_tilematch_river";

    const float WalkLockSeconds = 0.9f, FallLockSeconds = 1, HeartFlightSeconds = 0.8f;

    readonly RiverWalk river = new();

    TileDialog victoryPanel = null!, heartInfPanel = null!;
    Label currentLevelNumText = null!, rewardCount = null!;
    ProgressBar rewardBar = null!;
    Picture rewardImage = null!, heartInfImage = null!;
    BtnAds btnClearAD = null!;
    UITextCounter timeCounter = null!;

    protected override bool HasInfiniteLives => Puzzle.Lives.IsInfinite;

    protected override string Counters => "energy&coin&gem";

    static UserMiscData Saved => GameData.userMiscData;

    /// <summary>A win that was never claimed lets the streak run past the last stone.</summary>
    static int StreakStone => Math.Min(Saved.tileMatchContinuousClearNum, RiverWalk.LastStone);

    protected override Node Layout()
    {
        river.With(Kit.Countdown(out var time).At(Anchors.TopLeft, 24, -22));
        timeCounter = time.Add<UITextCounter>();
        var window = Kit.Window("main", 1400, out currentLevelNumText, out btnClose,
            Kit.Caption("ui/tilematch/river_text"), river, Row(40, LivesCounter(), RewardBar(), PlayButton()));

        // The back key claims the plain 5 energy, as the claim button does, so the dialog cannot
        // be dismissed without its prize.
        victoryPanel = new TileDialog("victory_panel", "ui/tilematch/cleared", Row(48,
                Claim(ClearEnergy, Kit.Button("ui/tilematch/claim", Tone.Go, () => OnGameClear(ClearEnergy)).Named("btn_claim")),
                Claim(ClearEnergyByAd, btnClearAD = new BtnAds())))
            .Backing(() => OnGameClear(ClearEnergy));
        heartInfPanel = new TileDialog("heart_inf_panel", "ui/tilematch/infinite",
            Group("heart", heartInfImage = Kit.Icon("heart_inf", 220)), TileDialog.Words("ui/tilematch/infinite_text"),
            Kit.Button("ui/tilematch/claim", Tone.Go, OnClaimHeartInf).Named("btn_claim")).Backing(OnClaimHeartInf);
        return Page(window, victoryPanel, heartInfPanel);
    }

    protected override void Subscribe()
    {
        Listen<TileMatchLevelArgs>(EventName.OpenTileMatchLevelMenu, Open);
        Listen(EventName.CloseTileMatchLevelMenu, Close);
        Listen<TileMatchLevelArgs>(EventName.RefreshTileMatchLevelMenu, RefreshUI);
        // This event keeps the clock in the lives counter moving; the level and the reward bar
        // wait for their own refresh.
        Listen(EventName.RefreshPerSecTileMatchLevelMenu, RefreshLives);
        Listen(EventName.TileMatchGameClearLevelMenu, GameClear);
        Listen(EventName.TileMatchGameOverLevelMenu, GameOver);
        Listen(EventName.TileMatchGetBarRewardLevelMenu, () => heartInfPanel.Active = true);
    }

    Widget RewardBar() => Row("reward_bar", 4, rewardBar = Kit.ProgressBar(400, 52, Tone.Gold),
        rewardImage = Kit.Icon(null, 104).With(rewardCount = Kit.Outlined("", Theme.SmallSize).At(Anchors.BottomRight, 4, -6)));

    static Widget Claim(int energy, Button button) => Column(Theme.Gap, TileDialog.EnergyPrize(energy), button);

    void Open(TileMatchLevelArgs args)
    {
        Open(args.functionCloseUI);
        timeCounter.InitDayCounter();
        // Only places the walker at the saved streak; the jump after a win belongs to OnGameClear.
        river.StandOn(StreakStone);
    }

    void RefreshUI(TileMatchLevelArgs args)
    {
        currentLevelNumText.Text = Texts.Format("dynamic/level_x", args.currentLevelNumber);
        rewardImage.ShowIcon(args.rewardName);
        // A single reward shows just its icon: a count of 1 gives no text, a count of 3 gives "3".
        rewardCount.Text = args.rewardCount > 1 ? $"{args.rewardCount}" : "";
        rewardBar.Show(args.rewardBarClearNum, args.rewardBarMaxNum);
        river.ShowChest(Saved.tileMatchDailyChestClaimed);
        RefreshLives();
    }

    void GameClear()
    {
        victoryPanel.Active = true;
        // Set up at each clear, so the ad button pays 15 energy through the same path as the plain
        // claim.
        btnClearAD.Init(AdsType.LevelClearBonus, () => OnGameClear(ClearEnergyByAd));
    }

    void OnGameClear(int energy)
    {
        victoryPanel.Active = false;
        RewardSystem.Instance.GetReward(new Reward(Currency.Energy, energy));
        ActingSystem.Instance.StartActing(false, WalkLockSeconds);
        // After the day's chest is claimed the walker stays put, but the energy is still paid and
        // the level still moves on. The target stone is read before SetNext runs; PayChestIfAcross
        // reads the streak afresh when it is called.
        if (!Saved.tileMatchDailyChestClaimed) river.JumpTo(StreakStone, PayChestIfAcross);
        Puzzle.SetNext();
    }

    static void PayChestIfAcross()
    {
        // Pays only on the last stone and only once a day.
        if (StreakStone < RiverWalk.LastStone || Saved.tileMatchDailyChestClaimed) return;

        // Marked before the payment and the refresh, so that RefreshUI shows the chest as claimed
        // and a repeated call stops at the check above.
        Saved.tileMatchDailyChestClaimed = true;
        RewardSystem.Instance.GetChestReward(DailyChest);
        Puzzle.RefreshLevelMenu();
    }

    void GameOver()
    {
        // With the chest already claimed, a loss has no fall to show.
        if (Saved.tileMatchDailyChestClaimed) return;

        ActingSystem.Instance.StartActing(false, FallLockSeconds);
        river.FallIn();
    }

    void OnClaimHeartInf()
    {
        heartInfPanel.Active = false;
        ActingSystem.Instance.StartActing(false, HeartFlightSeconds);
        // Only the flight is played here, from the dialog's heart to the one in the lives counter;
        // the lives themselves are not changed. It lasts as long as the acting started above.
        UIVFXManager.Instance.PlayFlyerToTargetFX(
            BarPrize.InfiniteLives.Name, heartInfImage.Centre, lifeInf.Centre, HeartFlightSeconds);
    }
}
