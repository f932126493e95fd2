using Dunmere.Headless;

namespace Dunmere.Tests.Online;

/// <summary>Clicks as a player makes them, a moment apart, and waits for the game's news.</summary>
static class OnlineSteps
{
    public static void Press(this HeadlessGame game, string button)
    {
        game.Run(0.5f);
        game.Click(button);
    }

    public static void WaitForNews(this HeadlessGame game, string key) =>
        game.RunUntil(() => HeadlessHost.Shown<Label>().Any(label => label.Text == Texts.Get(key)));

    public static void Type(string input, string text) => ((TextInput)HeadlessHost.FindShown(input)!).Text = text;
}
