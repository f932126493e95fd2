using System.Runtime.InteropServices;

namespace Dunmere.Engine.Graphics;

/// <summary>Throws, moves and draws the particles of one recipe.</summary>
sealed class ParticleEmitter(ParticleRecipe recipe)
{
    const int MostParticles = 400;
    const float SwayRate = 3;

    /// <summary>The step in which a late emitter plays the time it catches up.</summary>
    const float CatchUpStep = 1 / 30f;

    static readonly Sprite Dot = SoftDot();

    readonly Sprite[] sprites = [.. recipe.Sprites.Select(Catalogue.Sprite).OfType<Sprite>().DefaultIfEmpty(Dot)];
    readonly List<Particle> particles = [];
    float time = -recipe.Delay, owed = recipe.Burst;
    bool stopped;

    public bool IsFinished => particles.Count == 0 && (stopped || (owed < 1 && (recipe.Rate == 0 || time >= recipe.Duration)));

    /// <summary>No particle gets further from the origin than this.</summary>
    public float Reach => recipe.Offset.Length() + recipe.Area.Length() + recipe.Sway
        + recipe.Size.Max * MathF.Max(1, recipe.EndScale)
        + (MathF.Abs(recipe.Speed.Max) + MathF.Abs(recipe.Gravity) * recipe.Life.Max / 2) * recipe.Life.Max;

    public void Restart()
    {
        particles.Clear();
        (time, owed, stopped) = (-recipe.Delay, recipe.Burst, false);
    }

    public void Stop() => stopped = true;

    /// <summary>Throws for ever, unless it is stopped.</summary>
    public bool IsEndless => !stopped && recipe.Rate > 0 && float.IsPositiveInfinity(recipe.Duration);

    /// <summary>
    /// Moves on by a long span at the cost of a short one. No particle outlives its longest life, so whatever was in the air
    /// before the last of those lives is gone by the end: only that last life is played, in small steps.
    /// </summary>
    public void CatchUp(float seconds)
    {
        var played = MathF.Min(seconds, recipe.Life.Max);
        if (seconds > played) Skip(seconds - played);
        for (; played > 0; played -= CatchUpStep) Advance(MathF.Min(played, CatchUpStep));
    }

    // What would have been thrown meanwhile dies before the played life ends, and leaves only its share of a particle owed.
    void Skip(float seconds)
    {
        particles.Clear();
        var from = time;
        time += seconds;
        if (stopped || time < 0) return;

        var throwing = MathF.Max(0, MathF.Min(time, recipe.Duration) - MathF.Max(from, 0));
        owed = (owed + recipe.Rate * throwing) % 1;
    }

    public void Advance(float dt)
    {
        var keep = MathF.Exp(-recipe.Drag * dt);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += dt;
            particle.Velocity = particle.Velocity * keep - new Vector2(0, recipe.Gravity * dt);
            particle.Position += particle.Velocity * dt;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);

        time += dt;
        if (time < 0 || stopped) return;
        if (time < recipe.Duration) owed = MathF.Min(owed + recipe.Rate * dt, MostParticles);
        for (; owed >= 1; owed--)
            if (particles.Count < MostParticles) particles.Add(Throw());
    }

    public void Draw(SKCanvas canvas, SKColor tint)
    {
        var matrix = canvas.TotalMatrix;
        var largest = recipe.Size.Max * MathF.Max(1, recipe.EndScale) * matrix.Density();
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var (age, bounds) = (particle.Age / particle.Life, particle.Sprite.Bounds);
            var sway = recipe.Sway * MathF.Sin(particle.Phase + particle.Age * SwayRate);
            var place = Matrix3x2.CreateTranslation(-bounds.MidX, -bounds.MidY)
                * Matrix3x2.CreateScale(particle.Size * float.Lerp(1, recipe.EndScale, age) / bounds.Width)
                * Matrix3x2.CreateRotation(particle.Spin == 0 ? 0 : particle.Phase - particle.Spin * particle.Age)
                * Matrix3x2.CreateTranslation(particle.Position.X + sway, -particle.Position.Y);
            var alpha = Ramp(age, recipe.FadeIn) * Ramp(1 - age, recipe.FadeOut) * tint.Alpha / byte.MaxValue;

            var slot = SpriteAtlas.Find(particle.Sprite, largest / bounds.Width);
            canvas.SetMatrix(matrix.PreConcat(place.AsSkia()));
            slot.Draw(canvas, slot.Area, SpritePaint.For(SKColors.White.WithAlpha(particle.Alpha).Faded(alpha)));
        }
        canvas.SetMatrix(matrix);
    }

    static float Ramp(float value, float length) => value >= length ? 1 : value / length;

    static float Within((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Dice.Cosmetic.NextSingle());

    static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    Particle Throw()
    {
        var (sprite, colour) = (sprites[Dice.Cosmetic.Next(sprites.Length)], recipe.Colors[Dice.Cosmetic.Next(recipe.Colors.Length)]);
        return new()
        {
            // Tinted in the atlas, so that it is drawn with a plain paint.
            Sprite = sprite.Tinted(colour),
            Alpha = colour.Alpha,
            Position = recipe.Offset + Heading(Within((0, 360))) * MathF.Sqrt(Within((0, 1))) * recipe.Area,
            Velocity = Heading(Within(recipe.Direction)) * Within(recipe.Speed),
            Life = MathF.Max(0.01f, Within(recipe.Life)),
            Size = Within(recipe.Size),
            Spin = float.DegreesToRadians(Within(recipe.Spin)),
            Phase = Within((0, MathF.Tau)),
        };
    }

    static Sprite SoftDot()
    {
        var bounds = new SKRect(-16, -16, 16, 16);
        using var recorder = new SKPictureRecorder();
        using var shader = SKShader.CreateRadialGradient(
            default, bounds.Right, [SKColors.White, SKColors.White.WithAlpha(0)], [0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        recorder.BeginRecording(bounds).DrawRect(bounds, paint);
        return new Sprite("dot", recorder.EndRecording(), bounds);
    }

    struct Particle
    {
        public Sprite Sprite;
        public byte Alpha;
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Spin, Phase;
    }
}
