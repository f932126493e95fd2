/*
 * Sells the product pass_season_v2 through PopupPromoOffer, which calls DonePurchase once the
 * store reports success; SeasonSystem does the unlocking, and this class keeps no state.
 */
namespace Dunmere.Shop;

/// <summary>The season pass: the season's second track of rewards.</summary>
public sealed class PopupPromoSeasonPass : PopupPromoOffer
{
    protected override string ProductID => "pass_season_v2";

    protected override Node Layout() => Window("ui/promo/season/title", 900,
        Kit.Image("icon_seasonpass_gold", 200),
        Benefits("icon_seasonpass_gold", "icon_gem", "icon_energy"),
        Kit.Caption("ui/promo/season/text").Sized(780, 0),
        BuyButton());

    protected override void DonePurchase() => SeasonSystem.Instance.OnGetPass();
}
