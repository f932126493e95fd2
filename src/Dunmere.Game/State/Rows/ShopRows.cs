namespace Dunmere.State;

/// <summary>An offer of the bank or of a promotion.</summary>
public class Bank
{
    public string name = "";
    public string displayName = "";
    public BankType bankType;
    public CurrencyType costType;
    public int cost;

    /// <summary>How many times it can be bought; -1 for no limit.</summary>
    public int limit;
    public int bonus;
    public string price = "";
    public string icon = "";
    public string productID = "";
    public string bonusRate = "";
    public string rewardArgs = "";
    public string[] itemNameArray = [];
    public int[] itemValueArray = [];
    public int purchaseCount;
}

/// <summary>A store product.</summary>
public class IAP
{
    public string productID = "";
    public IAPType type;
    public string priceTag = "";
}

/// <summary>A kind of chest. A quick-tap chest has odds where the others have counts.</summary>
public class Chest
{
    public string chestName = "";
    public string displayName = "";
    public ChestType chestType;
    public string iconImage = "";
    public string[] rewardArgs = [];
    public string[] rewardNameArray = [];
    public int[] rewardNumArray = [];
    public float[] oddArray = [];
    public int tier;
    public int[]? rewardVarArray;
}
