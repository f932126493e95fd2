namespace Dunmere.Ui;

// TODO(ui)
public sealed class UILanding : Singleton<UILanding>
{
    public static void Create() { }
    public void OnOP(Action callBack) { }
    public void ShowTimeout(string name) { }
    public void OnDLCFileProgress() { }
    public void OffDLCFileProgress() { }
    public void ShowDownload(string files, string bytes) { }
}
