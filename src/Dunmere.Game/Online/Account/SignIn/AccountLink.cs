namespace Dunmere.Online;

/// <summary>Whether this game is linked to the player's account, as "userinfo.json" records it.</summary>
public static class AccountLink
{
    public const string Yes = "True", No = "False";

    /// <summary>Linked once marked so, or, in a record from before the mark, once an account is stored.</summary>
    public static bool IsLinked(UserInfo info) =>
        info.FacebookLogin == Yes || (string.IsNullOrEmpty(info.FacebookLogin) && !string.IsNullOrEmpty(info.backendUserId));

    /// <summary>
    /// How a backup comes back on another computer: by signing in there to the account, which a player without one makes
    /// first; or by a restore code from support, when there is an address to write to.
    /// </summary>
    public static string HowToRestore(UserInfo info)
    {
        var byAccount = !IsLinked(info) ? Texts.Get("ui/account/restore_make_account")
            : info.AccountName is { Length: > 0 } name ? Texts.Format("ui/account/restore_by_account", name)
            : Texts.Get("ui/account/restore_by_your_account");
        return Links.CanOpen(Game.Instance.Settings.SupportLink) ? byAccount + " " + Texts.Get("ui/account/restore_by_code") : byAccount;
    }
}
