namespace Dunmere.Decoration;

/// <summary>Keeps Mimo's outfits.</summary>
public sealed class WardrobeSystem : Singleton<WardrobeSystem>
{
    // TODO(decoration)
    public void Init() { }
    public void Open() => Toast.ComingSoon();
}
