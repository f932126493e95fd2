namespace Dunmere.Production;

// TODO(production)
/// <summary>A building that opens another feature.</summary>
public sealed class BuildingGenericObject(int x, int y, string targetName, BuildingPhase phase, int level)
    : BuildingObject(x, y, targetName, phase, level)
{
    public bool isInteractable = true;

    public void OnPortalComplete() => MapSystem.Instance.OnCompleteMap(true);
}
