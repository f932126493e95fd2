namespace Dunmere.Engine.Graphics;

/// <summary>Makes off-screen surfaces.</summary>
static class Surfaces
{
    /// <summary>On the graphics card where there is one and it can hold the size, otherwise in main memory.</summary>
    public static SKSurface Create(GRRecordingContext? context, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (context == null) return SKSurface.Create(info);
        return SKSurface.Create(context, budgeted: false, info.WithColorType(SKColorType.Rgba8888)) ?? SKSurface.Create(info);
    }
}
