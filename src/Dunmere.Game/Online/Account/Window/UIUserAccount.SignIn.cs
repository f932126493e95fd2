/*
 * Runs the sign-in form and the sign-out question of the account page. OnSignIn opens an empty
 * form, and its two buttons both call SignIn, which hands the typed values to the account system
 * and waits. A null answer closes the form, while a refusal is written under the field it
 * concerns. RefreshSignIn runs at each refresh of the page and sets the buttons and the text from
 * the link state in GameData.userInfo.
 */
namespace Dunmere.Online;

public sealed partial class UIUserAccount
{
    const float FormWidth = 600;

    /// <summary>
    /// The popup, its inputs and its reasons are made in SignInPopup; accountText is made in
    /// AccountPage and only filled here.
    /// </summary>
    Widget signInPopup = null!;
    TextInput accountName = null!, accountPassword = null!;
    Label nameReason = null!, passwordReason = null!;
    Label accountText = null!;

    Widget SignInPopup()
    {
        accountName = Kit.TextInput(FormWidth).Named("input_account");
        accountPassword = Kit.TextInput(FormWidth).Named("input_password");
        (accountName.Placeholder, accountName.MaxLength) = (Texts.Get("ui/account/name"), 24);
        (accountPassword.Placeholder, accountPassword.MaxLength, accountPassword.Masks) =
            (Texts.Get("ui/account/password"), 128, true);
        nameReason = Reason("reason_account");
        passwordReason = Reason("reason_password");

        // A reason stays until the player changes what it is about.
        accountName.Changed += _ => nameReason.Active = false;
        // Each field clears its own reason only, so editing the password leaves a complaint about
        // the name in sight.
        accountPassword.Changed += _ => passwordReason.Active = false;

        return new Widget("popup_sign_in").Stretch().With(
            Kit.Backdrop(HideSignIn),
            Kit.Window("", 820, out var title, out var close,
                Kit.Caption("ui/account/sign_in_caption").Sized(680, 0),
                Column(6, accountName, nameReason),
                Column(6, accountPassword, passwordReason),
                Row(Theme.Gap,
                    Kit.Button("ui/account/create", Tone.Accent, () => SignIn(isNewAccount: true).Forget(), 300).Named("btn_create"),
                    Kit.Button("ui/account/sign_in", Tone.Go, () => SignIn(isNewAccount: false).Forget(), 300)
                        .Named("btn_sign_in_confirm"))))
            .Set(_ =>
            {
                // The title and the close button come out of Kit.Window, so they are set up after
                // it returns.
                title.Text = Texts.Get("ui/account/sign_in");
                close.Clicked.Add(HideSignIn);
            })
            .Hidden();
    }

    /// <summary>
    /// A fixed width with wrapping lets a long reason run over several lines.
    /// </summary>
    static Label Reason(string name) =>
        Kit.Text("", Theme.SmallSize).Named(name).Set(label => (label.Color, label.Wraps) = (Theme.ShadesOf(Tone.Danger).Rim, true))
            .Sized(FormWidth, 0).Hidden();

    /// <summary>Says who is signed in and what signing out does, or why an account is worth making.</summary>
    void RefreshSignIn()
    {
        // At most one of the two buttons shows: the link state picks it, and noGoogle hides both.
        // A linked account whose name is null or empty gets the text without a name.
        var isLinked = AccountLink.IsLinked(GameData.userInfo);
        btnSignIn.Active = !Game.Instance.noGoogle && !isLinked;
        btnSignOut.Active = !Game.Instance.noGoogle && isLinked;
        accountText.Text = !isLinked ? Texts.Get("ui/account/keep_progress")
            : GameData.userInfo.AccountName is { Length: > 0 } name ? Texts.Format("ui/account/signed_in", name)
            : Texts.Get("ui/account/signed_in_unnamed");
    }

    void OnSignIn()
    {
        // Asked again at the tap, because the button shows the state of the last refresh.
        if (AccountLink.IsLinked(GameData.userInfo))
        {
            Toast.Show("tip/fb_connected");
            return;
        }
        (accountName.Text, accountPassword.Text) = ("", "");
        (nameReason.Active, passwordReason.Active) = (false, false);
        signInPopup.Active = true;
    }

    void HideSignIn() => signInPopup.Active = false;

    /// <summary>The form stays open with what was typed until the account answers; a refusal is told beside its field.</summary>
    async Task SignIn(bool isNewAccount)
    {
        (nameReason.Active, passwordReason.Active) = (false, false);
        var refusal = await UserAccountSystem.Instance.SignIn.SignIn(accountName.Text, accountPassword.Text, isNewAccount);
        // Null stands for success. The password is emptied, so the hidden form does not keep it.
        if (refusal is null)
        {
            accountPassword.Text = "";
            HideSignIn();
            return;
        }

        // A refusal that is not about the password goes under the name, whatever its cause.
        var reason = refusal.IsAboutPassword ? passwordReason : nameReason;
        reason.Text = Texts.Get(refusal.Key);
        reason.Active = true;
    }

    static void OnSignOut()
    {
        // Without a backend user id there is nothing to sign out of, so no question is asked.
        if (string.IsNullOrEmpty(GameData.userInfo.backendUserId)) return;

        MessageManager.Instance.OnWarning(Texts.Get("ui/account/sign_out_confirm"), () =>
        {
            AccountSignIn.SignOut();
            // The refresh comes back as an event and swaps the sign-out button for the sign-in
            // one.
            UserAccountSystem.Instance.Refresh();
        });
    }
}
