namespace Dunmere.Decoration;

/// <summary>What the enhancement window is told.</summary>
public sealed class IntensifyArgs : UIBaseArgs
{
    public string buildingName = "";

    /// <summary>The building's level, which is also the index of the next row to buy.</summary>
    public int level;
}
