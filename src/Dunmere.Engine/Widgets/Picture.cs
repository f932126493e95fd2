namespace Dunmere.Engine.Widgets;

public enum PictureFit { Contain, Cover, Stretch }

public enum FillDirection { Right, Up, Clockwise }

/// <summary>Shows a sprite. Without a size it has the sprite's own.</summary>
public class Picture : Widget
{
    public Picture(string? key = null, string name = "") : base(name) => Show(key);

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (GivenSize is not { X: > 0, Y: > 0 }) InvalidateLayout();
        }
    }

    public SKColor Tint { get; set; } = SKColors.White;

    public bool Grey { get; set; }

    public PictureFit Fit { get; set; }

    /// <summary>The share of the picture that is drawn, from 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>When above 0, the picture fills the rectangle with a border of this many sprite units left unstretched.</summary>
    public float Slice { get; set; }

    /// <summary>Shows the sprite of a catalogue key, or nothing.</summary>
    public void Show(string? key) => Sprite = string.IsNullOrEmpty(key) ? null : Catalogue.Sprite(key);

    protected override Vector2 Measure()
    {
        if (Sprite is not { Size: var size }) return Vector2.Zero;
        return size * (GivenSize.X > 0 ? GivenSize.X / size.X : GivenSize.Y > 0 ? GivenSize.Y / size.Y : 1);
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (Sprite == null || Fill <= 0) return;

        var tint = Tint.Faded(alpha);
        canvas.Save();
        if (Fill < 1) ClipToFill(canvas, rect);
        if (Fit == PictureFit.Cover) canvas.ClipRect(rect);
        if (Slice > 0) DrawSliced(canvas, Sprite, rect, tint);
        else Sprite.Draw(canvas, Fitted(rect, Sprite.Size), tint, Grey);
        canvas.Restore();
    }

    SKRect Fitted(SKRect rect, Vector2 size) => Fit switch
    {
        PictureFit.Contain => rect.AspectFit(new SKSize(size.X, size.Y)),
        PictureFit.Cover => rect.AspectFill(new SKSize(size.X, size.Y)),
        _ => rect,
    };

    void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        if (FillDirection == FillDirection.Right) canvas.ClipRect(rect with { Right = rect.Left + rect.Width * Fill });
        else if (FillDirection == FillDirection.Up) canvas.ClipRect(rect with { Top = rect.Bottom - rect.Height * Fill });
        else
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(rect.MidX, rect.MidY);
            builder.ArcTo(SKRect.Inflate(rect, rect.Width / 2, rect.Height / 2), -90, 360 * Fill, false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
        }
    }

    void DrawSliced(SKCanvas canvas, Sprite sprite, SKRect rect, SKColor tint)
    {
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var x = Band(column, rect.Left, rect.Right, sprite.Size.X);
                var y = Band(row, rect.Top, rect.Bottom, sprite.Size.Y);
                canvas.Save();
                canvas.ClipRect(new SKRect(x.From, y.From, x.To, y.To));
                sprite.Draw(canvas, new SKRect(x.WholeFrom, y.WholeFrom, x.WholeTo, y.WholeTo), tint, Grey);
                canvas.Restore();
            }
    }

    /// <summary>One of three bands along an axis, and where the whole sprite must lie for its own band to fall there.</summary>
    (float From, float To, float WholeFrom, float WholeTo) Band(int index, float start, float end, float length)
    {
        if (index == 0) return (start, start + Slice, start, start + length);
        if (index == 2) return (end - Slice, end, end - length, end);
        var border = Slice * (end - start - 2 * Slice) / (length - 2 * Slice);
        return (start + Slice, end - Slice, start + Slice - border, end - Slice + border);
    }
}
