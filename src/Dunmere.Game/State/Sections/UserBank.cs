/*
 * Keeps the shop, advert and promotion counters that go into the save, along with the rules that
 * change them. Allowances start at constants, and Reset puts them back there for a new day. Each
 * piggy bank climbs through its tiers until it closes, and Reset reopens it. Energy and bomb
 * offers mark a reached limit with -1 in the count itself, while gem offers work out a tier from
 * the count and the money spent. A purchase flag must be set before its count can move.
 */
namespace Dunmere.State;

/// <summary>The two piggy banks.</summary>
public enum PromoPiggyBankType { Gem, Energy }

/// <summary>Shop counters, daily advert allowances, piggy banks and promotions.</summary>
public class UserBank
{
    /// <summary>
    /// These allowances feed both the field initialisers and Reset, so a change reaches new players
    /// at once and a loaded save at its next Reset.
    /// </summary>
    public const int DailyEnergyAds = 5;
    public const int DailyHourglassAds = 6;
    public const int DailyArcadeAds = 20;
    public const int DailyStarLensAds = 12;
    public const int DailyBombAds = 1;
    public const int DailyGemAds = 1;
    public const int DailyReopenMapAds = 5;

    const int TopPiggyTier = 3;
    const int TriggerPackLimit = 3;
    /// <summary>
    /// Stored in the count field in place of a number, so readers must test for a negative value
    /// before using the count.
    /// </summary>
    const int LimitReached = -1;

    public int energyPurchaseCount;
    public int adRemain = DailyEnergyAds;
    public int adRemainHourglass = DailyHourglassAds;
    public int adRemainArcade = DailyArcadeAds;
    public int adRemainStarLens = DailyStarLensAds;
    public int adRemainBomb = DailyBombAds;
    public int adRemainGem = DailyGemAds;
    public int adRemainReopenMap = DailyReopenMapAds;
    public bool isAbleReopenMap = true;
    public bool isSubVIP;
    public bool isDailyFreeGameToken = true;
    public Dictionary<string, int> vipItem = [];
    public Dictionary<string, int> dailyItem = [];
    public List<string> dailyPromoList = [];
    public Dictionary<string, int> purchaseRecord = [];
    public int packIndex;
    public Dictionary<string, int> onetimePackRecord = [];
    public int piggyEnergyPoint;
    public int piggyGemPoint;
    /// <summary>
    /// Closes the energy bank alone, despite the general name; the gem bank has its own flag below.
    /// </summary>
    public bool isDisablePiggyBank;
    public bool isDisablePiggyGem;
    public int piggyEnergyTier = 1;
    public int piggyGemTier = 1;
    public int promoChainPackID;
    public bool isClaimFreeArcadeToken;
    public bool isClaimFreeStarLens;
    public bool isClaimFreeBooster;
    public bool isClaimFreeHourglass;
    public bool isPaidUser;
    public int spendUSD;
    public Dictionary<string, bool> firstTimeGemBonusDict =
        new[] { "gem50", "gem130", "gem280", "gem600", "gem1400", "gem3200" }.ToDictionary(pack => pack, _ => true);
    public bool promoPackNewUser;
    public bool promoStarterKit;
    public int promoTriggerEnergyCount;
    public bool isPromoTriggerEnergyPurchased;
    public int promoTriggerGemDisplayCount;
    public int promoTriggerGemCount;
    public bool isPromoTriggerGemPurchased;
    public int promoTriggerBombCount;
    public bool isPromoTriggerBombPurchased;

    public int GetPiggyBankTier(PromoPiggyBankType type) => type == PromoPiggyBankType.Gem ? piggyGemTier : piggyEnergyTier;

    /// <summary>Empties a piggy bank and raises its tier; past the top tier it closes for the day.</summary>
    public void SetPiggyBankTier(PromoPiggyBankType type, int num)
    {
        // From tier 2, a num of 1 gives tier 3 with no points. From tier 3 it gives 4, which is
        // past the top, so the bank closes and falls back to tier 1.
        var tier = GetPiggyBankTier(type) + num;
        if (tier > TopPiggyTier) OnResetPiggyBank(type);
        else if (type == PromoPiggyBankType.Gem) (piggyGemPoint, piggyGemTier) = (0, tier);
        else (piggyEnergyPoint, piggyEnergyTier) = (0, tier);
    }

    public void OnResetPiggyBank(PromoPiggyBankType type)
    {
        if (type == PromoPiggyBankType.Gem) (piggyGemPoint, piggyGemTier, isDisablePiggyGem) = (0, 1, true);
        else (piggyEnergyPoint, piggyEnergyTier, isDisablePiggyBank) = (0, 1, true);
    }

    /// <summary>
    /// The switch binds tighter than the plus, so spending adds 0, 1 or 2 to the count: a count of
    /// 2 with 150 spent gives tier 3.
    /// </summary>
    public int GetPromoTriggerGemTier() => promoTriggerGemCount + spendUSD switch { <= 100 => 0, <= 200 => 1, _ => 2 };

    /// <summary>
    /// Any one test is enough: a tenth display, a tier of 6 or more, or a count of 4 with less than
    /// 200 spent.
    /// </summary>
    public bool CheckIsReachCouponLimit() =>
        promoTriggerGemDisplayCount > 9 || GetPromoTriggerGemTier() > 5 || (promoTriggerGemCount > 3 && spendUSD < 200);

    /// <summary>
    /// Adds to the count rather than replacing it, and has no -1 marker; the gem limit is judged in
    /// CheckIsReachCouponLimit.
    /// </summary>
    public void SetPromoTriggerGemCount(int value)
    {
        if (isPromoTriggerGemPurchased) promoTriggerGemCount += value;
    }

    public int GetPromoTriggerEnergyCount() => promoTriggerEnergyCount;

    public void SetPromoTriggetEnergyCount(int value)
    {
        if (isPromoTriggerEnergyPurchased) promoTriggerEnergyCount = WithinPackLimit(promoTriggerEnergyCount + value);
    }

    /// <summary>
    /// Gives -1 at the limit, 0 before a purchase, and otherwise one more than the stored count, so
    /// a buyer whose count is still 0 gets 1.
    /// </summary>
    public int GetPromoTriggerBombCount()
    {
        if (promoTriggerBombCount < 0) return LimitReached;
        return isPromoTriggerBombPurchased ? promoTriggerBombCount + 1 : 0;
    }

    public void SetPromoTriggerBombCount(int value)
    {
        if (isPromoTriggerBombPurchased) promoTriggerBombCount = WithinPackLimit(promoTriggerBombCount + value);
    }

    /// <summary>Starts a new day. Piggy points and purchase records stay.</summary>
    public void Reset()
    {
        isAbleReopenMap = isDailyFreeGameToken = true;
        isDisablePiggyBank = isDisablePiggyGem = false;
        energyPurchaseCount = 0;
        adRemain = DailyEnergyAds;
        adRemainHourglass = DailyHourglassAds;
        adRemainArcade = DailyArcadeAds;
        adRemainStarLens = DailyStarLensAds;
        adRemainBomb = DailyBombAds;
        adRemainGem = DailyGemAds;
        adRemainReopenMap = DailyReopenMapAds;
        (dailyItem, vipItem, dailyPromoList) = ([], [], []);
        promoTriggerEnergyCount = promoTriggerGemDisplayCount = promoTriggerGemCount = promoTriggerBombCount = 0;
        // Only the tiers go back here. The points are kept, unlike in OnResetPiggyBank, which
        // empties the bank as well.
        piggyEnergyTier = piggyGemTier = 1;
    }

    public void ResetWeekly() => promoChainPackID = 0;

    /// <summary>
    /// A count of 2 is kept, while 3 or more becomes -1.
    /// </summary>
    static int WithinPackLimit(int count) => count < TriggerPackLimit ? count : LimitReached;
}
