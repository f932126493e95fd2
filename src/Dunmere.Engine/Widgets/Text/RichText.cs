using System.Text.RegularExpressions;

namespace Dunmere.Engine.Widgets;

/// <summary>A word, a space, a line break or an inline picture. Widths are in units of the font size.</summary>
sealed record TextToken(string Text, SKColor? Color, Sprite? Sprite = null)
{
    public const float SpriteWidth = 1.25f;

    /// <summary>Marks a place where a line of a script without spaces, such as Thai, may break.</summary>
    public const string BreakHere = "\u200b";

    /// <summary>The word's runs, left to right as they are drawn: a right-to-left word starts with its last run.</summary>
    public ShapedRun[] Runs { get; } = Text is "" or "\n" or BreakHere ? []
        : Scripts.DirectionOf(Text) == TextDirection.RightToLeft ? [.. Fonts.Shape(Text).Reverse()] : Fonts.Shape(Text);

    public float Width => Sprite != null ? SpriteWidth : Runs.Sum(run => run.Width);

    public int Letters => Sprite != null ? 1 : Text.Length;

    public bool IsSpace => Text == " ";

    public TextDirection Direction => Sprite != null ? TextDirection.Neutral : Scripts.DirectionOf(Text);

    /// <summary>Scripts without spaces may break after any letter, but not inside a bracket or before a closing mark.</summary>
    public bool AllowsBreakAfter => IsSpace || Text == BreakHere || Text is [.., var last] && Scripts.BreaksAfter(last);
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

    // A letter of Chinese or Japanese is a word of its own, which takes the brackets and closing marks beside it along.
    const string Word = """[「『（【〔〈《]*[\u3000-\u9fff\uf900-\ufaff\uff00-\uffef][、。，．：；！？）」』】〕〉》ー…・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ]*|[^ \n<\u200b\u3000-\u9fff\uf900-\ufaff\uff00-\uffef]+|.""";

    [GeneratedRegex("""<color="?(?<color>[#\w]+)"?>|</color>|<sprite=(?<sprite>\w+)>|""" + Word, RegexOptions.Singleline)]
    private static partial Regex Pieces();

    [GeneratedRegex(Word, RegexOptions.Singleline)]
    private static partial Regex PlainPieces();
}
