using Dunmere.Headless;

namespace Dunmere.Tests.Progression;

/// <summary>Ways for a running game to reach another day of the network clock, and to see what it says.</summary>
static class DayTurns
{
    /// <summary>Moves the server's clock, and with it the game's, past the next midnight, and lets the game save.</summary>
    public static void PassMidnight(this HeadlessGame game, int days = 1)
    {
        var now = game.Clock.GetUtcNow();
        game.Clock.Advance(now.Date.AddDays(days).AddMinutes(1) - now.UtcDateTime);
        Save(game);
    }

    /// <summary>The computer sleeps over midnight, for a time short enough to play on without a restart.</summary>
    public static void SleepOverMidnight(this HeadlessGame game)
    {
        var now = game.Clock.GetUtcNow();
        game.Clock.Advance(now.Date.AddDays(1).AddMinutes(-2) - now.UtcDateTime);
        game.Step();
        game.Sleep(TimeSpan.FromMinutes(3));
        Save(game);
    }

    public static void Save(this HeadlessGame game)
    {
        GameSaver.Instance.SaveLocal();
        game.Run(0.5f);
    }

    public static List<string> Toasts(this HeadlessGame game)
    {
        var toasts = new List<string>();
        EventManager.StartListening(EventName.AddTips, e => toasts.Add(e.stringValue));
        return toasts;
    }
}
