namespace Dunmere.Engine.Widgets;

/// <summary>Text broken into lines at one font size.</summary>
sealed class TextBlock
{
    public const float LineHeight = 1.25f;

    const float SmallestShare = 0.55f;
    const float ShrinkStep = 0.94f;

    TextBlock(List<TextToken> tokens, float fontSize, float wrapWidth)
    {
        FontSize = fontSize;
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

    /// <summary>Sets the text as large as fits the room, down to about half the size that was asked for.</summary>
    public static TextBlock Fit(string text, float fontSize, Vector2 room, bool wraps, bool isPlain = false)
    {
        var tokens = RichText.Parse(text, isPlain);
        for (var size = fontSize; ; size *= ShrinkStep)
        {
            var block = new TextBlock(tokens, size, wraps ? room.X : float.PositiveInfinity);
            if (block.Fits(room) || size * ShrinkStep < fontSize * SmallestShare) return block;
        }
    }

    /// <summary>The space above the first line and below the last is not ink, and may stick out.</summary>
    public bool Fits(Vector2 room) => Size.X <= room.X + 0.5f && Size.Y - (LineHeight - 1) * FontSize <= room.Y + 0.5f;

    void EndLine(ref List<TextToken> line)
    {
        Lines.Add((line, WidthOf(line)));
        line = [];
    }

    float WidthOf(List<TextToken> line) => line.Take(line.FindLastIndex(t => !t.IsSpace) + 1).Sum(t => t.Width) * FontSize;
}
