namespace Dunmere.State;

/// <summary>What the player has achieved on one map.</summary>
public class UserMap
{
    public bool isUnlock;
    public bool isComplete;
}

/// <summary>Stars won and star bonuses claimed, by chapter ("c3") and then by map number minus one.</summary>
public class UserStar
{
    public const int MaxPerMap = 3;

    public Dictionary<string, List<int>> mapStar = [];
    public Dictionary<string, List<bool>> mapReward = [];
}

/// <summary>The pending notifications, as they are saved.</summary>
public class UserNoti
{
    public List<Noti>? notis;
}

/// <summary>A pending notification of finished work.</summary>
public class Noti(
    string mapName, string unitName, string xy, string targetName, string targetDisplayName, int cooldown, int index)
{
    public string mapName = mapName;
    public string xy = xy;
    public string unitName = unitName;
    public string targetName = targetName;
    public string targetDisplayName = targetDisplayName;
    public int cooldown = cooldown;
    public int index = index;
}

/// <summary>How many ranch animals of each kind the player owns.</summary>
public class UserAnimalData
{
    public Dictionary<string, int> animalDict = [];

    public void AddAnimal(string name) => animalDict.Increase(name);

    public int GetAnimalNum(string name) => animalDict.GetValueOrDefault(name);
}
