/*
 * Shows the starter kit's contents and grants them once bought. SetData finds the kit's row in the
 * promo table and keeps it in product, from which the base class gets the price and the store's
 * ID, and DonePurchase the rewards.
 */
namespace Dunmere.Shop;

/// <summary>The starter kit, sold once a save: a bundle of goods and a chocolate fountain for the garden.</summary>
public sealed class PopupPromoStarterKit : PopupPromoOffer
{
    public const string Product = "promo_starter_kit", Relic = "relic_chocolate";

    RewardStrip contents = null!;
    Bank? product;

    protected override string ProductID => product?.productID ?? "";

    public override void SetData(PopupArgs args)
    {
        UI.Instance.OnBlur();
        product = GameData.allBank.GetValueOrDefault(BankType.Promo)?.FirstOrDefault(row => row.productID == Product);
        // Names and counts are paired by position, and Zip stops at the shorter array.
        if (product == null) Log.Error("=== PopupPromoStarterKit: the product is null");
        else contents.Show(product.itemNameArray.Zip(product.itemValueArray, (name, count) => new Amount(name, count)));
        // Must follow the lookup, since the base reads ProductID. A missing row makes that "",
        // which hides the buy button.
        base.SetData(args);
    }

    protected override Node Layout() => Window("ui/promo/starter/title", 900,
        Row(24, Kit.Image("hud_starter_kit", 200), Kit.Icon(Relic, 200)),
        Kit.Caption("ui/promo/starter/text").Sized(780, 0),
        contents = Kit.RewardStrip(120, 5),
        BuyButton());

    protected override void DonePurchase()
    {
        if (product == null) return;

        RewardSystem.Instance.GetReward(new Reward(product.rewardArgs.Split('&')));
        GameData.userBank.promoStarterKit = true;
        // A save without the relic counts from 0, so the first kit records 1.
        GameData.userDecorCollection.relicDict[Relic] = GameData.userDecorCollection.relicDict.GetValueOrDefault(Relic) + 1;
        LayoutSystem.Instance.GetRelic(Relic, GameData.allRelic[Relic].beautyPoint);
    }
}
