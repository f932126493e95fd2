namespace Dunmere.Minigames;

/// <summary>Runs the tile-match puzzle and its lives.</summary>
public sealed class TileMatchSystem : Singleton<TileMatchSystem>
{
    // TODO(tilematch)
    public void Init() { }
    public void RefreshLifeCountOffline(int seconds) { }
    public void OpenLevelMenu() => Toast.ComingSoon();
}
