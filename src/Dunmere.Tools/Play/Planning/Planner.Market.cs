using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The market: one purchase from each stock, of goods that cost a small part of the coins at hand.
public sealed partial class Planner
{
    const int CoinsPerPurchase = 4;

    static Errand? Market()
    {
        var stall = Units.OfType<BuildingGenericObject>().FirstOrDefault(unit =>
            unit is { building.buildingType: BuildingType.Market, phase: BuildingPhase.Normal } && unit.CheckAccessibilityNoTips());
        var slots = GameData.userMarketData.marketList;
        if (stall == null || slots.Exists(slot => slot.isSold)) return null;

        // The last slot hides behind the offer of another until that is bought.
        var offered = slots.Take(slots.Count - 1).Index().Skip(1)
            .Where(slot => MarketSystem.TotalPrice(slot.Item) * CoinsPerPurchase <= GameData.GetCoin())
            .Select(slot => slot.Index).DefaultIfEmpty(-1).First();
        return slots.Count == 0 ? new UseUnit("look at the market", stall)
            : offered < 0 ? null
            : new UseUnit("buy at the market", stall, () => ShownIn("market", $"slot_{offered}", "btn_buy"));
    }
}
