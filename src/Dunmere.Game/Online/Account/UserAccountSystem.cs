/*
 * Holds the state behind the account page and sends it there as events, without touching a widget.
 * Open prepares the page and refreshes it; the page's taps come back through OnTab,
 * OnChangeAvatar, OnClickChose and OnSaveInfo, which change GameData or the fields here and mostly
 * end in another Refresh. Avatars and achievements travel as arrays matched by position, so Init
 * must have sent the lists before a refresh means anything. The badge counts in pinDic change
 * through RaisePin and LowerPin.
 */
using System.Globalization;

namespace Dunmere.Online;

/// <summary>
/// Keeps the player's account: the name and the avatar, the avatars unlocked, the achievements with their five steps, and
/// the backup and deletion of the progress. The page "useraccount" draws what it sends.
/// </summary>
public sealed partial class UserAccountSystem : Singleton<UserAccountSystem>
{
    public const int AccountTab = 0, AchievementTab = 1;
    public const string AccountPin = "userAccount", AchievementPin = "achievement";

    /// <summary>A name is drawn as plain text on one line of the window and the top bar.</summary>
    public const int MaxNameLength = 24;

    string[] avatarAll = [];
    /// <summary>
    /// Both run parallel to avatarAll and are worked out anew at each refresh of the account tab.
    /// </summary>
    bool[] avatarUnlockArray = [], isNewAvatar = [];
    /// <summary>
    /// A name unlocked twice stands here twice, and each tap on that avatar takes one away.
    /// </summary>
    readonly List<string> newAvatarName = [];
    /// <summary>
    /// PinCount looks names up directly, so a name other than these two throws.
    /// </summary>
    readonly Dictionary<string, int> pinDic = new() { [AccountPin] = 0, [AchievementPin] = 0 };
    bool isSecondTime;

    public int chosenIndex { get; private set; } = -1;

    /// <summary>The player's account, which keeps the progress on the backend for another computer.</summary>
    public AccountSignIn SignIn => field ??= new AccountSignIn(new OwnAccounts(this));

    public int currentTab { get; private set; }

    public IReadOnlyList<string> AvatarAll => avatarAll;

    public int PinCount(string pin) => pinDic[pin];

    static List<string> avatarUnlock => GameData.userAvatarData;

    public void Init()
    {
        chosenIndex = -1;
        // Init may run again, but a second listener would count each action twice.
        if (!isSecondTime)
        {
            EventManager.StartListening(EventName.OnAction, OnAction, this);
            isSecondTime = true;
        }
        InitUI();
    }

    void InitUI()
    {
        avatarAll = [.. GameData.allCharacter.Keys];
        avatarUnlockArray = new bool[avatarAll.Length];
        isNewAvatar = new bool[avatarAll.Length];
        EventManager.TriggerEvent(EventName.InitUserAccountUI, new EventArgs
        {
            stringArray = avatarAll,
            stringArray2 = [.. GameData.achievementList.Select(DescribeRow)],
        });
    }

    /// <summary>
    /// Joins the parts with commas, as in "dig,Blue,1,5,10,20,50". The page splits at the commas
    /// again, so a description must not hold one.
    /// </summary>
    static string DescribeRow(Achievement row) => string.Join(",",
        [row.decription, row.color.ToString(), .. TargetsOf(row).Select(target => target.ToString(CultureInfo.InvariantCulture))]);

    public void Open()
    {
        currentTab = AccountTab;
        // Init sends the lists that the refresh below fills in, so it has to come first.
        if (!UI.Instance.OpenPage("useraccount")) Init();
        EventManager.TriggerEvent(EventName.OpenUserAccountUI, new EventArgs { functionCloseUI = Close });
        Refresh();
    }

    public void OnTab(string tab)
    {
        // An unknown tab name leaves the current tab as it is.
        currentTab = tab switch
        {
            "account" => AccountTab,
            "achievement" => AchievementTab,
            _ => currentTab,
        };
        Refresh();
    }

    public void Refresh()
    {
        if (currentTab == AchievementTab) RefreshUserAchieveMent();
        else RefreshUserAccount();
    }

    public void Close() => EventManager.TriggerEvent(EventName.CloseUserAccountUI);

    void RefreshUserAccount()
    {
        for (var i = 0; i < avatarAll.Length; i++)
        {
            avatarUnlockArray[i] = avatarUnlock.Contains(avatarAll[i]);
            isNewAvatar[i] = newAvatarName.Contains(avatarAll[i]);
        }

        var profile = GameData.userProfile;
        EventManager.TriggerEvent(EventName.RefreshUserAccountUI, new EventArgs
        {
            boolValue = true,
            stringValue = profile.Avatar,
            stringValue2 = GameData.userInfo.userID ?? "",
            level = profile.AccountLevel,
            name = profile.UserName,
            floatValue = pinDic[AccountPin],
            floatvalue2 = pinDic[AchievementPin],
            intValue = chosenIndex,
            intValue2 = GameData.GetXP(),
            intValue3 = profile.GetNextLevelXP(),
            boolArray = avatarUnlockArray,
            boolArray2 = isNewAvatar,
        });
    }

    void RefreshUserAchieveMent()
    {
        // Keeps the order of achievementList, because the page matches counts to rows by position.
        // A row without a record is sent as 0 counted and 0 claimed.
        var records = GameData.achievementList.Select(row => GameData.userAchievementDic.GetValueOrDefault(KeyOf(row))).ToList();
        EventManager.TriggerEvent(EventName.RefreshUserAccountUI, new EventArgs
        {
            boolValue = false,
            stringArray = [.. records.Select(record => (record?.num ?? 0).ToString(CultureInfo.InvariantCulture))],
            stringArray2 = [.. records.Select(record => (record?.rank ?? 0).ToString(CultureInfo.InvariantCulture))],
        });
    }

    /// <summary>Unlocks an avatar, and shows its badge even when it was unlocked before.</summary>
    public void ShowAvatarPin(string name)
    {
        GameData.UnlockUserAvatarData(name);
        RaisePin(AccountPin);
        newAvatarName.Add(name);
    }

    public void OnChangeAvatar(int index)
    {
        if (index < 0 || index >= avatarAll.Length) return;
        if (!avatarUnlock.Contains(avatarAll[index]))
        {
            Toast.Show("tip/not_unlocked_yet");
            return;
        }

        isNewAvatar[index] = false;
        // Refresh works the flags out from this list again, so clearing the flag alone would not
        // last.
        newAvatarName.Remove(avatarAll[index]);
        LowerPin(AccountPin);
        chosenIndex = index;
        Refresh();
    }

    public void OnClickChose()
    {
        // -1 means that no avatar was picked since Init.
        if (chosenIndex == -1) return;

        GameData.userProfile.Avatar = avatarAll[chosenIndex];
        EventManager.TriggerEvent(EventName.RefreshAvatar, new EventArgs { stringValue = GameData.userProfile.Avatar });
        Refresh();
    }

    /// <summary>Keeps the name on one line of plain text; an empty one falls back to the default.</summary>
    public void OnSaveInfo(string name)
    {
        GameData.userProfile.UserName = CleanName(name);
        EventManager.TriggerEvent(EventName.RefreshAvatar, new EventArgs { stringValue = GameData.userProfile.Avatar });
        if (GameSaver.Exists) GameSaver.Instance.SaveLocal();
    }

    /// <summary>An avatar without a picture, such as one of a newer version's save, shows the default.</summary>
    public static string IconOf(string avatar) =>
        Catalogue.HasSprite("icon_" + avatar) ? "icon_" + avatar : "icon_" + UserCharacter.Hero;

    /// <summary>
    /// Drops control characters and surrogates, trims, then cuts. With the surrogates gone first,
    /// the cut cannot split a pair. The second trim is for a cut that ends on a space: if the 24th
    /// character is a space, 23 or fewer remain. A line break is removed, not replaced, so "a",
    /// break, "b" gives "ab".
    /// </summary>
    public static string CleanName(string name)
    {
        var plain = new string([.. name.Where(c => !char.IsControl(c) && !char.IsSurrogate(c))]).Trim();
        return plain.Length > MaxNameLength ? plain[..MaxNameLength].TrimEnd() : plain;
    }

    void RaisePin(string pin)
    {
        pinDic[pin]++;
        EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI, new PinArgs { name = pin, isPinOn = true });
    }

    /// <summary>
    /// Switches the badge off when the count runs out: from 2 to 1 sends nothing, from 1 to 0 sends
    /// the event. A call at 0 is possible, since the first count of an achievement raises no badge
    /// but its step can be claimed; the count is then put back from -1 to 0.
    /// </summary>
    void LowerPin(string pin)
    {
        if (--pinDic[pin] > 0) return;

        pinDic[pin] = 0;
        EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI, new PinArgs { name = pin, isPinOn = false });
    }
}
