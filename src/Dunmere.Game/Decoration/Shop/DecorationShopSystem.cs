namespace Dunmere.Decoration;

/// <summary>Sells decorations.</summary>
public sealed class DecorationShopSystem : Singleton<DecorationShopSystem>
{
    // TODO(decoration)
    public void Init() { }
}
