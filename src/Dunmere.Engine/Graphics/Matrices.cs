namespace Dunmere.Engine.Graphics;

/// <summary>Bridges the scene's matrices and Skia's.</summary>
static class Matrices
{
    public static SKMatrix AsSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The most that the matrix stretches either axis.</summary>
    public static float Density(this in SKMatrix m) =>
        MathF.Sqrt(MathF.Max(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY, m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
}
