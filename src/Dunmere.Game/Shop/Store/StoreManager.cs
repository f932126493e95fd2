namespace Dunmere.Shop;

/// <summary>
/// Buys products for money. A purchase is granted, recorded and saved in one go, so that it is never granted twice nor
/// lost; a cancelled or failed one changes nothing.
/// </summary>
public sealed class StoreManager : Singleton<StoreManager>
{
    const string Currency = "USD";

    IStoreClient client = null!;
    bool isBuying;

    public void Init(IStoreClient storeClient) => client = storeClient;

    /// <summary>Whether a purchase dialog is open; the store takes one purchase at a time.</summary>
    public bool IsBuying => isBuying;

    /// <summary>Whether the stand-in sells, which charges nothing.</summary>
    public bool IsTestStore => client is TestStoreClient;

    public string PriceText(string productID) => client.PriceText(productID);

    public float PriceUSD(string productID) => client.PriceUSD(productID);

    /// <param name="granted">Hands the product over; it runs only when the store reports the purchase.</param>
    /// <param name="ended">Runs after every outcome, for what the buyer held open meanwhile.</param>
    public void Buy(string productID, Action granted, Action? ended = null)
    {
        if (isBuying)
        {
            ended?.Invoke();
            return;
        }

        isBuying = true;
        Log.Information("Buying {Product}", productID);
        client.Buy(productID, outcome =>
        {
            isBuying = false;
            if (outcome == StoreOutcome.Bought) Complete(productID, granted);
            else Log.Information("The purchase of {Product} ended as {Outcome}", productID, outcome);
            ended?.Invoke();
        });
    }

    void Complete(string productID, Action granted)
    {
        var price = client.PriceUSD(productID);
        granted();

        var bank = GameData.userBank;
        bank.spendUSD += (int)MathF.Round(price, MidpointRounding.AwayFromZero);
        bank.isPaidUser = true;
        LogManager.Instance.LogAttributionRevenue(Currency, price);
        GameSaver.Instance.SaveNow();
    }
}
