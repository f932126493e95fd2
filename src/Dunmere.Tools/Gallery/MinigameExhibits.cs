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
            game.RunUntil(() => HeadlessHost.FindShown("victory_panel") != null);
            game.Run(0.5f);
        }, Exits: "btn_claim"),
    ];
}
