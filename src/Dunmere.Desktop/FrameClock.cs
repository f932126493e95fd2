namespace Dunmere.Desktop;

/// <summary>
/// Measures frames and notices sleep. A desktop gives no warning before it sleeps, so the game hears of the pause afterwards,
/// and while it does this clock shows the moment of the last frame.
/// </summary>
public sealed class FrameClock(TimeProvider real) : TimeProvider
{
    static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(5);

    long lastStamp = real.GetTimestamp();
    DateTimeOffset lastTime = real.GetUtcNow();
    volatile bool isHeld;

    public override long TimestampFrequency => real.TimestampFrequency;

    public override long GetTimestamp() => isHeld ? lastStamp : real.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => isHeld ? lastTime : real.GetUtcNow();

    public void Restart() => (lastStamp, lastTime) = (real.GetTimestamp(), real.GetUtcNow());

    /// <summary>The seconds since the last frame. A long gap is reported as a pause instead, and is no frame time.</summary>
    public float NextFrame(Action<bool> setPaused)
    {
        var elapsed = real.GetElapsedTime(lastStamp);
        if (elapsed < SleepGap)
        {
            Restart();
            return (float)elapsed.TotalSeconds;
        }

        isHeld = true;
        setPaused(true);
        isHeld = false;
        setPaused(false);
        Restart();
        return 0;
    }
}
