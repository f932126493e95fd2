namespace Dunmere.Engine.Widgets;

/// <summary>
/// Drawings of the interface kept as sprites one pixel a unit, which the atlas holds at exactly the size they are shown
/// at: copied pixel for pixel, a kept drawing is a single quad, batched with the sprites around it.
/// </summary>
static class KeptPictures
{
    /// <summary>
    /// Frames that a look must hold before it is kept: longer than a counter of seconds holds, which would otherwise be
    /// recorded anew every second. It goes by frames, not drawings, so that a window looks the same drawn once as every frame.
    /// </summary>
    public const int FramesToKeep = 90;

    /// <summary>Whether a canvas draws unturned at the window's scale, as a kept picture is shown.</summary>
    public static bool IsAtWindowScale(in SKMatrix matrix) =>
        matrix.ScaleX == Screen.Scale && matrix.ScaleY == Screen.Scale && matrix.SkewX == 0 && matrix.SkewY == 0;

    /// <summary>What is drawn over an area, in canvas units with y down, as a sprite whose unit is a window pixel.</summary>
    public static Sprite Record(string key, SKRect area, Action<SKCanvas> draw)
    {
        var scale = Screen.Scale;
        SKRect bounds = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(area), outwards: true);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        canvas.Scale(scale);
        draw(canvas);
        return new Sprite(key, recorder.EndRecording(), bounds);
    }

    /// <summary>Shows a recorded sprite with its canvas origin here.</summary>
    public static void Draw(SKCanvas canvas, Sprite kept, SKPoint origin, SKColor tint, bool grey = false)
    {
        var (box, scale) = (kept.Bounds, Screen.Scale);
        kept.Draw(canvas, SKRect.Create(origin.X + box.Left / scale, origin.Y + box.Top / scale, box.Width / scale, box.Height / scale),
            tint, grey);
    }
}
