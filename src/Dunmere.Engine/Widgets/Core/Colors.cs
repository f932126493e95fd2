namespace Dunmere.Engine.Widgets;

public static class Colors
{
    public static SKColor Faded(this SKColor color, float alpha) =>
        color.WithAlpha((byte)(color.Alpha * Math.Clamp(alpha, 0, 1) + 0.5f));

    /// <summary>The grey of the same brightness, lifted a little so that it reads as "not now" rather than as dirt.</summary>
    public static SKColor Greyed(this SKColor color)
    {
        var level = (byte)(40 + 0.82f * (0.3f * color.Red + 0.59f * color.Green + 0.11f * color.Blue));
        return new SKColor(level, level, level, color.Alpha);
    }
}
