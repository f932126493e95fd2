using System.Runtime.InteropServices;

namespace Dunmere.Desktop;

/// <summary>The system's time, with a counter that runs on through sleep. The runtime's own does so only on Windows.</summary>
public sealed class UptimeClock : TimeProvider
{
    const int LinuxBootTime = 7, MacMonotonic = 6;
    const long NanosecondsPerSecond = 1_000_000_000;

    public override long TimestampFrequency => OperatingSystem.IsWindows() ? base.TimestampFrequency : NanosecondsPerSecond;

    public override long GetTimestamp()
    {
        if (OperatingSystem.IsWindows()) return base.GetTimestamp();

        if (clock_gettime(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out var time) != 0)
            throw new PlatformNotSupportedException("The system does not tell how long it has been up");
        return time.Seconds * NanosecondsPerSecond + time.Nanoseconds;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out Timespec time);

    readonly record struct Timespec(nint Seconds, nint Nanoseconds);
}
