namespace Dunmere.Engine.Widgets;

/// <summary>The canvases and the widgets with an order of their own: what is drawn, and what lies under a point.</summary>
public static class WidgetLayers
{
    static readonly List<Widget> layers = [];

    /// <summary>How many times the interface has been drawn since the stage started.</summary>
    internal static long Drawings { get; private set; }

    internal static void Reset() => Drawings = 0;

    /// <summary>Whether the interface has been drawn, but not the widget the last time. Without drawing, all is seen.</summary>
    internal static bool IsUnseen(Widget widget) => Drawings > 0 && widget.DrawnIn < Drawings;

    /// <summary>The front-most widget that catches the pointer at a canvas point.</summary>
    public static Widget? At(Vector2 point)
    {
        for (var i = layers.Count - 1; i >= 0; i--)
            if (Hit(layers[i], point) is { } hit) return hit;
        return null;
    }

    /// <summary>Every node of the interface that is shown, in the order of drawing.</summary>
    public static IEnumerable<Node> BackToFront() => layers.SelectMany(ShownWithin);

    internal static void Refresh(Widget widget)
    {
        layers.Remove(widget);
        if (widget is { DrawOrder: { } order, ActiveInHierarchy: true })
            layers.Insert(CountUpTo(order), widget);
    }

    /// <summary>Draws the interface over what the canvas holds, in window pixels.</summary>
    public static void Draw(SKCanvas canvas)
    {
        Drawings++;
        var count = canvas.Save();
        var toPixels = new Matrix3x2(Screen.Scale, 0, 0, -Screen.Scale, 0, Screen.Pixels.Y);
        SpriteRun.Begin(canvas);
        try
        {
            foreach (var layer in layers)
                Draw(canvas, layer, (layer.Parent?.Transform ?? Matrix3x2.Identity) * toPixels, layer.Parent?.AlphaInHierarchy ?? 1);
        }
        finally
        {
            SpriteRun.End();
        }
        canvas.RestoreToCount(count);
    }

    static int CountUpTo(int order) => layers.FindLastIndex(layer => layer.DrawOrder <= order) + 1;

    static bool FollowsParent(Node child) => child.Active && child is not Widget { DrawOrder: not null };

    static IEnumerable<Node> ShownWithin(Node node) => node.Children.Where(FollowsParent).SelectMany(ShownWithin).Prepend(node);

    static Widget? Hit(Node node, Vector2 point)
    {
        var widget = node as Widget;
        if (widget != null && (widget.IgnoresPointer || (widget.Clips && !widget.Contains(point)))) return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
            if (FollowsParent(node.Children[i]) && Hit(node.Children[i], point) is { } hit) return hit;
        return widget?.Catches(point) == true ? widget : null;
    }

    static void Draw(SKCanvas canvas, Node node, Matrix3x2 parent, float alpha)
    {
        alpha *= node.Alpha;
        if (alpha <= 0.004f || node.Scale.X == 0 || node.Scale.Y == 0) return;

        var matrix = node.LocalTransform * parent;
        var widget = node as Widget;
        var clips = widget is { Clips: true };
        if (widget != null)
        {
            if (widget.Squash != 1) matrix = Matrix3x2.CreateScale(widget.Squash, widget.PointAt(Anchors.Centre)) * matrix;
            widget.DrawnIn = Drawings;
            var drawing = DrawingOf(widget.GetType());
            // The second column is negated because a widget draws with y running down. A widget that draws nothing of its
            // own, such as a row or a group, leaves the canvas as it is, unless it clips its children.
            if (drawing != Drawing.Nothing || clips)
                canvas.SetMatrix(new SKMatrix(matrix.M11, -matrix.M21, matrix.M31, matrix.M12, -matrix.M22, matrix.M32, 0, 0, 1));
            if (drawing == Drawing.Other) SpriteRun.Hold();
            if (drawing != Drawing.Nothing) widget.OnDraw(canvas, widget.DrawRect, alpha);
            if (drawing == Drawing.Other) SpriteRun.Release();
        }

        if (clips)
        {
            SpriteRun.Flush();
            canvas.Save();
            canvas.ClipRect(widget!.DrawRect);
        }
        for (var i = 0; i < node.Children.Count; i++)
            if (FollowsParent(node.Children[i])) Draw(canvas, node.Children[i], matrix, alpha);
        if (clips)
        {
            SpriteRun.Flush();
            canvas.Restore();
        }
    }

    /// <summary>
    /// What a kind of widget draws of its own: nothing, when it keeps the drawing of the base widget; only sprites, when it
    /// is drawn by the engine's own drawing, which tells the sprites gathered into runs when it draws anything else; or
    /// anything else, whose sprites are drawn one by one, and what is gathered before it first.
    /// </summary>
    static Drawing DrawingOf(Type kind)
    {
        if (drawings.TryGetValue(kind, out var known)) return known;
        const System.Reflection.BindingFlags Own = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic;
        var drawing = kind.GetMethod(nameof(Widget.OnDraw), Own, [typeof(SKCanvas), typeof(SKRect), typeof(float)])!.DeclaringType;
        if (drawing == typeof(Widget)) return drawings[kind] = Drawing.Nothing;
        var isEngines = drawing == typeof(Panel) || drawing == typeof(Bar) || drawing == typeof(Picture)
            || drawing == typeof(Label);
        return drawings[kind] = isEngines ? Drawing.OnlySprites : Drawing.Other;
    }

    enum Drawing { Nothing, OnlySprites, Other }

    static readonly Dictionary<Type, Drawing> drawings = [];
}
