namespace Dunmere.Progression;

/// <summary>Unlocks features as the story advances.</summary>
public sealed class FunctionUnlocker : Singleton<FunctionUnlocker>
{
    // TODO(quests)
    public void Init() { }
}
