namespace Dunmere.Production;

/// <summary>Breeds ranch animals.</summary>
public sealed class BreedingSystem : Singleton<BreedingSystem>
{
    // TODO(breeding)
    public void Init() { }
}
