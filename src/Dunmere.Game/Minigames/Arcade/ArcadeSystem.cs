namespace Dunmere.Minigames;

/// <summary>Runs the arcade.</summary>
public sealed class ArcadeSystem : Singleton<ArcadeSystem>
{
    // TODO(arcade)
    public void Reset() { }
    public void Open() => Toast.ComingSoon();
}
