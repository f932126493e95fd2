namespace Dunmere.Engine.Widgets;

/// <summary>
/// A particle effect inside a window. Its origin is the widget's pivot. While it is not drawn, because its window is faded
/// out, one that never ends by itself sleeps: it catches up when it is next drawn, or restarted or stopped.
/// </summary>
public class ParticleWidget : Widget, IAnimated
{
    Slumber slumber;

    public ParticleWidget(params IEnumerable<ParticleRecipe> recipes) =>
        Effect = new ParticleEffect(recipes) { Changing = () => slumber.Wake(this, Effect) };

    public ParticleEffect Effect { get; }

    public bool DestroyWhenFinished { get; set; }

    public void Animate(float dt)
    {
        slumber.Step(this, Effect, dt, WidgetLayers.IsUnseen(this));
        if (DestroyWhenFinished && Effect.IsFinished) Destroy();
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        slumber.Wake(this, Effect);
        Effect.Draw(canvas, SKColors.White.Faded(alpha));
    }
}
