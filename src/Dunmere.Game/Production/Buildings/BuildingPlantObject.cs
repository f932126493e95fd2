namespace Dunmere.Production;

// TODO(production)
/// <summary>A plant that is harvested again and again.</summary>
public sealed class BuildingPlantObject(int x, int y, string targetName, BuildingPhase phase, int level)
    : BuildingObject(x, y, targetName, phase, level)
{
    public int cooldown;
    public int harvestTime;
}
