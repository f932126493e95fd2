namespace Dunmere.Headless;

/// <summary>Finds what a player would see as broken in the widgets that are shown.</summary>
public static class LayoutCheck
{
    const float Tolerance = 2;

    /// <summary>Clipped text, and controls off screen or under another control of the same window.</summary>
    public static IEnumerable<string> Faults()
    {
        var screen = SKRect.Inflate(SKRect.Create(Screen.CanvasSize.X, Screen.CanvasSize.Y), Tolerance, Tolerance);
        foreach (var widget in HeadlessHost.Shown<Widget>().Where(w => w is Label { Text: not "" } or Button && w.AlphaInHierarchy > 0.5f))
        {
            if (widget is Label { IsOverflowing: true } label) yield return $"{label}: the text \"{label.Text}\" does not fit";
            if (MayLeaveTheScreen(widget)) continue;

            if (!screen.Contains(widget.Bounds)) yield return $"{widget} is partly off screen";
            else if (widget is Button { Squashes: true } && CoveringControl(widget) is { } other) yield return $"{widget} is under {other}";
        }
    }

    static bool MayLeaveTheScreen(Node? node) => node != null && (node is Pinned or Widget { Clips: true } || MayLeaveTheScreen(node.Parent));

    /// <summary>A backdrop, or a window with one, covers what is behind it on purpose.</summary>
    static Widget? CoveringControl(Widget control)
    {
        if (WidgetInput.PressTargetAt(control.Centre) is not Button { Squashes: true } top) return null;
        if (top.IsWithin(control) || control.IsWithin(top)) return null;

        var between = HeadlessHost.Shown<Widget>().SkipWhile(w => w != control).TakeWhile(w => w != top);
        return between.Any(w => w is Panel { Style: not null } && !w.IsWithin(control) && w.Contains(control.Centre)) ? null : top;
    }
}
