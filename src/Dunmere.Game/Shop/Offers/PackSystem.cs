namespace Dunmere.Shop;

/// <summary>Sells event packs.</summary>
public sealed class PackSystem : Singleton<PackSystem>
{
    // TODO(offers)
    public void Open() => Toast.ComingSoon();
}
