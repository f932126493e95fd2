/*
 * Turns random draws into request sizes and drops. The three count methods map an item's rarity to
 * a range, and crops start from a larger random base than other types. Both drop methods share
 * Landing, which walks a list of chances until the roll falls inside one. They differ in the roll
 * they hand it: one scales it to the sum of the chances, so something normally drops, while the
 * other rolls against 100 and can miss.
 */
namespace Dunmere.State;

/// <summary>Random sizes of requests, and random drops.</summary>
public static partial class Utility
{
    const int CollectionDropLevel = 5;
    const float CollectionDropThreshold = 0.95f;

    public static int GetOrderNum(ItemType itemType, int rarity) =>
        (itemType == ItemType.Crop ? Dice.Range(1, 6) : 1) + Dice.Range(0, rarity switch { < 3 => 3, 3 => 2, _ => 1 });

    public static int GetDockOrderNum(ItemType itemType, int rarity) =>
        (itemType == ItemType.Crop ? Dice.Range(6, 13) : 1)
        + Dice.Range(0, rarity switch { < 2 => 8, 2 => 6, 3 => 5, 4 => 4, _ => 3 });

    public static int GetRequestNumByRarity(int rarity) => rarity switch
    {
        1 => Dice.Range(4, 8),
        2 => Dice.Range(2, 5),
        3 => Dice.Range(2, 4),
        _ => Dice.Range(1, 3),
    };

    /// <summary>One drop by weight, or now and then a collection item of that kind of source.</summary>
    public static string? GetDropByChance(
        IReadOnlyList<string>? dropList, IReadOnlyList<float>? chanceList, SourceType sourceType)
    {
        // The cheap checks run first, so the collection draw is made only for a player of
        // sufficient level and a source that has a collection.
        if (GameData.userProfile.AccountLevel >= CollectionDropLevel
            && GameData.allItemCollection.TryGetValue(sourceType, out var collection) && Dice.Value >= CollectionDropThreshold)
        {
            return Dice.Pick(collection).name;
        }
        // Weights need not add up to 100, because the roll spans their own sum.
        return dropList == null || chanceList == null ? null : Landing(Dice.Range(0, chanceList.Sum()), dropList, chanceList);
    }

    /// <summary>The count of every name after a number of rolls; the chances are percentages and may leave a gap.</summary>
    public static Dictionary<string, int> GetDropDicByChance(
        int num, IReadOnlyList<string> dropList, IReadOnlyList<float> chanceList)
    {
        // Names that never drop stay in the result with 0. A duplicate name in dropList throws
        // here.
        var counts = dropList.ToDictionary(name => name, _ => 0);
        for (var roll = 0; roll < num; roll++)
        {
            if (Landing(Dice.Range(0, 100), dropList, chanceList) is { } name) counts[name]++;
        }
        return counts;
    }

    public static string GetRandomAvailableCharacter() => Dice.Pick([UserCharacter.Hero, .. GameData.userCharacter.unlockList]);

    /// <summary>
    /// Subtracts each chance it passes. With chances 30 and 20, a roll of 40 fails the first,
    /// becomes 10 and lands on the second; a roll of 60 passes both and gives null. The chances
    /// must be at least as many as the names.
    /// </summary>
    static string? Landing(float roll, IReadOnlyList<string> names, IReadOnlyList<float> chances)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (roll < chances[i]) return names[i];
            roll -= chances[i];
        }
        return null;
    }
}
