namespace Dunmere.Frame;

/// <summary>One tab of the bank window, or one slot of it to refresh.</summary>
public sealed class BankArgs : UIBaseArgs
{
    public BankType bankType;
    public List<Bank> listBank = [];
    public int secUntilNextDay, refreshIndex;
    public Bank? targetBank;
    public Action<string>? functionString;
    public string packName = "";
}
