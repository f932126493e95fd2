/*
 * Hands out reused paints that tint sprites and change their look. A white tint in the plain look,
 * at any alpha, gets one paint without a filter. Other requests share cached paints keyed by look
 * and by the colour made opaque, so a fading sprite keeps one filter while its alpha goes on the
 * paint.
 */
namespace Dunmere.Engine.Graphics;

/// <summary>How a sprite's colours are changed besides its tint.</summary>
enum SpriteLook { Plain, Grey, Bright, Silhouette }

/// <summary>Shared paints for drawing sprites. A paint is good until the next one is asked for.</summary>
static class SpritePaint
{
    const int MostPaints = 256;
    const float Lift = 0.1f;

    static readonly SKPaint plain = new();
    static readonly Dictionary<(uint Colour, SpriteLook Look), SKPaint> filtered = [];
    static byte plainAlpha = byte.MaxValue;

    public static SKPaint For(SKColor tint, SpriteLook look = SpriteLook.Plain)
    {
        var colour = tint.WithAlpha(byte.MaxValue);
        if (look == SpriteLook.Plain && colour == SKColors.White)
        {
            // Only alpha can differ here, so repeating the last one skips the write.
            if (plainAlpha != tint.Alpha) plain.Color = tint;
            plainAlpha = tint.Alpha;
            return plain;
        }
        if (!filtered.TryGetValue(((uint)colour, look), out var paint)) paint = Add(colour, look);
        paint.Color = tint;
        return paint;
    }

    static SKPaint Add(SKColor colour, SpriteLook look)
    {
        if (filtered.Count >= MostPaints)
        {
            // The gathered run may still hold one of these paints, so it is drawn before they are
            // disposed.
            SpriteRun.Flush();
            foreach (var old in filtered.Values) old.Dispose();
            filtered.Clear();
        }
        // The paint holds its own reference to the native filter, so this wrapper can go.
        using var filter = Filter(colour, look);
        return filtered[((uint)colour, look)] = new SKPaint { ColorFilter = filter };
    }

    static SKColorFilter Filter(SKColor colour, SpriteLook look)
    {
        var (r, g, b) = (colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f);
        return look switch
        {
            SpriteLook.Grey => SKColorFilter.CreateColorMatrix([.. Luma(r), .. Luma(g), .. Luma(b), 0, 0, 0, 1, 0]),
            SpriteLook.Bright =>
                SKColorFilter.CreateColorMatrix([r, 0, 0, 0, Lift, 0, g, 0, 0, Lift, 0, 0, b, 0, 0, 0, 0, 0, 1, 0]),
            SpriteLook.Silhouette => SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn),
            _ => SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate),
        };

        // The weights sum to 1, so white comes out as the gain itself.
        static float[] Luma(float gain) => [0.3f * gain, 0.59f * gain, 0.11f * gain, 0, 0];
    }
}
