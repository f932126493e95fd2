namespace Dunmere.Progression;

/// <summary>What a tutorial's bubble and Skip button must leave in sight: the titles and controls of what lies beneath.</summary>
public static class GuideClearance
{
    /// <summary>
    /// The titles and buttons in sight below the tutorial, and with <paramref name="withCaptions"/> the lines that say
    /// what to do; the target and what holds it are left out.
    /// </summary>
    public static IEnumerable<Widget> Beneath(TutorialOverlay overlay, Widget? target, bool withCaptions = false) =>
        WidgetLayers.BackToFront().OfType<Widget>()
            .TakeWhile(widget => widget.DrawOrder is not >= DrawOrders.Tutorial)
            .Where(widget => widget.AlphaInHierarchy > 0.5f && (IsKept(widget) || (withCaptions && IsCaption(widget)))
                && (target == null || (!widget.IsWithin(target) && !target.IsWithin(widget)))
                && IsInSight(widget, overlay.WidgetBehind(widget.Centre)));

    /// <summary>The part of a widget that is in sight: a list shows only what lies within its frame.</summary>
    public static SKRect Seen(Widget widget)
    {
        var bounds = widget.Bounds;
        for (var outer = widget.Parent; outer != null; outer = outer.Parent)
            if (outer is Widget { Clips: true } frame) bounds.Intersect(frame.Bounds);
        return bounds;
    }

    /// <summary>How much of the rectangle lies over them.</summary>
    public static float Overlap(SKRect area, IEnumerable<SKRect> kept) =>
        kept.Sum(rect => SKRect.Intersect(area, rect) is { IsEmpty: false } shared ? shared.Width * shared.Height : 0);

    /// <summary>Not hidden behind a window that stands in front of its own.</summary>
    static bool IsInSight(Widget widget, Widget? front) => front != null && (front.IsWithin(widget) || widget.IsWithin(front));

    static bool IsCaption(Widget widget) => widget is Label { Name: "caption", Text: not "" };

    static bool IsKept(Widget widget) => widget switch
    {
        Label { Name: "title", Text: not "" } => true,
        Button { Squashes: true, Size: { X: > 0, Y: > 0 } } => true,
        _ => false,
    };
}
