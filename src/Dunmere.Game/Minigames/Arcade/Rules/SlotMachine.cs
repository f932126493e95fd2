namespace Dunmere.Minigames;

/// <summary>
/// The rules of the slot machine: a pull costs a credit and always pays energy, more for two or three equal symbols. The day
/// brings back its 20 credits, and coins or a video buy five more, never past 20.
/// </summary>
public sealed class SlotMachine
{
    public const int maxCredit = 20, BoughtCredits = 5, CreditPrice = 250, OfferBelow = 15;
    public const int Reels = 3, Symbols = 6;

    public SlotMachine(UserArcadeSlotData? saved) => credit = saved == null ? maxCredit : Math.Clamp(saved.time, 0, maxCredit);

    public int credit { get; private set; }

    public bool CanPull => credit > 0;

    /// <summary>The offer of more credits shows only from 15 credits down.</summary>
    public bool CanBuy => credit <= OfferBelow;

    public static UserArcadeSlotData ResetDaily(UserArcadeSlotData saved)
    {
        saved.time = maxCredit;
        return saved;
    }

    public UserArcadeSlotData ToSave() => new() { time = credit };

    /// <summary>Spends a credit and draws where each reel stops; null with no credit left.</summary>
    public int[]? Pull()
    {
        if (!CanPull) return null;

        credit--;
        return [.. Enumerable.Range(0, Reels).Select(_ => Dice.Range(0, Symbols))];
    }

    /// <summary>Three equal pay 10 energy, two equal 3, and three different 1.</summary>
    public static int TallyReward(IReadOnlyList<int> symbols) =>
        symbols.Distinct().Count() switch { 1 => 10, 2 => 3, _ => 1 };

    public void AddCredits(int credits) => credit = Math.Min(maxCredit, credit + credits);
}
