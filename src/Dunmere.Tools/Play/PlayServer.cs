using System.Globalization;
using Dunmere.Headless;
using Dunmere.Server.Events;

namespace Dunmere.Tools;

/// <summary>
/// The built-in server as a playthrough meets it: events short enough to begin and end within the run, company on the
/// boards and on the first event's board, and a mail with a gift waiting.
/// </summary>
public static class PlayServer
{
    /// <summary>Both layouts of the event window are met, each for a day, as a player meets a new event every few days.</summary>
    static readonly EventRotation Events = new(["e7", "e15"], TimeSpan.FromDays(1));

    /// <summary>
    /// The first event is scheduled, so that the test players have a place on its board; it lasts through the second
    /// chapter, where the player meets it, and the next comes with the chapters after.
    /// </summary>
    static readonly TimeSpan FirstEvent = TimeSpan.FromDays(2);

    /// <summary>As the gallery's boards, which show the player among that many others.</summary>
    const int Company = 14;

    const string MailTitle = "Welcome to Dunmere";

    /// <summary>Runs before the game is made, while the server can still be set up.</summary>
    public static void Configure() => SharedBackend.Configure(options => options with { EventRotation = Events });

    /// <summary>Starts the server on the game's clock, and has its operator fill it.</summary>
    public static void Prepare(TimeProvider gameClock)
    {
        SharedBackend.AddressFor(gameClock).GetAwaiter().GetResult();
        var start = gameClock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture);
        var days = FirstEvent.TotalDays.ToString(CultureInfo.InvariantCulture);
        Operate("server", "test", "on");
        Operate("event", "schedule", Events.Names[0], start, days);
        Operate("players", "add-test", $"{Company}");
        Operate("mail", "send", "--to", "all", "--title", MailTitle, "--text", "A little something for the road.",
            "--items", "gem^5&coin^100", "--days", "30");
    }

    static void Operate(params string[] args)
    {
        var (code, said) = SharedBackend.Operate(args);
        if (code != 0) throw new InvalidOperationException($"The server's operator refused: {said}");
    }
}
