/*
 * Create puts the component on a kept root and adds UIVFXManager to the same node; the other calls
 * do nothing.
 */
namespace Dunmere.Ui;

// TODO(ui)
public sealed class UI : Singleton<UI>
{
    public static void Create() => GameApp.KeptRoot("UI").Add<UI>().Node.Add<UIVFXManager>();
    public void Init() { }
    public void OpenPage(string name) { }
    public void CreatePage(string name, bool isFront) { }
    public void HideMainPageUI() { }
    public void ShowMainPageUI() { }
    public void CloseFromBacckground() { }
}
