using System.Globalization;

namespace Dunmere.Shop;

/// <summary>Stands in for a real store: every purchase is a dialog that charges nothing.</summary>
public sealed class TestStoreClient : IStoreClient
{
    /// <summary>Our own price list, by the tier that a product's row names.</summary>
    static readonly Dictionary<string, float> TierPrices = new()
    {
        ["tier_1"] = 0.99f,
        ["tier_2"] = 1.99f,
        ["tier_3"] = 4.99f,
        ["tier_4"] = 9.99f,
        ["tier_5"] = 19.99f,
        ["tier_6"] = 49.99f,
        ["tier_7"] = 99.99f,
    };

    public string PriceText(string productID) =>
        PriceUSD(productID) is > 0 and var price ? price.ToString("$0.00", CultureInfo.InvariantCulture) : "-";

    public float PriceUSD(string productID) =>
        GameData.allIAP.TryGetValue(productID, out var product) ? TierPrices.GetValueOrDefault(product.priceTag) : 0;

    public void Buy(string productID, Action<StoreOutcome> ended)
    {
        if (PriceUSD(productID) <= 0)
        {
            ended(StoreOutcome.Failed);
            return;
        }

        UIView.Mount(new MsgTestStore(productID, PriceText(productID), ended), "msg_test_store", UI.Instance.messagePage.Node);
    }
}
