namespace Dunmere.Engine.Widgets;

/// <summary>
/// Panels as sprites, one for each style and size. Shaded plates cost a draw call each and cover one another, whereas a
/// sprite is a single quad that is batched with the icons around it.
/// </summary>
static class PanelPictures
{
    const int MostPictures = 512;
    const float LargestPixels = 2048;

    static readonly Dictionary<(PanelStyle Style, SKSizeI Pixels, float Scale), Sprite> pictures = [];

    /// <summary>False when the panel is better drawn plate by plate: it is plain, huge, or being scaled.</summary>
    public static bool TryDraw(SKCanvas canvas, SKRect rect, PanelStyle style, float alpha)
    {
        var (scale, matrix) = (Screen.Scale, canvas.TotalMatrix);
        var pixels = new SKSizeI((int)MathF.Round(rect.Width * scale), (int)MathF.Round(rect.Height * scale));
        if (style.Plates.Count < 2 || matrix.ScaleX != scale || matrix.ScaleY != scale) return false;
        if (Math.Min(pixels.Width, pixels.Height) < 1 || Math.Max(pixels.Width, pixels.Height) > LargestPixels) return false;

        if (!pictures.TryGetValue((style, pixels, scale), out var sprite))
        {
            if (pictures.Count >= MostPictures) pictures.Clear();
            sprite = pictures[(style, pixels, scale)] = Record(style, pixels, scale);
        }
        var box = sprite.Bounds;
        var dest = SKRect.Create(rect.Left + box.Left / scale, rect.Top + box.Top / scale, box.Width / scale, box.Height / scale);
        sprite.Draw(canvas, dest, SKColors.White.Faded(alpha));
        return true;
    }

    /// <summary>The sprite's unit is one pixel, so the atlas holds it at exactly the size it is shown at.</summary>
    static Sprite Record(PanelStyle style, SKSizeI pixels, float scale)
    {
        var rect = SKRect.Create(pixels.Width / scale, pixels.Height / scale);
        var covered = style.Plates.Select(plate => plate.Insets.Shrink(rect)).Aggregate(rect, SKRect.Union);
        SKRect bounds = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(covered), outwards: true);

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        canvas.Scale(scale);
        Panel.Draw(canvas, rect, style, alpha: 1);
        return new Sprite("panel", recorder.EndRecording(), bounds);
    }
}
