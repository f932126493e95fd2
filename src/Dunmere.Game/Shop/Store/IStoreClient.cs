namespace Dunmere.Shop;

/// <summary>How a purchase ended.</summary>
public enum StoreOutcome { Bought, Cancelled, Failed }

/// <summary>The store that sells products for money. It handles one purchase at a time, and answers on the main thread.</summary>
public interface IStoreClient
{
    /// <summary>The price as the player should read it, or "-" for a product that the store does not sell.</summary>
    string PriceText(string productID);

    /// <summary>The price in US dollars; 0 for a product that the store does not sell.</summary>
    float PriceUSD(string productID);

    /// <summary>Buys a product or the subscription, and tells how it ended.</summary>
    void Buy(string productID, Action<StoreOutcome> ended);
}
