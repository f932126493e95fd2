/*
 * Keeps the owned skins as a list of names, which BuySkin extends without repeats and AppalySkin
 * checks before it changes the worn one; a name not owned leaves that as it was.
 */
namespace Dunmere.State;

/// <summary>The skins owned and worn.</summary>
public class UserSkinData
{
    public const string FirstSkin = "normal";

    public string currentSkin = FirstSkin;
    public List<string> unlockSkin = [];
    public Dictionary<string, List<string>> buildingSkinData = [];

    public string CurrentSkin => currentSkin;

    public bool CheckSkin(string skinName) => unlockSkin.Contains(skinName);

    public void BuySkin(string skinName)
    {
        if (!CheckSkin(skinName)) unlockSkin.Add(skinName);
    }

    public void AppalySkin(string skinName)
    {
        if (CheckSkin(skinName)) currentSkin = skinName;
    }

    /// <summary>Whether a skin stands twice in a row.</summary>
    public bool CheckSkinSameElement() => unlockSkin.Zip(unlockSkin.Skip(1)).Any(pair => pair.First == pair.Second);

    /// <summary>
    /// Distinct keeps the first of each name, neighbours or not, so a, b, a becomes a, b.
    /// </summary>
    public void CleanSameSkinElement() => unlockSkin = [.. unlockSkin.Distinct()];
}
