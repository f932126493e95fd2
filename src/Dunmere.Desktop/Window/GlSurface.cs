using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dunmere.Desktop;

/// <summary>A window's OpenGL frame buffer as a Skia surface.</summary>
sealed unsafe class GlSurface : IWindowSurface
{
    const int StencilBits = 8;
    const uint RendererName = 0x1F01;

    /// <summary>What drivers that draw on the processor call themselves.</summary>
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "swrast", "GDI Generic"];

    /// <summary>Screenfuls of pixels that Skia may keep of uploaded pictures, glyphs and masks, within a floor and a ceiling.</summary>
    const int CacheScreenfuls = 8;
    const long LeastCacheBytes = 48L << 20, MostCacheBytes = 96L << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* gl;
    readonly GRGlInterface functions;
    readonly GRContext context;
    SKSurface? surface;

    GlSurface(SDL_Window* window, SDL_GLContextState* gl, bool waitsForDisplay)
    {
        this.window = window;
        this.gl = gl;
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);

        // Some drivers answer for EGL names even in a GLX context, and Skia crashes when it calls them.
        functions = GRGlInterface.Create(name => name is ['e', 'g', 'l', ..] ? 0 : SDL_GL_GetProcAddress(name))
            ?? throw NoOpenGl();
        context = GRContext.CreateGl(functions) ?? throw NoOpenGl();
        SpriteAtlas.Use(context);
    }

    /// <summary>Null when OpenGL only draws on the processor, which Skia does better by itself.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, bool waitsForDisplay)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null) throw NoOpenGl();
        var renderer = Renderer();
        if (!SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)))
            return new GlSurface(window, gl, waitsForDisplay);

        Log.Information("OpenGL is {Renderer}, which draws on the processor; drawing in main memory instead", renderer);
        SDL_GL_DestroyContext(gl);
        SDL_GL_UnloadLibrary();
        return null;
    }

    static string Renderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString == null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static LaunchException NoOpenGl() =>
        new($"{DesktopApp.Title} needs OpenGL and could not start it ({SDL_GetError()}). Check the graphics driver.");

    public void Resize(int width, int height)
    {
        context.SetResourceCacheLimit(Math.Clamp(CacheScreenfuls * 4L * width * height, LeastCacheBytes, MostCacheBytes));
        surface?.Dispose();
        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, frameBuffer);
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ?? throw NoOpenGl();
    }

    public void Present(Action<SKCanvas> draw)
    {
        if (surface == null) return;
        SpriteAtlas.BeginFrame();
        draw(surface.Canvas);
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public SKImage Capture(int width, int height, Action<SKCanvas> draw)
    {
        using var target = SKSurface.Create(context, budgeted: true, new SKImageInfo(width, height, SKColorType.Rgba8888))
            ?? throw NoOpenGl();
        SpriteAtlas.BeginFrame();
        draw(target.Canvas);
        using var image = target.Snapshot();
        return image.ToRasterImage(ensurePixelData: true);
    }

    public SKImage Keep(SKImage image)
    {
        var kept = image.ToTextureImage(context, mipmapped: false, budgeted: false);
        if (kept == null) return image;
        image.Dispose();
        return kept;
    }

    public void Finish() => context.Flush(submit: true, synchronous: true);

    public void Dispose()
    {
        SpriteAtlas.Use(null);
        surface?.Dispose();
        context.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
