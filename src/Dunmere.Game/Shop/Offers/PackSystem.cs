namespace Dunmere.Shop;

/// <summary>Sells event packs.</summary>
public sealed class PackSystem : Singleton<PackSystem>
{
    // TODO(offers)
    public void Open() => Toast.ComingSoon();

    /// <summary>The packs that the running event sells.</summary>
    public void InitEventPack(IReadOnlyList<string> packNames) { }
}
