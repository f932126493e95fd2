namespace Dunmere.Online;

public sealed partial class UIUserAccount
{
    Widget signInPopup = null!;
    TextInput accountName = null!, accountPassword = null!;

    Widget SignInPopup()
    {
        accountName = Kit.TextInput(600).Named("input_account");
        accountPassword = Kit.TextInput(600).Named("input_password");
        (accountName.Placeholder, accountName.MaxLength) = (Texts.Get("ui/account/name"), 24);
        (accountPassword.Placeholder, accountPassword.MaxLength, accountPassword.Masks) =
            (Texts.Get("ui/account/password"), 128, true);

        return new Widget("popup_sign_in").Stretch().With(
            Kit.Backdrop(HideSignIn),
            Kit.Window("", 820, out var title, out var close,
                Kit.Caption("ui/account/sign_in_caption").Sized(680, 0),
                accountName,
                accountPassword,
                Row(Theme.Gap,
                    Kit.Button("ui/account/create", Tone.Accent, () => SignIn(isNewAccount: true), 300).Named("btn_create"),
                    Kit.Button("ui/account/sign_in", Tone.Go, () => SignIn(isNewAccount: false), 300).Named("btn_sign_in_confirm"))))
            .Set(_ =>
            {
                title.Text = Texts.Get("ui/account/sign_in");
                close.Clicked.Add(HideSignIn);
            })
            .Hidden();
    }

    void RefreshSignIn()
    {
        var isLinked = AccountLink.IsLinked(GameData.userInfo);
        btnSignIn.Active = !Game.Instance.noGoogle && !isLinked;
        btnSignOut.Active = !Game.Instance.noGoogle && isLinked;
    }

    void OnSignIn()
    {
        if (AccountLink.IsLinked(GameData.userInfo))
        {
            Toast.Show("tip/fb_connected");
            return;
        }
        (accountName.Text, accountPassword.Text) = ("", "");
        signInPopup.Active = true;
    }

    void HideSignIn() => signInPopup.Active = false;

    void SignIn(bool isNewAccount)
    {
        HideSignIn();
        UserAccountSystem.Instance.SignIn.SignIn(accountName.Text, accountPassword.Text, isNewAccount).Forget();
        accountPassword.Text = "";
    }

    static void OnSignOut()
    {
        if (string.IsNullOrEmpty(GameData.userInfo.backendUserId)) return;

        MessageManager.Instance.OnWarning(Texts.Get("ui/account/sign_out_confirm"), () =>
        {
            AccountSignIn.SignOut();
            UserAccountSystem.Instance.Refresh();
        });
    }
}
