namespace Dunmere.Progression;

/// <summary>What a tutorial's bubble and Skip button must leave in sight: the titles and controls of what lies beneath.</summary>
public static class GuideClearance
{
    /// <summary>The titles and buttons in sight below the tutorial, the target and what holds it left out.</summary>
    public static IEnumerable<Widget> Beneath(TutorialOverlay overlay, Widget? target) =>
        WidgetLayers.BackToFront().OfType<Widget>()
            .TakeWhile(widget => widget.DrawOrder is not >= DrawOrders.Tutorial)
            .Where(widget => widget.AlphaInHierarchy > 0.5f && IsKept(widget)
                && (target == null || (!widget.IsWithin(target) && !target.IsWithin(widget)))
                && IsInSight(widget, overlay.WidgetBehind(widget.Centre)));

    /// <summary>How much of the rectangle lies over them.</summary>
    public static float Overlap(SKRect area, IEnumerable<SKRect> kept) =>
        kept.Sum(rect => SKRect.Intersect(area, rect) is { IsEmpty: false } shared ? shared.Width * shared.Height : 0);

    /// <summary>Not hidden behind a window that stands in front of its own.</summary>
    static bool IsInSight(Widget widget, Widget? front) => front != null && (front.IsWithin(widget) || widget.IsWithin(front));

    static bool IsKept(Widget widget) => widget switch
    {
        Label { Name: "title" or "caption", Text: not "" } => true,
        Button { Squashes: true, Size: { X: > 0, Y: > 0 } } => true,
        _ => false,
    };
}
