namespace Dunmere.Shop;

/// <summary>What a product is called to the buyer: the name of the offer that sells it, or a name of its own.</summary>
public static class ProductName
{
    /// <summary>The text of a product that no offer of the bank sells, such as a pass.</summary>
    public const string OwnPrefix = "product/";

    /// <summary>The key of the product's name, or null when it has none.</summary>
    public static string? KeyOf(string productID)
    {
        var offer = GameData.allBank.Values.SelectMany(rows => rows).FirstOrDefault(row => row.productID == productID);
        if (offer != null && Texts.Has(offer.displayName)) return offer.displayName;
        return Texts.Has(OwnPrefix + productID) ? OwnPrefix + productID : null;
    }

    public static string Of(string productID) => KeyOf(productID) is { } key ? Texts.Get(key) : productID;
}
