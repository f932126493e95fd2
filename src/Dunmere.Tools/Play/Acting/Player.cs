using Dunmere.Headless;
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

/// <summary>Plays click by click at a person's pace: first what the screen asks for, then the planner's errand.</summary>
public sealed partial class Player(HeadlessGame game, Journal journal)
{
    /// <summary>The time to find the next thing to click, to click the same again, and between two looks at a timer.</summary>
    const float ThinkSeconds = 2, RepeatSeconds = 0.5f, GlanceSeconds = Idle.GlanceSeconds;

    const float LettersPerSecond = 15;

    /// <summary>Anything that shuts the player out for longer has hung.</summary>
    const float LongestScene = 60;

    static readonly TimeSpan EnergyBreak = TimeSpan.FromMinutes(30);

    readonly Planner planner = new();
    readonly Hand hand = new(game);

    /// <summary>The unit that was clicked last. An open window belongs to it, unless the pointer has moved since.</summary>
    (UnitObject? unit, Vector2 pointer) selected;

    object? lastTarget;
    string questRead = "";

    /// <summary>The map is in view, and nothing is asking for the player's attention.</summary>
    bool IsAtLeisure => !IsSceneRunning && !IsWindowOpen && Demand() == null;

    static bool IsSceneRunning =>
        !InitManager.Instance.IsDone || !Game.Instance.IsPlaying
        || Game.Instance.State is GameStates.Transition or GameStates.Zoom or GameStates.Pause
        || ActingSystem.Instance.isActing || Stage.Camera.IsMoving || InputManager.Instance.IsAutoCollecting;

    static bool IsWindowOpen =>
        Game.Instance.State != GameStates.Normal || UI.Instance.uIPopup.Popups.Any()
        || (WidgetLayers.At(Screen.Centre) is { } widget && widget.GetInParent<Pinned>() == null);

    public void TakeTurn()
    {
        if (IsSceneRunning) WatchScene();
        else if (Demand() is { } answer) answer();
        else if (!TryReadQuest())
        {
            var errand = planner.Next();
            journal.Pursue(planner.Pursuit);
            Do(errand);
        }
    }

    /// <summary>A turn at the end of a sitting, for the day's rewards alone; true once there is nothing more to do.</summary>
    public bool TakeEveningTurn()
    {
        planner.IsEvening = true;
        try
        {
            if (!IsSceneRunning && Demand() == null && !planner.HasEveningWork()) return Settle();
            TakeTurn();
            return false;
        }
        finally
        {
            planner.IsEvening = false;
        }
    }

    /// <summary>Answers the screen and closes its windows, but starts nothing. True after a quiet moment.</summary>
    public bool Settle()
    {
        if (IsSceneRunning) WatchScene();
        else if (Demand() is { } answer) answer();
        else if (IsWindowOpen) Escape("see the map");
        else return !game.TryRunUntil(() => !IsAtLeisure, GlanceSeconds);
        return false;
    }

    void WatchScene()
    {
        if (!game.TryRunUntil(() => !IsSceneRunning, LongestScene))
            throw new DeadEndException($"The player has been shut out for {LongestScene} s, in the state {game.State}");
    }

    /// <summary>Opens the card of a new quest, reads it, and lets it show the way.</summary>
    bool TryReadQuest()
    {
        var (bar, quest) = (UI.Instance.uiMain.uiQuest, GameData.MainQuest.QuestName);
        if (quest == questRead || bar.objMain.Find("scroll/Container/slot 0/slot") is not Widget row || !CanClick(row))
            return false;

        questRead = quest;
        journal.Pursue(Pursuit.Story);
        Click(row, "read the quest");
        ReadAndClick(bar.btnFind.Parent!, bar.btnFind, "find")?.Invoke();
        return true;
    }

    void Do(Errand errand)
    {
        switch (errand)
        {
            case UseUnit use when IsSelected(use.Unit) && use.Control?.Invoke() is { } control && CanReach(control):
                Click(control, errand.Purpose);
                selected.pointer = Pointer.Position;
                break;
            case UseControls use when use.Controls.OfType<Widget>().FirstOrDefault(CanReach) is { } control:
                Click(control, errand.Purpose);
                break;
            case CarryTo carry:
                Move(errand.Purpose, carry.Mover, () => hand.Carry(carry.Mover, carry.X, carry.Y));
                break;
            case ScrollList scroll when CanClick(scroll.Over):
                Move(errand.Purpose, scroll.Over, () => game.Scroll(scroll.Over.Centre, scroll.Notches));
                break;
            case not Idle when IsWindowOpen:
                Escape(errand.Purpose + WhatIsOpen());
                break;
            case UseUnit use when IsSelected(use.Unit) && use.Control?.Invoke() != null:
                Move($"drag {use.Unit.unit.name} out from under the bars", null, () => hand.CentreOn(use.Unit));
                break;
            case UseUnit use:
                Click(use.Unit, errand.Purpose);
                break;
            case ComeBackLater later:
                journal.NoteWait(errand.Purpose, () => game.Reload(later.Away));
                break;
            case RestForEnergy:
                journal.NoteWait(errand.Purpose, () => game.Reload(EnergyBreak));
                break;
            default:
                journal.NoteWait(errand.Purpose, () => game.Run((errand as Idle)?.Seconds ?? GlanceSeconds));
                break;
        }
    }

    /// <summary>For the journal: what holds the middle of the screen, if a widget does.</summary>
    static string WhatIsOpen() => Game.Instance.State != GameStates.Normal
        ? $", from {Game.Instance.State} ({string.Join(' ', UI.Instance.groupActivePage.Children.Select(page => page.Name))})"
        : UI.Instance.uIPopup.Popups.FirstOrDefault() is { } popup ? $", from {popup.Node.Name}"
        : WidgetLayers.At(Screen.Centre) is { } widget ? $", from {widget.Path}" : "";

    bool IsSelected(UnitObject unit) => selected == (unit, Pointer.Position);

    /// <summary>Whether a control can be clicked, after turning the wheel over its list if need be.</summary>
    bool CanReach(Widget control)
    {
        const int MostNotches = 30;
        if (!control.ActiveInHierarchy || control.Parent?.GetInParent<ScrollView>() is not { } list) return CanClick(control);

        for (var notches = 0; notches < MostNotches && CanClick(list) && !list.Contains(control.Centre); notches++)
        {
            // The wheel turns a list along its own axis: a grid's cell far to one side may still lie below.
            var offset = control.Centre - list.Centre;
            game.Scroll(list.Centre, list.Axis == Axis.Horizontal ? -Math.Sign(offset.X) : Math.Sign(offset.Y));
            game.Run(0.2f);
        }
        return CanClick(control);
    }

    void Click(Widget control, string purpose) => Move($"{purpose}: {control.Path}", control, () => game.Click(control.Centre));

    void Click(UnitObject unit, string purpose) => Move($"{purpose} {unit.unit.name} at {unit.Key}", unit, () =>
    {
        if (hand.TryClick(unit)) selected = (unit, Pointer.Position);
        else Uncover(unit);
    });

    void Escape(string purpose) => Move($"Escape, in order to {purpose}", null, game.PressEscape);

    /// <summary>
    /// Looks for another way first. Failing that, clears what hides the unit, lets a passer-by walk on, or waits for a
    /// notice over it to fade, as nothing on the map is in front of it then.
    /// </summary>
    void Uncover(UnitObject unit)
    {
        const float NoticeSeconds = 3;
        if (planner.TryAvoid(unit)) return;

        var covers = hand.InFrontOf(unit).ToList();
        Console.WriteLine($"note: {unit.unit.name} at {unit.Key} on {GameData.currentMap} is needed, and wholly hidden");
        if (planner.ClearAny(covers) is { } errand) Do(errand);
        else if (covers.Count == 0 && UI.Instance.messagePage.Boxes.Any(box => box is MsgNoti)) game.Run(NoticeSeconds);
        else if (hand.TryRestoreZoom()) hand.CentreOn(unit);
        else if (!covers.OfType<CreatureObject>().Any())
            throw new DeadEndException($"{unit.unit.name} at {unit.Key} cannot be clicked");
    }

    void Move(string move, object? target, Action make)
    {
        journal.NoteMove(move);
        var isRepeat = target != null && target == lastTarget;
        lastTarget = target;
        make();
        game.Run(isRepeat ? RepeatSeconds : ThinkSeconds);
    }
}
