/*
 * Finds a well in its normal phase that passes the access check, and turns its stored item count
 * into an errand or null.
 */
namespace Dunmere.Tools;

// The wishing well: taking its pieces once it is full.
public sealed partial class Planner
{
    static Errand? Well()
    {
        var well = Units.OfType<BuildingGenericObject>().FirstOrDefault(unit =>
            unit is { building.buildingType: BuildingType.Well, phase: BuildingPhase.Normal } && unit.CheckAccessibilityNoTips());
        // A count equal to maxItem already qualifies; the lambda defers the button lookup until it
        // is called, as the button need not be shown while planning.
        return well == null || GameData.userWellArgs.itemNum < WellSystem.Instance.maxItem ? null
            : new UseUnit("take from the well", well, () => ShownIn("well", "btn_claim"));
    }
}
