using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dunmere.Desktop;

/// <summary>A window's OpenGL frame buffer as a Skia surface.</summary>
sealed unsafe class GlSurface : IDisposable
{
    const int StencilBits = 8;

    /// <summary>The glyphs that Skia keeps as textures, which by its own allowance came to some 20 MB.</summary>
    const int GlyphBytes = 2 << 20;
    /// <summary>Screenfuls of pixels that Skia may keep of uploaded pictures, glyphs and masks, within a floor and a ceiling.</summary>
    const int CacheScreenfuls = 4;
    const long LeastCacheBytes = 24L << 20, MostCacheBytes = 96L << 20;

    /// <summary>
    /// What Skia keeps and has not used for so long goes at the end of a frame. A sprite's pixels are uploaded once to be
    /// copied onto an atlas page, and the texture they leave would otherwise stay until the cache is full or the map
    /// changes; what a frame draws again and again, such as glyphs and masks, is used in every frame and stays.
    /// </summary>
    const long UnusedCacheMilliseconds = 2000;

    /// <summary>
    /// A frame that paints sprites onto the atlas pages leaves the textures that their pixels were uploaded in, of no more
    /// use once copied: some 15 MB as a map opens or a part of the opening shows, held for those two seconds on top of the
    /// pages being filled. Only textures that nothing holds go, and a frame that needs one makes it anew.
    /// </summary>
    static void DropUploads(GRContext context) => context.PurgeUnlockedResources(scratchResourcesOnly: true);

    readonly SDL_Window* window;
    readonly SDL_GLContextState* gl;
    readonly GRGlInterface functions;
    readonly GRContext context;
    SKSurface? surface;

    /// <summary>
    /// The atlas's count of painted pixels when the last frame was flushed: the painting ahead behind the clouds is done
    /// while a frame is drawn, after its flush, and leaves its uploads to the next frame's.
    /// </summary>
    long paintedWhenFlushed;

    public GlSurface(SDL_Window* window, bool waitsForDisplay)
    {
        this.window = window;
        gl = SDL_GL_CreateContext(window);
        if (gl == null) throw NoOpenGl();
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);

        // Some drivers answer for EGL names even in a GLX context, and Skia crashes when it calls them.
        functions = GRGlInterface.Create(name => name switch
        {
            ['e', 'g', 'l', ..] => 0,
            "glBindFramebuffer" => CountBinds(SDL_GL_GetProcAddress(name)),
            _ => SDL_GL_GetProcAddress(name),
        }) ?? throw NoOpenGl();
        context = GRContext.CreateGl(functions, new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphBytes })
            ?? throw NoOpenGl();
        SpriteAtlas.Use(context);
        forgetting = [Scratch(), Scratch()];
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

    /// <summary>
    /// Draws a frame and shows it; <paramref name="whileDrawn"/> runs once the frame has been handed to the graphics driver,
    /// which draws it meanwhile, before the frame is shown.
    /// </summary>
    public void Present(Action<SKCanvas> draw, Action? whileDrawn = null)
    {
        if (surface == null) return;
        var drawnElsewhereBefore = drawnElsewhere;
        SpriteAtlas.BeginFrame();
        draw(surface.Canvas);
        context.Flush();
        ForgetDrawingsElsewhere(drawnElsewhereBefore);
        if (SpriteAtlas.PaintedPixels != paintedWhenFlushed) DropUploads(context);
        paintedWhenFlushed = SpriteAtlas.PaintedPixels;
        context.PurgeUnusedResources(UnusedCacheMilliseconds);
        whileDrawn?.Invoke();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>Draws a frame as <see cref="Present"/> would, but into main memory, and shows nothing.</summary>
    public SKImage Capture(int width, int height, Action<SKCanvas> draw)
    {
        using var target = SKSurface.Create(context, budgeted: true, new SKImageInfo(width, height, SKColorType.Rgba8888))
            ?? throw NoOpenGl();
        SpriteAtlas.BeginFrame();
        draw(target.Canvas);
        using var image = target.Snapshot();
        return image.ToRasterImage(ensurePixelData: true);
    }

    /// <summary>The picture on the graphics card, where it stays as long as it lives; the one given is disposed of.</summary>
    public SKImage Keep(SKImage image)
    {
        var kept = image.ToTextureImage(context, mipmapped: false, budgeted: false);
        if (kept == null) return image;
        image.Dispose();
        return kept;
    }

    public void Finish() => context.Flush(submit: true, synchronous: true);

    /// <summary>
    /// A software driver keeps what it knows of each drawing it was given, the frame buffer drawn into among it, until it
    /// needs that record for another drawing, and it takes the records in turn, the first one whose drawing is done. A
    /// frame that draws only into the window takes the first record every time; so after a frame that also drew into
    /// pictures of our own, such as the atlas's pages, the records after the first go on naming those pictures as being
    /// drawn into, and each time a later frame draws from one of them, the driver first finishes all that the frame has
    /// drawn before it, such as the kept ground's window of pixels, while the main thread waits. So once the drawings
    /// elsewhere are done, and while the driver draws this frame, drawings into small pictures of the window's own take
    /// those records over in turn, each waiting behind the frame, and none names a picture that is drawn from again.
    /// </summary>
    void ForgetDrawingsElsewhere(int drawings)
    {
        if (drawings == 0) return;
        var drawnInFrame = drawnElsewhere;
        for (var i = 0; i < Math.Min(drawings, MostForgotten); i++)
        {
            // Two pictures in turn: drawing again into the picture just drawn into would only add to the same drawing.
            forgetting[i % 2].Canvas.Clear();
            context.Flush(submit: false);
        }
        drawnElsewhere = drawnInFrame - drawings;
    }

    /// <summary>The records taken over at most after a frame, however much was drawn elsewhere before it.</summary>
    const int MostForgotten = 8;

    readonly SKSurface[] forgetting;

    SKSurface Scratch() => SKSurface.Create(context, budgeted: false, new SKImageInfo(1, 1)) ?? throw NoOpenGl();

    /// <summary>How many times the driver has been told to draw into a frame buffer other than the window's.</summary>
    public static long FrameBuffersBound { get; private set; }

    /// <summary>Of those, the ones since the last frame was flushed that no frame has taken the driver's records from.</summary>
    static int drawnElsewhere;

    static delegate* unmanaged<uint, uint, void> bindFramebuffer;

    static IntPtr CountBinds(IntPtr bind)
    {
        if (bind == 0) return 0;
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)bind;
        return (IntPtr)(delegate* unmanaged<uint, uint, void>)&BindFramebuffer;
    }

    [UnmanagedCallersOnly]
    static void BindFramebuffer(uint target, uint framebuffer)
    {
        if (framebuffer != 0)
        {
            FrameBuffersBound++;
            drawnElsewhere++;
        }
        bindFramebuffer(target, framebuffer);
    }

    public void Dispose()
    {
        foreach (var scratch in forgetting) scratch.Dispose();
        SpriteAtlas.Use(null);
        surface?.Dispose();
        context.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
