namespace Dunmere.Progression;

/// <summary>Runs the guided steps of a tutorial.</summary>
public sealed class Tutorial : Singleton<Tutorial>
{
    // TODO(tutorials)
    public void InitTutorial() { }
    public void CloseUITutorial() { }
    public void HintOpenBoosterUI() { }
}
