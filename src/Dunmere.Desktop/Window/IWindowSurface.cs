namespace Dunmere.Desktop;

/// <summary>What the window draws on: the graphics card through OpenGL, or main memory.</summary>
interface IWindowSurface : IDisposable
{
    void Resize(int width, int height);

    void Present(Action<SKCanvas> draw);

    /// <summary>Draws a frame as <see cref="Present"/> would, but into main memory, and shows nothing.</summary>
    SKImage Capture(int width, int height, Action<SKCanvas> draw);

    /// <summary>The picture where drawing it costs least, where it stays as long as it lives; the one given may be disposed of.</summary>
    SKImage Keep(SKImage image);

    /// <summary>Waits until all that was drawn is done.</summary>
    void Finish();
}
