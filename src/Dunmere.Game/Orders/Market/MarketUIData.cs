namespace Dunmere.Orders;

/// <summary>What the market tells its window.</summary>
public sealed class MarketUIData : CustomEventArgs
{
    public const int MostSlots = 30;

    /// <summary>The slots, and one more place for the offer of another slot while the stall is not full.</summary>
    public int productCount;

    public bool unFull;
    public int timeSecond;
    public IReadOnlyList<UserMarketData> marketList = [];

    /// <summary>The gems that one more slot costs; 0 when the stall is full.</summary>
    public int buyPrice;

    public MarketUIData(int slotCount, int timeSecond, IReadOnlyList<UserMarketData> marketList)
    {
        (this.timeSecond, this.marketList) = (timeSecond, marketList);
        unFull = slotCount < MostSlots;
        productCount = unFull ? slotCount + 1 : slotCount;
        buyPrice = unFull ? BoxPrice(slotCount) : 0;
    }

    public static int BoxPrice(int slotCount) => 2 * slotCount - 5;
}
