namespace Dunmere.Progression;

/// <summary>Keeps the travel log of found sources.</summary>
public sealed class TravelogueSystem : Singleton<TravelogueSystem>
{
    // TODO(travel log)
    public void Init() { }
    public void UpdateTheme() { }
    public void Open() => Toast.ComingSoon();
    public void UnlockSystem() { }
}
