namespace Dunmere.Production;

// TODO(production)
/// <summary>A building that is filled with materials and then pays a product.</summary>
public sealed class BuildingProcessorObject(int x, int y, string targetName, BuildingPhase phase, int level)
    : BuildingObject(x, y, targetName, phase, level)
{
    public int userFill;
    public int userCD;
}
