namespace Dunmere.Frame;

/// <summary>Fires <see cref="ClockEvent"/> once per second of game time.</summary>
public sealed class Clock : Singleton<Clock>
{
    Routine? tick;
    bool isHeld, isOwed;

    public void Init()
    {
        tick?.Stop();
        tick = this.Every(1f, Tick);
    }

    /// <summary>
    /// Keeps back the seconds that come due, as while a map is built over frames, whose countdowns, quests and plots must
    /// not run on half of it. The first second kept back is told on release, so no countdown loses it.
    /// </summary>
    public static void Hold()
    {
        if (Exists) Instance.isHeld = true;
    }

    public static void Release()
    {
        if (!Exists || !Instance.isHeld) return;

        var clock = Instance;
        (clock.isHeld, var isOwed) = (false, clock.isOwed);
        clock.isOwed = false;
        if (isOwed) ClockEvent.TriggerEvent();
    }

    void Tick()
    {
        if (isHeld) isOwed = true;
        else ClockEvent.TriggerEvent();
    }
}
