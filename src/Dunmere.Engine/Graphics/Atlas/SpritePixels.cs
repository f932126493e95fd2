using System.Runtime.InteropServices;

namespace Dunmere.Engine.Graphics;

/// <summary>Turns a sprite into pixels, with a clear margin that keeps it apart from its neighbours on a page.</summary>
static class SpritePixels
{
    /// <summary>The outer part of the margin, in pixels, which is left out when drawing: filtering finds nothing there.</summary>
    public const float Trim = 0.5f;

    /// <summary><paramref name="area"/> is what the trimmed pixels cover, in SVG units.</summary>
    public static SKBitmap Paint(Sprite sprite, float density, out SKRect area)
    {
        var bounds = sprite.Bounds;
        var margin = sprite.IsSeamless ? 2 : 1;
        var (across, down) = ((int)MathF.Ceiling(bounds.Width * density), (int)MathF.Ceiling(bounds.Height * density));
        var (scaleX, scaleY) = (across / bounds.Width, down / bounds.Height);
        area = SKRect.Inflate(bounds, (margin - Trim) / scaleX, (margin - Trim) / scaleY);

        var pixels = new SKBitmap(across + 2 * margin, down + 2 * margin, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        canvas.ClipRect(SKRect.Create(margin, margin, across, down));
        canvas.Translate(margin, margin);
        canvas.Scale(scaleX, scaleY);
        canvas.DrawPicture(sprite.Picture, -bounds.Left, -bounds.Top);
        if (sprite.IsSeamless)
        {
            Spread(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()), pixels.Width);
            return pixels;
        }
        return Trimmed(pixels, margin, new Vector2(scaleX, scaleY), ref area);
    }

    /// <summary>
    /// Cuts away the clear rows and columns round what was painted, which every frame would otherwise blend for
    /// nothing, and keeps the margin round the rest. A sprite whose pixels are all clear stays as it is.
    /// </summary>
    static SKBitmap Trimmed(SKBitmap pixels, int margin, Vector2 scale, ref SKRect area)
    {
        var shown = Shown(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()), pixels.Width, pixels.Height);
        if (shown.IsEmpty || shown == SKRectI.Create(margin, margin, pixels.Width - 2 * margin, pixels.Height - 2 * margin))
            return pixels;

        var kept = SKRectI.Inflate(shown, margin, margin);
        using var subset = new SKBitmap();
        if (!pixels.ExtractSubset(subset, kept)) return pixels;
        var trimmed = subset.Copy();
        area = new SKRect(
            area.Left + kept.Left / scale.X, area.Top + kept.Top / scale.Y,
            area.Right - (pixels.Width - kept.Right) / scale.X, area.Bottom - (pixels.Height - kept.Bottom) / scale.Y);
        pixels.Dispose();
        return trimmed;
    }

    /// <summary>The box of the pixels that are not wholly clear.</summary>
    static SKRectI Shown(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var x = 0; x < width; x++)
            {
                if (row[x] >> 24 == 0) continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }
        return left >= right ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    /// <summary>
    /// Two soft edges that meet let the background through. Giving each pixel the colour of its most opaque neighbour
    /// moves the edge out by a pixel and keeps it soft.
    /// </summary>
    static void Spread(Span<uint> pixels, int width)
    {
        Spread(pixels, pixels.ToArray(), step: 1);
        Spread(pixels, pixels.ToArray(), step: width);
    }

    static void Spread(Span<uint> pixels, uint[] before, int step)
    {
        for (var i = step; i < pixels.Length - step; i++)
            pixels[i] = MoreOpaque(MoreOpaque(before[i], before[i - step]), before[i + step]);
    }

    static uint MoreOpaque(uint own, uint other) => other >> 24 > own >> 24 ? other : own;
}
