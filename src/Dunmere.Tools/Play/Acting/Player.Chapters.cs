using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// Leaving a chapter behind, which the game asks about first.
public sealed partial class Player
{
    /// <summary>Agrees to close the chapter when the story has gone on into the next one; null otherwise.</summary>
    Action? AgreeToNextChapter()
    {
        if (UI.Instance.messagePage.Boxes.LastOrDefault() is not MsgCloseChapter box) return null;
        if (StoryPoint.Current is not { } story || story.Chapter <= MapSystem.Instance.CurrentChapterID) return null;

        return ReadAndClick(box.Node, ShownButton("btn_confirm"), "open the next chapter");
    }
}
