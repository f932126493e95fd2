namespace Dunmere.Engine.Graphics;

/// <summary>
/// One kind of particle and how it is thrown. Lengths are hundredths of a world unit, or canvas units in a widget, with y up.
/// A pair is a range from which each particle draws its own value.
/// </summary>
/// <param name="Sprites">Keys of pictures, one picked for each particle; none gives a soft dot.</param>
public sealed record ParticleRecipe(params string[] Sprites)
{
    /// <summary>How many are thrown at the start.</summary>
    public int Burst { get; init; }

    /// <summary>How many more follow each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;
    public float Delay { get; init; }
    public (float Min, float Max) Life { get; init; } = (0.6f, 1);

    /// <summary>Where they appear: within an ellipse of the radii <see cref="Area"/> around this point.</summary>
    public Vector2 Offset { get; init; }

    public Vector2 Area { get; init; }
    public (float Min, float Max) Speed { get; init; }

    /// <summary>In degrees: 0 is right, 90 is up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Pulls down; a negative one lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly they slow down, per second.</summary>
    public float Drag { get; init; }

    /// <summary>How far they drift from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The width at birth.</summary>
    public (float Min, float Max) Size { get; init; } = (16, 24);

    /// <summary>The size at death over the size at birth.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>In degrees a second. Particles that spin also start at any angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Tints, one picked for each particle.</summary>
    public SKColor[] Colors { get; init; } = [SKColors.White];

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; init; }

    public float FadeOut { get; init; } = 0.35f;
}
