namespace Dunmere.Orders;

/// <summary>Runs the market.</summary>
public sealed class MarketSystem : Singleton<MarketSystem>
{
    // TODO(market)
    public void Init() { }
    public void InitMarketData() { }
    public void Open() => Toast.ComingSoon();
}
