namespace Dunmere.Progression;

/// <summary>Opens the showcase windows.</summary>
public sealed class ShowcaseManager : Singleton<ShowcaseManager>
{
    // TODO(quests)
    public void OnShowPickupRelic(string targetName) { }
    public void OnNewChapter(int chapterID) { }
    public void OnShowcasePickupBuilding(string targetName) { }
}
