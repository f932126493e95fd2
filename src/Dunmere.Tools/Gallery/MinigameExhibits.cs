/*
 * Opens the irrigation puzzle, the arcade and the calendar, and plays each as far as the picture
 * needs. Game is the shared route into an arcade game: it opens the arcade, starts the named game,
 * lets it settle and then runs an optional play step. The solving and the choice of a chain come
 * from IrrigateHand and ArcadeHand, while the waits afterwards decide which moment of the
 * animation is caught.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The irrigation puzzle, the arcade and its games, and the calendar.</summary>
public static class MinigameExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_irrigate", _ => IrrigateSystem.Instance.Open(null)),
        new("page_irrigate_tutorial", _ =>
        {
            // Set before Open, so that the page finds its tutorial not yet done.
            TutorialSystem.Instance.tutorialData[PageTutorials.IrrigateKey] = false;
            IrrigateSystem.Instance.Open(null);
        }),
        new("page_irrigate_watering", game =>
        {
            IrrigateSystem.Instance.Open(null);
            IrrigateHand.Solve(game);
            game.Run(1.2f);
        }),
        new("page_irrigate_victory", game =>
        {
            IrrigateSystem.Instance.Open(null);
            IrrigateHand.Solve(game);
            // Waits for the panel itself and not for a fixed time, so the exhibit holds however
            // long the watering takes. The half second after it lets the panel settle.
            game.RunUntil(() => HeadlessHost.FindShown("victory_panel") != null);
            game.Run(0.5f);
        }, Exits: "btn_claim"),
        new("page_arcade", _ => ArcadeSystem.Instance.Open()),
        Game("line", ArcadeSystem.LineGame),
        Game("line_chain", ArcadeSystem.LineGame, game => DrawLongestChain(game)),
        Game("line_flight", ArcadeSystem.LineGame, game =>
        {
            DrawLongestChain(game);
            // DrawLongestChain leaves the pointer down, and letting go plays the chain. The 0.3
            // seconds after it catch the pieces in flight.
            game.Release();
            game.Run(0.3f);
        }),
        Game("line_shuffle", ArcadeSystem.LineGame, game => game.Click("btn_reset")),
        Game("merge", ArcadeSystem.MergeGame, game =>
        {
            for (var shot = 0; shot < 12; shot++) game.Click("btn_cannon");
            game.Run(1);
        }),
        Game("merge_info", ArcadeSystem.MergeGame, game => game.Click("btn_info_Coin")),
        Game("slot", ArcadeSystem.SlotGame),
        Game("slot_more", ArcadeSystem.SlotGame, game => game.Click("btn_more")),
        Game("slot_spinning", ArcadeSystem.SlotGame, game =>
        {
            game.Click("btn_pull");
            game.Run(1.3f);
        }),
        new("page_calendar", _ => CalendarSystem.Instance.Open()),
        new("page_calendar_earlier_day", game =>
        {
            // The current day is cleared before the calendar opens, and then the day before it is
            // clicked.
            CalendarSystem.Instance.GameClear(CalendarSystem.Instance.currentDay);
            CalendarSystem.Instance.Open();
            game.Run(0.5f);
            game.Click($"day_{CalendarSystem.Instance.currentDay - 1}");
        }),
    ];

    static void DrawLongestChain(HeadlessGame game)
    {
        var chain = ArcadeHand.LongestChain(ArcadeLineGame.Current!.Rules);
        // Presses on the first cell and drags through the rest without letting go, so the chain
        // stays drawn until the caller releases the pointer.
        game.Press(ArcadeLineGame.Current.CanvasPointOf(chain[0].X, chain[0].Y));
        foreach (var (x, y) in chain.Skip(1))
        {
            game.MovePointer(ArcadeLineGame.Current.CanvasPointOf(x, y));
            // One step for each cell, so the game sees the pointer on every one of them and not
            // only on the last.
            game.Step();
        }
    }

    /// <summary>
    /// With the name "line" this gives page_arcade_line. The play step runs half a second after the
    /// game opens, and a null one leaves the game as it starts.
    /// </summary>
    static Exhibit Game(string name, string game, Action<HeadlessGame>? play = null) => new($"page_arcade_{name}", host =>
    {
        ArcadeSystem.Instance.Open();
        ArcadeSystem.Instance.OpenArcadeGame(game);
        host.Run(0.5f);
        play?.Invoke(host);
    });
}
