using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// What the screen puts before the player unasked: the opening, dialogs, tutorials, celebrations and the puzzle.
public sealed partial class Player
{
    const float MomentSeconds = 0.2f;

    /// <summary>The buttons that take good news away.</summary>
    static readonly string[] Acknowledgements = ["btn_ok", "btn_open_chest", "btn_claim", "btn_close", "btn_next"];

    /// <summary>How to answer the front-most demand; null when there is none.</summary>
    Action? Demand()
    {
        // The energy window's video is a countdown in a box of its own, which pays when it runs out.
        var isEnergyVideo = Shown<MsgVideo>().Any() && Shown<PopupEnergy>().Any();
        if (Shown<UIOP>().Any() || Shown<UnlockBanner>().Any() || isEnergyVideo) return Watch;
        return AgreeToNextChapter() ?? DeclineOffer() ?? FollowTutorial() ?? UseBomb() ?? Acknowledge() ?? ReadDialog()
            ?? PlayPuzzle() ?? PlayIrrigation() ?? PlayArcade() ?? SetDown() ?? AwaitNext();
    }

    void Watch() => game.Run(MomentSeconds);

    void Read(Node node) =>
        game.Run(Shown<Label>().Where(label => label.IsWithin(node)).Sum(label => label.Text.Length) / LettersPerSecond);

    Action? DeclineOffer()
    {
        if (UI.Instance.messagePage.Boxes.LastOrDefault(box => box is not MsgNoti && !IsWantedBox(box)) is not { } box)
            return null;
        return () =>
        {
            Read(box.Node);
            Escape($"close {box.Node.Name}");
        };
    }

    Action? FollowTutorial()
    {
        if (Shown<HelpCard>().LastOrDefault() is { } card)
            return ReadAndClick(card.Node, ShownButton("btn_continue"), "go on") ?? Watch;

        var overlay = Tutorial.Instance.Overlay;
        if (overlay is not { IsShown: true, Target: Button target } || !CanClick(target)) return null;

        // A step that ends by itself leaves no time to read first.
        return Tutorial.Instance.Running is { Step.Seconds: > 0 }
            ? () => Click(target, "follow the tutorial")
            : ReadAndClick(overlay, target, "follow the tutorial");
    }

    static Button? ShownButton(string pathEnd) => FindShown(pathEnd) as Button;

    Action? ReadAndClick(Node text, Button? button, string purpose)
    {
        if (button == null || !CanClick(button)) return null;
        return () =>
        {
            Read(text);
            if (CanClick(button)) Click(button, purpose);
        };
    }

    static bool IsGoodNews(UIBase page) => page is UICelebration or UIShowcaseNewChapter or UIShowcasePickup or UIWin;

    Action? Acknowledge()
    {
        var pages = Shown<UIBase>().Where(IsGoodNews).ToList();
        if (pages.Count == 0) return null;

        var button = Shown<Button>().LastOrDefault(button =>
            Acknowledgements.Contains(button.Name) && pages.Exists(page => button.IsWithin(page.Node)) && CanClick(button));
        if (button != null) return () => Click(button, "go on");

        // A message, a window or a game that has come up in front of the good news is seen to first: under it, the news
        // does not even move on to its button. So is a page opened over it, such as a repair window asked for as the
        // level-up came up, which hides its button.
        var front = WidgetLayers.At(Screen.Centre)?.GetInParent<UIBase>();
        var isCovered = UI.Instance.messagePage.Boxes.Any() || UI.Instance.uIPopup.Popups.Any()
            || new[] { IrrigateSystem.Page, TileMatchSystem.GamePage, ArcadeSystem.Page }.Any(UI.Instance.IsActive)
            || (front != null && !pages.Contains(front))
            || Shown<Button>().Any(button => Acknowledgements.Contains(button.Name) && button.InteractableInHierarchy
                && pages.Exists(page => button.IsWithin(page.Node))
                && WidgetLayers.At(button.Centre) is { } hiding && !pages.Exists(page => hiding.IsWithin(page.Node)));
        return isCovered ? null : ReadDialog() ?? Watch;
    }

    Action? ReadDialog()
    {
        if (!PlotSystem.Instance.IsPlaying && !UI.Instance.IsActive("dialog")) return null;
        if (FindShown("dialog/btn_skip") == null || ShownButton("dialog/btn_next") is not { } next) return Watch;
        return ReadAndClick(next.Parent!, next, "read on") ?? (() => Escape("read the dialog"));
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
                else if (FindShown("btn_give_up") is { } giveUp) Click(giveUp, "try again");
                else Watch();
            };
        }
        return () =>
        {
            if (TileSolver.NextClick(TileMatchGame.Instance) is not { } tile) Watch();
            else if (CanClick(tile)) Click(tile, "match");
            else if (UI.Instance.uIPopup.Popups.Any()) Escape("play on");
            else Watch();
        };
    }

    /// <summary>Accepts the free decoration that a tutorial has put into the player's hand.</summary>
    Action? SetDown()
    {
        var fits = UnitView.Instance.PreviewObject is { IsAlive: true } preview && preview.Get<MoverObject>()!.CheckMovable();
        return fits && ShownButton("menu/btn_purchase") is PriceButton { Label.Text: "0" } button && CanClick(button)
            ? () => Click(button, "decorate")
            : null;
    }

    /// <summary>The windows that offer something for sale come up by themselves and are always the player's to close.</summary>
    const string OfferPrefix = "promo_";

    /// <summary>
    /// Nothing counts in the moment between two quests, and a tutorial may take a moment over its next step. The story's
    /// quests are not listed on an event's level, which is no moment between them. A window that is open in that moment
    /// is closed rather than watched, as it may hide what comes next.
    /// </summary>
    Action? AwaitNext()
    {
        var isBetweenQuests = QuestSystem.Instance.questList.Count == 0 && !GameData.MainQuest.IsMeetTarget
            && !GameData.currentMapData.isEventMap;
        if (isBetweenQuests && UI.Instance.uIPopup.Popups.Any()) return () => Escape("let the story go on");
        // A tutorial's step makes way for a window that comes up over it, and waits: for an offer, such as the one that
        // comes with running out of energy as the step begins, that would be for ever, so the player closes the offer.
        var isStepWaiting = Tutorial.Instance.Running != null && !Tutorial.Instance.Overlay.IsShown;
        if (isStepWaiting && UI.Instance.uIPopup.Popups.Any(popup => popup.Node.Name.StartsWith(OfferPrefix)))
            return () => Escape("let the tutorial go on");
        return isBetweenQuests || Tutorial.Instance.Running != null ? Watch : null;
    }
}
