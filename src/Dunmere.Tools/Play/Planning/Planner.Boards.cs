using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The boards: the crown board, opened once from the event's window, where the player stands among the others.
public sealed partial class Planner
{
    bool hasSeenCrownBoard;

    UseControls? LookAtCrownBoard()
    {
        if (hasSeenCrownBoard || !Events.isEventActive || !Events.isContentAssetsReady) return null;
        if (Shown<PopupLeaderboardCrown>().Any() && Shown<SlotBoardView>().Skip(1).Any())
        {
            hasSeenCrownBoard = true;
            return null;
        }

        return new UseControls("look at the crown board", ShownIn("rank_crown", "btn_leaderboard"),
            ShownIn(EventPage, "btn_crown"), EventButton);
    }
}
