/*
 * Describes fish as plain text fields, once for a kind and once for a single catch, which adds
 * stars and a length.
 */
namespace Dunmere.State;

/// <summary>A kind of fish.</summary>
public class Fish
{
    public string fishImgName = "";
    public string fishRarity = "";
    public string fishLand = "";
    public string displayNameKey = "";
    public string discriptionKey = "";
}

/// <summary>One caught fish; never saved.</summary>
public class UserFish
{
    public string fishImgName = "";
    public string fishRarity = "";
    public string fishStar = "";
    /// <summary>
    /// Text, so parse it before comparing: as strings, "9" sorts after "10".
    /// </summary>
    public string fishLength = "";
    public string displayNameKey = "";
    public string discriptionKey = "";
}
