using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// Booster mode, which the bomb lesson opens: pick the nearest source that can be reached, then set the bomb off.
public sealed partial class Player
{
    Action? UseBomb()
    {
        var booster = BoosterSystem.Instance;
        if (!booster.isBoosterState) return null;
        if (Inventory.Instance.GetItemNum(BoosterSystem.Bomb) <= 0) return () => Escape("leave booster mode");
        if (booster.selectObj != null && FindShown("info/btn_fix") is Button bomb && CanClick(bomb))
            return () => Click(bomb, "set off the bomb");

        var source = NearestReachableSource();
        return source == null ? () => Escape("leave booster mode") : () => Click(source, "pick a source for the bomb");
    }

    static SourceObject? NearestReachableSource()
    {
        if (UnitManager.Instance.playerObject is not { } player) return null;
        return Controller.unitSystem.GetUnitByType<SourceObject>().Where(source => source.CheckAccessibilityNoTips())
            .MinBy(source => new Vector2(source.x - player.x, source.y - player.y).LengthSquared());
    }
}
