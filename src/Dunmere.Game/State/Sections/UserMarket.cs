/*
 * Models the stall's offers and prices them from the item's coin or gem value plus a markup.
 */
namespace Dunmere.State;

/// <summary>The market stall.</summary>
public class UserMarket
{
    /// <summary>The number of stall slots.</summary>
    public int productCount = 4;

    /// <summary>Seconds until the next refresh.</summary>
    public int timeSecond;
    public List<UserMarketData> marketList = [];
}

/// <summary>One offer of the market stall.</summary>
public class UserMarketData()
{
    const float Markup = 1.3f;
    const int LowestCoinPrice = 5;

    public bool isSold;
    public string productName = "";
    public int productCount;
    public int price;

    public UserMarketData(string name, int count, bool iscoin) : this()
    {
        productName = name;
        productCount = count;
        price = PriceOf(name, iscoin, gemPricedCount: 1);
    }

    /// <summary>
    /// The count and the sold flag stay as they were, and a gem price covers the whole count.
    /// </summary>
    public void Change(string name, bool iscoin) => (productName, price) = (name, PriceOf(name, iscoin, productCount));

    static int PriceOf(string name, bool inCoins, int gemPricedCount)
    {
        var item = GameData.GetItem(name);
        // Fractions are cut off after the markup: a coin value of 3 gives 3.9, then 3, and is
        // raised to 5. Gem prices have no such floor.
        return inCoins
            ? Math.Max(LowestCoinPrice, (int)(item.coinValue * Markup))
            : (int)(item.gemValue * gemPricedCount * Markup);
    }
}
