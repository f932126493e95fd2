namespace Dunmere.Orders;

/// <summary>Runs the dock and its cargo ships.</summary>
public sealed class DockSystem : Singleton<DockSystem>
{
    // TODO(dock)
    public void Init() { }
    public void OfflineTime(int seconds) { }
    public void Open() => Toast.ComingSoon();
    public void UpdateState() { }
    public void InitDock() { }
}
