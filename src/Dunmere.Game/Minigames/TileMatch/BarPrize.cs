namespace Dunmere.Minigames;

/// <summary>What the level menu's reward bar pays, and after how many wins.</summary>
public sealed record BarPrize(string Name, int Count, int Target)
{
    public static readonly BarPrize InfiniteLives = new("heart_inf", 0, 3);

    const float InfiniteLivesChance = 0.3f;

    /// <summary>The lots beyond the goods give a booster.</summary>
    const int Lots = 10;

    static readonly BarPrize InPlaceOfBooster = new(Currency.Coin, 200, 3);

    static readonly BarPrize[] Goods =
    [
        new(Currency.Coin, 100, 2), new(Currency.Coin, 150, 3), new(Currency.Energy, 10, 2),
        new("bomb_s", 1, 3), new("star_lens", 1, 3), new("gachabox_rare", 1, 4),
    ];

    public static BarPrize Draw(bool hasInfiniteLives, TileBooster? bestBooster)
    {
        if (!hasInfiniteLives && Dice.Value < InfiniteLivesChance) return InfiniteLives;

        return Goods.ElementAtOrDefault(Dice.Range(0, Lots))
            ?? (bestBooster == null ? InPlaceOfBooster : new BarPrize(bestBooster.Item, 1, bestBooster.PrizeTarget));
    }
}
