namespace Dunmere.Engine.Widgets;

/// <summary>
/// A rectangle of the interface. Its <see cref="Pivot"/> sits on its parent's <see cref="Anchor"/>, or in the place that
/// a row, column or grid gives it; <see cref="Node.LocalPosition"/> shifts it from there.
/// </summary>
public partial class Widget(string name = "") : Node(name)
{
    /// <summary>Goes up with every change that can move or resize a widget; whatever was worked out before is stale.</summary>
    static long layoutVersion;

    long measuredAt = -1;
    long arrangedAt = -1;
    Vector2 measured;

    /// <summary>An axis that is set to 0 takes the size of the content.</summary>
    public Vector2 Size
    {
        get
        {
            if (measuredAt != layoutVersion) (measured, measuredAt) = (ResolveSize(), layoutVersion);
            return measured;
        }
        set => GivenSize = value;
    }

    public Vector2 GivenSize { get; private set => SetLayout(ref field, value); }

    public Vector2 Anchor { get; set; } = Anchors.Centre;

    public Vector2 Pivot { get; set; } = Anchors.Centre;

    /// <summary>Takes the parent's width, less <see cref="Margin"/>.</summary>
    public bool StretchesX { get; set => SetLayout(ref field, value); }

    public bool StretchesY { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>Room kept free around the content.</summary>
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Goes by its anchor alone: it takes no place in a row, and does not count towards its parent's size.</summary>
    public bool Floats { get; set => SetLayout(ref field, value); }

    /// <summary>Cuts off what the children draw, and where they can be pressed, at the edge.</summary>
    public bool Clips { get; set; }

    /// <summary>Draws this widget and its children at an order of their own, like a canvas, instead of with the parent.</summary>
    public int? DrawOrder
    {
        get;
        set
        {
            field = value;
            WidgetLayers.Refresh(this);
        }
    }

    /// <summary>The box around the widget on the canvas. As y runs up, <c>Top</c> is the lower edge.</summary>
    public SKRect Bounds
    {
        get
        {
            var (transform, min, max) = (Transform, new Vector2(float.MaxValue), new Vector2(float.MinValue));
            ReadOnlySpan<Vector2> corners = [Anchors.BottomLeft, Anchors.BottomRight, Anchors.TopLeft, Anchors.TopRight];
            foreach (var corner in corners)
            {
                var point = Vector2.Transform(PointAt(corner), transform);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
            return new SKRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>The middle of the widget on the canvas, wherever its pivot is.</summary>
    public Vector2 Centre => Vector2.Transform(PointAt(Anchors.Centre), Transform);

    /// <summary>Where the parent has put this widget's middle, measured from the middle of the parent's content.</summary>
    internal Vector2 Slot { get; set; }

    internal bool IsInFlow => Active && !Floats && !(StretchesX && StretchesY);

    /// <summary>The size that a parent makes room for: nothing along an axis that stretches.</summary>
    internal Vector2 FlowSize
    {
        get
        {
            if (!StretchesX && !StretchesY) return Size;
            var own = OwnSize();
            return new Vector2(StretchesX ? 0 : own.X, StretchesY ? 0 : own.Y);
        }
    }

    protected override Vector2 Origin
    {
        get
        {
            if (Parent is not Widget parent) return Vector2.Zero;

            var origin = IsInFlow ? parent.PlaceOf(this) : parent.PointAt(Anchor);
            var (corner, margin) = (parent.PointAt(Anchors.BottomLeft), StretchMargin(parent));
            if (StretchesX) origin.X = corner.X + margin.Left + Pivot.X * Size.X;
            if (StretchesY) origin.Y = corner.Y + margin.Bottom + Pivot.Y * Size.Y;
            return origin;
        }
    }

    /// <summary>A point given as fractions of the size, in the widget's own space.</summary>
    public Vector2 PointAt(Vector2 fraction) => (fraction - Pivot) * Size;

    public static void InvalidateLayout() => layoutVersion++;

    /// <summary>The size of the content; by default that of the largest child.</summary>
    protected virtual Vector2 Measure()
    {
        var size = Vector2.Zero;
        for (var i = 0; i < Children.Count; i++)
            if (Children[i] is Widget { IsInFlow: true } child) size = Vector2.Max(size, child.FlowSize);
        return size;
    }

    /// <summary>Gives the children their slots. By default they all lie in the middle, one over the other.</summary>
    protected virtual void Arrange() { }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected override void OnShown() => WidgetLayers.Refresh(this);

    protected override void OnHidden() => WidgetLayers.Refresh(this);

    protected static void SetLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        InvalidateLayout();
    }

    Vector2 PlaceOf(Widget child)
    {
        if (arrangedAt != layoutVersion)
        {
            arrangedAt = layoutVersion;
            for (var i = 0; i < Children.Count; i++)
                if (Children[i] is Widget widget) widget.Slot = Vector2.Zero;
            Arrange();
        }
        var middle = PointAt(Anchors.Centre) + new Vector2(Padding.Left - Padding.Right, Padding.Bottom - Padding.Top) / 2;
        return middle + child.Slot - child.PointAt(Anchors.Centre);
    }

    Insets StretchMargin(Widget parent) => !IsInFlow ? Margin : new Insets(Margin.Left + parent.Padding.Left,
        Margin.Top + parent.Padding.Top, Margin.Right + parent.Padding.Right, Margin.Bottom + parent.Padding.Bottom);

    Vector2 OwnSize()
    {
        if (GivenSize is { X: > 0, Y: > 0 }) return GivenSize;
        var content = Measure() + Padding.Total;
        return new Vector2(GivenSize.X > 0 ? GivenSize.X : content.X, GivenSize.Y > 0 ? GivenSize.Y : content.Y);
    }

    Vector2 ResolveSize()
    {
        if (Parent is not Widget parent || !(StretchesX || StretchesY)) return this is Canvas ? Screen.CanvasSize : OwnSize();

        var room = Vector2.Max(parent.Size - StretchMargin(parent).Total, Vector2.Zero);
        if (StretchesX && StretchesY) return room;
        return StretchesX ? OwnSize() with { X = room.X } : OwnSize() with { Y = room.Y };
    }
}
