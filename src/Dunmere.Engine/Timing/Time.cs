namespace Dunmere.Engine.Timing;

/// <summary>The frame's clock. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    static TimeProvider clock = TimeProvider.System;
    static long startStamp;
    static double fixedTime;

    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>The game time of all frames so far, in seconds.</summary>
    public static double Now { get; private set; }

    /// <summary>The real time of all frames so far, in seconds.</summary>
    public static double RealNow { get; private set; }

    public static long Frame { get; private set; }

    public static DateTime UtcNow => clock.GetUtcNow().UtcDateTime;

    /// <summary>Seconds since the start, also those slept through. Setting the device's clock does not move it.</summary>
    public static double SinceStartup => clock.GetElapsedTime(startStamp).TotalSeconds;

    internal static void Reset(TimeProvider hostClock)
    {
        clock = hostClock;
        startStamp = clock.GetTimestamp();
        (Scale, Delta, RealDelta, Now, RealNow, Frame, fixedTime) = (1, 0, 0, 0, 0, 0, 0);
    }

    internal static void Advance(float seconds)
    {
        RealDelta = seconds;
        Delta = seconds * Scale;
        RealNow += RealDelta;
        Now += Delta;
        Frame++;
    }

    internal static bool TakeFixedStep()
    {
        if (fixedTime + FixedStep > Now) return false;
        fixedTime += FixedStep;
        return true;
    }
}
