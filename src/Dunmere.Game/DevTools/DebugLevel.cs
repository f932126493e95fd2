/*
 * Moves the player forward through chapters, maps and event levels; the chapter skip alone depends
 * on typed input.
 */
using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab that skips chapters and levels.</summary>
public sealed class DebugLevel : UIView
{
    TextInput textFiledSkipChapter = null!;

    protected override Node Layout() => Page(
        Fields(Field("skip_chapter_number", out textFiledSkipChapter, 140)),
        Buttons(Act("skip_chapter", OnSkipChapter), Closing("skip_to_last_level", OnSkipToLastLevel),
            Act("skip_event_level", OnSkipToEventLevel)));

    /// <summary>Only forward: a chapter behind the player's leaves everything as it is.</summary>
    public void OnSkipChapter()
    {
        // The text is parsed first, so chapter has a value when it is compared. With the player in
        // chapter 3, "2" stops here, while "3" and "4" go on.
        if (WholeNumber(textFiledSkipChapter) is not { } chapter || chapter < MapSystem.Instance.CurrentChapterID) return;

        Debugger.Instance.Close();
        MapSystem.Instance.OnSkipChapter(textFiledSkipChapter.Text.Trim());
    }

    public static void OnSkipToLastLevel()
    {
        // Sets both flags on the maps that the player has an entry for, before the map opens and
        // can read them.
        foreach (var map in GameData.userMapDict.Values) map.isUnlock = map.isComplete = true;
        MapSystem.Instance.OpenMap();
    }

    public static void OnSkipToEventLevel() => EventMapSystem.Instance.CompleteLevel();
}
