namespace Dunmere.Engine.Graphics;

/// <summary>Makes off-screen surfaces.</summary>
static class Surfaces
{
    /// <summary>On the graphics card where there is one and it can hold the size, otherwise in main memory.</summary>
    public static SKSurface Create(GRRecordingContext? context, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var onCard = context == null ? null : SKSurface.Create(context, budgeted: false, info.WithColorType(SKColorType.Rgba8888));
        return onCard ?? SKSurface.Create(info);
    }
}
