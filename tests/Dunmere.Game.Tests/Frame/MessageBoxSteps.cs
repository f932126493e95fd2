using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

/// <summary>Waits for the boxes that stop the game, and answers them as a player would.</summary>
static class MessageBoxSteps
{
    public static void WaitForBox(this HeadlessGame game, string name) =>
        game.RunUntil(() => HeadlessHost.FindShown(name) != null);

    public static void RestartThroughBox(this HeadlessGame game)
    {
        var before = Game.Instance;
        game.Run(1);
        // The landing screen's support button stands above the box.
        game.Click(HeadlessHost.Shown<TextButton>().Last(button => button.Name != "btn_support"));
        game.RunUntil(() => Game.Instance != before);
        game.WaitForStart();
    }
}
