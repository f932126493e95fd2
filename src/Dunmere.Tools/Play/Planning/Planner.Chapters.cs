using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// Moving on to the next chapter, once the story has gone on past the maps of this one.
public sealed partial class Planner
{
    /// <summary>Null when the map's chapter is open already.</summary>
    static Errand? OpenChapterOf(string map)
    {
        var chapter = Map.ChapterOf(map);
        if (chapter <= MapSystem.Instance.CurrentChapterID) return null;

        return new UseControls($"open chapter {chapter}", ShownIn("map", "btn_next"), UIBottom.Instance.btnMap);
    }
}
