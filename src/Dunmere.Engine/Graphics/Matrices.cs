/*
 * Pure helpers that carry 2D affine transforms into Skia, bound a transformed box and measure
 * stretch.
 */
namespace Dunmere.Engine.Graphics;

/// <summary>Bridges the scene's matrices and Skia's.</summary>
static class Matrices
{
    /// <summary>
    /// Numerics multiplies row vectors and Skia column vectors, so the elements go in transposed.
    /// </summary>
    public static SKMatrix AsSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect MapRect(this in Matrix3x2 m, SKRect box)
    {
        var centre = Vector2.Transform(new Vector2(box.MidX, box.MidY), m);
        // Absolute values keep the extents positive under turns and flips: a 4 by 2 box turned 90°
        // gets half extents (1, 2).
        var half = (Vector2.Abs(new Vector2(m.M11, m.M12)) * box.Width + Vector2.Abs(new Vector2(m.M21, m.M22)) * box.Height) / 2;
        return new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    /// <summary>The most that the matrix stretches either axis.</summary>
    public static float Density(this in SKMatrix m) =>
        MathF.Sqrt(MathF.Max(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY, m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
}
