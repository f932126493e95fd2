namespace Dunmere.Engine.Widgets;

/// <summary>A track that is filled from the left.</summary>
public class Bar(PanelStyle track, PanelStyle fill, string name = "") : Panel(track, name)
{
    DrawnSize drawnFill;

    public PanelStyle FillStyle { get; set; } = fill;

    /// <summary>From 0 to 1.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }

    public Tween TweenFill(float to, float seconds) => this.TweenNumber(Fill, to, seconds, value => Fill = value);

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        base.OnDraw(canvas, rect, alpha);
        // The least fill is a full circle, so that the rounded end keeps its shape.
        if (Fill > 0) DrawKept(canvas, rect with { Right = float.Lerp(rect.Left + rect.Height, rect.Right, Fill) }, FillStyle, alpha, ref drawnFill);
    }
}
