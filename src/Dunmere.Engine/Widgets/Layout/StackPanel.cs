namespace Dunmere.Engine.Widgets;

public enum Axis { Horizontal, Vertical }

/// <summary>A row or a column. Hidden and floating children take no place in it.</summary>
public class StackPanel(Axis axis, float gap = 0, string name = "") : Panel(null, name)
{
    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    public Axis Axis => axis;

    /// <summary>Where the children gather when there is room to spare, as one of the <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set => SetLayout(ref field, value); } = Anchors.Centre;

    protected override Vector2 Measure()
    {
        var (length, breadth) = (-Gap, 0f);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget { IsInFlow: true } child) continue;
            var size = Turned(child.FlowSize);
            (length, breadth) = (length + size.X + Gap, Math.Max(breadth, size.Y));
        }
        return Turned(new Vector2(Math.Max(length, 0), breadth));
    }

    protected override void Arrange()
    {
        var room = Turned(Size - Padding.Total);
        var direction = axis == Axis.Horizontal ? 1 : -1;
        var bias = Turned(Alignment - Anchors.Centre);
        var length = Turned(Measure()).X;
        var along = bias.X * (room.X - length) - direction * length / 2;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget { IsInFlow: true } child) continue;
            var size = Turned(child.FlowSize);
            child.Slot = Turned(new Vector2(along + direction * size.X / 2, bias.Y * (room.Y - size.Y)));
            along += direction * (size.X + Gap);
        }
    }

    /// <summary>Swaps between (x, y) and (along, across).</summary>
    Vector2 Turned(Vector2 v) => axis == Axis.Horizontal ? v : new Vector2(v.Y, v.X);
}
