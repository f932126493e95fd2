namespace Dunmere.Progression;

/// <summary>
/// A script being played. It darkens the screen only while the step's target can really be reached, steps aside for any
/// window that comes between, and gives up when the target stays away: so it never holds the player captive.
/// </summary>
public sealed class TutorialRun(TutorialScript script, TutorialOverlay overlay)
{
    /// <summary>How long a target may take to slide or pop into place.</summary>
    const float PatienceSeconds = 1.5f;

    enum Sight { Clear, Blocked, Missing }

    Widget? target;
    int? orderOfTarget;
    float waitLeft, shownSeconds, missedSeconds;
    bool hasSeenPage;

    public TutorialScript Script => script;

    public int StepIndex { get; private set; } = -1;

    public bool IsOver { get; private set; }

    public TutorialStep Step => script.Steps[StepIndex];

    Node? Page => script.Page != null && UI.Instance.FindPage(script.Page)?.Node is { Active: true } page ? page : null;

    public void Advance()
    {
        // The control's own action runs first, and may have started another script.
        if (IsOver) return;

        if (StepIndex + 1 == script.Steps.Length)
        {
            Stop();
            script.Then?.Invoke();
            return;
        }
        Hold(null);
        StepIndex++;
        (waitLeft, shownSeconds, missedSeconds) = (Step.Wait, 0, 0);
        Step.Prepare?.Invoke(Page);
        if (Step.Wait > 0) ActingSystem.Instance.StartActing(false, Step.Wait);
        Update(0);
    }

    public void Stop()
    {
        IsOver = true;
        Hold(null);
        overlay.Hide();
    }

    public void Abandon()
    {
        Stop();
        script.OnAbandoned?.Invoke();
    }

    public void Update(float seconds)
    {
        var page = Page;
        hasSeenPage |= page != null;
        if ((hasSeenPage && page == null) || !Game.Instance.IsPlaying || Step.GivesUpWhen?.Invoke(page) == true)
        {
            Abandon();
            return;
        }

        waitLeft -= seconds;
        Hold(Step.Target?.Invoke(page) as Widget);
        var sight = waitLeft > 0 ? Sight.Blocked : Look(page);
        if (sight == Sight.Clear) Show(seconds);
        else if (sight == Sight.Missing && (missedSeconds += seconds) > PatienceSeconds) Abandon();
        else overlay.Hide();
    }

    void Show(float seconds)
    {
        overlay.Show(Step, target, script.HasSkipButton);
        if (Step.IsLocked && shownSeconds == 0) ActingSystem.Instance.StartActing(false, Step.Seconds);
        shownSeconds += seconds;
        if (Step.Seconds > 0 && shownSeconds >= Step.Seconds) Advance();
    }

    Sight Look(Node? page)
    {
        var isMapBusy = script.Page == null && (PlotSystem.Instance.IsPlaying || UI.Instance.CheckIsContainActivePage());
        if (Step.Target == null) return PlotSystem.Instance.IsPlaying ? Sight.Blocked : Sight.Clear;
        if (isMapBusy || (ActingSystem.Instance.isActing && !(Step.IsLocked && shownSeconds > 0))) return Sight.Blocked;
        if (target is not { ActiveInHierarchy: true } || !TutorialOverlay.IsOnScreen(target.Centre)) return Sight.Missing;

        var front = overlay.WidgetBehind(target.Centre);
        if (front == UI.Instance.actingMask || front?.IsWithin(target) == true) return Sight.Clear;
        if (front != null && (page == null || !front.IsWithin(page))) return Sight.Blocked;
        return target is Button ? Sight.Missing : Sight.Clear;
    }

    /// <summary>Listens anew every time, since a window may replace the listeners of its button.</summary>
    void Hold(Widget? found)
    {
        (target as Button)?.Clicked.Remove(Advance);
        if (found != target && Step.LiftsTarget)
        {
            target?.DrawOrder = orderOfTarget;
            orderOfTarget = found?.DrawOrder;
            found?.DrawOrder = DrawOrders.PickedCounters;
        }
        target = found;
        (target as Button)?.Clicked.Add(Advance);
    }
}
