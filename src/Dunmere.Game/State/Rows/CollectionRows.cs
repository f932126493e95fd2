namespace Dunmere.State;

/// <summary>One upgrade step of a room's decoration.</summary>
public class Room
{
    public string roomName = "";
    public string decorName = "";
    public int upgradeCost;
    public int unlockLevel;
}

/// <summary>One beauty level.</summary>
public class Beauty
{
    public int level;
    public int beautyPoint;
    public bool isMilestone;
    public BeautyRewardType rewardType;
    public string? reward;
    public int rewardNum;
    public string unlockTheme = "";
}

/// <summary>One exchange set of the camp.</summary>
public class Camp
{
    public string setName = "";
    public string displayName = "";
    public int reward;
}

/// <summary>One collection card; only the first card of a set names it.</summary>
public class Card
{
    public string setName = "";
    public int unlockChapter;
    public CardRarity cardRarity;
    public int cardID;
}

/// <summary>One wardrobe skin.</summary>
public class Skinbase
{
    /// <summary>The wearer.</summary>
    public string name = "";
    public string skinName = "";
    public string disSkinName = "";
    public int unlockChapter;
    public int unlockSeason;
    public int cost;
    public CurrencyType costType;
    public SkinRarity skinRarity;
}
