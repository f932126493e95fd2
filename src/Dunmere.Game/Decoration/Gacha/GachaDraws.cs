/*
 * Rolls the prizes of the boxes that do not hold cards. Draw first rolls a rarity from the box's
 * percentages, then gives energy for the energy box or a weighted pick from a table for the
 * others. The rarity decides both the table's extra entry and the amount.
 */
namespace Dunmere.Decoration;

/// <summary>What comes out of the item boxes.</summary>
public static class GachaDraws
{
    const string Hourglass = "hourglass", StarLens = "star_lens", Plank = "plank";

    static readonly (string Item, int Weight)[] Staples = [(Currency.Gem, 5), (Hourglass, 10), (Currency.Coin, 20)];

    /// <summary>The items that a box can hold whatever the player has found.</summary>
    public static IEnumerable<string> NamedPrizes => [.. Staples.Select(entry => entry.Item), Currency.Energy, StarLens, Plank];

    public static GachaPrize Draw(GachaBox box)
    {
        var rarity = box.RarityOf(Dice.Value);
        return box == GachaBox.Energy ? OnDrawEnergy(rarity) : OnDraw(rarity);
    }

    /// <summary>
    /// Common gives 4 to 7, rare 8 to 12 and epic 12 to 18, as the bonus is added to the base roll.
    /// </summary>
    public static GachaPrize OnDrawEnergy(GachaRarity rarity) => new(Currency.Energy, Between(4, 7) + rarity switch
    {
        GachaRarity.Epic => Between(8, 11),
        GachaRarity.Rare => Between(4, 5),
        _ => 0,
    }, rarity);

    public static GachaPrize OnDraw(GachaRarity rarity)
    {
        var table = Speciality(rarity) is { } extra ? [.. Staples, extra] : Staples;
        var roll = Dice.Range(0, table.Sum(entry => entry.Weight));
        // Takes weights off the roll until it falls below zero. For epic the weights are 5, 10, 20
        // and 5: a roll of 12 goes to 7, then to -3, and picks the hourglass.
        var item = table.First(entry => (roll -= entry.Weight) < 0).Item;
        return new GachaPrize(item, GetDrawNum(item, rarity), rarity);
    }

    /// <summary>The entry that a rarity adds to the staples. Materials and goods are kinds that the player has held.</summary>
    static (string Item, int Weight)? Speciality(GachaRarity rarity) => rarity switch
    {
        GachaRarity.Common => Inventory.Instance.GetBasicItemList() is [_, ..] basics ? (Dice.Pick(basics).name, 65) : null,
        GachaRarity.Rare => Inventory.Instance.GetProductItemList() is [_, ..] goods ? (Dice.Pick(goods).name, 30) : (Plank, 5),
        _ => (StarLens, 5),
    };

    static int GetDrawNum(string item, GachaRarity rarity)
    {
        // Names are matched before types, and whatever fits neither gives 1. Coins come to 20-39,
        // 50-69 or 100-119.
        return (item, GameData.FindItem(item)?.type) switch
        {
            (Currency.Gem, _) => ByRarity(1, 2, 5),
            (Currency.Coin, _) => ByRarity(20, 50, 100) + Between(0, 19),
            (Hourglass, _) => ByRarity(1, 2, 3),
            (_, ItemType.Basic) => Between(1, 5),
            (_, ItemType.Product) => ByRarity(1, 2, 1),
            _ => 1,
        };

        // The rarity's number is the index, so amounts must be listed in the enum's order.
        int ByRarity(params ReadOnlySpan<int> amounts) => amounts[(int)rarity];
    }

    /// <summary>
    /// Dice.Range leaves out its upper end, hence the added 1.
    /// </summary>
    static int Between(int least, int most) => Dice.Range(least, most + 1);
}
