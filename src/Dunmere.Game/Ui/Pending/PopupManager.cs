/*
 * Returns from each call at once, without invoking the callbacks it is given.
 */
namespace Dunmere.Ui;

// TODO(ui)
public sealed class PopupManager : Singleton<PopupManager>
{
    public void OnControl(Action? onAuto, Action? onManual) { }
    public void OnRuleEarnCoin() { }
    public void OnReopenLevel(string mapName, Action? callback) { }
}
