using System.Diagnostics;

namespace Dunmere.Desktop;

/// <summary>Runs the stage in a window, at 60 frames a second at most.</summary>
sealed class FrameLoop
{
    static readonly long FrameTicks = Stopwatch.Frequency / 60;

    volatile bool isStopped;
    long nextFrameAt;

    public FrameClock Clock { get; } = new(new UptimeClock());

    /// <summary>Ends the loop after the frame under way. Any thread may call it.</summary>
    public void Stop() => isStopped = true;

    public void Run(GameWindow window)
    {
        Clock.Restart();
        while (!isStopped && !Stage.QuitRequested && window.PumpEvents())
        {
            Stage.Frame(Clock.NextFrame(Stage.NotifyPause));
            if (!window.IsMinimised) window.Present(Stage.Draw, Stage.DrawingHandedOver);
            Background.FrameShown();
            WaitForNextFrame();
        }
    }

    void WaitForNextFrame()
    {
        var now = Stopwatch.GetTimestamp();
        nextFrameAt = Math.Max(nextFrameAt + FrameTicks, now);
        SDL.SDL3.SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, nextFrameAt).TotalNanoseconds);
    }
}
