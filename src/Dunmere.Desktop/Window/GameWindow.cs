/*
 * Owns SDL's video side, the native window and the GlSurface that Skia draws on. The constructor
 * starts video, requests the OpenGL format, creates the window and its surface, and then calls
 * FollowSize, which gives the surface its first buffer; the order matters, as each step builds on
 * the one before. Later size events come back to FollowSize, which keeps GlSurface, Screen and the
 * remembered plain size in step. Drawing passes straight through to GlSurface, and Dispose takes
 * it all down in reverse.
 */
using SDL;
using static SDL.SDL3;
using Flags = SDL.SDL_WindowFlags;

namespace Dunmere.Desktop;

/// <summary>The native window, with Skia drawing on it through OpenGL.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const int FirstWidth = 1280, FirstHeight = 720;
    const int IconSize = 128;

    readonly SDL_Window* window;
    readonly GlSurface surface;
    (int Width, int Height) plainSize;

    /// <exception cref="LaunchException">There is no display, or no OpenGL.</exception>
    public GameWindow(string title, WindowPlacement placement, bool waitsForDisplay = true)
    {
        StartVideo(title);
        GlSurface.RequestFormat();
        plainSize = FitToDisplay(placement);
        var flags = Flags.SDL_WINDOW_OPENGL | Flags.SDL_WINDOW_RESIZABLE | Flags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (placement.Maximised ? Flags.SDL_WINDOW_MAXIMIZED : 0)
            | (placement.FullScreen ? Flags.SDL_WINDOW_FULLSCREEN : 0);
        window = SDL_CreateWindow(title, plainSize.Width, plainSize.Height, flags);
        if (window == null) throw GlSurface.NoOpenGl();

        SDL_SetWindowMinimumSize(window, WindowPlacement.LeastWidth, WindowPlacement.LeastHeight);
        surface = new GlSurface(window, waitsForDisplay);
        // Until this has run the surface has no buffer, and Present would return without drawing.
        FollowSize();
    }

    public bool IsMinimised => Has(Flags.SDL_WINDOW_MINIMIZED);

    /// <summary>
    /// Width and height are those of the plain window even while it is maximised or full screen, so
    /// a later start can still go back to them.
    /// </summary>
    public WindowPlacement Placement =>
        new(plainSize.Width, plainSize.Height, Has(Flags.SDL_WINDOW_MAXIMIZED), Has(Flags.SDL_WINDOW_FULLSCREEN));

    /// <summary>
    /// Needs no window, so it also serves a start that failed before there was one.
    /// </summary>
    public static void ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);

    /// <summary>Sets the picture for the title bar and the task bar.</summary>
    public void SetIcon(Sprite picture)
    {
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The longer side fills the icon: a 256 by 64 sprite is scaled by 0.5 to 128 by 32, at the
        // top left.
        canvas.Scale(IconSize / MathF.Max(picture.Size.X, picture.Size.Y));
        canvas.DrawPicture(picture.Picture, -picture.Bounds.Left, -picture.Bounds.Top);

        // The SDL surface borrows the bitmap's pixels, so the bitmap must outlive it. SDL names
        // the format by its 32-bit value, which on a little-endian machine lies in memory as
        // Skia's Bgra8888.
        var icon = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        // The window keeps its own copy of the icon.
        SDL_DestroySurface(icon);
    }

    /// <summary>Draws a frame in window pixels and shows it.</summary>
    public void Present(Action<SKCanvas> draw, Action? whileDrawn = null) => surface.Present(draw, whileDrawn);

    /// <summary>A frame drawn as <see cref="Present"/> would draw it, in window pixels, without showing it.</summary>
    public SKImage Capture(Action<SKCanvas> draw) => surface.Capture((int)Screen.Pixels.X, (int)Screen.Pixels.Y, draw);

    /// <inheritdoc cref="GlSurface.Keep"/>
    public SKImage Keep(SKImage image) => surface.Keep(image);

    /// <inheritdoc cref="GlSurface.FrameBuffersBound"/>
    public static long FrameBuffersBound => GlSurface.FrameBuffersBound;

    /// <summary>Waits until the graphics card has done all that it was given.</summary>
    public void Finish() => surface.Finish();

    public void Dispose()
    {
        // The surface goes first, because its OpenGL context needs the window.
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        // Leaves SIGINT and SIGTERM to the handlers of DesktopApp, which stop the loop so that the
        // game still saves.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With no display SDL may fall back on a driver whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException($"{title} needs a display, and found none. Start it from a desktop session.");
    }

    static (int, int) FitToDisplay(WindowPlacement placement)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        // A placement without a width means that no size is known. At scale 1.5 the first size is
        // then 1920 by 1080, cut to the display's usable room.
        var (width, height) = placement.Width > 0
            ? (placement.Width, placement.Height)
            : ((int)(FirstWidth * scale), (int)(FirstHeight * scale));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room)) (width, height) = (Math.Min(width, room.w), Math.Min(height, room.h));
        // The least size is applied last, so it wins even over a smaller display.
        return (Math.Max(width, WindowPlacement.LeastWidth), Math.Max(height, WindowPlacement.LeastHeight));
    }

    bool Has(Flags flags) => (SDL_GetWindowFlags(window) & flags) != 0;

    void FollowSize()
    {
        int width = 0, height = 0;
        // A maximised or full-screen size is not recorded, or it would replace the one to return
        // to.
        if (!Has(Flags.SDL_WINDOW_MAXIMIZED | Flags.SDL_WINDOW_FULLSCREEN) && SDL_GetWindowSize(window, &width, &height))
            plainSize = (width, height);
        // An empty size, as a minimised window may report, keeps the last buffer and screen size.
        if (!SDL_GetWindowSizeInPixels(window, &width, &height) || width == 0 || height == 0) return;
        surface.Resize(width, height);
        Screen.Resize(width, height);
    }
}
