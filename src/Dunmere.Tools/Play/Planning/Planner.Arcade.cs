namespace Dunmere.Tools;

// Once a day, a player with an arcade takes the free token, spends the line game's moves and merges until something pays.
public sealed partial class Planner
{
    /// <summary>The day of the last visit to the arcade that ran its course.</summary>
    public static DateTime ArcadeDoneOn { get; set; }

    public static bool IsArcadeDoneToday => ArcadeDoneOn == Today;

    static UseUnit? PlayArcade()
    {
        if (IsArcadeDoneToday) return null;

        var arcade = Units.OfType<BuildingObject>()
            .FirstOrDefault(unit => unit is { phase: BuildingPhase.Normal, building.buildingType: BuildingType.Arcade });
        return arcade != null && arcade.CheckAccessibilityNoTips() ? new UseUnit("play at", arcade) : null;
    }
}
