namespace Dunmere.State;

/// <summary>The decorations, relics and buildings the player has in storage.</summary>
public class UserDecorCollection
{
    /// <summary>Counts by the name of a <see cref="DecorType"/>, then by decoration.</summary>
    public Dictionary<string, Dictionary<string, int>> collectionDict = [];
    public Dictionary<string, int> relicDict = [];

    public Dictionary<string, int> BuildingDict { get; } = [];
}

/// <summary>The card sets.</summary>
public class UserCardData
{
    /// <summary>One state per card of each active set; empty once the set's reward is claimed.</summary>
    public Dictionary<string, int[]> cardDict = [];
    public int magicCardNum;
    public int magicCardPoint;
}

/// <summary>The decoration shop's open themes and what was bought of each.</summary>
public class UserDecorationShopData
{
    public Dictionary<string, int[]> decorDict = [];
    public List<int> themeLi = [];
    public Dictionary<string, int> themeDict = [];
}

/// <summary>The enhancement level and attribute points of each building.</summary>
public class UserIntensifyData
{
    public Dictionary<string, int[]> intenDict = [];
    public int GetIntenLevel(string name) => intenDict.GetValueOrDefault(name)?[0] ?? 0;
    public int GetIntenSlot(string name) => intenDict.GetValueOrDefault(name)?[5] ?? 0;
    public bool CheckIntenLevel(string name) => intenDict.GetValueOrDefault(name)?[1] > 0;
}

/// <summary>The skins owned and worn.</summary>
public class UserSkinData
{
    public string currentSkin = "normal";
    public List<string> unlockSkin = [];
    public Dictionary<string, List<string>> buildingSkinData = [];

    public string CurrentSkin => currentSkin;
}
