namespace Dunmere.Decoration;

/// <summary>An outfit in the wardrobe's grid; its id is its index in the skin table.</summary>
public sealed record ScrollWardrobeData(int ID, string skinName, SkinRarity skinRarity, bool isSelect, bool isBuy);

/// <summary>What the wardrobe window is told: the grid, or the outfit to show.</summary>
public sealed class WardrobeArgs : UIBaseArgs
{
    public int ID;
    public string skinName = "", displayName = "";
    public bool isBuy, isCoin;
    public int cost;
    public bool isUnlockSeason, isUnlockChapter;
    public Action<int>? onAction;
    public List<ScrollWardrobeData> dataList = [];
}
