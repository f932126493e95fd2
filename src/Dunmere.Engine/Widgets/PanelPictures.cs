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

    /// <summary>
    /// False when the panel is better drawn plate by plate: it is a plain rectangle, huge, or being scaled while it may
    /// not be. A single rounded or shaded plate is kept too: drawn by itself it needs a pipeline of its own between the
    /// sprites around it. A single shaded rectangle too large to share a page of the atlas, such as a mask over the whole
    /// window, is drawn as it is, in one draw still, rather than kept on a page of its own: some 4 MB for a window's worth.
    /// Drawn scaled, the picture is painted at the atlas's level for that size, as an icon is, and smoothed from it.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, SKRect rect, PanelStyle style, float alpha, bool mayScale)
    {
        var scale = Screen.Scale;
        var pixels = new SKSizeI((int)MathF.Round(rect.Width * scale), (int)MathF.Round(rect.Height * scale));
        if (IsPlainRectangle(style) || !(mayScale || KeptPictures.IsAtWindowScale(canvas.TotalMatrix))) return false;
        if (Math.Min(pixels.Width, pixels.Height) < 1 || Math.Max(pixels.Width, pixels.Height) > LargestPixels) return false;
        if (IsRectangle(style) && Math.Max(pixels.Width, pixels.Height) > SpriteAtlas.LargestShared) return false;

        if (!pictures.TryGetValue((style, pixels, scale), out var sprite))
        {
            if (pictures.Count >= MostPictures) pictures.Clear();
            sprite = pictures[(style, pixels, scale)] = Record(style, pixels, scale);
        }
        KeptPictures.Draw(canvas, sprite, rect.Location, SKColors.White.Faded(alpha));
        return true;
    }

    static bool IsPlainRectangle(PanelStyle style) => IsRectangle(style) && style.Plates[0].Top == style.Plates[0].Bottom;

    static bool IsRectangle(PanelStyle style) => style.Plates is [{ Radius: 0 }];

    static Sprite Record(PanelStyle style, SKSizeI pixels, float scale)
    {
        var rect = SKRect.Create(pixels.Width / scale, pixels.Height / scale);
        var covered = style.Plates.Select(plate => plate.Insets.Shrink(rect)).Aggregate(rect, SKRect.Union);
        return KeptPictures.Record("panel", covered, canvas => Panel.Draw(canvas, rect, style, alpha: 1));
    }
}
