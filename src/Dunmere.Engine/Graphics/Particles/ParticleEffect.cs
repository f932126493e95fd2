namespace Dunmere.Engine.Graphics;

/// <summary>Recipes that play together, the later ones in front. It starts when it is made.</summary>
public sealed class ParticleEffect(params IEnumerable<ParticleRecipe> recipes)
{
    readonly ParticleEmitter[] emitters = [.. recipes.Select(recipe => new ParticleEmitter(recipe))];

    /// <summary>Nothing is left to see, and nothing more will be thrown.</summary>
    public bool IsFinished => Array.TrueForAll(emitters, static emitter => emitter.IsFinished);

    internal float Reach => emitters.Select(emitter => emitter.Reach).DefaultIfEmpty().Max();

    public void Restart() => Array.ForEach(emitters, static emitter => emitter.Restart());

    /// <summary>Throws no more; those in the air live out their lives.</summary>
    public void Stop() => Array.ForEach(emitters, static emitter => emitter.Stop());

    public void Advance(float dt)
    {
        foreach (var emitter in emitters) emitter.Advance(dt);
    }

    /// <summary>Draws around the origin of a canvas with y down.</summary>
    public void Draw(SKCanvas canvas, SKColor tint)
    {
        foreach (var emitter in emitters) emitter.Draw(canvas, tint);
    }
}
