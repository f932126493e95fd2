using System.Text.RegularExpressions;

namespace Dunmere.Engine.Widgets;

/// <summary>A word, a space, a line break or an inline picture. Widths are in units of the font size.</summary>
sealed record TextToken(string Text, SKColor? Color, Sprite? Sprite = null)
{
    public const float SpriteWidth = 1.25f;

    public ShapedRun[] Runs { get; } = Text is "" or "\n" ? [] : Fonts.Shape(Text);

    public float Width => Sprite != null ? SpriteWidth : Runs.Sum(run => run.Width);

    public int Letters => Sprite != null ? 1 : Text.Length;

    public bool IsSpace => Text == " ";

    /// <summary>Scripts without spaces may break after any letter.</summary>
    public bool AllowsBreakAfter => IsSpace || Text is [>= '\u3000' and <= '\u9fff'];
}

/// <summary>
/// Reads <c>&lt;color=red&gt;</c>, <c>&lt;color=#rrggbb&gt;</c> and <c>&lt;sprite=key&gt;</c>; all else is text.
/// </summary>
public static partial class RichText
{
    /// <summary>The colours that a tag can name. A theme may replace them.</summary>
    public static Dictionary<string, SKColor> NamedColors { get; } = new()
    {
        ["red"] = new(0xffe03a32),
        ["green"] = new(0xff338a2b),
        ["blue"] = new(0xff1f7fd0),
        ["orange"] = new(0xffe57a14),
        ["yellow"] = new(0xffffd34d),
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
    };

    /// <param name="isPlain">Reads tags as the text they are: for what players write, such as their names.</param>
    internal static List<TextToken> Parse(string text, bool isPlain = false)
    {
        var tokens = new List<TextToken>();
        var colors = new Stack<SKColor?>();
        foreach (Match match in (isPlain ? PlainPieces() : Pieces()).Matches(text))
        {
            var color = colors.Count > 0 ? colors.Peek() : null;
            if (match.Groups["color"] is { Success: true } name) colors.Push(ColorOf(name.Value));
            else if (match.Groups["sprite"] is { Success: true } key) tokens.Add(new("", null, Catalogue.Sprite(key.Value)));
            else if (match.Value == "</color>") colors.TryPop(out _);
            else tokens.Add(new TextToken(match.Value, color));
        }
        return tokens;
    }

    static SKColor? ColorOf(string name) =>
        NamedColors.TryGetValue(name, out var color) || SKColor.TryParse(name, out color) ? color : null;

    [GeneratedRegex("""<color="?(?<color>[#\w]+)"?>|</color>|<sprite=(?<sprite>\w+)>|[^ \n<\u3000-\u9fff]+|.""",
        RegexOptions.Singleline)]
    private static partial Regex Pieces();

    [GeneratedRegex("""[^ \n\u3000-\u9fff]+|.""", RegexOptions.Singleline)]
    private static partial Regex PlainPieces();
}
