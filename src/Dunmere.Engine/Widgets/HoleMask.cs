namespace Dunmere.Engine.Widgets;

/// <summary>Darkens and blocks everything but a rounded hole that follows a target; presses in the hole go through.</summary>
public class HoleMask(SKColor color, string name = "") : Widget(name)
{
    static readonly SKPaint paint = new() { IsAntialias = true };
    static readonly SKRoundRect outer = new(), inner = new();

    public Widget? Target { get; set; }

    /// <summary>The corner radius is the hole's width divided by this: 2 is as round as it gets.</summary>
    public float Roundness { get; set; } = 5;

    /// <summary>How far the hole that is drawn reaches beyond the target.</summary>
    public float Halo { get; set; } = 10;

    bool HasHole => Target is { ActiveInHierarchy: true };

    protected internal override bool Catches(Vector2 canvasPoint) =>
        Contains(canvasPoint) && !(HasHole && Target!.Bounds.Contains(canvasPoint.X, canvasPoint.Y));

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        paint.Color = color.Faded(alpha);
        if (!HasHole)
        {
            canvas.DrawRect(rect, paint);
            return;
        }

        var bounds = SKRect.Inflate(Target!.Bounds, Halo, Halo);
        var (min, max) = (ToLocal(new(bounds.Left, bounds.Top)), ToLocal(new(bounds.Right, bounds.Bottom)));
        var hole = new SKRect(min.X, -max.Y, max.X, -min.Y);
        var radius = Math.Min(hole.Width / Math.Max(Roundness, 2), hole.Height / 2);
        outer.SetRect(SKRect.Inflate(SKRect.Union(rect, hole), 1, 1));
        inner.SetRect(hole, radius, radius);
        canvas.DrawRoundRectDifference(outer, inner, paint);
    }
}
