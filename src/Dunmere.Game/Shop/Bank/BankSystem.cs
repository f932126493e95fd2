namespace Dunmere.Shop;

/// <summary>Sells currency packs.</summary>
public sealed class BankSystem : Singleton<BankSystem>
{
    // TODO(bank)
    public void Init() { }
    public void Open(BankType type) => Toast.ComingSoon();
}
