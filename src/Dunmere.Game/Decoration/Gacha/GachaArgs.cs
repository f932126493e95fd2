namespace Dunmere.Decoration;

/// <summary>One result of an item box.</summary>
public sealed record GachaPrize(string itemName, int itemValue, GachaRarity rarity)
{
    public string AsAmount() => new Amount(itemName, itemValue).ToString();
}

/// <summary>One result of a card bundle, and whether the collection held it already.</summary>
public sealed record GachaCard(Card card, bool isContainCard);

/// <summary>Names the boxes, in the order of their slots.</summary>
public sealed class GachaUIArgs : UIBaseArgs
{
    public string[] gachaBoxArray = [.. GachaBox.All.Select(box => box.Name)];
}

/// <summary>The box that was selected.</summary>
public sealed class GachaOnSelectUIArgs : UIBaseArgs
{
    public string targetBoxName = "";
    public int slotID;
}

/// <summary>What an opened box held: either prizes or cards.</summary>
public sealed class GachaDrawUIArgs : UIBaseArgs
{
    public string boxName = "";
    public List<GachaPrize> prizes = [];
    public List<GachaCard> cards = [];
}
