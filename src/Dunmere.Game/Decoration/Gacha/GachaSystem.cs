namespace Dunmere.Decoration;

/// <summary>Opens gacha boxes.</summary>
public sealed class GachaSystem : Singleton<GachaSystem>
{
    // TODO(decoration)
    public void Init() { }
    public void Open() => Toast.ComingSoon();
    public void UnlockSystem() { }
}
