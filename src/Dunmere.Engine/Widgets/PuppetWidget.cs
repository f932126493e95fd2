namespace Dunmere.Engine.Widgets;

/// <summary>
/// A puppet inside a window. Its origin is the widget's pivot. While it is not drawn, because its window is faded out, one
/// that nobody waits for sleeps: it catches up when it is next drawn, or when what it plays changes.
/// </summary>
public class PuppetWidget(string name = "") : Widget(name), IAnimated
{
    Slumber slumber;

    public Puppet? Puppet
    {
        get;
        set => Puppet.Replace(ref field, value, Wake);
    }

    /// <summary>Canvas units per unit of the drawing.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Shows the puppet of a catalogue key; null when there is none.</summary>
    public Puppet? Load(string key) => Puppet = Catalogue.Puppet(key) is { } data ? new Puppet(data) : null;

    public void Animate(float dt) => slumber.Step(this, Puppet, dt, WidgetLayers.IsUnseen(this));

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        Wake();
        if (Puppet == null) return;

        var count = BeginFade(canvas, canvas.LocalClipBounds, alpha);
        canvas.Save();
        canvas.Scale(Zoom);
        Puppet.Draw(canvas);
        canvas.RestoreToCount(count);
    }

    void Wake() => slumber.Wake(this, Puppet);
}
