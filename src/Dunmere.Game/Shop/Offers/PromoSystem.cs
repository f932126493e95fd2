namespace Dunmere.Shop;

/// <summary>Decides whether the energy pack may pop up when energy runs out, and shows the gem pack after a coupon order.</summary>
public sealed class PromoSystem : Singleton<PromoSystem>
{
    public const string EnergyProduct = "pack_trigger_energy_", GemProduct = "pack_trigger_gem_", BombProduct = "pack_trigger_bomb_";

    public void Init() { }

    public void OnPromoTriggerEnergy()
    {
        var bank = GameData.userBank;
        Log.Information("=== PromoSystem: promoTriggerEnergyCount: {Count} ===", bank.GetPromoTriggerEnergyCount());
        if (bank.GetPromoTriggerEnergyCount() < 0)
        {
            Log.Information("=== PromoSystem: max trigger energy promo reached, not showing promo popup ===");
            return;
        }

        var triggers = TriggerRows.Select(row => row.name).ToHashSet();
        if (bank.dailyPromoList.Any(triggers.Contains))
        {
            Log.Information("=== PromoSystem: energy promo exists, not showing new promo popup ===");
            return;
        }

        PopupManager.Instance.OnPromoTriggerEnergy();
    }

    public void OnPromoTriggerGem() => PopupManager.Instance.OnPromoTriggerGem();

    /// <summary>The trigger pack of a kind at a level, such as the third energy pack of a day.</summary>
    /// <remarks>
    /// The day's limit is checked before a coupon order is made, so a purchase in between can ask for a level past the
    /// top one: the top one stands in for it.
    /// </remarks>
    public static Bank? GetProduct(string kind, int level)
    {
        for (var asked = level; asked >= 0; asked--)
        {
            if (TriggerRows.FirstOrDefault(row => row.productID == kind + asked) is { } row) return row;
        }
        return null;
    }

    static List<Bank> TriggerRows => GameData.allBank.GetValueOrDefault(BankType.Trigger) ?? [];
}
