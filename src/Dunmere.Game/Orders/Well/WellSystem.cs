namespace Dunmere.Orders;

/// <summary>Runs the wishing well.</summary>
public sealed class WellSystem : Singleton<WellSystem>
{
    // TODO(well)
    public void Init() { }
    public void OfflineTime(int seconds) { }
}
