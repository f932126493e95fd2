namespace Dunmere.Shop;

/// <summary>Presents a new offer.</summary>
public sealed class UnlockSystem : Singleton<UnlockSystem>
{
    // TODO(offers)
    public void Init() { }
}
