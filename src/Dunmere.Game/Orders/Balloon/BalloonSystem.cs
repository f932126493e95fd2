namespace Dunmere.Orders;

/// <summary>Runs the balloon trades.</summary>
public sealed class BalloonSystem : Singleton<BalloonSystem>
{
    // TODO(balloon)
    public void Init() { }
    public void Open(BalloonObject obj) => Toast.Show("tip/coming_soon");
}
