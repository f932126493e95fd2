namespace Dunmere.Tools;

/// <summary>The market stall with sold and unsold slots and the offer of another.</summary>
public static class MarketExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_market", _ =>
        {
            Inventory.Instance.Add("carrot", 2);
            Inventory.Instance.Add("plank", 1);
            Inventory.Instance.Add("stone", 4);
            GameData.userMarketData.productCount = 7;
            MarketSystem.Instance.Open();
            GameData.userMarketData.marketList[2].isSold = true;
            MarketSystem.Instance.Refresh();
        }),
    ];
}
