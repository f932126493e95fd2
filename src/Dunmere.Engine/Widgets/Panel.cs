namespace Dunmere.Engine.Widgets;

/// <summary>A widget with a background. While it has one, it keeps presses from what lies behind.</summary>
public class Panel(PanelStyle? style = null, string name = "") : Widget(name)
{
    static readonly SKPaint paint = new() { IsAntialias = true };

    /// <summary>Gradients one unit high, shared by all panels and stretched to each plate.</summary>
    static readonly Dictionary<(SKColor, SKColor), SKShader> gradients = [];

    DrawnSize drawnSize;

    public PanelStyle? Style { get; set; } = style;

    protected virtual PanelStyle? ShownStyle => Style;

    protected internal override bool Catches(Vector2 canvasPoint) =>
        Style != null ? Contains(canvasPoint) : base.Catches(canvasPoint);

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (ShownStyle is { } shown) DrawKept(canvas, rect, shown, alpha, ref drawnSize);
    }

    /// <summary>
    /// Draws a style as its picture while the size it was last drawn at, which the caller keeps, holds; plate by plate when
    /// it has just changed, as a panel that is growing would leave a picture behind for every size on the way. Drawn
    /// scaled or turned, it is its picture only once its size has held a while, as a bubble's that pulses for ever: a
    /// panel that pops in would have its picture painted at every size it passes.
    /// </summary>
    protected internal static void DrawKept(SKCanvas canvas, SKRect rect, PanelStyle style, float alpha, ref DrawnSize drawn)
    {
        var isSteady = drawn.Size == rect.Size;
        if (!isSteady) drawn = new DrawnSize(rect.Size, Time.Frame);
        var isHeld = isSteady && Time.Frame - drawn.Since >= KeptPictures.FramesToKeep;
        if (!isSteady || !PanelPictures.TryDraw(canvas, rect, style, alpha, isHeld)) Draw(canvas, rect, style, alpha);
    }

    /// <summary>The size that a style was last drawn at, and the frame it was first drawn at that size in.</summary>
    protected internal readonly record struct DrawnSize(SKSize Size, long Since);

    protected internal static void Draw(SKCanvas canvas, SKRect rect, PanelStyle style, float alpha)
    {
        SpriteRun.Flush();
        var isSingle = style.Plates.Count == 1;
        var count = BeginFade(canvas, rect, isSingle ? 1 : alpha);
        for (var i = 0; i < style.Plates.Count; i++) Draw(canvas, rect, style.Plates[i], isSingle ? alpha : 1);
        canvas.RestoreToCount(count);
    }

    static void Draw(SKCanvas canvas, SKRect outer, Plate plate, float alpha)
    {
        var rect = plate.Insets.Shrink(outer);
        rect.Bottom = rect.Top + rect.Height * plate.Height;
        if (rect.Width <= 0 || rect.Height <= 0) return;

        var radius = Math.Min(plate.Radius, Math.Min(rect.Width, rect.Height) / 2);
        if (plate.Top == plate.Bottom)
        {
            (paint.Shader, paint.Color) = (null, plate.Top.Faded(alpha));
            canvas.DrawRoundRect(rect, radius, radius, paint);
            return;
        }

        (paint.Shader, paint.Color) = (Gradient(plate.Top, plate.Bottom), SKColors.White.Faded(alpha));
        canvas.Save();
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Height);
        canvas.DrawRoundRect(0, 0, rect.Width / rect.Height, 1, radius / rect.Height, radius / rect.Height, paint);
        canvas.Restore();
    }

    static SKShader Gradient(SKColor top, SKColor bottom)
    {
        if (gradients.TryGetValue((top, bottom), out var shader)) return shader;
        return gradients[(top, bottom)] =
            SKShader.CreateLinearGradient(default, new(0, 1), [top, bottom], SKShaderTileMode.Clamp);
    }
}
