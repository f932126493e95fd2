namespace Dunmere.Decoration;

/// <summary>A kind of box: its item, how many results it holds, and how likely each is to be of a better rarity.</summary>
public sealed record GachaBox(string Name, int Results, int RarePercent = 0, int EpicPercent = 0)
{
    public static readonly GachaBox Energy = new("gachabox_energy", 3, RarePercent: 28, EpicPercent: 12);
    public static readonly GachaBox Common = new("gachabox_common", 3, RarePercent: 20);
    public static readonly GachaBox Rare = new("gachabox_rare", 4, RarePercent: 28, EpicPercent: 12);
    public static readonly GachaBox Cards = new("gacha_card_gold", 3);

    /// <summary>In the order of the window's slots.</summary>
    public static readonly IReadOnlyList<GachaBox> All = [Energy, Common, Rare, Cards];

    public int CommonPercent => 100 - RarePercent - EpicPercent;

    /// <param name="roll">From 0 to 1.</param>
    public GachaRarity RarityOf(float roll) =>
        roll > (CommonPercent + RarePercent) / 100f ? GachaRarity.Epic
        : roll > CommonPercent / 100f ? GachaRarity.Rare
        : GachaRarity.Common;
}
