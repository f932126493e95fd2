namespace Dunmere.Engine.Input;

/// <summary>The window's size, and the conversion between its pixels (y down) and the canvas (y up).</summary>
public static class Screen
{
    /// <summary>The canvas is never smaller than this; it grows along one axis to fit other shapes of window.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    public static Vector2 Pixels { get; private set; } = ReferenceSize;

    public static Vector2 CanvasSize { get; private set; } = ReferenceSize;

    /// <summary>Pixels per canvas unit.</summary>
    public static float Scale { get; private set; } = 1;

    public static Vector2 Centre => CanvasSize / 2;

    /// <summary>What one picture of the whole window takes, at four bytes a pixel.</summary>
    public static long Bytes => 4L * (long)Pixels.X * (long)Pixels.Y;

    public static void Resize(int width, int height)
    {
        Pixels = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        Scale = Math.Min(Pixels.X / ReferenceSize.X, Pixels.Y / ReferenceSize.Y);
        CanvasSize = Pixels / Scale;
        Widget.InvalidateLayout();
    }

    public static Vector2 ToCanvas(Vector2 pixel) => new Vector2(pixel.X, Pixels.Y - pixel.Y) / Scale;

    public static Vector2 ToPixels(Vector2 point) => new(point.X * Scale, Pixels.Y - point.Y * Scale);
}
