namespace Dunmere.Tools;

/// <summary>The bank's tabs, the offers and the test store's dialog.</summary>
public static class ShopExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_bank_gem", _ => BankSystem.Instance.Open(BankType.Gem)),
        new("page_bank_daily", _ => OpenDaily()),
        new("page_bank_pack", _ => BankSystem.Instance.Open(BankType.OneTimePack)),
        new("page_bank_vip", _ => OpenVIP()),
        new("msg_test_store", _ => StoreManager.Instance.Buy("gem280", () => { })),
    ];

    static void OpenDaily()
    {
        GameData.functionUnlock.unlockDailyMap = true;
        BankSystem.Instance.Open(BankType.Daily);
    }

    static void OpenVIP()
    {
        GameData.userBank.isSubVIP = true;
        GameData.userProfile.AccountLevel = 12;
        BankSystem.Instance.Open(BankType.VIP);
    }
}
