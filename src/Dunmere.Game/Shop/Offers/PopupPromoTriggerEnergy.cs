namespace Dunmere.Shop;

/// <summary>The energy pack that pops up when energy runs out. Closed without buying, it waits on the main screen.</summary>
public sealed class PopupPromoTriggerEnergy : PopupPromoTrigger
{
    const int BigSpender = 50;

    static UserBank Saved => GameData.userBank;

    protected override string Kind => PromoSystem.EnergyProduct;

    protected override int Level => !Saved.isPromoTriggerEnergyPurchased ? 0
        : Saved.promoTriggerEnergyCount + (Saved.spendUSD >= BigSpender ? 2 : 1);

    protected override Node Layout() => Offer("ui/promo/energy/title", "ui/promo/energy/text",
        Kit.Image("icon_promo_trigger_energy", 260), OnCloseButton);

    protected override void Count()
    {
        Saved.SetPromoTriggetEnergyCount(1);
        Saved.isPromoTriggerEnergyPurchased = true;
        Log.Information("PopupPromoTriggerEnergy: current purchase count = {Count}", Saved.promoTriggerEnergyCount);
    }

    protected override void Succeeded(Bank bought)
    {
        callback?.Invoke();
        Saved.dailyPromoList.Remove(bought.name);
    }

    /// <summary>The close button keeps the offer for the day; the back key only closes.</summary>
    void OnCloseButton()
    {
        if (product is { } offer && !Saved.dailyPromoList.Contains(offer.name))
        {
            UnlockSystem.Instance.OnGetNewPromoPack(offer.name);
            Saved.dailyPromoList.Add(offer.name);
        }
        OnClose();
    }
}
