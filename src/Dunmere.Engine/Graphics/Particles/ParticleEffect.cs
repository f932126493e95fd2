namespace Dunmere.Engine.Graphics;

/// <summary>Recipes that play together, the later ones in front. It starts when it is made.</summary>
public sealed class ParticleEffect(params IEnumerable<ParticleRecipe> recipes) : ILateAnimation
{
    readonly ParticleEmitter[] emitters = [.. recipes.Select(recipe => new ParticleEmitter(recipe))];

    /// <summary>Nothing is left to see, and nothing more will be thrown.</summary>
    public bool IsFinished => Array.TrueForAll(emitters, static emitter => emitter.IsFinished);

    internal float Reach => emitters.Select(emitter => emitter.Reach).DefaultIfEmpty().Max();

    /// <summary>Whether nothing would notice if the effect were advanced late and all at once: it never ends by itself.</summary>
    bool ILateAnimation.MayBeLate => Array.Exists(emitters, static emitter => emitter.IsEndless);

    /// <summary>Told before the effect is restarted or stopped.</summary>
    internal Action? Changing { get; set; }

    public void Restart()
    {
        Changing?.Invoke();
        Array.ForEach(emitters, static emitter => emitter.Restart());
    }

    /// <summary>Throws no more; those in the air live out their lives.</summary>
    public void Stop()
    {
        Changing?.Invoke();
        Array.ForEach(emitters, static emitter => emitter.Stop());
    }

    public void Advance(float dt)
    {
        foreach (var emitter in emitters) emitter.Advance(dt);
    }

    /// <summary>Moves on by a long span, in the time that one life of its particles takes to play.</summary>
    void ILateAnimation.CatchUp(float seconds)
    {
        foreach (var emitter in emitters) emitter.CatchUp(seconds);
    }

    /// <summary>Draws around the origin of a canvas with y down.</summary>
    public void Draw(SKCanvas canvas, SKColor tint)
    {
        foreach (var emitter in emitters) emitter.Draw(canvas, tint);
    }
}
