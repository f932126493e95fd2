using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// Booster mode, which the bomb lesson opens: pick the nearest source that can be reached, then set the bomb off. Once a
// day the player first watches the window's video for a bomb.
public sealed partial class Player
{
    Action? UseBomb()
    {
        var booster = BoosterSystem.Instance;
        if (!booster.isBoosterState) return null;
        if (WatchVideoForBomb() is { } watch) return watch;
        if (Inventory.Instance.GetItemNum(BoosterSystem.Bomb) <= 0) return LeaveBoosterMode;
        if (booster.selectObj != null && FindShown("info/btn_fix") is Button bomb && CanClick(bomb))
        {
            return () =>
            {
                bombPicks = 0;
                Click(bomb, "set off the bomb");
            };
        }

        // Picks that never take lead out of booster mode, into which a stray click may have put the player.
        var source = NearestReachableSource();
        if (source == null || bombPicks >= MostBombPicks) return LeaveBoosterMode;
        return () =>
        {
            bombPicks++;
            Click(source, "pick a source for the bomb");
        };
    }

    const int MostBombPicks = 8;

    int bombPicks;

    void LeaveBoosterMode()
    {
        bombPicks = 0;
        Escape("leave booster mode");
    }

    /// <summary>One that has proved wholly hidden is passed over, as a click on it would never land.</summary>
    SourceObject? NearestReachableSource()
    {
        if (UnitManager.Instance.playerObject is not { } player) return null;
        return Controller.unitSystem.GetUnitByType<SourceObject>()
            .Where(source => source.CheckAccessibilityNoTips() && !planner.IsAvoided(source))
            .MinBy(source => new Vector2(source.x - player.x, source.y - player.y).LengthSquared());
    }

    /// <summary>The video is a countdown in a box of its own, which pays when it runs out.</summary>
    Action? WatchVideoForBomb()
    {
        if (Shown<MsgVideo>().Any()) return Watch;
        if (!planner.IsOpenForVideo) return null;

        var control = ShownButton("btn_ads") ?? ShownButton("btn_video");
        return control != null && CanClick(control) ? () => Click(control, "watch the day's video for a bomb") : null;
    }
}
