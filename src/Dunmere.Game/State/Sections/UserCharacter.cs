namespace Dunmere.State;

/// <summary>The roster of unlocked villagers.</summary>
public partial class UserCharacter
{
    /// <summary>The name of the player's own character.</summary>
    public const string Hero = "mimo";

    /// <summary>How many villagers stand on the home map on one day.</summary>
    public const int MaxShown = 6;

    public List<string> unlockList = [];
    public List<string> mainShowCharacter = [];

    public void UnlockUserCharacterData(string? name)
    {
        if (string.IsNullOrEmpty(name) || unlockList.Contains(name)) return;

        unlockList.Add(name);
        GameData.userFriendship.AddCharacter(name);
        if (mainShowCharacter.Count >= MaxShown) return;

        mainShowCharacter.Add(name);
        GameData.userFriendship.AddGift(name);
    }
}
