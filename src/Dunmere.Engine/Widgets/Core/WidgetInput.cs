/*
 * Turns the state of the pointer into calls on widgets, once per Update. Update finds the widget
 * under the pointer, settles exit and enter, sends the wheel, and then lets Press, Drag or Release
 * handle the phase. The pressed widget and the drag target are chosen at the press and kept until
 * the release, wherever the pointer goes.
 */
namespace Dunmere.Engine.Widgets;

/// <summary>Hands the pointer to widgets: each event goes to the nearest one, from the hit upwards, that takes it.</summary>
public static class WidgetInput
{
    /// <summary>A press inside a list stays a press until it has slid this far, so that a hasty click still counts.</summary>
    const float DragStartDistance = 16;

    static Widget? entered;
    static Widget? pressed;
    static Widget? dragTarget;
    static bool isDragging;

    /// <summary>The front-most widget under the pointer.</summary>
    public static Widget? Hovered { get; private set; }

    /// <summary>The widget that a click at a canvas point would go to.</summary>
    public static Widget? PressTargetAt(Vector2 point) => Nearest(WidgetLayers.At(point), static w => w.TakesPresses);

    internal static void Update()
    {
        Hovered = WidgetLayers.At(Pointer.Position);
        UpdateEntered();
        if (Pointer.Wheel != 0) Send(Nearest(Hovered, static w => w.TakesWheel), static w => w.OnWheel(Pointer.Wheel));

        if (Pointer.Phase == PointerPhase.Began) Press();
        else if (Pointer.Phase == PointerPhase.Moved) Drag();
        else if (Pointer.Phase is PointerPhase.Ended or PointerPhase.Cancelled) Release();
    }

    internal static void Reset() => (Hovered, entered, pressed, dragTarget, isDragging) = (null, null, null, null, false);

    static void UpdateEntered()
    {
        // During a drag nothing counts as entered: the hovered widget gets its exit as the drag
        // begins, and an enter comes no sooner than the Update after the release.
        var now = isDragging ? null : Nearest(Hovered, static w => w.TakesHover);
        if (now == entered) return;

        Send(entered, static w => w.OnPointerExit());
        entered = now;
        Send(entered, static w => w.OnPointerEnter());
    }

    static void Press()
    {
        Pointer.PressedOnUi = Hovered != null;
        pressed = Nearest(Hovered, static w => w.TakesPresses);
        dragTarget = Nearest(Hovered, static w => w.TakesDrags);
        // Runs before OnPointerDown, in which a text input takes the focus for itself.
        if (Keyboard.Focus != pressed) Keyboard.Focus = null;
        Send(pressed, static w => w.OnPointerDown());
    }

    static void Drag()
    {
        if (dragTarget == null) return;
        if (!isDragging)
        {
            // A widget that takes both the press and the drag, such as a slider, drags at once.
            // Otherwise a slide of 10 units can still end as a click, while one of 16 starts the
            // drag.
            if (dragTarget != pressed && Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragStartDistance) return;
            isDragging = true;
            UpdateEntered();
            Send(dragTarget, static w => w.OnDragBegan());
        }
        Send(dragTarget, static w => w.OnDragged());
    }

    static void Release()
    {
        var isClick = Pointer.Phase == PointerPhase.Ended && !isDragging
            && Nearest(Hovered, static w => w.TakesPresses) == pressed;
        Send(pressed, static w => w.OnPointerUp());
        if (isClick) Send(pressed, static w => w.OnClick());
        if (isDragging) Send(dragTarget, static w => w.OnDragEnded());
        (pressed, dragTarget, isDragging) = (null, null, false);
    }

    static Widget? Nearest(Node? node, Func<Widget, bool> takes)
    {
        // The first taker ends the search even when it is not interactable, so a disabled button
        // does not hand its press to a parent.
        for (; node != null; node = node.Parent)
            if (node is Widget widget && takes(widget)) return widget.InteractableInHierarchy ? widget : null;
        return null;
    }

    static void Send(Widget? widget, Action<Widget> call)
    {
        // An earlier call may have destroyed the widget; if OnPointerUp does, OnClick is skipped.
        if (widget is { IsAlive: true }) Guard.Run(widget, call);
    }
}
