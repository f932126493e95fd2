namespace Dunmere.State;

/// <summary>The player's rooms by name, "roomdata.json".</summary>
public class AllUserRoomData
{
    public Dictionary<string, UserRoomData>? allRoomdata;
}

/// <summary>One room's level and placed decorations.</summary>
public class UserRoomData
{
    public int roomLevel;
    public Dictionary<string, int> userRoomDecorData = [];
}

/// <summary>The definition of one room.</summary>
public class RoomFileData
{
    public string[] roomReward = [];
    public Dictionary<string, List<string>> decorData = [];
}
