namespace Dunmere.Progression;

/// <summary>Starts the tutorials when their moment comes.</summary>
public sealed class TutorialSystem : Singleton<TutorialSystem>
{
    // TODO(tutorials)
    public void Init() { }
    public void StartTemplateTutorial(string name, float delay) { }
}
