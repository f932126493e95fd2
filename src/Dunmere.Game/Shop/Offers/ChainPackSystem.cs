namespace Dunmere.Shop;

/// <summary>Sells the chain pack.</summary>
public sealed class ChainPackSystem : Singleton<ChainPackSystem>
{
    // TODO(offers)
    public void Init() { }
    public void Open() => Toast.ComingSoon();
}
