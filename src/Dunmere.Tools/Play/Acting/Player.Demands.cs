using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// What the screen puts before the player unasked: the opening, dialogs, tutorials, celebrations and the puzzle.
public sealed partial class Player
{
    const float MomentSeconds = 0.2f;

    /// <summary>The buttons that take good news away.</summary>
    static readonly string[] Acknowledgements = ["btn_continue", "btn_ok", "btn_open_chest", "btn_claim", "btn_close", "btn_next"];

    /// <summary>How to answer the front-most demand; null when there is none.</summary>
    Action? Demand()
    {
        if (Shown<UIOP>().Any() || Shown<UnlockBanner>().Any()) return Watch;
        return FollowTutorial() ?? Acknowledge() ?? ReadDialog() ?? PlayPuzzle() ?? AwaitQuest();
    }

    void Watch() => game.Run(MomentSeconds);

    void Read(Node node) =>
        game.Run(Shown<Label>().Where(label => label.IsWithin(node)).Sum(label => label.Text.Length) / LettersPerSecond);

    Action? FollowTutorial() => null;

    Action? Acknowledge()
    {
        var pages = Shown<UIBase>().Where(page => page is UICelebration or UIShowcaseNewChapter or UIShowcasePickup or UIWin).ToList();
        if (pages.Count == 0) return null;

        var button = Shown<Button>().LastOrDefault(button =>
            Acknowledgements.Contains(button.Name) && pages.Exists(page => button.IsWithin(page.Node)) && CanClick(button));
        return button != null ? () => Click(button, "go on") : ReadDialog() ?? Watch;
    }

    Action? ReadDialog()
    {
        if (!PlotSystem.Instance.IsPlaying && !UI.Instance.IsActive("dialog")) return null;
        if (FindShown("dialog/btn_skip") == null || FindShown("dialog/btn_next") is not { } next) return Watch;
        if (!CanClick(next)) return () => Escape("read the dialog");

        return () =>
        {
            Read(next.Parent!);
            Click(next, "read on");
        };
    }

    Action? PlayPuzzle()
    {
        if (!UI.Instance.IsActive(TileMatchSystem.GamePage)) return null;
        if (Shown<TileDialog>().LastOrDefault() is { } dialog)
        {
            return () =>
            {
                Read(dialog);
                if (dialog.OnBack != null) Escape("play on");
                else Click(FindShown("btn_give_up")!, "try again");
            };
        }
        return () =>
        {
            if (TileSolver.NextClick(TileMatchGame.Instance) is not { } tile) Watch();
            else if (CanClick(tile)) Click(tile, "match");
            else if (UI.Instance.uIPopup.Popups.Any() || UI.Instance.messagePage.Boxes.Any()) Escape("play on");
            else Watch();
        };
    }

    /// <summary>Nothing counts in the moment between two quests.</summary>
    Action? AwaitQuest() => QuestSystem.Instance.questList.Count == 0 && !GameData.MainQuest.IsMeetTarget ? Watch : null;
}
