namespace Dunmere.Tools;

/// <summary>
/// What the game shows when a feature is used: a window, an action that it announces, or a change in its saved state.
/// It is looked at after every move, and each look says how often it was used since the last.
/// </summary>
public abstract class Sign
{
    /// <summary>The first look of a run only takes its bearings.</summary>
    public abstract int Look(bool isFirst);

    /// <summary>Used whenever the reading has risen since the last look.</summary>
    public static Sign Rises(Func<int> reading) => new Reading<int>(reading, (before, after) => Math.Max(0, after - before));

    /// <summary>Used whenever the reading has dropped since the last look.</summary>
    public static Sign Falls(Func<int> reading) => new Reading<int>(reading, (before, after) => Math.Max(0, before - after));

    /// <summary>Used whenever the condition has come true since the last look.</summary>
    public static Sign Becomes(Func<bool> condition) => new Reading<bool>(condition, (before, after) => !before && after ? 1 : 0);

    /// <summary>Used whenever the reading has gone from one value to another that the test accepts.</summary>
    public static Sign Moves<T>(Func<T> reading, Func<T, T, bool> isUse) =>
        new Reading<T>(reading, (before, after) => isUse(before, after) ? 1 : 0);

    /// <summary>Used whenever the window comes up.</summary>
    public static Sign Window(string page) => Becomes(() => UI.Instance.IsActive(page));

    /// <summary>Used whenever the button takes a press; a reload brings a new button, which is listened to in turn.</summary>
    public static Sign Pressed(Func<Button> button) => new Presses(button);

    /// <summary>Uses of the next sign that come after a use of this one.</summary>
    public Sign Then(Sign next) => new Sequence(this, next);

    sealed class Reading<T>(Func<T> read, Func<T, T, int> uses) : Sign
    {
        T last = default!;

        public override int Look(bool isFirst)
        {
            var (before, after) = (last, read());
            last = after;
            return isFirst ? 0 : uses(before, after);
        }
    }

    sealed class Presses(Func<Button> find) : Sign
    {
        Button? heard;
        int presses, counted;

        public override int Look(bool isFirst)
        {
            if (find() is var button && button != heard) (heard = button).Clicked.Bind(() => presses++);
            var uses = isFirst ? 0 : presses - counted;
            counted = presses;
            return uses;
        }
    }

    sealed class Sequence(Sign first, Sign next) : Sign
    {
        bool hasBegun;

        public override int Look(bool isFirst)
        {
            // Both look every time, so that each keeps its bearings.
            var (firstUses, nextUses) = (first.Look(isFirst), next.Look(isFirst));
            var uses = hasBegun ? nextUses : 0;
            hasBegun |= firstUses > 0;
            return uses;
        }
    }
}

/// <summary>The actions that the game announces, counted for the signs that wait for them, across reloads.</summary>
public sealed class Announcements
{
    readonly List<(ActionType action, Func<EventArgs, bool>? isUse, int[] count)> counters = [];

    /// <summary>Used whenever the game announces the action; the test, if given, picks among them.</summary>
    public Sign Of(ActionType action, Func<EventArgs, bool>? isUse = null)
    {
        var count = new int[1];
        counters.Add((action, isUse, count));
        return Sign.Rises(() => count[0]);
    }

    /// <summary>A reload clears the game's listeners, so this is called before every look.</summary>
    public void Listen()
    {
        EventManager.StopListening(EventName.OnAction, Hear);
        EventManager.StartListening(EventName.OnAction, Hear);
    }

    void Hear(EventArgs args)
    {
        foreach (var (action, isUse, count) in counters)
        {
            if (args.action == action && (isUse?.Invoke(args) ?? true)) count[0]++;
        }
    }
}
