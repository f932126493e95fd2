namespace Dunmere.Online;

/// <summary>Whether this game is linked to the player's account, as "userinfo.json" records it.</summary>
public static class AccountLink
{
    public const string Yes = "True", No = "False";

    /// <summary>Linked once marked so, or, in a record from before the mark, once an account is stored.</summary>
    public static bool IsLinked(UserInfo info) =>
        info.FacebookLogin == Yes || (string.IsNullOrEmpty(info.FacebookLogin) && !string.IsNullOrEmpty(info.backendUserId));
}
