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

/// <summary>The daily shop's stock, and what the player has found of each unlocked theme.</summary>
public class UserShopData
{
    public Dictionary<string, int> shopDailyItem = [];
    public Dictionary<string, bool> shopIsClaim = [];
    public Dictionary<string, Dictionary<int, int>> ownData = [];

    public void UnlockNewSet(string themeName) => ownData.TryAdd(themeName, []);
}
