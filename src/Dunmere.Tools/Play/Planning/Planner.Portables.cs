/*
 * Gets a portable building home one errand per call: Place reads what the player carries and which
 * map is open, so picking up comes before the journey and the journey before the placing.
 */
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// Carrying a portable building home from the map where it was built, and setting it down there.
public sealed partial class Planner
{
    Errand Place(Quest quest)
    {
        if (GameData.userProfile.portableItem != quest.target) return PickUp(quest.target);
        if (GameData.currentMap != Map.Home) return Travel(Map.Home);

        return new UseControls($"place the {quest.target}",
            ShownIn("menu", "btn_ok"), FindShown("pickup/btn_place"), UIBottom.Instance.btnPickup);
    }

    Errand PickUp(string building)
    {
        // The map comes from the quest whose goal was finishing this building; First throws if no
        // quest has it.
        var builtOn = GameData.allQuest.Values.SelectMany(chain => chain.Values)
            .First(quest => quest.aciontType == ActionType.BuildDone && quest.target == building).location;
        if (GameData.currentMap != builtOn) return Travel(builtOn);

        // Only a building in its Pickup phase counts, so one in another phase also ends in the
        // exception.
        var site = Units.OfType<BuildingObject>().FirstOrDefault(unit =>
            unit.unit.name == building && unit.phase == BuildingPhase.Pickup);
        return site != null ? Work(site) : throw new DeadEndException($"There is no {building} to pick up on {builtOn}");
    }
}
