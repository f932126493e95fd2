/*
 * Sets up three tool popups on top of PopupItemShortcut, which does the building, claiming and
 * buying. Each class passes the free portion, the name of its time record and the cool-down in
 * seconds, then points the base at its own claim flag and counter.
 */
namespace Dunmere.Ui;

/// <summary>Bombs, singly or by the handful.</summary>
public sealed class PopupBooster() : PopupItemShortcut(new("bomb_s", 1), "ClaimFreeBooster", TimingSystem.FreeBoosterCooldown)
{
    /// <summary>
    /// Returned by reference, so when the base assigns IsClaimed it writes straight to the bank.
    /// </summary>
    protected override ref bool IsClaimed => ref GameData.userBank.isClaimFreeBooster;

    protected override ref int Cooldown => ref TimingSystem.Instance.freeBoosterCD;

    /// <summary>
    /// Five cost five times the price of one bomb_s and are granted as bomb_s; the name "bomb" goes
    /// only to SpendGem.
    /// </summary>
    protected override IEnumerable<Widget> Offers => [ForGems(1, "bomb_s"), ForGems(5, "bomb")];

    public override void SetData(PopupArgs args)
    {
        base.SetData(args);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new() { stringValue = Currency.Gem });
    }
}

/// <summary>Hourglasses, which are not for sale. The caller is not told when it closes.</summary>
public sealed class PopupHourglass() : PopupItemShortcut(new("hourglass", 3), "ClaimFreeHourglass", TimingSystem.FreeItemCooldown)
{
    protected override ref bool IsClaimed => ref GameData.userBank.isClaimFreeHourglass;

    protected override ref int Cooldown => ref TimingSystem.Instance.freeHourglassCD;

    protected override IEnumerable<Widget> Offers => [ToGacha()];

    /// <summary>
    /// Replaces the base version whole, so ShowMainPageUI is not called from here either.
    /// </summary>
    public override void OnClose() => Discard();
}

/// <summary>Star lenses.</summary>
public sealed class PopupStarLens()
    : PopupItemShortcut(new(StarSystem.StarLens, 1), "ClaimFreeStarLens", TimingSystem.FreeItemCooldown)
{
    protected override ref bool IsClaimed => ref GameData.userBank.isClaimFreeStarLens;

    protected override ref int Cooldown => ref TimingSystem.Instance.freeStarLensCD;

    protected override IEnumerable<Widget> Offers => [ForGems(1, StarSystem.StarLens), ToGacha()];
}
