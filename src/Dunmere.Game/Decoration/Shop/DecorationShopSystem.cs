namespace Dunmere.Decoration;

/// <summary>Sells decorations.</summary>
public sealed class DecorationShopSystem : Singleton<DecorationShopSystem>
{
    // TODO(decoration)
    public void Init() { }
    public void OnPurchase(int x, int y, Facing facing) { }
    public void UnlockTheme() { }
    public void Open() => Toast.ComingSoon();
}
