namespace Dunmere.Engine.Widgets;

public partial class Widget
{
    /// <summary>How far shadows and outlines may reach outside a widget that is faded as a whole.</summary>
    const float Overhang = 24;

    static readonly SKPaint fadePaint = new();

    /// <summary>A scale about the middle that is only drawn: it moves nothing that is measured or pressed.</summary>
    protected internal float Squash { get; set; } = 1;

    /// <summary>The drawing of the interface in which this widget was last drawn.</summary>
    internal long DrawnIn { get; set; }

    /// <summary>The widget's rectangle in the space of <see cref="OnDraw"/>.</summary>
    protected internal SKRect DrawRect => SKRect.Create(-Pivot.X * Size.X, (Pivot.Y - 1) * Size.Y, Size.X, Size.Y);

    /// <summary>Draws the widget itself, in canvas units with the pivot at the origin and y running down.</summary>
    protected internal virtual void OnDraw(SKCanvas canvas, SKRect rect, float alpha) { }

    /// <summary>Fades overlapping shapes as one picture. Restore the canvas to the count that this returns.</summary>
    protected static int BeginFade(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (alpha >= 1) return canvas.SaveCount;
        fadePaint.Color = SKColors.White.Faded(alpha);
        return canvas.SaveLayer(SKRect.Inflate(rect, Overhang, Overhang), fadePaint);
    }
}
