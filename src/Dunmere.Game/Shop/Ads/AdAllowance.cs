namespace Dunmere.Shop;

/// <summary>How many videos of one kind may be watched in a day, and the counter of those that are left.</summary>
public sealed class AdAllowance
{
    static readonly Dictionary<AdsType, AdAllowance> ByType = new()
    {
        [AdsType.DailyEnergy] = new(UserBank.DailyEnergyAds, bank => ref bank.adRemain),
        [AdsType.TokenArcade] = new(UserBank.DailyArcadeAds, bank => ref bank.adRemainArcade),
        [AdsType.Hourglass] = new(UserBank.DailyHourglassAds, bank => ref bank.adRemainHourglass),
        [AdsType.StarLens] = new(UserBank.DailyStarLensAds, bank => ref bank.adRemainStarLens),
        [AdsType.Bomb] = new(UserBank.DailyBombAds, bank => ref bank.adRemainBomb),
        [AdsType.ReopenMap] = new(UserBank.DailyReopenMapAds, bank => ref bank.adRemainReopenMap),
    };

    readonly Counter counter;

    AdAllowance(int limit, Counter counter) => (Limit, this.counter) = (limit, counter);

    delegate ref int Counter(UserBank bank);

    public int Limit { get; }

    public int Remain => counter(GameData.userBank);

    /// <summary>Null for a kind that can be watched without limit.</summary>
    public static AdAllowance? Of(AdsType type) => ByType.GetValueOrDefault(type);

    public void Use() => counter(GameData.userBank)--;
}
