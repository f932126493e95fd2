/*
 * Checks the account window that "avatar" opens in the yard: the player's name, the avatar picker,
 * the achievements and their badges. Clicks go through the yard, while Act sends game actions as
 * events, and results are read from labels, from GameData and from UserAccountSystem. Pins are the
 * counts behind the badges, so several tests compare a pin before and after the click that should
 * change it.
 */
using Dunmere.Headless;
using Dunmere.Online;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Online;

public sealed class AccountWindowTests : YardTest
{
    static UserAccountSystem Account => UserAccountSystem.Instance;

    /// <summary>
    /// A count of 0 still counts as one action, as the progress text in the achievement test shows.
    /// </summary>
    static void Act(ActionType action, int count = 0, string value = "") =>
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = action, intValue = count, stringValue = value });

    static Label Shown(string path) => (Label)HeadlessHost.FindShown(path)!;

    [Fact]
    public void ThePlayerRenamesAndPicksAnAvatarByClicks()
    {
        // The pin is set before the window opens, so the badge is there at its first drawing.
        Account.ShowAvatarPin("jaki");
        yard.Press("avatar");
        Assert.Equal("1", ((Badge)HeadlessHost.FindShown("btn_avatar/pin")!).Label.Text);

        yard.Press("btn_edit_name");
        ((TextInput)HeadlessHost.FindShown("input_name")!).Text = "  Marigold\u0007 of the Meadow and the Long Brook  ";
        yard.Press("btn_save");
        // The outer spaces and the control character are dropped and the rest is cut to 24
        // characters, which ends just after the "a" of "and".
        Assert.Equal("Marigold of the Meadow a", GameData.userProfile.UserName);
        Assert.Equal(GameData.userProfile.UserName, Shown("text_name").Text);

        yard.Press("btn_avatar");
        // A locked avatar only gives a tip.
        yard.Press("list_avatars/container/goose");
        Assert.Equal("tip/not_unlocked_yet", yard.LastToast);
        yard.Press("list_avatars/container/jaki");
        // Clicking the avatar clears its pin; the avatar itself changes only with btn_choose.
        Assert.Equal(0, Account.PinCount(UserAccountSystem.AccountPin));
        yard.Press("btn_choose");
        Assert.Equal("jaki", GameData.userProfile.Avatar);

        yard.Press("btn_close");
        // The restart loads the farm again, so the pair below comes from the save.
        yard.Restart();
        Assert.Equal(("Marigold of the Meadow a", "jaki"), (GameData.userProfile.UserName, GameData.userProfile.Avatar));
    }

    /// <summary>Escape takes back one thing at a time, and a form left open is gone when the window opens again.</summary>
    [Theory]
    [InlineData("btn_sign_in", "popup_sign_in")]
    [InlineData("btn_edit_name", "popup_name")]
    [InlineData("btn_avatar", "list_avatars")]
    public void EscapeClosesAFormOrThePickerBeforeTheWindow(string opener, string part)
    {
        yard.Press("avatar");
        yard.Press(opener);
        yard.Game.PressEscape();
        yard.Game.Run(0.5f);
        Assert.Null(HeadlessHost.FindShown(part));
        // The avatar button belongs to the window, so finding it shows that Escape closed the
        // inner part alone.
        Assert.NotNull(HeadlessHost.FindShown("btn_avatar"));

        yard.Press(opener);
        Account.Close();
        yard.Press("avatar");
        // Only the picker is expected to be there again after closing and reopening; popup_sign_in
        // and popup_name must be gone.
        Assert.Equal(part == "list_avatars", HeadlessHost.FindShown(part) != null);
    }

    [Fact]
    public void ActionsCountTowardTheStepsAndEachClaimPaysOneShareMore()
    {
        var row = GameData.achievementList[0];
        var targets = UserAccountSystem.TargetsOf(row);
        Act(row.action);
        // One action falls short of the first target, so there is nothing to claim yet.
        Assert.Equal(0, Account.PinCount(UserAccountSystem.AchievementPin));

        // One action that passes two steps shows the badge once.
        Act(row.action, targets[1]);
        Assert.Equal(1, Account.PinCount(UserAccountSystem.AchievementPin));

        // Starts the gems from nothing, so Held counts the claims alone.
        Hold("gem^0");
        yard.Press("avatar");
        yard.Press("tab_1");
        const string cell = "page_achievement/container/cell 0";
        // The first action adds 1 and the second targets[1]. The whole count is set against the
        // first target, because no step has been claimed.
        Assert.Equal($"{targets[1] + 1}/{targets[0]}", Shown($"{cell}/progress").Text);
        yard.Press($"{cell}/btn_reward");
        yard.Game.Run(2);
        yard.Press($"{cell}/btn_reward");
        yard.Game.Run(2);
        Assert.Equal(AchievementCell.NextReward(0) + AchievementCell.NextReward(1), Held("gem"));
        Assert.Equal(2, GameData.userAchievementDic[UserAccountSystem.KeyOf(row)].rank);

        // Two steps are passed and both are claimed, so a third press only gives the tip and
        // leaves the rank at 2.
        yard.Press($"{cell}/btn_reward");
        Assert.Equal("tip/complete_achievement_to_claim", yard.LastToast);
        Assert.Equal(2, GameData.userAchievementDic[UserAccountSystem.KeyOf(row)].rank);
    }

    /// <summary>A name is the player's own text, and is drawn as it stands.</summary>
    [Fact]
    public void TheNameIsDrawnAsTypedNeverAsMarkup()
    {
        Account.OnSaveInfo("<sprite name=gem>x");
        yard.Press("avatar");

        // The text alone would match even if the tag were drawn as a picture; the letter count, 18
        // with the tag's 17, shows that it is not.
        var name = Shown("text_name");
        Assert.Equal(("<sprite name=gem>x", "<sprite name=gem>x".Length), (name.Text, name.LetterCount));
    }

    /// <summary>A default name follows the id, also in a save that kept the default of an id given up since.</summary>
    [Theory]
    [InlineData("mimo923918886817", "mimo851826476434")]
    [InlineData("mimo", "mimo851826476434")]
    [InlineData("", "mimo851826476434")]
    [InlineData("mimo92391888681", "mimo92391888681")]
    [InlineData("Marigold", "Marigold")]
    public void TheDefaultNameShowsTheSameNumberAsTheId(string stored, string shown)
    {
        // A stored name that is empty, "mimo" alone or "mimo" with twelve digits reads back as
        // "mimo" with the present id. Eleven digits are no default, so that name stays as it is.
        GameData.userInfo.userID = "851826476434";
        GameData.userProfile.UserName = stored;

        Assert.Equal(shown, GameData.userProfile.UserName);
    }

    /// <summary>
    /// The first claim pays 5 gems and the fifth 25; the sixth pays 25 too.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 25)]
    [InlineData(5, 25)]
    public void TheNextClaimPaysByTheStepsClaimed(int claimed, int gems) =>
        Assert.Equal(gems, AchievementCell.NextReward(claimed));
}
