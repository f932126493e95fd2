namespace Dunmere.Decoration;

/// <summary>A set as the list of sets shows it; <paramref name="unlockLevel"/> is its chapter.</summary>
public sealed record ScrollCardSetData(
    string setName, bool isActive, int unlockLevel, int collectedNum, bool isRewardClaimed, int pinNum);

/// <summary>A card as the list of its set shows it.</summary>
public sealed record ScrollCardData(string setName, int cardIndex, CardRarity rarity, bool isCollected, bool pinIsOn);

/// <summary>The counters of the card window.</summary>
public sealed class CardUIArgs : UIBaseArgs
{
    public int setsCompletedNum, setsNum, cardActiveNum, cardMagicPoint, magicCardNum;
}

/// <summary>The sets to list.</summary>
public sealed class CardSetUIArgs : UIBaseArgs
{
    public List<string> setNames = [];
}

/// <summary>The set whose cards are to be listed.</summary>
public sealed class CardCollectionUIArgs : UIBaseArgs
{
    public string setName = "";
}

/// <summary>The card to show large.</summary>
public sealed class CardInfoUIArgs(ScrollCardData card) : UIBaseArgs
{
    public readonly ScrollCardData card = card;
}
