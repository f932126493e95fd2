namespace Dunmere.Orders;

/// <summary>Runs the wishing well.</summary>
public sealed class WellSystem : Singleton<WellSystem>
{
    // TODO(well)
    public void Init() { }
    public void OfflineTime(int seconds) { }
    public void Open() => Toast.ComingSoon();
    public int maxItem = 20, maxTime = 300;
}
