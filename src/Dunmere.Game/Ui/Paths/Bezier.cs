namespace Dunmere.Ui;

/// <summary>Bezier curves, and evenly spaced points along a closed chain of them.</summary>
public static class Bezier
{
    const int SamplesPerUnit = 10;

    /// <summary>A <paramref name="t"/> outside 0 to 1 gives the nearer end.</summary>
    public static Vector2 EvaluateQuadratic(Vector2 a, Vector2 b, Vector2 c, float t) => Lerp(Lerp(a, b, t), Lerp(b, c, t), t);

    public static Vector2 EvaluateCubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        Lerp(EvaluateQuadratic(a, b, c, t), EvaluateQuadratic(b, c, d, t), t);

    /// <param name="points">A start and two handles for each segment, which ends where the next one starts.</param>
    public static List<Vector2> CalculateEvenlySpacedPoints(IReadOnlyList<Vector2> points, float spacing, float resolution = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        List<Vector2> dots = [points[0]];
        var (previous, carried) = (points[0], 0f);
        foreach (var sample in Samples(points, resolution))
        {
            var step = Vector2.Distance(previous, sample);
            for (carried += step; carried >= spacing; carried -= spacing)
                dots.Add(Lerp(sample, previous, (carried - spacing) / step));
            previous = sample;
        }
        return dots;
    }

    static IEnumerable<Vector2> Samples(IReadOnlyList<Vector2> points, float resolution)
    {
        for (var i = 0; i + 2 < points.Count; i += 3)
        {
            var (a, b, c, d) = (points[i], points[i + 1], points[i + 2], points[(i + 3) % points.Count]);
            var handles = Vector2.Distance(a, b) + Vector2.Distance(b, c) + Vector2.Distance(c, d);
            var divisions = MathF.Ceiling((Vector2.Distance(a, d) + handles / 2) * resolution * SamplesPerUnit);
            for (var step = 1; step <= divisions; step++) yield return EvaluateCubic(a, b, c, d, step / divisions);
        }
    }

    static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Math.Clamp(t, 0, 1));
}
