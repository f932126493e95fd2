namespace Dunmere.Engine.Widgets;

public enum TextAlign { Left, Centre, Right }

/// <summary>
/// Text, with the tags of <see cref="RichText"/>. Without a size it is as big as its text; given a width it wraps;
/// given a height too, it also shrinks to fit.
/// </summary>
public class Label(string text = "", float fontSize = 36, string name = "") : Widget(name)
{
    const float Baseline = 0.97f;

    /// <summary>A hairline around each letter, as a share of the font size: the face's bold is light for a game.</summary>
    const float Weight = 0.035f;

    static readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    readonly List<Piece> pieces = [];

    /// <summary>The look that the text was last drawn with, since which frame, and the picture of it once it has held.</summary>
    (TextBlock, SKColor, SKColor?, int, TextAlign?) keptLook;
    long lookSince;
    Sprite? keptText;
    (string Text, float FontSize, Vector2 Room, TextFlow Flow, bool IsPlain) setFor;
    TextBlock? block;
    TextAlign? piecesAlign;

    public string Text { get; set => SetLayout(ref field, value ?? ""); } = text;

    public float FontSize { get; set => SetLayout(ref field, value); } = fontSize;

    /// <summary>Shows tags as they are written, for text that players choose, such as their names.</summary>
    public bool IsPlain { get; set => SetLayout(ref field, value); }

    /// <summary>For a label without a width: it stays on one line, and shrinks when it would be wider than this.</summary>
    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public bool Wraps { get; set => SetLayout(ref field, value); } = true;

    public SKColor Color { get; set; } = SKColors.Black;

    /// <summary>The colour of a rim around the letters, or null for none.</summary>
    public SKColor? Outline { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>Starts at the top edge instead of in the middle.</summary>
    public bool AlignsTop { get; set; }

    /// <summary>How many letters are drawn; the rest keep their place. For text that is typed out.</summary>
    public int VisibleLetters { get; set; } = int.MaxValue;

    /// <summary>The text of each line, left to right as it is drawn, run by run.</summary>
    public IReadOnlyList<string> Lines =>
        [.. Block.Lines.Select(line => string.Concat(line.Tokens.SelectMany(t => t.Runs.Length > 0 ? t.Runs.Select(r => r.Text) : [t.Text])))];

    public int LetterCount => Block.Lines.Sum(line => line.Tokens.Sum(token => token.Letters));

    /// <summary>The text does not fit even at its smallest.</summary>
    public bool IsOverflowing => !Block.Fits(Vector2.Min(Room, Size));

    TextFlow Flow => !Wraps ? TextFlow.OneLine
        : StretchesX || GivenSize.X > 0 ? TextFlow.Wrapped
        : BoxWidth < float.PositiveInfinity ? TextFlow.InBox
        : IsInFlow && Parent is StackPanel { Axis: Axis.Vertical } ? TextFlow.OneLineOrTwo : TextFlow.OneLine;

    /// <summary>A stretched label cannot ask for its size while its height is being worked out.</summary>
    Vector2 Room => StretchesX && StretchesY ? Size : new(
        StretchesX && Parent is Widget { GivenSize.X: > 0 } p ? p.GivenSize.X - p.Padding.Total.X - Margin.Total.X
            : GivenSize.X > 0 ? GivenSize.X : MathF.Min(MaxWidth, BoxWidth),
        GivenSize.Y > 0 ? GivenSize.Y : float.PositiveInfinity);

    /// <summary>
    /// A label without a width of its own keeps inside the box around it (a panel that is drawn, or one that clips) when
    /// that box has a width: a longer language must not spill out of it. One with a <see cref="MaxWidth"/> keeps to it.
    /// </summary>
    float BoxWidth
    {
        get
        {
            if (MaxWidth < float.PositiveInfinity || !Wraps) return float.PositiveInfinity;
            for (Widget inner = this; !inner.Floats && inner.Parent is Widget outer; inner = outer)
            {
                if (outer is not (Panel { Style: not null } or { Clips: true })) continue;
                return outer.GivenSize.X > 0 ? outer.GivenSize.X - outer.Padding.Total.X : float.PositiveInfinity;
            }
            return float.PositiveInfinity;
        }
    }

    TextBlock Block
    {
        get
        {
            var wanted = (Text, FontSize, Room, Flow, IsPlain);
            if (block != null && wanted == setFor) return block;

            (setFor, piecesAlign) = (wanted, null);
            return block = TextBlock.Fit(Text, FontSize, wanted.Room, wanted.Flow, IsPlain);
        }
    }

    protected override Vector2 Measure() => Block.Size;

    protected override void OnDestroyed()
    {
        ClearPieces();
        ForgetKeptText();
    }

    /// <summary>Its pixels stay on the atlas's page until the page is let go of; only the recording is given back here.</summary>
    void ForgetKeptText()
    {
        keptText?.Picture.Dispose();
        keptText = null;
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (Text == "") return;

        var shown = Block;
        var align = AlignOf(shown);
        if (piecesAlign != align) BuildPieces(shown, align);
        var origin = new SKPoint(rect.Left + (rect.Width - shown.Size.X) * (int)align / 2,
            AlignsTop ? rect.Top : rect.MidY - shown.Size.Y / 2);

        if (Kept(shown) is { } kept)
        {
            KeptPictures.Draw(canvas, kept, origin, SKColors.White.Faded(alpha));
            return;
        }
        // The letters, and any pictures among them, are drawn in their order.
        SpriteRun.Hold();
        var count = BeginFade(canvas, rect, alpha);
        DrawText(canvas, origin, shown.FontSize);
        canvas.RestoreToCount(count);
        SpriteRun.Release();
    }

    void DrawText(SKCanvas canvas, SKPoint origin, float size)
    {
        if (Outline is { } rim) DrawPieces(canvas, origin, size, rim);
        DrawPieces(canvas, origin, size, null);
    }

    /// <summary>
    /// The text as a picture one pixel a unit, for a label whose look has held for a while: drawn unturned at the window's
    /// scale, it is copied pixel for pixel, the letters and their rim a single quad. Only the matrix it is drawn with may
    /// change meanwhile, as it does in a bubble that pulses for ever: scaled or turned, the picture is painted at the
    /// atlas's level for that size, as an icon is, and smoothed from it, still a single quad. Text that holds pictures
    /// of its own is drawn letter by letter.
    /// </summary>
    Sprite? Kept(TextBlock shown)
    {
        var look = (shown, Color, Outline, VisibleLetters, piecesAlign);
        if (look != keptLook)
        {
            (keptLook, lookSince) = (look, Time.Frame);
            ForgetKeptText();
        }
        if (Time.Frame - lookSince < KeptPictures.FramesToKeep) return null;
        if (keptText != null) return keptText;
        if (pieces.Exists(piece => piece.Token.Sprite != null)) return null;

        return keptText = Record(shown);
    }

    /// <summary>Apart from <see cref="Kept"/>, whose every drawing would otherwise make the closure.</summary>
    Sprite Record(TextBlock shown)
    {
        // Room round the letters for their rim and for what reaches past the line, trimmed away once painted.
        var reach = shown.FontSize;
        var area = SKRect.Inflate(SKRect.Create(shown.Size.X, shown.Size.Y), reach, reach);
        return KeptPictures.Record("label", area, picture => DrawText(picture, SKPoint.Empty, shown.FontSize));
    }

    void DrawPieces(SKCanvas canvas, SKPoint origin, float size, SKColor? rim)
    {
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeWidth = rim != null ? 3 + size * 0.14f : size * Weight;
        foreach (var piece in pieces)
        {
            var letters = VisibleLetters - piece.FirstLetter;
            if (letters <= 0) return;

            var (x, y) = (origin.X + piece.X, origin.Y + piece.Y);
            if (piece.Token.Sprite is { } sprite && rim == null)
            {
                var box = SKRect.Create(x, y - size * Baseline, size * TextToken.SpriteWidth, size * TextBlock.LineHeight);
                sprite.Draw(canvas, box.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)), SKColors.White);
            }
            if (piece is not { Blob: { } blob, Run: { } run }) continue;

            canvas.Save();
            if (letters < run.Points.Length)
                canvas.ClipRect(new SKRect(x - size, y - 2 * size, x + run.Points[letters].X * size, y + size));
            paint.Color = rim ?? piece.Token.Color ?? Color;
            canvas.DrawText(blob, x, y, paint);
            canvas.Restore();
        }
    }

    /// <summary>Right-to-left text starts at the right, where left-to-right text would start at the left.</summary>
    TextAlign AlignOf(TextBlock shown) => shown.IsRightToLeft ? (TextAlign)(TextAlign.Right - Align) : Align;

    void BuildPieces(TextBlock shown, TextAlign align)
    {
        ClearPieces();
        piecesAlign = align;
        var (size, letter, y) = (shown.FontSize, 0, shown.FontSize * Baseline);
        foreach (var (tokens, width) in shown.Lines)
        {
            var x = (shown.Size.X - width) * (int)align / 2;
            foreach (var token in tokens)
            {
                if (token.Sprite != null) pieces.Add(new Piece(token, null, null, x, y, letter));
                var runX = x;
                foreach (var run in token.IsSpace ? [] : token.Runs)
                {
                    pieces.Add(new Piece(token, run, BlobOf(run, size), runX, y, letter));
                    runX += run.Width * size;
                }
                (x, letter) = (x + token.Width * size, letter + token.Letters);
            }
            y += size * TextBlock.LineHeight;
        }
    }

    static SKTextBlob? BlobOf(ShapedRun run, float size)
    {
        using var font = new SKFont(run.Typeface, size) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs, font, Array.ConvertAll(run.Points, p => new SKPoint(p.X * size, p.Y * size)));
        return builder.Build();
    }

    void ClearPieces()
    {
        foreach (var piece in pieces) piece.Blob?.Dispose();
        pieces.Clear();
        piecesAlign = null;
    }

    readonly record struct Piece(TextToken Token, ShapedRun? Run, SKTextBlob? Blob, float X, float Y, int FirstLetter);
}
