/*
 * Takes a flight's start as coordinates or as a point, plays nothing, and returns without invoking
 * the action.
 */
namespace Dunmere.Ui;

// TODO(ui)
public sealed class UIVFXManager : Singleton<UIVFXManager>
{
    public void PlayCollectItemFX(string name, float x, float y, int num, FlyerAnimationType type, bool isWorld, bool isSFX, Action? action) { }
    public void PlayCollectItemFX(string name, Vector2 point, int num, FlyerAnimationType type, bool isWorld, bool isSFX, Action? action) { }
}
