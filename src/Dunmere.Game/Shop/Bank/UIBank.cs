namespace Dunmere.Shop;

/// <summary>The bank page: a strip of five tabs over a row of offer cells.</summary>
public sealed partial class UIBank : UIBase
{
    /// <summary>The tabs in their order on the strip, by the rows that they show.</summary>
    internal static readonly BankType[] TabTypes =
        [BankType.Coin, BankType.Gem, BankType.Daily, BankType.OneTimePack, BankType.VIP];

    const int VIPLevel = 10;

    /// <summary>The place of a tab on the strip, which is also the number in its name.</summary>
    public static int TabOf(BankType type) => Array.IndexOf(TabTypes, type);

    List<Bank> rows = [];

    public override void CloseActivePage() => BankSystem.Instance.Close();

    protected override void Subscribe()
    {
        Listen<BankArgs>(EventName.OpenBankUI, OpenBankUI);
        Listen<BankArgs>(EventName.OnTabBankUI, OnTabBankUI);
        Listen<BankArgs>(EventName.RefreshBankSlotUI, RefreshSlotUI);
        Listen<BankArgs>(EventName.CloseBankUI, _ => CloseUI());
    }

    void OpenBankUI(BankArgs args)
    {
        tabs.Buttons[Array.IndexOf(TabTypes, BankType.Daily)].Active = GameData.functionUnlock.unlockDailyMap;
        tabs.Buttons[Array.IndexOf(TabTypes, BankType.VIP)].Active = UserProfileManager.Instance.CheckIsReachLevel(VIPLevel);
        OpenUI(args.functionCloseUI);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "gem&coin&energy" });
    }

    void OnTabBankUI(BankArgs args)
    {
        tabs.Selected = Array.IndexOf(TabTypes, args.bankType);
        objTimer.Active = args.bankType is BankType.Daily or BankType.VIP;
        if (objTimer.Active) textCounter.InitDayCounter(Texts.Get("dynamic/reset_in"));

        rows = args.listBank;
        list.Show(rows.Count, (cell, index) => cell.Init(index, rows[index]));
        list.JumpTo(0);
    }

    void RefreshSlotUI(BankArgs args)
    {
        if (args.targetBank is not { } bank || args.refreshIndex < 0 || args.refreshIndex >= rows.Count) return;

        rows[args.refreshIndex].purchaseCount = bank.purchaseCount;
        list.RefreshCells();
    }

    void OnTab(int index) => BankSystem.Instance.OnTab(TabTypes[index]);
}
