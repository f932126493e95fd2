namespace Dunmere.Headless;

/// <summary>Finds what a player would see as broken in the widgets that are shown.</summary>
public static class LayoutCheck
{
    const float Tolerance = 2;


    /// <summary>
    /// Clipped text, controls off screen or under another control of the same window, and a tutorial's bubble or Skip
    /// button over any part of a title, a line that says what to do, or a control of what it explains.
    /// </summary>
    public static IEnumerable<string> Faults() =>
        HeadlessHost.Shown<Widget>()
            .Where(widget => widget is Label { Text: not "" } or Button && widget.AlphaInHierarchy > 0.5f)
            .Select(FaultOf).OfType<string>()
            .Concat(GuideFaults());

    static IEnumerable<string> GuideFaults()
    {
        if (!Tutorial.Exists || Tutorial.Instance.Overlay is not { IsShown: true } overlay) return [];

        var beneath = GuideClearance.Beneath(overlay, overlay.Target, withCaptions: true).ToList();
        return from guide in overlay.Guides.Where(guide => guide.ActiveInHierarchy)
               from covered in beneath
               let shared = SKRect.Intersect(guide.Bounds, GuideClearance.Seen(covered))
               where Overlaps(shared)
               select $"{guide} covers {covered} ({shared.Width:0} × {shared.Height:0})";
    }

    /// <summary>Edges that only touch are no fault; anything deeper hides a part of a word or a button.</summary>
    static bool Overlaps(SKRect shared) => !shared.IsEmpty && shared.Width > Tolerance && shared.Height > Tolerance;

    static string? FaultOf(Widget widget)
    {
        if (widget is Label label && (label.IsOverflowing || SpillsFromItsPanel(label)))
            return $"{label}: the text \"{label.Text}\" does not fit";
        if (MayLeaveTheScreen(widget)) return null;
        if (!Holds(SKRect.Create(Screen.CanvasSize.X, Screen.CanvasSize.Y), widget)) return $"{widget} is partly off screen";
        return widget is Button { Squashes: true } && CoveringControl(widget) is { } other ? $"{widget} is under {other}" : null;
    }

    static bool Holds(SKRect area, Widget widget) => SKRect.Inflate(area, Tolerance, Tolerance).Contains(widget.Bounds);

    /// <summary>A label without a width grows with its text. Only what floats may hang over an edge on purpose.</summary>
    static bool SpillsFromItsPanel(Label label)
    {
        for (Widget inner = label; !inner.Floats && inner.Parent is Widget outer; inner = outer)
            if (outer is Panel { Style: not null } or { Clips: true }) return label.Bounds.Width > outer.Bounds.Width + Tolerance;
        return false;
    }

    static bool MayLeaveTheScreen(Node? node) =>
        node != null && (node is Pinned or Widget { Clips: true } || MayLeaveTheScreen(node.Parent));

    /// <summary>A backdrop, or a window with one, covers what is behind it on purpose.</summary>
    static Widget? CoveringControl(Widget control)
    {
        if (WidgetInput.PressTargetAt(control.Centre) is not Button { Squashes: true } top) return null;
        if (top.IsWithin(control) || control.IsWithin(top)) return null;

        var between = HeadlessHost.Shown<Widget>().SkipWhile(w => w != control).TakeWhile(w => w != top);
        var isBehind = between.Any(w => w is Panel { Style: not null } && !w.IsWithin(control) && w.Contains(control.Centre));
        return isBehind ? null : top;
    }
}
