namespace Dunmere.Progression;

/// <summary>Plays the story dialogs.</summary>
public sealed class PlotSystem : Singleton<PlotSystem>
{
    // TODO(quests)
    public void Init() { }
    public void StartPlot(string mapName, string triggerKey, bool isEvent, bool isFocus) { }
    public void CheckMark(IReadOnlyList<string> checkList) { }
}
