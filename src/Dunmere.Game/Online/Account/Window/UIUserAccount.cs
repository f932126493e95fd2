/*
 * Draws the account page from events and sends the player's taps back to UserAccountSystem. Init
 * takes the lists of avatars and achievements, and each Refresh then fills in the changing values
 * by position and shows the tab it is meant for. Taps on tabs, avatars and buttons call the
 * system, which answers with another event, so most of the drawing happens in Refresh. The name is
 * the exception: it is read back from the label when the window closes.
 */
using System.Globalization;

namespace Dunmere.Online;

/// <summary>
/// The page "useraccount": the player's portrait, name, level and id with the avatar picker, the account's sign-in, backup
/// and deletion, and the achievements. It keeps no state of the game: it draws what <see cref="UserAccountSystem"/> sends.
/// </summary>
public sealed partial class UIUserAccount : UIBase
{
    /// <summary>
    /// The three arrays share one index, the position of the avatar in the system's list.
    /// </summary>
    string[] avatars = [];
    bool[] unlocked = [], fresh = [];
    int chosen = -1;
    /// <summary>
    /// Stands in the order of GameData.achievementList, so an index here is also the one a claim
    /// sends back.
    /// </summary>
    readonly List<AchievementEntry> achievements = [];

    /// <summary>Escape closes a form or the avatar picker first, and then the window.</summary>
    public override bool OnBackKey()
    {
        if (signInPopup.Active) HideSignIn();
        else if (popup.Active) HidePopup();
        else if (avatarChangePage.Active) ShowAccountPage();
        else return base.OnBackKey();
        // True tells the caller that the key was used and the window stays open.
        return true;
    }

    protected override void Subscribe()
    {
        Listen(EventName.InitUserAccountUI, Init);
        Listen(EventName.OpenUserAccountUI, e => OpenUI(e.functionCloseUI));
        Listen(EventName.RefreshUserAccountUI, Refresh);
        Listen(EventName.RefreshUserChievement, RefreshAchievement);
        Listen(EventName.CloseUserAccountUI, Close);
        Listen(EventName.HideUploadButtonUI, () => btnUploadData.Active = false);
    }

    void Init(EventArgs e)
    {
        // The flags begin as all false and get their real values from the next account refresh.
        avatars = e.stringArray;
        (unlocked, fresh) = (new bool[avatars.Length], new bool[avatars.Length]);
        achievements.Clear();
        achievements.AddRange(e.stringArray2.Select(Parse));
    }

    /// <summary>A row as the system sends it: the description, the colour's name and the five targets.</summary>
    static AchievementEntry Parse(string text)
    {
        // "dig,Blue,1,5,10,20,50" gives the description "dig", the colour Blue and the targets 1
        // to 50. An unknown colour or a target that is no number throws.
        var parts = text.Split(',');
        return new AchievementEntry(parts[0], Enum.Parse<ColorAchievement>(parts[1]),
            [.. parts[2..].Select(part => int.Parse(part, CultureInfo.InvariantCulture))]);
    }

    void Refresh(EventArgs e)
    {
        RefreshSignIn();
        // A refresh closes the name popup and drops what was typed there, but leaves the sign-in
        // form open.
        popup.Active = false;
        accountPage.Active = e.boolValue;
        achievementPage.Active = !e.boolValue;
        tabs.Selected = e.boolValue ? UserAccountSystem.AccountTab : UserAccountSystem.AchievementTab;
        if (e.boolValue) ShowAccount(e);
        else ShowAchievements(e);
    }

    void ShowAccount(EventArgs e)
    {
        userLevelText.Text = Texts.Format("ui/account/level", e.level);
        userNameText.Text = e.name;
        userAvatarImg.Show(UserAccountSystem.IconOf(e.stringValue));
        userIdText.Text = "ID:" + e.stringValue2;
        avatarPin.Active = e.floatValue > 0;
        if (avatarPin.Active) avatarPin.Show((int)e.floatValue);
        // The achievements tab shows its badge without a number. The count comes only with an
        // account refresh, so the badge keeps its state while the achievements are drawn.
        tabs.Buttons[UserAccountSystem.AchievementTab].Find("pin")!.Active = e.floatvalue2 > 0;
        expSlider.Show(e.intValue2, e.intValue3);

        (chosen, unlocked, fresh) = (e.intValue, e.boolArray, e.boolArray2);
        // The picker is redrawn only while it is open, and keeps its place, so that a tap on an
        // avatar does not scroll the list away.
        if (avatarChangePage.Active) ShowAvatars(keepPosition: true);
    }

    void ShowAvatars(bool keepPosition) => scrollAvatar.Show(avatars.Length, (cell, index) => cell.Show(
        index, avatars[index], unlocked.ElementAtOrDefault(index), index == chosen, fresh.ElementAtOrDefault(index)),
        keepPosition);

    void ShowAchievements(EventArgs e)
    {
        foreach (var (index, entry) in achievements.Index())
        {
            // A value missing from the event counts as 0.
            entry.Current = int.Parse(e.stringArray.ElementAtOrDefault(index) ?? "0", CultureInfo.InvariantCulture);
            entry.Claimed = int.Parse(e.stringArray2.ElementAtOrDefault(index) ?? "0", CultureInfo.InvariantCulture);
        }
        scrollAchievement.Show(achievements.Count, (cell, index) => cell.Show(index, achievements[index]));
    }

    void RefreshAchievement(EventArgs e)
    {
        // An index outside the list is ignored.
        if (achievements.ElementAtOrDefault(e.index) is not { } entry) return;

        (entry.Current, entry.Claimed) = (e.intValue, e.intValue2);
        scrollAchievement.RefreshCells();
    }

    /// <summary>A form left open is not found open again.</summary>
    void Close()
    {
        HideSignIn();
        CloseUI();
        KillCloseListener();
        // Saves the name in the label, not one left in the popup. OnSaveInfo also writes the local
        // save, which takes along an avatar chosen before.
        UserAccountSystem.Instance.OnSaveInfo(userNameText.Text);
    }

    void OnTab(int tab) => UserAccountSystem.Instance.OnTab(tab == UserAccountSystem.AccountTab ? "account" : "achievement");

    void ShowAvatarPage()
    {
        (userAccountPage.Active, avatarChangePage.Active) = (false, true);
        // Asks for the present unlocks first; the list is then drawn once more from the top.
        UserAccountSystem.Instance.Refresh();
        ShowAvatars(keepPosition: false);
    }

    void ShowAccountPage() => (userAccountPage.Active, avatarChangePage.Active) = (true, false);

    void OnChoose()
    {
        // The picker is hidden before the system refreshes, so its list is not drawn again for
        // nothing. With no avatar picked, the button only leads back.
        ShowAccountPage();
        UserAccountSystem.Instance.OnClickChose();
    }

    void OpenPopup()
    {
        // Limits the typing to the length that CleanName would cut to.
        userNameInputFiled.MaxLength = UserAccountSystem.MaxNameLength;
        userNameInputFiled.Text = userNameText.Text;
        popup.Active = true;
    }

    void HidePopup() => popup.Active = false;

    void SaveName()
    {
        userNameText.Text = UserAccountSystem.CleanName(userNameInputFiled.Text);
        UserAccountSystem.Instance.OnSaveInfo(userNameText.Text);
        // Read back from the profile, so the label shows the name as it was stored.
        userNameText.Text = GameData.userProfile.UserName;
        HidePopup();
    }

    /// <summary>Once backed up, the page says how to get the farm back on another computer.</summary>
    void OnBackupData()
    {
        // Hidden at once, so a second backup cannot be started meanwhile. Only a failure brings
        // the button back here.
        btnUploadData.Active = false;
        UserAccountSystem.Instance.OnBackupData(() => btnUploadData.Active = true, () =>
        {
            backedUpText.Text = Texts.Get("ui/account/upload_data") + " " + AccountLink.HowToRestore(GameData.userInfo);
            backedUpText.Active = true;
        });
    }

    /// <summary>
    /// Null, because the page has nothing of its own to do once the player confirms.
    /// </summary>
    static void OnDeleteAccount() => UserAccountSystem.Instance.OnClearAllUserData(null);
}
