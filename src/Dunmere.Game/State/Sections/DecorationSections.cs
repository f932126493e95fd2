namespace Dunmere.State;

/// <summary>The decorations, relics and buildings the player has in storage.</summary>
public class UserDecorCollection
{
    /// <summary>Counts by the name of a <see cref="DecorType"/>, then by decoration.</summary>
    public Dictionary<string, Dictionary<string, int>> collectionDict = [];
    public Dictionary<string, int> relicDict = [];

    /// <summary>The buildings counted in <see cref="BuildingDict"/>, by name, that were stored before they were finished.</summary>
    public Dictionary<string, List<StoredSite>> siteDict = [];

    public Dictionary<string, int> BuildingDict { get; } = [];
}

/// <summary>
/// A building that went into storage unfinished, as a site whose place the map now gives to another unit: what was paid
/// into it comes back out with it.
/// </summary>
public class StoredSite
{
    /// <summary><see cref="BuildingPhase.Base"/> while stages are left, <see cref="BuildingPhase.Ready"/> once all are built.</summary>
    public BuildingPhase phase = BuildingPhase.Base;

    /// <summary>The stage that is being built.</summary>
    public int level = 1;

    /// <summary>The slots of that stage that are paid.</summary>
    public bool[] fill = new bool[3];

    /// <summary>Whether the finished building waits to be carried off, as a portable one does.</summary>
    public bool isPickup;
}
