/*
 * Keeps an order's requests as text and works out from them whether the order can be filled, what
 * it pays and what it uses up. Requests parses that text anew on each enumeration, so changes to
 * requestList show at once. After loading, CheckIsContainItem should run before the totals are
 * read, since they throw for an item that is no longer in the tables.
 */
using Newtonsoft.Json;

namespace Dunmere.State;

/// <summary>One order of the order board.</summary>
public class Order
{
    public const int CooldownSeconds = 300;

    /// <summary>What is asked for in place of an item that the game no longer has.</summary>
    public const string FallbackItem = "plank";

    const float CoinBonusPerPerkLevel = 0.05f;

    public int id;

    /// <summary>Seconds of cool-down left.</summary>
    public int cd;
    public string? bonus;
    public string? customer;
    public bool isCoupon;
    public bool isAD;
    public List<string> requestList = [];

    public bool IsOnCD => cd > 0;

    /// <summary>
    /// Derived from requestList, so it is kept out of the JSON.
    /// </summary>
    [JsonIgnore]
    public IEnumerable<Amount> Requests => requestList.Select(Amount.Parse);

    public void OnCD() => cd = CooldownSeconds;

    public string[] GetItemNameArray() => [.. Requests.Select(request => request.Name)];

    public int[] GetItemNumArray() => [.. Requests.Select(request => request.Count)];

    public void AddRequest(ItemType itemType, string itemName, int rarity) =>
        requestList.Add(new Amount(itemName, Utility.GetOrderNum(itemType, rarity)).ToString());

    public bool IsAllEnough() => Inventory.Instance.HasAll(Requests);

    /// <summary>Replaces every request for an item that the item table no longer has.</summary>
    public void CheckIsContainItem()
    {
        for (var i = 0; i < requestList.Count; i++)
        {
            // Text that cannot be parsed is replaced as well, not just unknown items.
            if (Amount.TryParse(requestList[i], out var request) && GameData.FindItem(request.Name) != null) continue;

            Log.Information("An order asked for {Request}, which no longer exists", requestList[i]);
            requestList[i] = new Amount(FallbackItem, 1).ToString();
        }
    }

    /// <summary>
    /// The bonus applies once to the whole sum, so rounding happens only once: 101 coins at perk
    /// level 2 give 101 * 1.1 = 111.1, which pays 111.
    /// </summary>
    public int GetTotalCoinValue() => (int)MathF.Round(Total(item => item.coinValue) * ApplyPerkCoin());

    public int GetTotalXPValue() => Total(item => item.xpValue);

    public float ApplyPerkCoin() =>
        GameData.functionUnlock.unlockSeason && SeasonSystem.Exists
            ? 1 + CoinBonusPerPerkLevel * SeasonSystem.Instance.userSeasonData.perkOrderLevel
            : 1;

    /// <summary>
    /// Does not check the stock itself; call IsAllEnough first.
    /// </summary>
    public void ConsumeItem()
    {
        foreach (var (name, count) in Requests) Inventory.Instance.UseItem(name, count);
    }

    int Total(Func<Item, int> worth) => Requests.Sum(request => worth(GameData.GetItem(request.Name)) * request.Count);
}
