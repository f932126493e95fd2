namespace Dunmere.Units;

/// <summary>The ways in which units hand items to the player.</summary>
public static class Loot
{
    /// <summary>Reads amount strings, leaving out the blank ones that an empty field of a map file gives.</summary>
    public static IEnumerable<Amount> Parse(IEnumerable<string> amounts) =>
        amounts.Where(amount => amount.Length > 0 && amount[0] != '^').Select(Amount.Parse);

    /// <summary>The items tumble to the ground at a world point, then fly to their counter.</summary>
    public static void Drop(string item, int count, Vector2 from, bool withSound = false) =>
        Fly(item, count, from, FlyerAnimationType.Drop, withSound);

    public static void Fly(string item, int count, Vector2 from, FlyerAnimationType flight, bool withSound = false) =>
        Inventory.Instance.GainItem(item, from.X, from.Y, count, true, flight, withSound, false, 0);

    public static void FlyFromScreen(string item, int count, FlyerAnimationType flight) =>
        Inventory.Instance.GainItem(item, Screen.Centre.X, Screen.Centre.Y, count, false, flight, false);

    /// <summary>The items bounce out of the middle of the screen.</summary>
    public static void Reward(params string[] amounts) => RewardSystem.Instance.GetReward(RewardOf(amounts));

    public static void RewardInWindow(IEnumerable<string> amounts) => RewardSystem.Instance.GetRewardOverview(RewardOf(amounts));

    static Reward RewardOf(IEnumerable<string> amounts) => new([.. amounts.Where(amount => amount.Length > 0)]);
}
