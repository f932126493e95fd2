namespace Dunmere.Engine.Graphics;

/// <summary>Blurs the world cheaply: it is drawn small, softened there, and stretched over the window.</summary>
static class WorldBlur
{
    const int Rows = 180;
    const float Sigma = 1.8f;

    static readonly SKPaint soften = new() { ImageFilter = SKImageFilter.CreateBlur(Sigma, Sigma, SKShaderTileMode.Clamp) };
    static SKSurface? surface;
    static int columns;

    /// <summary>The canvas to draw the world on, and its pixels per window pixel.</summary>
    public static SKCanvas Begin(Vector2 window, out float scale)
    {
        scale = Rows / window.Y;
        var needed = (int)MathF.Ceiling(window.X * scale);
        if (needed != columns) Release();
        columns = needed;
        surface ??= Surfaces.Create(SpriteAtlas.Context, columns, Rows);
        surface.Canvas.SaveLayer(soften);
        return surface.Canvas;
    }

    public static void End(SKCanvas target, float scale)
    {
        surface!.Canvas.Restore();
        using var image = surface.Snapshot();
        target.DrawImage(image, SKRect.Create(columns / scale, Rows / scale), new SKSamplingOptions(SKFilterMode.Linear));
    }

    public static void Release()
    {
        surface?.Dispose();
        surface = null;
    }
}
