namespace Dunmere.Engine.Widgets;

/// <summary>How a label's text takes to its room.</summary>
enum TextFlow
{
    /// <summary>Shrinks, and never breaks.</summary>
    OneLine,

    /// <summary>Shrinks, and breaks in two only when it must: for a label in a column, which makes room below it.</summary>
    OneLineOrTwo,

    /// <summary>Wraps at its width, and shrinks when it is given a height too.</summary>
    Wrapped,

    /// <summary>Has no width, but a box around it that has one: shrinks a little on one line, else wraps in the box.</summary>
    InBox,
}

/// <summary>Text broken into lines at one font size.</summary>
sealed class TextBlock
{
    public const float LineHeight = 1.25f;

    const float SmallestShare = 0.55f;
    const float SmallestOneLineShare = 0.8f;
    const float ShrinkStep = 0.94f;
    const int MostBrokenLines = 2;

    TextBlock(List<TextToken> tokens, float fontSize, float wrapWidth)
    {
        FontSize = fontSize;
        IsRightToLeft = tokens.Select(token => token.Direction).FirstOrDefault(d => d != TextDirection.Neutral)
            == TextDirection.RightToLeft;
        var line = new List<TextToken>();
        var word = new List<TextToken>();
        foreach (var token in tokens.Append(new TextToken("\n", null)))
        {
            var endsLine = token.Text == "\n";
            if (!endsLine) word.Add(token);
            if (!endsLine && !token.AllowsBreakAfter) continue;

            if (line.Count > 0 && WidthOf([.. line, .. word]) > wrapWidth) EndLine(ref line);
            line.AddRange(word);
            word.Clear();
            if (endsLine) EndLine(ref line);
        }
        Size = new Vector2(Lines.Max(l => l.Width), Lines.Count * LineHeight * fontSize);
    }

    public List<(List<TextToken> Tokens, float Width)> Lines { get; } = [];

    public float FontSize { get; }

    public Vector2 Size { get; }

    /// <summary>The text starts with a letter of a right-to-left script, so its lines run from the right.</summary>
    public bool IsRightToLeft { get; }

    /// <summary>Sets the text as large as fits the room, down to about half the size that was asked for.</summary>
    public static TextBlock Fit(string text, float fontSize, Vector2 room, TextFlow flow, bool isPlain = false)
    {
        var tokens = RichText.Parse(text, isPlain);
        if (flow == TextFlow.Wrapped) return Shrunk(tokens, fontSize, room, room.X, SmallestShare);
        if (flow == TextFlow.InBox)
        {
            // A little smaller on one line looks better than a word alone on a second.
            var oneLine = Shrunk(tokens, fontSize, room, float.PositiveInfinity, SmallestOneLineShare);
            return oneLine.Fits(room) ? oneLine : Shrunk(tokens, fontSize, room, room.X, SmallestShare);
        }

        var line = Shrunk(tokens, fontSize, room, float.PositiveInfinity, SmallestShare);
        if (line.Fits(room) || flow == TextFlow.OneLine) return line;

        // A line that is still too long at its smallest breaks in two rather than spill, as a longer language may need.
        for (var size = fontSize; size >= fontSize * SmallestShare; size *= ShrinkStep)
        {
            var broken = new TextBlock(tokens, size, room.X);
            if (broken.Lines.Count <= MostBrokenLines && broken.Fits(room)) return broken;
        }
        return line;
    }

    static TextBlock Shrunk(List<TextToken> tokens, float fontSize, Vector2 room, float wrapWidth, float smallestShare)
    {
        for (var size = fontSize; ; size *= ShrinkStep)
        {
            var block = new TextBlock(tokens, size, wrapWidth);
            if (block.Fits(room) || size * ShrinkStep < fontSize * smallestShare) return block;
        }
    }

    /// <summary>The space above the first line and below the last is not ink, and may stick out.</summary>
    public bool Fits(Vector2 room) => Size.X <= room.X + 0.5f && Size.Y - (LineHeight - 1) * FontSize <= room.Y + 0.5f;

    void EndLine(ref List<TextToken> line)
    {
        var shown = IsRightToLeft ? InDrawingOrder(line) : line;
        Lines.Add((shown, WidthOf(shown)));
        line = [];
    }

    /// <summary>
    /// Turns a right-to-left line round, all but its runs of left-to-right words (numbers, names in Latin letters),
    /// which keep their order and the spaces between them. Spaces at its ends are dropped.
    /// </summary>
    static List<TextToken> InDrawingOrder(List<TextToken> line)
    {
        var trimmed = line.SkipWhile(t => t.IsSpace).Reverse().SkipWhile(t => t.IsSpace).Reverse().ToList();
        var pieces = new List<List<TextToken>>();
        var lastLeftToRight = -1;
        foreach (var token in trimmed)
        {
            if (token.Direction == TextDirection.LeftToRight && lastLeftToRight >= 0)
            {
                // Whatever stands between two left-to-right words joins them.
                var joined = pieces.Skip(lastLeftToRight).SelectMany(piece => piece).Append(token).ToList();
                pieces.RemoveRange(lastLeftToRight, pieces.Count - lastLeftToRight);
                pieces.Add(joined);
            }
            else
            {
                pieces.Add([token]);
            }
            if (token.Direction == TextDirection.LeftToRight) lastLeftToRight = pieces.Count - 1;
            else if (token.Direction == TextDirection.RightToLeft) lastLeftToRight = -1;
        }
        pieces.Reverse();
        return [.. pieces.SelectMany(piece => piece)];
    }

    float WidthOf(List<TextToken> line) => line.Take(line.FindLastIndex(t => !t.IsSpace) + 1).Sum(t => t.Width) * FontSize;
}
