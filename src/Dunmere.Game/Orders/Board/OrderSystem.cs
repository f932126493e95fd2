namespace Dunmere.Orders;

/// <summary>Runs the order board.</summary>
public sealed class OrderSystem : Singleton<OrderSystem>
{
    // TODO(orders)
    public void Init() { }
    public void OfflineTime(int seconds) { }
    public void Open() => Toast.ComingSoon();
}
