using SDL;
using static SDL.SDL3;

namespace Dunmere.Desktop;

/// <summary>
/// Skia draws straight into the window's pixels in main memory, and the system copies them to the screen. Where OpenGL
/// is only a program that draws on the processor, this is the quicker way, and it leaves out that program, its compiler
/// and a second copy of every texture.
/// </summary>
sealed unsafe class PixelSurface(SDL_Window* window, bool waitsForDisplay) : IWindowSurface
{
    SDL_Surface* pixels;
    SKSurface? surface;

    public void Resize(int width, int height) => Forget();

    public void Present(Action<SKCanvas> draw)
    {
        if (Canvas() is not { } canvas) return;
        SpriteAtlas.BeginFrame();
        draw(canvas);
        canvas.Flush();
        SDL_UpdateWindowSurface(window);
    }

    public SKImage Capture(int width, int height, Action<SKCanvas> draw)
    {
        using var target = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888))
            ?? throw new InvalidOperationException($"No room for a picture of {width} by {height}.");
        SpriteAtlas.BeginFrame();
        draw(target.Canvas);
        return target.Snapshot();
    }

    public SKImage Keep(SKImage image) => image;

    public void Finish() { }

    public void Dispose() => Forget();

    /// <summary>The window's pixels, found again after the window changed size.</summary>
    SKCanvas? Canvas()
    {
        var current = SDL_GetWindowSurface(window);
        if (current == null) return null;
        if (current != pixels || surface == null)
        {
            Forget();
            if (waitsForDisplay) SDL_SetWindowSurfaceVSync(window, 1);
            var info = new SKImageInfo(current->w, current->h, ColorType(current->format), SKAlphaType.Premul);
            surface = SKSurface.Create(info, current->pixels, current->pitch);
            pixels = current;
        }
        return surface?.Canvas;
    }

    static SKColorType ColorType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => throw new LaunchException($"The window's pixels are in a form that {DesktopApp.Title} cannot draw ({format})."),
    };

    void Forget()
    {
        surface?.Dispose();
        surface = null;
        pixels = null;
    }
}
