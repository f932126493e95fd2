namespace Dunmere.Progression;

/// <summary>The features that a badge can wait for.</summary>
public enum FunctionUnlockType
{
    None, DailyMap, DailyQuest, Shop, Map, Coin, Gem, Upgrade, Gacha, DailyBonus, Journal, Ship, Onboarding, Friendship,
}
