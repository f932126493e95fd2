namespace Dunmere.Engine.Widgets;

public enum PictureFit { Contain, Cover, Stretch }

public enum FillDirection { Right, Up, Clockwise }

/// <summary>Shows a sprite. Without a size it has the sprite's own.</summary>
public class Picture : Widget
{
    /// <summary>The density the sprite was last drawn at whole, which it is shown pixel for pixel at while it holds.</summary>
    float drawnDensity;

    /// <summary>The share of a turn last drawn, since which frame, and the picture of it once it has held.</summary>
    (Sprite, float, SKRect, PictureFit, float) keptTurnLook;
    long turnSince;
    Sprite? keptTurn;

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

    /// <summary>
    /// How many times the density it is shown at the sprite is painted at, 1 by default. Pictures of one sprite at sizes
    /// close to each other share one painting, each drawn smoothed to its own size, when each is given the share of the
    /// largest one's size in its own: each size would otherwise be painted, and kept, on its own.
    /// </summary>
    public float Sharpness { get; set; } = 1;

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
        if (Fill < 1 && FillDirection == FillDirection.Clockwise && KeptTurn(Sprite, rect) is { } kept)
            KeptPictures.Draw(canvas, kept, SKPoint.Empty, tint, Grey);
        else if (Fill >= 1 && Fit != PictureFit.Cover && Slice <= 0) DrawWhole(canvas, Sprite, rect, tint, asVector: false);
        else
        {
            // Clipped, it is drawn by itself.
            SpriteRun.Hold();
            canvas.Save();
            if (Fill < 1 && FillDirection == FillDirection.Clockwise) DrawTurn(canvas, Sprite, rect, tint, asVector: false);
            else
            {
                if (Fill < 1) ClipToFill(canvas, rect);
                DrawWhole(canvas, Sprite, rect, tint, asVector: false);
            }
            canvas.Restore();
            SpriteRun.Release();
        }
    }

    protected override void OnDestroyed() => ForgetKeptTurn();

    void DrawTurn(SKCanvas canvas, Sprite sprite, SKRect rect, SKColor tint, bool asVector)
    {
        if (Fill > 0.5f)
        {
            // More than half a turn: the right half whole, and then the share of the left half.
            canvas.Save();
            canvas.ClipRect(Halves(rect).Right);
            DrawWhole(canvas, sprite, rect, tint, asVector);
            canvas.Restore();
        }
        canvas.Save();
        ClipToFill(canvas, rect);
        DrawWhole(canvas, sprite, rect, tint, asVector);
        canvas.Restore();
    }

    /// <summary>
    /// A share of a turn as a picture of its own, once it has held: clipped at an angle, the sprite would need a pipeline of
    /// its own between the sprites around it, and two draws for more than half a turn.
    /// </summary>
    Sprite? KeptTurn(Sprite sprite, SKRect rect)
    {
        var look = (sprite, Fill, rect, Fit, Slice);
        if (look != keptTurnLook)
        {
            (keptTurnLook, turnSince) = (look, Time.Frame);
            ForgetKeptTurn();
        }
        if (Slice > 0 || Time.Frame - turnSince < KeptPictures.FramesToKeep) return null;
        return keptTurn ??= RecordTurn(sprite, rect);
    }

    /// <summary>Apart from <see cref="KeptTurn"/>, whose every drawing would otherwise make the closure.</summary>
    Sprite RecordTurn(Sprite sprite, SKRect rect) =>
        KeptPictures.Record("turn", rect, picture => DrawTurn(picture, sprite, rect, SKColors.White, asVector: true));

    /// <summary>Its pixels stay on the atlas's page until the page is let go of; only the recording is given back here.</summary>
    void ForgetKeptTurn()
    {
        keptTurn?.Picture.Dispose();
        keptTurn = null;
    }

    /// <summary>As a vector, for a picture that is recorded, which must not refer to the atlas's pages.</summary>
    void DrawWhole(SKCanvas canvas, Sprite sprite, SKRect rect, SKColor tint, bool asVector)
    {
        if (Fit == PictureFit.Cover) canvas.ClipRect(rect);
        if (asVector)
        {
            var fitted = Fitted(rect, sprite.Size);
            var bounds = sprite.Bounds;
            var matrix = SKMatrix.CreateScaleTranslation(fitted.Width / bounds.Width, fitted.Height / bounds.Height,
                fitted.Left - bounds.Left * fitted.Width / bounds.Width, fitted.Top - bounds.Top * fitted.Height / bounds.Height);
            canvas.DrawPicture(sprite.Picture, in matrix);
        }
        else if (Slice > 0) DrawSliced(canvas, sprite, rect, tint);
        else sprite.Draw(canvas, Fitted(rect, sprite.Size), tint, Grey, ref drawnDensity, Sharpness);
    }

    SKRect Fitted(SKRect rect, Vector2 size) => Fit switch
    {
        PictureFit.Contain => rect.AspectFit(new SKSize(size.X, size.Y)),
        PictureFit.Cover => rect.AspectFill(new SKSize(size.X, size.Y)),
        _ => rect,
    };

    /// <summary>
    /// A turn from the top is clipped with straight edges alone, as a path would be an object to collect in every frame:
    /// to the half where the share ends, and to the side of its edge, which is the left half turned about the middle.
    /// </summary>
    void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        const float HalfTurn = 180;
        if (FillDirection == FillDirection.Right) canvas.ClipRect(rect with { Right = rect.Left + rect.Width * Fill });
        else if (FillDirection == FillDirection.Up) canvas.ClipRect(rect with { Top = rect.Bottom - rect.Height * Fill });
        else
        {
            var sweep = 360 * Fill;
            var (left, right) = Halves(rect);
            canvas.ClipRect(sweep <= HalfTurn ? right : left);
            var matrix = canvas.TotalMatrix;
            canvas.RotateDegrees(sweep, rect.MidX, rect.MidY);
            canvas.ClipRect(left, antialias: true);
            canvas.SetMatrix(matrix);
        }
    }

    /// <summary>
    /// The halves left and right of the middle, reaching far enough to hold the picture however they are turned. Their
    /// edges are not smoothed, so that they meet on one line of whole pixels.
    /// </summary>
    static (SKRect Left, SKRect Right) Halves(SKRect rect)
    {
        var reach = 2 * MathF.Max(rect.Width, rect.Height);
        var (top, bottom) = (rect.MidY - reach, rect.MidY + reach);
        return (new SKRect(rect.MidX - reach, top, rect.MidX, bottom), new SKRect(rect.MidX, top, rect.MidX + reach, bottom));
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
