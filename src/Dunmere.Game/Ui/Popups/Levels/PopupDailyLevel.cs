/*
 * Shows a slot for each star of today's map, a countdown and a button to go there. Layout leaves
 * the slot row empty; SetData fills it through Refresh, which rebuilds the slots from the star
 * count and claim flags in GameData.dailyMap. A click on a slot runs OnSlotBonus, which sets the
 * flag, pays and calls Refresh again.
 */
namespace Dunmere.Ui;

/// <summary>The entrance to today's map, which pays coins for each of its three stars.</summary>
public sealed class PopupDailyLevel : PopupBase
{
    /// <summary>
    /// Indexed by star - 1, so star 2 pays 300. The length also sets how many slots are drawn.
    /// </summary>
    static readonly int[] BonusCoins = [100, 300, 600];

    StackPanel slots = null!;
    Label textCounter = null!;

    static DailyMap Today => GameData.dailyMap;

    public override void SetData(PopupArgs args)
    {
        Refresh();
        textCounter.Add<UITextCounter>().InitDayCounter();
    }

    protected override Node Layout() => Window("ui/daily_level/title", 940,
        Kit.Caption("ui/daily_level/hint").StretchX(),
        slots = Row("slots", 32),
        Row(16, Kit.Caption("ui/daily_level/next", Theme.SmallSize), Kit.Countdown(out textCounter)),
        Kit.Button("msg/travel/go", Tone.Go, CloseThen(MapSystem.Instance.OnDailyMap), 360).Named("btn_go"),
        Kit.IconButton("kit_info", null, OnTutorial).Named("btn_help").At(Anchors.BottomLeft, 52, 56));

    static void OnTutorial() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_dailylevel", 1.5f);

    /// <summary>
    /// Returns the flag itself by reference, so that callers can both test it and assign to it. Any
    /// number other than 1 or 2 lands on the third flag, so a further bonus needs its own case
    /// here.
    /// </summary>
    static ref bool IsClaimed(int star) =>
        ref star == 1 ? ref Today.isClaimBonus1 : ref star == 2 ? ref Today.isClaimBonus2 : ref Today.isClaimBonus3;

    void Refresh()
    {
        slots.DestroyChildren();
        slots.With(Enumerable.Range(1, BonusCoins.Length).Select(Slot));
    }

    Button Slot(int star)
    {
        // With a star count of 2, slots 1 and 2 are found and slot 3 is not.
        var (isFound, isClaimed) = (Today.star >= star, IsClaimed(star));
        var main = Kit.Card("main", 240, 290,
                Column(16, Kit.Image(isFound ? "star_mark" : "star_mark_empty", 140),
                    Row(6, Kit.Icon(Currency.Coin, 60), Kit.Text($"{BonusCoins[star - 1]}", Theme.ButtonSize))),
                Kit.Tick().CentredAt(Anchors.TopRight, -36, -36).ShownIf(isClaimed),
                Kit.Badge().ShownIf(isFound && !isClaimed))
            .Styled(isClaimed ? Theme.DoneCard : isFound ? Theme.SelectedCard : Theme.Well);
        // Only a bonus that is ready to claim pulses, in a loop without an end of its own.
        if (isFound && !isClaimed) main.TweenScale(1.05f, 1).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        return Kit.Tappable($"slot{star}", () => OnSlotBonus(star), main);
    }

    void OnSlotBonus(int star)
    {
        if (IsClaimed(star) || Today.star < star)
        {
            Toast.Show(IsClaimed(star) ? "tip/claimed" : "tip/find_daily_star_to_claim");
            return;
        }

        // Writes through the returned reference, ahead of Refresh, which reads the flag to draw
        // the tick.
        IsClaimed(star) = true;
        RewardSystem.Instance.GetReward(new Reward(Currency.Coin, BonusCoins[star - 1]));
        Refresh();
    }
}
