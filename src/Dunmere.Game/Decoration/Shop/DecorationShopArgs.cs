namespace Dunmere.Decoration;

/// <summary>What the card of a theme shows.</summary>
public sealed record ScrollDecorationThemeData(
    string themeName, string displayThemeName, int unlockChapter, int rewardNum, int decorNum, int activeNum,
    bool isActive, bool isCompleted, bool canRecive, bool onPin);

/// <summary>What the card of a decoration shows; its slot is its index in the theme.</summary>
public sealed record ScrollDecorationData(
    int slotID, string name, string themeName, int cost, int beautyPoint, int buyNum, int limit);

/// <summary>The themes to list.</summary>
public sealed class DecorationShopArgs : UIBaseArgs
{
    public List<ScrollDecorationThemeData> dataList = [];
}

/// <summary>The decorations of one theme.</summary>
public sealed class DecorationShopThemeArgs : UIBaseArgs
{
    public List<ScrollDecorationData> dataList = [];
}

/// <summary>The decoration that the information panel shows.</summary>
public sealed class DecorationInfoArgs : UIBaseArgs
{
    public int slotID;
    public string themeName = "";
}
