namespace Dunmere.Engine.Widgets;

/// <summary>A widget that stays over a point of the world, or over a node there, as the camera moves.</summary>
public class Pinned(string name = "") : Widget(name), IAnimated
{
    /// <summary>The point; with a <see cref="Target"/>, the offset from it.</summary>
    public Vector2 WorldPosition { get; set; }

    public Node? Target { get; set; }

    /// <summary>When set, the widget grows and shrinks with the world, and has its own size at this camera size.</summary>
    public float? NaturalZoom { get; set; }

    protected override Vector2 Origin
    {
        get
        {
            var point = Stage.Camera.WorldToCanvas(WorldPosition + (Target?.Position ?? Vector2.Zero));
            return Parent?.ToLocal(point) ?? point;
        }
    }

    public void Animate(float dt)
    {
        if (NaturalZoom is { } zoom) Scale = new Vector2(zoom / Stage.Camera.Size);
    }
}
