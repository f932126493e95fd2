namespace Dunmere.Progression;

/// <summary>Speeds up the first productions of a new player.</summary>
public sealed class FTUEManager : Singleton<FTUEManager>
{
    // TODO(tutorials)
    public void Init() { }
}
