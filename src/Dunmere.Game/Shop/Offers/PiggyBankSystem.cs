namespace Dunmere.Shop;

/// <summary>Fills the piggy banks.</summary>
public sealed class PiggyBankSystem : Singleton<PiggyBankSystem>
{
    // TODO(offers)
    public void Init() { }
    public void GetPoint(int point, Vector2 position, PromoPiggyBankType type) { }
    public void Open(PromoPiggyBankType type) => Toast.ComingSoon();
    public void UnlockSystem() { }
    public int GetMaxPoint(PromoPiggyBankType type) => 0;
    public void Refresh(PromoPiggyBankType type) { }
}
