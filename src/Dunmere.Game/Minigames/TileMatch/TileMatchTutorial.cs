namespace Dunmere.Minigames;

/// <summary>Leads the player through the lessons of the fixed levels.</summary>
public sealed class TileMatchTutorial : Component
{
    // TODO(tilematch): point with the tutorial overlay.
    public void InitTileMatchTutorial() => EventManagerCustom.StartListening<TileMatchArgs>(EventName.TileMatchTutorialUI, Resume);

    public void EndTileMatchTutorial() => EventManagerCustom.StopListening<TileMatchArgs>(EventName.TileMatchTutorialUI, Resume);

    void Resume(TileMatchArgs args) => TileMatchSystem.Instance.SetPause(false);
}
