using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The day's map: once a day, while there is energy to spare, its stars and its portal; then back to the story.
public sealed partial class Planner
{
    /// <summary>The share of the energy maximum that the day's map may start on, so that the story is not starved.</summary>
    const float DailyMapEnergyShare = 0.5f;

    /// <summary>The day on which the player last left the day's map with nothing more to do there.</summary>
    DateTime dailyMapDoneOn;

    Errand? DailyMap()
    {
        if (!GameData.functionUnlock.unlockDailyMap) return null;

        if (GameData.currentMapData.isDailyMap)
        {
            var portal = Units.OfType<BuildingObject>().FirstOrDefault(unit =>
                unit is { phase: BuildingPhase.Base, building.buildingType: BuildingType.Portal } && Routes.To(unit) != null);
            var errand = Explore() ?? (portal != null && TileMatchSystem.Instance.Lives.Count > 0 ? Work(portal) : null);
            if (errand == null) dailyMapDoneOn = Today;
            return errand;
        }

        var energy = GameData.GetEnergy();
        if (dailyMapDoneOn == Today || GameData.dailyMap.isClaim || trips.Count > 0 || !IsSettingOutForAPastime
            || energy < DailyMapEnergyShare * GameData.userProfile.GetMaxEnergy())
            return null;

        return new UseControls("visit the day's map", FindShown("btn_go"), ShownIn("map", "btn_daily"), UIBottom.Instance.btnMap);
    }

}
