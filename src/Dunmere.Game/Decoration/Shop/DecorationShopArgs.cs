namespace Dunmere.Decoration;

/// <summary>What the card of a theme shows.</summary>
public sealed record ScrollDecorationThemeData(
    string themeName, string displayThemeName, int unlockChapter, int rewardNum, int decorNum, int activeNum,
    bool isActive, bool isCompleted, bool canRecive, bool onPin);

/// <summary>What the card of a decoration shows; its slot is its index in the theme.</summary>
public sealed record ScrollDecorationData(
    int slotID, string name, string themeName, int cost, int beautyPoint, int buyNum, int limit);

public sealed class DecorationShopArgs : UIBaseArgs
{
    public List<ScrollDecorationThemeData> dataList = [];
}

public sealed class DecorationShopThemeArgs : UIBaseArgs
{
    public List<ScrollDecorationData> dataList = [];
}
