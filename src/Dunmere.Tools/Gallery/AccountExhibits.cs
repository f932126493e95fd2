/*
 * Each exhibit brings the account window to one state: Open writes a fixed player into the game's
 * shared data and shows the window, and clicks by button name lead on from there. Whatever a
 * picture needs in the data is set before Open runs. The support page is the exception, as it is
 * reached through the main menu and needs none of that player.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The account window: the profile, the avatar picker, the name editor and the achievements.</summary>
public static class AccountExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_useraccount", _ => Open()),
        new("page_useraccount_avatars", game =>
        {
            Open();
            game.Click("btn_avatar");
            game.Click("list_avatars/container/jaki");
        }),
        new("page_useraccount_name", game =>
        {
            Open();
            game.Click("btn_edit_name");
        }, Exits: "btn_cancel"),
        new("page_useraccount_sign_in", game =>
        {
            Open();
            game.Click("btn_sign_in");
        }),
        new("page_useraccount_signed_in", game =>
        {
            (GameData.userInfo.backendUserId, GameData.userInfo.FacebookLogin, GameData.userInfo.AccountName) =
                ("gallery", AccountLink.Yes, "marigold.farm");
            // The account fields above are filled in by hand, so this picture needs no sign-in
            // before its backup.
            Open();
            game.Click("btn_backup");
            // The picture must show the finished backup, so the game runs until that text appears
            // instead of for a guessed time.
            game.RunUntil(() => HeadlessHost.FindShown("text_backed_up") != null);
        }),
        new("page_useraccount_sign_in_refused", game =>
        {
            Open();
            game.Click("btn_sign_in");
            ((TextInput)HeadlessHost.FindShown("input_account")!).Text = "marigold";
            ((TextInput)HeadlessHost.FindShown("input_password")!).Text = "short12";
            // Both inputs got their text directly, without typing. The password "short12" has
            // seven characters, and the half second leaves time for the answer to show.
            game.Click("btn_create");
            game.Run(0.5f);
        }),
        new("page_useraccount_achievements", game =>
        {
            Open();
            game.Click("tab_1");
        }),
        new("page_support", game =>
        {
            game.Run(0.5f);
            game.Click("btn_menu");
            game.Run(0.5f);
            game.Click("btn_support");
        }),
    ];

    static void Open()
    {
        GameData.userProfile.UserName = "Marigold";
        UserAccountSystem.Instance.ShowAvatarPin("jaki");
        GameData.userAchievementDic["Clear_anything"] = new userAchievementData { num = 260, rank = 1 };
        GameData.userAchievementDic["Harvest_anything"] = new userAchievementData { num = 2400, rank = 5 };
        GameData.userAchievementDic["CraftGet_anything"] = new userAchievementData { num = 4, rank = 0 };
        UserAccountSystem.Instance.Open();
    }
}
