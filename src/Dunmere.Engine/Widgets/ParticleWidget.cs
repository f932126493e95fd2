namespace Dunmere.Engine.Widgets;

/// <summary>A particle effect inside a window. Its origin is the widget's pivot.</summary>
public class ParticleWidget(params IEnumerable<ParticleRecipe> recipes) : Widget, IAnimated
{
    public ParticleEffect Effect { get; } = new(recipes);

    public bool DestroyWhenFinished { get; set; }

    public void Animate(float dt)
    {
        Effect.Advance(dt);
        if (DestroyWhenFinished && Effect.IsFinished) Destroy();
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, float alpha) =>
        Effect.Draw(canvas, SKColors.White.Faded(alpha));
}
