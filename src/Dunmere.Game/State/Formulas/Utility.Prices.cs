namespace Dunmere.State;

/// <summary>The game's shared formulas. This file holds prices, ranks and checks.</summary>
public static partial class Utility
{
    const float GemsPerSecond = 0.01666f;
    const int SecondsPerHour = 3600;
    const int CoinsPerGem = 25;

    static readonly int[] CrownPointsByRank = [100, 80, 60, 40, 20, -20, -40, -60, -80, -100];
    static readonly int[] CrownRankCeilings = [99, 299, 599, 1199, 2199, 3199, 4999, 6999, 8999];

    /// <summary>Set by a reset after a fatal error; it outlives the restart, so that amends can be paid.</summary>
    public static bool isFatalErrorResetReward;

    public static int GetTimeGemValue(int sec) => (int)MathF.Round(sec * GemsPerSecond);

    public static int GetTimeGemByHour(int sec) => 6 * (sec / SecondsPerHour + 1);

    public static int ConvertDayFromSecond(int totalSeconds) => TimeSpan.FromSeconds(totalSeconds).Days;

    public static bool CheckIsCurrency(string? targetName) => GameData.FindItem(targetName)?.type == ItemType.Currency;

    public static CurrencyType GetCurrencyType(string? target) => target switch
    {
        Currency.Coin => CurrencyType.Coin,
        Currency.Gem => CurrencyType.Gem,
        Currency.XP => CurrencyType.XP,
        Currency.Energy => CurrencyType.Energy,
        _ => CurrencyType.Free,
    };

    public static int GetItemTotalGemValue(IEnumerable<string> itemArray, IEnumerable<int> itemNumArray) =>
        GetItemTotalGemValue(Amount.Zip(itemArray, itemNumArray));

    public static int GetItemTotalGemValue(IEnumerable<Amount> amounts) =>
        amounts.Sum(amount => GameData.GetItem(amount.Name).gemValue * amount.Count);

    /// <summary>The gem price of coins.</summary>
    public static int GetGamCoin(int coinNum) => Math.Max(0, coinNum) / CoinsPerGem + 1;

    public static int GetWorkshopGamSlot(int currentSlot) => 10 * currentSlot + 10;

    public static int GetBuildingCraftGemSlot(int currentSlot) => currentSlot switch { 2 => 50, 3 => 300, _ => 0 };

    public static int GetPortalCoinNeed(int chapter, int level) => Math.Max(10, 16 * chapter * level - 80);

    public static int FriendshipXpMax(int level) => Math.Min(level, 5);

    public static int GetCrownPoint(int rank) => CrownPointsByRank.ElementAtOrDefault(rank - 1);

    public static int GetCrownRank(int point) => 1 + CrownRankCeilings.Count(ceiling => ceiling < point);

    public static string GetCrownRankGroup(int point) => point switch
    {
        < 100 => "rank_group_crown_wood",
        < 1200 => "rank_group_crown_crop",
        < 5000 => "rank_group_crown_crystal",
        _ => "rank_group_crown_royal",
    };

    /// <summary>Whether the player has reached a chapter such as "c3"; no chapter at all counts as reached.</summary>
    public static bool CheckIsReachChapter(string? chapter) => GameData.userProfile.Chapter >= Map.ChapterOf(chapter);

    /// <summary>Whether the timed advert reward may be offered.</summary>
    public static bool IsShowAd() =>
        GameData.functionUnlock.unlockBooster && GameData.currentMap != Map.Home
        && TimeManager.Instance.GetTimeBetweenCertainTime(GameData.userMiscData.AdRewardTime) >= SecondsPerHour;
}
