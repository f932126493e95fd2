using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dunmere.Desktop.Tests;

public sealed class WindowDrawingTests
{
    /// <summary>
    /// A frame after drawings into other pictures than the window takes the driver's records of them over, drawing as
    /// often into pictures of the window's own, so that a picture drawn into once does not hold up every frame drawn from it
    /// afterwards; frames drawn only into the window, as a still view's are, draw nowhere else.
    /// </summary>
    [LinuxFact]
    public void AFrameAfterDrawingsElsewhereTakesOverTheirRecordsAndThenDrawsOnlyIntoTheWindow()
    {
        using var display = new VirtualDisplay();
        // The window is made in this process, whose own environment names the display to the graphics library.
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        SetEnvironment("DISPLAY", display.Name, 1);
        try
        {
            using var window = new GameWindow("Dunmere", new WindowPlacement(1280, 720), waitsForDisplay: false);
            void Frame()
            {
                window.Present(canvas => canvas.Clear(SKColors.Teal));
                window.Finish();
            }

            Frame();
            Frame();
            Assert.Equal(0, BoundBy(Frame));

            var elsewhere = BoundBy(() => window.Capture(canvas => canvas.Clear(SKColors.Red)).Dispose());
            Assert.InRange(elsewhere, 1, 8);
            Assert.Equal(elsewhere, BoundBy(Frame));
            Assert.Equal(0, BoundBy(Frame));
            Assert.Equal(0, BoundBy(Frame));
        }
        finally
        {
            if (before == null) UnsetEnvironment("DISPLAY");
            else SetEnvironment("DISPLAY", before, 1);
        }
    }

    static long BoundBy(Action drawing)
    {
        var before = GameWindow.FrameBuffersBound;
        drawing();
        return GameWindow.FrameBuffersBound - before;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    static extern int UnsetEnvironment(string name);
}
