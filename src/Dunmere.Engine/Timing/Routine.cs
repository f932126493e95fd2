using System.Runtime.CompilerServices;

namespace Dunmere.Engine.Timing;

/// <summary>
/// A wait on the frame loop, never over in the frame that began it. It can be awaited or given an action. When it is
/// stopped or its owner is destroyed, whatever waits for it simply never goes on.
/// </summary>
public sealed class Routine : INotifyCompletion
{
    /// <summary>Keeps the rounding of summed frame times from making a wait one frame late.</summary>
    const double Tolerance = 1e-4;

    /// <summary>How often the timers that ended early are swept out of the queues.</summary>
    const int SweepFrames = 256;

    /// <summary>Routines made since the last round, sorted into <see cref="polled"/> or a clock's queue at the next one.</summary>
    static readonly List<Routine> fresh = [];

    /// <summary>Those that must be asked each frame: conditions, and waits for the next frame.</summary>
    static readonly List<Routine> polled = [];

    /// <summary>Plain timers, woken by their due time rather than visited; the order of making breaks ties.</summary>
    static readonly WakeQueue gameClock = new(), realClock = new();

    static long made;

    readonly IOwner? owner;
    readonly bool isReal;
    long firstFrame = Time.Frame;
    long order = made++;
    double due;
    bool isStopped;

    /// <summary>Which list holds the routine, so that one waiting again is listed once.</summary>
    Listing listing = Listing.Fresh;

    enum Listing { None, Fresh, Polled, Queued }

    internal Routine(IOwner? owner, float seconds = 0, bool isReal = false)
    {
        this.owner = owner;
        this.isReal = isReal;
        due = Now + seconds;
        fresh.Add(this);
    }

    public bool IsCompleted { get; private set; }

    public bool IsRunning => !IsCompleted && !isStopped && owner?.IsAlive != false;

    internal Action? Action { get; set; }

    internal Func<bool>? Condition { get; init; }

    internal float Interval { get; init; }

    double Now => isReal ? Time.RealNow : Time.Now;

    public void Stop() => isStopped = true;

    /// <summary>
    /// Waits anew, that many seconds from now, and then runs the same action, as a timer made now would, whether this one
    /// ran, was stopped or still waits. Something that acts now and then thus keeps one timer rather than making one each time.
    /// </summary>
    public void Restart(float seconds)
    {
        if (Condition != null || Interval > 0) throw new InvalidOperationException("Only a plain timer can be restarted");

        (isStopped, IsCompleted) = (false, false);
        (firstFrame, order, due) = (Time.Frame, made++, Now + seconds);

        // A timer that is asked each frame is asked on until its new time; one in a queue leaves there an entry of the old
        // order, which is passed over.
        if (listing is Listing.Fresh or Listing.Polled) return;
        fresh.Add(this);
        listing = Listing.Fresh;
    }

    public Routine GetAwaiter() => this;

    public void OnCompleted(Action continuation) => Action += continuation;

    public void GetResult() { }

    internal static void StopAll(IOwner owner)
    {
        foreach (var routines in (ReadOnlySpan<IEnumerable<Routine>>)[fresh, polled, gameClock.All, realClock.All])
            foreach (var routine in routines)
                if (routine.owner == owner) routine.Stop();
    }

    internal static void UpdateAll()
    {
        SortFresh();
        for (var i = 0; i < polled.Count; i++) Guard.Run(polled[i], static routine => routine.Update());
        polled.RemoveAll(static routine => !routine.IsRunning && routine.Unlist());
        gameClock.WakeDue(Time.Now + Tolerance);
        realClock.WakeDue(Time.RealNow + Tolerance);
        if (Time.Frame % SweepFrames != 0) return;

        gameClock.DropEnded();
        realClock.DropEnded();
    }

    internal static void Reset()
    {
        foreach (var routines in (ReadOnlySpan<IEnumerable<Routine>>)[fresh, polled, gameClock.All, realClock.All])
            foreach (var routine in routines) routine.listing = Listing.None;
        fresh.Clear();
        polled.Clear();
        gameClock.Clear();
        realClock.Clear();
    }

    // A timer that is due in the frame that made it waits for the next frame, as every routine does, so it is asked.
    static void SortFresh()
    {
        foreach (var routine in fresh)
        {
            if (routine.Condition == null && routine.due > routine.Now + Tolerance)
            {
                routine.Clock.Add(routine);
                continue;
            }
            polled.Add(routine);
            routine.listing = Listing.Polled;
        }
        fresh.Clear();
    }

    WakeQueue Clock => isReal ? realClock : gameClock;

    bool Unlist()
    {
        listing = Listing.None;
        return true;
    }

    public override string ToString() => $"a wait of {owner?.ToString() ?? "the stage"}";

    void Update()
    {
        while (IsRunning && Time.Frame > firstFrame && Now + Tolerance >= due)
        {
            // Counted as over while the condition is asked, so that one that throws is not asked for ever.
            IsCompleted = true;
            var isMet = Condition?.Invoke() ?? true;
            IsCompleted = isMet && Interval <= 0;
            if (!isMet) return;

            due += Interval;
            Action?.Invoke();
        }
    }

    /// <summary>Timers of one clock by due time. One that ends early stays until its time comes or the next sweep.</summary>
    sealed class WakeQueue
    {
        readonly PriorityQueue<Routine, (double Due, long Order)> queue = new();
        readonly PriorityQueue<Routine, (double Due, long Order)>.UnorderedItemsCollection items;
        readonly List<(Routine Routine, long Order)> again = [];

        // The queue makes its view of the items when first asked: asked here, so that a sweep makes nothing.
        public WakeQueue() => items = queue.UnorderedItems;

        public IEnumerable<Routine> All => items.Select(static item => item.Element);

        public void Add(Routine routine)
        {
            queue.Enqueue(routine, (routine.due, routine.order));
            routine.listing = Listing.Queued;

            // Those that wait again are some of the queue: with room for all of it, a sweep never grows the list, though
            // more timers wait at its time than ever before.
            if (again.Capacity < queue.Count) again.Capacity = queue.EnsureCapacity(0);
        }

        public void Clear() => queue.Clear();

        /// <summary>Runs every timer due by <paramref name="now"/>; one that goes on, such as an interval, waits again.</summary>
        public void WakeDue(double now)
        {
            while (queue.TryPeek(out var routine, out var key) && key.Due <= now)
            {
                queue.Dequeue();
                if (key.Order != routine.order) continue;

                // One restarted by its own action is listed afresh already.
                routine.listing = Listing.None;
                Guard.Run(routine, static routine => routine.Update());
                if (routine.IsRunning && routine.listing == Listing.None) again.Add((routine, routine.order));
            }
            AddAgain();
        }

        /// <summary>Lets go of timers that were stopped or lost their owner, and of what they hold, before they are due.</summary>
        public void DropEnded()
        {
            foreach (var (routine, key) in items)
            {
                if (key.Order != routine.order) continue;
                if (routine.IsRunning) again.Add((routine, routine.order));
                else routine.listing = Listing.None;
            }
            if (again.Count < queue.Count)
            {
                queue.Clear();
                AddAgain();
            }
            again.Clear();
        }

        // One that was restarted meanwhile, by another's action, waits among the fresh ones instead.
        void AddAgain()
        {
            foreach (var (routine, order) in again)
                if (routine.order == order) Add(routine);
            again.Clear();
        }
    }
}
