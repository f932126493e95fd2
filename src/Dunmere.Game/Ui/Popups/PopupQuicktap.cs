/*
 * Runs the tapping game as a chain: SetData takes the chest and starts the count-in, Play starts
 * the timer and opens the button to taps, and OnStop shuts it and offers the claim. The bar, the
 * milestones and the payout are all worked out from tapNum and the chest, so tapNum must not
 * change after OnStop.
 */
namespace Dunmere.Ui;

/// <summary>A few seconds of clicking on a jackpot chest: a coin for each hit, and a prize at each milestone.</summary>
public sealed partial class PopupQuicktap : PopupBase
{
    const int TapsPerTier = 10, BaseSeconds = 5, MostCoins = 299;

    Chest chest = null!;
    int tapNum;

    /// <summary>
    /// A tier 2 chest fills at 20 taps. With 4 prizes, 13 taps reach 13 * 4 / 20 = 2 milestones, as
    /// whole-number division drops the rest.
    /// </summary>
    int MaxTapNum => chest.tier * TapsPerTier;

    /// <summary>The milestones divide the bar evenly.</summary>
    int MilestonesReached => Math.Min(chest.rewardArgs.Length, tapNum * chest.rewardArgs.Length / MaxTapNum);

    public override void SetData(PopupArgs args)
    {
        chest = ((PopupQuicktapArgs)args).chest;
        imgQuickTapChest.Show(chest.iconImage);
        AddMilestones();
        CountInAsync().Forget();
    }

    /// <summary>Closing forfeits the chest, so a click that misses it must not close the popup.</summary>
    protected override Button CreateBackdrop() => Kit.Backdrop();

    /// <summary>
    /// Each number takes 0.3 seconds to drop in, 0.7 to wait and 0.15 to leave. With the last word
    /// that makes about 4 seconds, during which taps do nothing.
    /// </summary>
    async Task CountInAsync()
    {
        foreach (var number in new[] { "3", "2", "1" })
        {
            await DropIn(number);
            await textCountdown.TweenLocalMoveY(-50, 0.15f).SetDelay(0.7f);
        }
        await DropIn(Texts.Get("ui/quicktap/go"));
        await textCountdown.TweenScale(0, 0.3f);
        Play();
    }

    Tween DropIn(string text)
    {
        (textCountdown.Text, textCountdown.LocalPosition) = (text, new Vector2(0, 50));
        return textCountdown.TweenLocalMoveY(0, 0.3f);
    }

    void Play()
    {
        (textCountdown.Active, timer.Active, textCombo.Text) = (false, true, Texts.Format("dynamic/combo_x", 0));
        var countdown = timer.Add<CountdownBar>();
        // A tier 2 chest gives 2 + 5 = 7 seconds.
        countdown.Init(chest.tier + BaseSeconds, OnStop);
        countdown.OnStart();
        btnTap.Clicked.Replace(OnHit);
    }

    void OnHit()
    {
        SoundControl.PlaySFX("sfx_ui_chest_hit");
        textCombo.Text = Texts.Format("dynamic/combo_x", ++tapNum);
        Spring(imgQuickTapChest);
        Spring(textCombo);
        UIVFXManager.Instance.PlayUIVFX("ui_spark_star2", btnTap);
        if (tapNum <= MostCoins) UIVFXManager.Instance.PlayQuickTapChestFX(Currency.Coin, Screen.Centre);

        progress.Fill = (float)tapNum / MaxTapNum;
        foreach (var milestone in milestones.Take(MilestonesReached)) milestone.Style = Theme.DoneCard;
    }

    static void Spring(Node node)
    {
        // Quick taps overlap, so the earlier tween must end before the scale is set, or two would
        // drive it at once.
        node.KillTweens();
        node.Scale = new Vector2(1.3f);
        node.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
    }

    void OnStop()
    {
        (btnClaim.Active, timer.Active) = (true, false);
        btnTap.Clicked.Clear();
        imgQuickTapChest.Show(chest.iconImage + "_open");
    }

    void Claim()
    {
        // Without a tap there is no reward at all; the popup has already closed by now.
        if (tapNum == 0) return;

        // Coins stop at 299, while further taps still count towards milestones.
        var coins = new Amount(Currency.Coin, Math.Min(tapNum, MostCoins));
        RewardSystem.Instance.GetRewardOverview(new Reward([$"{coins}", .. chest.rewardArgs.Take(MilestonesReached)]));
    }
}
