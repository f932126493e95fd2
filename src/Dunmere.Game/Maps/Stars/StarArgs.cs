namespace Dunmere.Maps;

/// <summary>What the star window shows.</summary>
public sealed class StarArgs : UIBaseArgs
{
    public int starNum;

    /// <summary>Every star has been found.</summary>
    public bool isFill;

    /// <summary>The bonus for them has been claimed.</summary>
    public bool isClaim;

    public int starLensNum;
    public MapType mapType;
}
