namespace Dunmere.Frame;

/// <summary>Fires <see cref="ClockEvent"/> once per second of game time.</summary>
public sealed class Clock : Singleton<Clock>
{
    Routine? tick;

    public void Init()
    {
        tick?.Stop();
        tick = this.Every(1f, ClockEvent.TriggerEvent);
    }
}
