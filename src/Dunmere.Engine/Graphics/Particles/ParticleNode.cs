namespace Dunmere.Engine.Graphics;

/// <summary>
/// A particle effect in the world. Out of sight, one that never ends by itself sleeps, and costs nothing in a frame: it
/// catches up when it is next drawn, or restarted or stopped.
/// </summary>
public class ParticleNode : WorldNode, IAnimated
{
    Slumber slumber;

    public ParticleNode(params IEnumerable<ParticleRecipe> recipes)
    {
        Effect = new ParticleEffect(recipes) { Changing = () => slumber.Wake(this, Effect) };
        ArtBounds = SKRect.Inflate(SKRect.Empty, Effect.Reach, Effect.Reach);
    }

    public ParticleEffect Effect { get; }
    public bool DestroyWhenFinished { get; set; }

    private protected override SKRect ArtBounds { get; }

    public void Animate(float dt)
    {
        slumber.Step(this, Effect, dt, World.IsOutOfSight(this));
        if (DestroyWhenFinished && Effect.IsFinished) Destroy();
    }

    private protected override void DrawArt(SKCanvas canvas, in SKMatrix toPixels, SKColor tint, SpriteLook look)
    {
        slumber.Wake(this, Effect);
        canvas.SetMatrix(toPixels);
        Effect.Draw(canvas, tint);
        canvas.ResetMatrix();
    }
}
