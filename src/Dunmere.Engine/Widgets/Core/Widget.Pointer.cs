namespace Dunmere.Engine.Widgets;

public partial class Widget
{
    public event Action? PointerEnter, PointerExit, PointerDown, PointerUp, DragBegan, Dragged, DragEnded;

    /// <summary>Keeps presses from whatever lies behind. A widget that listens for presses or drags does so anyway.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer through this widget and all its children, as if they were not there.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>When false, this widget and its children still block the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    public bool InteractableInHierarchy => Interactable && (Parent?.GetInParent<Widget>()?.InteractableInHierarchy ?? true);

    protected internal virtual bool TakesPresses => PointerDown != null || PointerUp != null;

    protected internal virtual bool TakesDrags => DragBegan != null || Dragged != null || DragEnded != null;

    protected internal virtual bool TakesWheel => false;

    internal bool TakesHover => TakesPresses || PointerEnter != null || PointerExit != null;

    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(Transform, out var inverse)) return false;
        var point = Vector2.Transform(canvasPoint, inverse) - PointAt(Anchors.BottomLeft);
        return point is { X: >= 0, Y: >= 0 } && point.X <= Size.X && point.Y <= Size.Y;
    }

    protected internal virtual bool Catches(Vector2 canvasPoint) =>
        (BlocksPointer || TakesHover || TakesDrags) && Contains(canvasPoint);

    protected internal virtual void OnPointerEnter() => PointerEnter?.Invoke();

    protected internal virtual void OnPointerExit() => PointerExit?.Invoke();

    protected internal virtual void OnPointerDown() => PointerDown?.Invoke();

    /// <summary>The press that began here has ended, wherever the pointer is.</summary>
    protected internal virtual void OnPointerUp() => PointerUp?.Invoke();

    /// <summary>The press that began here has ended here.</summary>
    protected internal virtual void OnClick() { }

    protected internal virtual void OnDragBegan() => DragBegan?.Invoke();

    protected internal virtual void OnDragged() => Dragged?.Invoke();

    protected internal virtual void OnDragEnded() => DragEnded?.Invoke();

    protected internal virtual void OnWheel(float notches) { }
}
