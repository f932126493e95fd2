namespace Dunmere.Engine.Graphics;

/// <summary>A particle effect in the world.</summary>
public class ParticleNode : WorldNode, IAnimated
{
    public ParticleNode(params IEnumerable<ParticleRecipe> recipes)
    {
        Effect = new ParticleEffect(recipes);
        ArtBounds = SKRect.Inflate(SKRect.Empty, Effect.Reach, Effect.Reach);
    }

    public ParticleEffect Effect { get; }
    public bool DestroyWhenFinished { get; set; }

    private protected override SKRect ArtBounds { get; }

    public void Animate(float dt)
    {
        Effect.Advance(dt);
        if (DestroyWhenFinished && Effect.IsFinished) Destroy();
    }

    private protected override void DrawArt(SKCanvas canvas, in SKMatrix toPixels, SKColor tint, SpriteLook look)
    {
        canvas.SetMatrix(toPixels);
        Effect.Draw(canvas, tint);
        canvas.ResetMatrix();
    }
}
