/*
 * Builds the widgets of the account page and stores in fields those that the other methods change
 * later. Layout puts together the window with its two tabs, the name popup and the sign-in popup.
 * The account tab holds two pages, the profile and the avatar picker, of which one is shown at a
 * time. Texts and pictures that depend on the player start empty and are filled when a refresh
 * event arrives.
 */
namespace Dunmere.Online;

public sealed partial class UIUserAccount
{
    const float WindowWidth = 1400, PageHeight = 620;
    const float PortraitSize = 220, InfoWidth = 620, ActionsWidth = 520;
    const int AvatarsPerRow = 4, AchievementsPerRow = 2;
    /// <summary>
    /// 4 × 200 = 800, which leaves 24 beside each cell of 176.
    /// </summary>
    const float AvatarListWidth = AvatarsPerRow * 200;

    /// <summary>
    /// The widgets below are null until Layout has run, so no event may be drawn before it.
    /// </summary>
    Tabs tabs = null!;
    Widget accountPage = null!, userAccountPage = null!, avatarChangePage = null!, achievementPage = null!;
    Widget popup = null!;
    Picture userAvatarImg = null!;
    Badge avatarPin = null!;
    Label userLevelText = null!, userNameText = null!, userIdText = null!, backedUpText = null!;
    ProgressBar expSlider = null!;
    TextInput userNameInputFiled = null!;
    Button btnUploadData = null!, btnSignIn = null!, btnSignOut = null!;
    RecyclingList<AvatarCell> scrollAvatar = null!;
    RecyclingList<AchievementCell> scrollAchievement = null!;

    protected override Node Layout()
    {
        var window = Kit.Window("main", WindowWidth, out var title, out btnClose,
            tabs = Kit.Tabs(320, OnTab, "ui/account/account", "ui/account/achievements").Named("tabs"),
            accountPage = Column("page_account", Theme.Gap, userAccountPage = AccountPage(), avatarChangePage = AvatarPage()),
            achievementPage = AchievementPage());
        // Both tabs get a hidden badge, which ShowAccount later looks up by the name "pin" on the
        // achievements tab.
        foreach (var button in tabs.Buttons) button.With(Kit.Badge().Hidden());
        title.Text = Texts.Get("ui/account/title");
        return new Widget("account").Stretch().With(window, popup = NamePopup().Hidden(), signInPopup = SignInPopup());
    }

    /// <summary>
    /// The portrait and the badge sit in one tappable area that opens the picker. The player's name
    /// is typed text, so its label is set to plain and would not read markup in it. The texts of
    /// the second card are 520 - 80 = 440 wide. The backup note starts hidden and appears once a
    /// backup has succeeded.
    /// </summary>
    Widget AccountPage() => Row("account", Theme.Gap,
        Kit.Card("profile", InfoWidth, PageHeight,
            Column(18,
                Kit.Tappable("btn_avatar", ShowAvatarPage,
                    Kit.Well("", PortraitSize, PortraitSize, userAvatarImg = Kit.Icon(null, PortraitSize - 40)),
                    avatarPin = Kit.Badge()),
                Row("name", 12,
                    userNameText = Kit.Text("", Theme.ButtonSize).Named("text_name")
                        .Set(label => (label.MaxWidth, label.IsPlain) = (440, true)),
                    Kit.IconButton("kit_pencil", Tone.Info, OpenPopup, 72).Named("btn_edit_name")),
                userLevelText = Kit.Caption().Named("text_level"),
                expSlider = Kit.ProgressBar(440),
                userIdText = Kit.Text("", Theme.SmallSize).Named("text_id"))),
        Kit.Card("actions", ActionsWidth, PageHeight,
            Column(Theme.Gap,
                accountText = Kit.Caption("ui/account/keep_progress", Theme.SmallSize).Named("text_account")
                    .Set(label => label.IsPlain = true).Sized(ActionsWidth - 80, 0),
                btnSignIn = Kit.Button("ui/account/sign_in", Tone.Info, OnSignIn, 400).Named("btn_sign_in"),
                btnSignOut = Kit.Button("ui/account/sign_out", Tone.Plain, OnSignOut, 400).Named("btn_sign_out"),
                btnUploadData = Kit.Button("ui/account/backup", Tone.Go, OnBackupData, 400).Named("btn_backup"),
                backedUpText = Kit.Text("", Theme.SmallSize).Named("text_backed_up").Set(label => label.IsPlain = true)
                    .Sized(ActionsWidth - 80, 0).Hidden(),
                Kit.SmallButton("ui/account/delete", Tone.Danger, OnDeleteAccount, 400).Named("btn_delete"))));

    /// <summary>
    /// Starts hidden, as the profile is the first page. The list is 620 - 130 = 490 high, which
    /// leaves room for the row of buttons below it. Choosing an avatar in the list only marks it;
    /// the button "btn_choose" puts it on the profile.
    /// </summary>
    Widget AvatarPage()
    {
        scrollAvatar = Kit.List(Axis.Vertical, AvatarListWidth, PageHeight - 130, AvatarCell.CellSize,
            () => new AvatarCell(), AvatarsPerRow);
        return Column("avatars", Theme.Gap,
            scrollAvatar.Named("list_avatars"),
            Row(Theme.Gap,
                Kit.Button("ui/account/back", Tone.Plain, ShowAccountPage).Named("btn_back"),
                Kit.Button("ui/account/choose", Tone.Go, OnChoose).Named("btn_choose"))).Hidden();
    }

    /// <summary>
    /// The width is given as 0 because StretchX sets it from the parent. The page stays hidden
    /// until a refresh for this tab arrives.
    /// </summary>
    Widget AchievementPage()
    {
        scrollAchievement = Kit.List(Axis.Vertical, 0, PageHeight, AchievementCell.CellSize, () => new AchievementCell(),
            AchievementsPerRow);
        return scrollAchievement.Named("page_achievement").StretchX().Hidden();
    }

    /// <summary>
    /// The title label comes out of Kit.Window, so its text is set in a step after the window is
    /// built. A tap on the backdrop closes the popup without saving, as the cancel button does.
    /// </summary>
    Widget NamePopup() => new Widget("popup_name").Stretch().With(
        Kit.Backdrop(HidePopup),
        Kit.Window("", 760, out var title,
            userNameInputFiled = Kit.TextInput(600).Named("input_name"),
            Row(Theme.Gap,
                Kit.Button("ui/account/cancel", Tone.Plain, HidePopup, 240).Named("btn_cancel"),
                Kit.Button("ui/account/save", Tone.Go, SaveName, 240).Named("btn_save"))))
        .Set(_ => title.Text = Texts.Get("ui/account/edit_name"));
}
