/*
 * Chooses one arcade action per turn, as a link in the chain that Demand tries in order. Demand is
 * also called just to see whether anything is asked, so choosing must change nothing; clicks,
 * drags and the day's mark belong inside the returned action. A null hands the turn to the later
 * links, and then to the planner's errand.
 */
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The arcade, once its building has opened it: the day's token, the line game's moves, and merges until one pays.
public sealed partial class Player
{
    Action? PlayArcade()
    {
        if (!UI.Instance.IsActive(ArcadeSystem.Page)) return null;
        if (ClickShown("msg_free_item/main/btn_confirm", "claim the day's token") is { } claim) return claim;
        if (ArcadeLineGame.Current is { Active: true } line) return PlayLine(line);
        if (ArcadeMergeGame.Current is { Active: true } merge) return PlayMerge(merge);
        if (ArcadeSlotGame.Current is { Active: true }) return () => Escape("leave the slot machine");

        var saved = ArcadeSaves.Load<UserArcadeLineData>(ArcadeSaves.Line);
        if (GameData.userBank.isDailyFreeGameToken) return ClickShown("btn_token", "take the day's token");
        if (saved == null || saved.time > 0) return ClickShown("linky/btn_play", "play the line game");
        if (!Planner.IsArcadeDoneToday) return ClickShown("merge/btn_play", "play the merge game");
        return () => Escape("leave the arcade");
    }

    Action PlayLine(ArcadeLineGame line)
    {
        if (line.Rules.Moves <= 0) return () => Escape("leave the line game");

        // Passing the game as Move's target makes a second chain in a row pause 0.5 s instead of
        // 2.
        var chain = ArcadeHand.LongestChain(line.Rules);
        return () => Move($"link {chain.Count} chips", line, () =>
        {
            game.Press(line.CanvasPointOf(chain[0].X, chain[0].Y));
            foreach (var (x, y) in chain.Skip(1))
            {
                // One frame per chip lets the game see the pointer on each; three chips take a
                // press, two moves and a release.
                game.MovePointer(line.CanvasPointOf(x, y));
                game.Step();
            }
            game.Release();
        });
    }

    Action PlayMerge(ArcadeMergeGame merge)
    {
        // A finished item ends the game even with moves left; without one, both the moves and the
        // possible merges must have run out.
        if (merge.FinishedItems > 0 || merge.Rules.Moves <= 0 && ArcadeHand.BestMerge(merge.Rules) == null)
        {
            return () =>
            {
                Planner.ArcadeDoneOn = Planner.Today;
                Escape("leave the merge game");
            };
        }
        if (ArcadeHand.BestMerge(merge.Rules) is var (from, to))
        {
            return () => Move($"merge two of level {from.level}", merge,
                () => game.Drag(merge.CanvasPointOf(from.row, from.col), merge.CanvasPointOf(to.row, to.col)));
        }
        // Watching keeps the turn here while the cannon cannot be clicked.
        return ClickShown("btn_cannon", "fire the cannon") ?? Watch;
    }

    Action? ClickShown(string pathEnd, string purpose) =>
        FindShown(pathEnd) is Button button && CanClick(button) ? () => Click(button, purpose) : null;

    /// <summary>
    /// DeclineOffer comes before PlayArcade and closes unwanted boxes, so the token's box must
    /// count as wanted while the arcade is open.
    /// </summary>
    static bool IsWantedBox(MsgBase box) => box is MsgPuzzle || box is MsgFreeItem && UI.Instance.IsActive(ArcadeSystem.Page)
        || box is MsgTestStore && Planner.IsShopping || box is MsgPurchaseItem && Shown<PopupEnergy>().Any()
        || box is MsgVideo || box is MsgAD && BoosterSystem.Instance.isBoosterState && Planner.WantsVideo;
}
