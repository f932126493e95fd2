/*
 * Follows a farm from one computer to another through the support page. The first game names the
 * player and uploads, the shared backend issues a restore code for that player's id, and a second
 * game enters the code and restarts as that player. The id and code are all that passes between
 * the two games.
 */
using Dunmere.Headless;
using Dunmere.Online;
using Dunmere.Tests.Frame;

namespace Dunmere.Tests.Online;

public sealed class SupportPageTests
{
    static void OpenSupport(HeadlessGame game)
    {
        game.Press("btn_menu");
        game.Press("btn_support");
    }

    [Fact]
    public void AFarmBackedUpComesBackOnAnotherComputerByTheCodeSupportSends()
    {
        string id;
        // The block disposes the first game before the next one is created, so only one headless
        // game runs at a time.
        using (var first = HeadlessGame.AtHome())
        {
            UserAccountSystem.Instance.OnSaveInfo("Bramble");
            id = GameData.userInfo.userID!;
            OpenSupport(first);
            first.Press("btn_upload");
            first.RunUntil(() => HeadlessHost.Shown<Label>().Any(label =>
                label.Text.Contains(Texts.Get("ui/account/restore_make_account"))));
            first.Run(0.5f);
            first.Click(HeadlessHost.Shown<TextButton>().Last());
            // Once the account is made, the upload button must be gone or hidden.
            Assert.False(HeadlessHost.FindShown("support/main/btn_upload") is { } upload && upload.ActiveInHierarchy);
        }

        var (issued, output) = SharedBackend.Operate("restore-code", "--player", id, "--hours", "1");
        Assert.Equal(0, issued);
        var code = output.Trim();
        using var third = HeadlessGame.AtHome();
        OpenSupport(third);

        // Digits alone are never a code, and send nothing.
        OnlineSteps.Type("input_code", "12345");
        third.Press("btn_download");
        Assert.Equal(Texts.Get("ui/support/download_hint"), ((Label)HeadlessHost.FindShown("restore/hint")!).Text);

        // The added spaces stand for a careless paste; the code must work all the same.
        OnlineSteps.Type("input_code", $"  {code}  ");
        third.Press("btn_download");
        third.WaitForNews("ui/account/linked");
        third.RestartThroughBox();

        Assert.Equal((id, "Bramble"), (GameData.userInfo.userID, GameData.userProfile.UserName));

        // A code serves once, and one used says so.
        OpenSupport(third);
        // Linked now, the player is no longer told to write in for a code.
        Assert.Null(HeadlessHost.FindShown("write_for_code"));
        OnlineSteps.Type("input_code", code);
        third.Press("btn_download");
        third.WaitForNews("ui/support/wrong_code");
    }
}
