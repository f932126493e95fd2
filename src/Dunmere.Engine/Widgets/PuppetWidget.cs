namespace Dunmere.Engine.Widgets;

/// <summary>A puppet inside a window. Its origin is the widget's pivot.</summary>
public class PuppetWidget(string name = "") : Widget(name), IAnimated
{
    public Puppet? Puppet { get; set; }

    /// <summary>Canvas units per unit of the drawing.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Shows the puppet of a catalogue key; null when there is none.</summary>
    public Puppet? Load(string key) => Puppet = Catalogue.Puppet(key) is { } data ? new Puppet(data) : null;

    public void Animate(float dt) => Puppet?.Advance(dt);

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (Puppet == null) return;

        var count = BeginFade(canvas, canvas.LocalClipBounds, alpha);
        canvas.Save();
        canvas.Scale(Zoom);
        Puppet.Draw(canvas);
        canvas.RestoreToCount(count);
    }
}
