namespace Dunmere.Engine.Widgets;

/// <summary>The words in which layouts are written. The setters return their widget, so that they can be chained.</summary>
public static class Layouts
{
    public static StackPanel Row(float gap, params IEnumerable<Node> children) => Row("", gap, children);

    public static StackPanel Row(string name, float gap, params IEnumerable<Node> children) =>
        new StackPanel(Axis.Horizontal, gap, name).With(children);

    public static StackPanel Column(float gap, params IEnumerable<Node> children) => Column("", gap, children);

    public static StackPanel Column(string name, float gap, params IEnumerable<Node> children) =>
        new StackPanel(Axis.Vertical, gap, name).With(children);

    public static GridPanel Cells(string name, int columns, float gap, params IEnumerable<Node> children) =>
        new GridPanel(columns, gap, name).With(children);

    /// <summary>Children that lie over each other.</summary>
    public static Widget Group(string name, params IEnumerable<Node> children) => new Widget(name).With(children);

    public static Widget Space(float width, float height) => new Widget().Sized(width, height);

    public static T With<T>(this T node, params IEnumerable<Node> children) where T : Node
    {
        foreach (var child in children) node.AddChild(child);
        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node => node.Set(n => n.Name = name);

    public static T Hidden<T>(this T node) where T : Node => node.Set(n => n.Active = false);

    public static T ShownIf<T>(this T node, bool isShown) where T : Node => node.Set(n => n.Active = isShown);

    /// <summary>A length of 0 leaves that axis to the content.</summary>
    public static T Sized<T>(this T widget, float width, float height) where T : Widget =>
        widget.Set(w => w.Size = new Vector2(width, height));

    public static T Sized<T>(this T widget, float side) where T : Widget => widget.Sized(side, side);

    public static T Padded<T>(this T widget, Insets padding) where T : Widget => widget.Set(w => w.Padding = padding);

    public static T Styled<T>(this T panel, PanelStyle? style) where T : Panel => panel.Set(p => p.Style = style);

    public static StackPanel Aligned(this StackPanel stack, Vector2 alignment) => stack.Set(s => s.Alignment = alignment);

    /// <summary>Floats the widget inside its parent: the same corner or edge of both meet, shifted by (x, y).</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget =>
        widget.Set(w => (w.Floats, w.Anchor, w.Pivot, w.LocalPosition) = (true, anchor, anchor, new Vector2(x, y)));

    /// <summary>Floats the widget with its middle on a point of its parent, shifted by (x, y).</summary>
    public static T CentredAt<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget =>
        widget.At(anchor, x, y).Set(w => w.Pivot = Anchors.Centre);

    public static T Stretch<T>(this T widget, Insets margin = default) where T : Widget =>
        widget.Set(w => (w.StretchesX, w.StretchesY, w.Margin) = (true, true, margin));

    public static T StretchX<T>(this T widget, float margin = 0) where T : Widget =>
        widget.Set(w => (w.StretchesX, w.Margin) = (true, new Insets(margin, 0)));

    public static T StretchY<T>(this T widget, float margin = 0) where T : Widget =>
        widget.Set(w => (w.StretchesY, w.Margin) = (true, new Insets(0, margin)));

    /// <summary>Any other setting, in the middle of a layout.</summary>
    public static T Set<T>(this T node, Action<T> change) where T : Node
    {
        change(node);
        return node;
    }
}
