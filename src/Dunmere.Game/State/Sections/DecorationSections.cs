namespace Dunmere.State;

/// <summary>The decorations, relics and buildings the player has in storage.</summary>
public class UserDecorCollection
{
    /// <summary>Counts by the name of a <see cref="DecorType"/>, then by decoration.</summary>
    public Dictionary<string, Dictionary<string, int>> collectionDict = [];
    public Dictionary<string, int> relicDict = [];

    public Dictionary<string, int> BuildingDict { get; } = [];
}
