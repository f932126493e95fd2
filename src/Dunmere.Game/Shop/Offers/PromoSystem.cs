namespace Dunmere.Shop;

/// <summary>Shows trigger packs.</summary>
public sealed class PromoSystem : Singleton<PromoSystem>
{
    // TODO(offers)
    public void Init() { }
    public void OnPromoTriggerEnergy() { }
    public void OnPromoTriggerGem() { }
}
