/*
 * Checks the screens around the start of a game: the opening, which must report its end once and
 * leave nothing over the map, and the landing screen, which is fed through EventManager events and
 * read back from its labels. Each test owns a headless game and disposes it on leaving the method.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Ui;

public class ScreenTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOpeningEndsOnceAndUncoversTheGame(bool isSkipped)
    {
        using var game = HeadlessGame.AtHome();
        var ends = 0;
        UILanding.Create().OnOP(() => ends++);
        game.Step();

        if (isSkipped)
        {
            game.Click("btn_skip");
            // Escape follows the skip at once and could end the opening a second time; the count
            // of one rules that out.
            game.PressEscape();
        }
        game.RunUntil(() => UI.Instance.Node.Child("op") == null, seconds: 60);

        Assert.Equal(1, ends);
    }

    [Fact]
    public void SkippingTheOpeningOfANewGameLeavesNoScreenOverTheMap()
    {
        using var game = new HeadlessGame { SkipIntro = false }.Play();
        game.RunUntil(() => HeadlessHost.FindShown("btn_skip") != null);

        game.Click("btn_skip");
        game.RunUntil(() => Game.Instance.IsPlaying);
        game.Run(1);

        Assert.Equal((false, false, null), (UILanding.Exists, TransitionSystem.Exists, UI.Instance.Node.Child("op")));
    }

    [Theory]
    [InlineData(0.35f, "35%")]
    [InlineData(0.999f, "99%")]
    public void TheLandingScreenRoundsItsProgressDown(float progress, string text)
    {
        using var game = HeadlessGame.AtHome();
        var landing = UILanding.Create();

        // 0.35f is stored slightly below 0.35, so rounding down a product worked out in double
        // would give 34%. The other case, 0.999, must not be rounded up to 100%.
        EventManager.TriggerEvent(EventName.UpdateLoadingUI, new() { floatValue = progress, floatvalue2 = 0.1f });
        game.Run(0.3f);

        Assert.Equal(text, landing.Node.Require<Label>("bar/text").Text);
    }

    [Fact]
    public void NeitherTheServersVersionNorALinkCanSmuggleAnythingIn()
    {
        using var game = HeadlessGame.AtHome();
        UILanding.Create();

        // The tag inside the number has to vanish, so that the label reads 2.1.0, and of the four
        // links the file and http ones must not be opened.
        EventManager.TriggerEvent(EventName.OnForceUpdateUI, new() { stringValue = "2.<sprite=icon_gem>1.0" });
        foreach (var link in (string[])["file:///bin/sh", "http://example.org/", "https://example.org/",
            "mailto:help@example.org"])
            Links.Open(new Uri(link));

        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text.Contains("v2.1.0+"));
        Assert.Equal(["https", "mailto"], game.OpenedLinks.Select(link => link.Scheme));
    }
}
