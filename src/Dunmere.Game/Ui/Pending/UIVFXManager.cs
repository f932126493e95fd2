namespace Dunmere.Ui;

// TODO(ui)
public sealed class UIVFXManager : Singleton<UIVFXManager>
{
    public void PlayCollectItemFX(string name, float x, float y, int num, FlyerAnimationType type, bool isWorld, bool isSFX, Action? action) { }
}
