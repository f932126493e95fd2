namespace Dunmere.Shop;

/// <summary>Plays rewarded videos.</summary>
public sealed class ADManager : Singleton<ADManager>
{
    // TODO(ads)
    public void Init() { }
}
