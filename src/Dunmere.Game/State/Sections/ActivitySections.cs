namespace Dunmere.State;

/// <summary>The camp's collection and medals, by set.</summary>
public class UserCamp
{
    public Dictionary<string, List<int>> campCollection = [];
    public Dictionary<string, int> medalNum = [];
}

/// <summary>The wishing well.</summary>
public class UserWellArgs
{
    public int itemNum;

    /// <summary>Seconds toward the next item.</summary>
    public int counter;
    public string? selectedItem;
}

/// <summary>What the player owns of the themed shop.</summary>
public class UserShopData
{
    public Dictionary<string, int> shopDailyItem = [];
    public Dictionary<string, bool> shopIsClaim = [];
    public Dictionary<string, Dictionary<int, int>> ownData = [];

    public void UnlockNewSet(string themeName) => ownData.TryAdd(themeName, []);
}
