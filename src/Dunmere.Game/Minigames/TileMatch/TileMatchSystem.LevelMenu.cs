/*
 * Runs the level menu: its reward bar, its prize and the level it offers next. OpenLevelMenu and
 * SetNext both end in SetNextLevel, which chooses the level, sets the callbacks that OpenGame
 * hands to the game, and refreshes the menu. A win only raises the bar through CountWin; the prize
 * is paid later, when SetNext calls CheckRewardBar.
 */
namespace Dunmere.Minigames;

public sealed partial class TileMatchSystem
{
    int rewardBarClearNum;

    public BarPrize Prize { get; private set; } = BarPrize.InfiniteLives;

    public void OpenLevelMenu()
    {
        var isNewPage = !UI.Instance.OpenPage(LevelMenuPage);
        EventManagerCustom.TriggerEvent(EventName.OpenTileMatchLevelMenu,
            new TileMatchLevelArgs { currentLevelNumber = NextLevelNumber, functionCloseUI = CloseLevelMenu });
        RefreshPerSec();
        // The prize is drawn before SetNextLevel, because the refresh in there sends it to the
        // menu.
        if (isNewPage) SetNextRewardBar();
        SetNextLevel();
    }

    public void CloseLevelMenu() => EventManagerCustom.TriggerEvent(EventName.CloseTileMatchLevelMenu, new TileMatchLevelArgs());

    /// <summary>Moves on from a win that has been claimed.</summary>
    public void SetNext()
    {
        CheckRewardBar();
        SetNextLevel();
    }

    public void SetNextLevel()
    {
        SetLevelWithUserData(NextLevelNumber);
        SetVictoryCallback(CountWin);
        SetFailureCallback(BreakStreak);
        RefreshLevelMenu();
    }

    public void RefreshLevelMenu() => EventManagerCustom.TriggerEvent(EventName.RefreshTileMatchLevelMenu, new TileMatchLevelArgs
    {
        currentLevelNumber = NextLevelNumber,
        rewardBarClearNum = rewardBarClearNum,
        rewardBarMaxNum = Prize.Target,
        rewardName = Prize.Name,
        rewardCount = Prize.Count,
    });

    /// <summary>Pays the prize of a full bar and draws the next.</summary>
    public void CheckRewardBar()
    {
        // With a target of 3, the first two wins return here; the third pays, and the new bar
        // starts at 0.
        if (rewardBarClearNum < Prize.Target) return;

        // Infinite lives are a timer in Lives, not something to hand out as a Reward.
        if (Prize == BarPrize.InfiniteLives) UnlockInfiniteHeart();
        else RewardSystem.Instance.GetRewardOverview(new Reward(Prize.Name, Prize.Count));
        SetNextRewardBar();
    }

    public void UnlockInfiniteHeart()
    {
        Lives.StartInfinite();
        EventManagerCustom.TriggerEvent(EventName.TileMatchGetBarRewardLevelMenu,
            new TileMatchLevelArgs { rewardName = BarPrize.InfiniteLives.Name });
    }

    /// <summary>
    /// TileBooster.All runs by rising FirstLevel (4, 11, 31), so the last unlocked one is the
    /// newest: Buffer at level 12, and null below 4.
    /// </summary>
    void SetNextRewardBar() =>
        (Prize, rewardBarClearNum) = (BarPrize.Draw(Lives.IsInfinite, TileBooster.All.LastOrDefault(IsUnlocked)), 0);

    void CountWin()
    {
        rewardBarClearNum++;
        Saved.tileMatchClearStar++;
        Saved.tileMatchContinuousClearNum++;
        EventManagerCustom.TriggerEvent(EventName.TileMatchGameClearLevelMenu);
    }

    /// <summary>
    /// A loss ends the streak but leaves the wins in the reward bar.
    /// </summary>
    static void BreakStreak()
    {
        Saved.tileMatchContinuousClearNum = 0;
        EventManagerCustom.TriggerEvent(EventName.TileMatchGameOverLevelMenu);
    }
}
