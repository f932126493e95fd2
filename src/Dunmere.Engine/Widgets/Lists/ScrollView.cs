namespace Dunmere.Engine.Widgets;

/// <summary>A window onto longer content, moved by dragging or by the wheel. Content that fits rests at the start.</summary>
public class ScrollView : Panel, IAnimated
{
    const float WheelStep = 160;
    const float Stiffness = 14;

    /// <summary>A flick carries the content as far as its speed would in this many seconds.</summary>
    const float FlickSeconds = 0.22f;

    const float ThumbBreadth = 8;

    static readonly PanelStyle thumb = PanelStyle.Flat(new SKColor(0x508a5630), ThumbBreadth / 2);

    float goal;
    float speed;
    float notchesOwed;
    bool isDragged;

    public ScrollView(Axis axis, Widget content, string name = "") : base(null, name)
    {
        (Axis, Clips) = (axis, true);
        Content = AddChild(content.At(axis == Axis.Vertical ? Anchors.Top : Anchors.Left));
    }

    public Axis Axis { get; }

    public Widget Content { get; }

    /// <summary>How far the content has moved from its start, in canvas units.</summary>
    public float Offset { get; private set; }

    public float MaxOffset => Math.Max(0, Along(Content.Size + Padding.Total) - ViewLength);

    /// <summary>When above 0, the content comes to rest on a multiple of this.</summary>
    public float SnapLength { get; set; }

    protected float ViewLength => Along(Size);

    protected internal override bool TakesDrags => true;

    protected internal override bool TakesWheel => true;

    public void ScrollTo(float offset, bool animate = false)
    {
        goal = Math.Clamp(offset, 0, MaxOffset);
        if (!animate) MoveTo(goal);
    }

    /// <summary>Brings a widget of the content to the middle of the view, as far as the ends allow.</summary>
    public void ScrollTo(Widget target, bool animate = false) =>
        ScrollTo(Offset - Forward(ToLocal(target.Centre) - PointAt(Anchors.Centre)), animate);

    public void Animate(float dt)
    {
        var seconds = Time.RealDelta;
        if (isDragged) speed *= MathF.Exp(-Stiffness * seconds);
        goal = Math.Clamp(goal, 0, MaxOffset);
        MoveTo(Math.Abs(goal - Offset) < 0.5f ? goal : float.Lerp(goal, Offset, MathF.Exp(-Stiffness * seconds)));
    }

    protected float Along(Vector2 size) => Axis == Axis.Vertical ? size.Y : size.X;

    protected virtual void OnScrolled() { }

    protected internal override void OnDragBegan() => (isDragged, speed) = (true, 0);

    protected internal override void OnDragged()
    {
        var step = Forward(Pointer.Delta);
        speed = step / Math.Max(Time.RealDelta, 0.001f);
        ScrollTo(Offset + step);
    }

    protected internal override void OnDragEnded()
    {
        isDragged = false;
        GlideTo(Offset + speed * FlickSeconds);
    }

    protected internal override void OnWheel(float notches)
    {
        // A touchpad sends slivers of a notch, each of which the snapping would take back.
        notchesOwed += notches;
        var taken = SnapLength > 0 ? MathF.Truncate(notchesOwed) : notchesOwed;
        notchesOwed -= taken;
        GlideTo(goal - taken * Math.Max(WheelStep, SnapLength));
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        base.OnDraw(canvas, rect, alpha);
        if (MaxOffset < 1) return;

        var track = ViewLength - 4 * ThumbBreadth;
        var length = Math.Max(track * ViewLength / (ViewLength + MaxOffset), 6 * ThumbBreadth);
        var start = 2 * ThumbBreadth + (track - length) * Offset / MaxOffset;
        Draw(canvas, Axis == Axis.Vertical
            ? SKRect.Create(rect.Right - 1.5f * ThumbBreadth, rect.Top + start, ThumbBreadth, length)
            : SKRect.Create(rect.Left + start, rect.Bottom - 1.5f * ThumbBreadth, length, ThumbBreadth), thumb, alpha);
    }

    /// <summary>The part of a movement that brings later content into view.</summary>
    float Forward(Vector2 movement) => Axis == Axis.Vertical ? movement.Y : -movement.X;

    void GlideTo(float offset) =>
        ScrollTo(SnapLength > 0 ? MathF.Round(offset / SnapLength) * SnapLength : offset, animate: true);

    void MoveTo(float offset)
    {
        Offset = offset;
        Content.LocalPosition = Axis == Axis.Vertical
            ? new Vector2(0, offset - Padding.Top)
            : new Vector2(Padding.Left - offset, 0);
        OnScrolled();
    }
}
