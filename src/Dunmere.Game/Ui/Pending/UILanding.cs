/*
 * Create puts the singleton on its own stage root. The other calls do nothing, and OnOP does not
 * invoke its callback.
 */
namespace Dunmere.Ui;

// TODO(ui)
public sealed class UILanding : Singleton<UILanding>
{
    public static void Create() => Stage.CreateRoot("UILanding").Add<UILanding>();
    public void OnOP(Action callBack) { }
    public void ShowTimeout(string name) { }
    public void OnDLCFileProgress() { }
    public void OffDLCFileProgress() { }
    public void ShowDownload(string files, string bytes) { }
}
