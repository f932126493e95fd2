using Dunmere.Headless;
using Dunmere.Online;
using Dunmere.Server.Players;
using Dunmere.Tests.Frame;

namespace Dunmere.Tests.Online;

public sealed class SupportPageTests
{
    static void Press(HeadlessGame game, string button)
    {
        game.Run(0.5f);
        game.Click(button);
    }

    static void OpenSupport(HeadlessGame game)
    {
        Press(game, "btn_menu");
        Press(game, "btn_support");
    }

    static void WaitForNews(HeadlessGame game, string key) =>
        game.RunUntil(() => HeadlessHost.Shown<Label>().Any(label => label.Text == Texts.Get(key)));

    [Fact]
    public void AFarmBackedUpComesBackOnAnotherComputerByTheCodeSupportSends()
    {
        string id;
        using (var first = HeadlessGame.AtHome())
        {
            UserAccountSystem.Instance.OnSaveInfo("Bramble");
            id = GameData.userInfo.userID!;
            OpenSupport(first);
            Press(first, "btn_upload");
            WaitForNews(first, "ui/account/upload_data");
            first.Run(0.5f);
            first.Click(HeadlessHost.Shown<TextButton>().Last());
            Assert.False(HeadlessHost.FindShown("support/main/btn_upload") is { } upload && upload.ActiveInHierarchy);
        }

        var code = RestoreEndpoints.Issue(SharedBackend.Options, id, TimeSpan.FromHours(1))!;
        using var third = HeadlessGame.AtHome();
        OpenSupport(third);

        // Digits alone are never a code, and send nothing.
        ((TextInput)HeadlessHost.FindShown("input_code")!).Text = "12345";
        Press(third, "btn_download");
        Assert.Equal(Texts.Get("ui/support/download_hint"), ((Label)HeadlessHost.FindShown("restore/hint")!).Text);

        ((TextInput)HeadlessHost.FindShown("input_code")!).Text = $"  {code}  ";
        Press(third, "btn_download");
        WaitForNews(third, "ui/account/linked");
        third.RestartThroughBox();

        Assert.Equal((id, "Bramble"), (GameData.userInfo.userID, GameData.userProfile.UserName));
    }
}
