namespace Dunmere.Online;

public sealed partial class UIUserAccount
{
    void RefreshSignIn()
    {
        var isLinked = AccountLink.IsLinked(GameData.userInfo);
        btnSignIn.Active = !Game.Instance.noGoogle && !isLinked;
        btnSignOut.Active = !Game.Instance.noGoogle && isLinked;
    }

    static void OnSignIn() => Toast.ComingSoon();

    static void OnSignOut() => Toast.ComingSoon();
}
