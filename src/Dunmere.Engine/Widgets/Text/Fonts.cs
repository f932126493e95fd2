using System.Globalization;
using System.Text;
using SkiaSharp.HarfBuzz;

namespace Dunmere.Engine.Widgets;

/// <summary>A run of letters in one typeface, shaped at size 1, in the order it is drawn.</summary>
sealed record ShapedRun(string Text, SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Points, float Width);

/// <summary>Picks a typeface for each letter and shapes text, once for each word.</summary>
public static class Fonts
{
    const float ShapingSize = 128;
    const int MostWordsKept = 8192;

    const string Face = "Quicksand";

    // A download carries the face beside the program, for systems that lack it.
    static readonly SKTypeface main = SKFontManager.Default.MatchFamily(Face, SKFontStyle.Bold)
        ?? Shipped(Path.Combine(AppContext.BaseDirectory, "fonts", Face + "-Bold.ttf"))
        ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold);

    static readonly Dictionary<SKTypeface, (SKShaper Shaper, SKFont Font)> shapers = [];
    static readonly Dictionary<int, SKTypeface> typefaces = [];
    static readonly Dictionary<string, ShapedRun[]> words = [];
    static SKTypeface? own;
    static SKTypeface[] fallbacks = [];

    /// <summary>The rounded face of Latin letters, which English is drawn in.</summary>
    public static SKTypeface Main => main;

    /// <summary>
    /// Gives the language its own face, which draws every letter it has, so that a line of it keeps one look and a letter
    /// shared by several scripts takes the shape of the language being read. The main face draws the rest, then the other
    /// faces in their order, then whatever the system has.
    /// </summary>
    public static void Use(SKTypeface? languageFace, params IEnumerable<SKTypeface> others)
    {
        (own, fallbacks) = (languageFace, [.. others]);
        typefaces.Clear();
        words.Clear();
    }

    /// <summary>Whether a face draws a letter itself, rather than as the missing-glyph box.</summary>
    public static bool Draws(SKTypeface typeface, int letter) => ShaperOf(typeface).Font.ContainsGlyph(letter);

    internal static ShapedRun[] Shape(string word)
    {
        if (words.TryGetValue(word, out var runs)) return runs;
        if (words.Count > MostWordsKept) words.Clear();
        return words[word] = [.. SplitByTypeface(word).Select(run => Shape(run.Text, run.Typeface))];
    }

    /// <summary>
    /// Runs of one typeface and one direction: digits among right-to-left letters are a run of their own, so that the
    /// shaper does not turn them round.
    /// </summary>
    static IEnumerable<(string Text, SKTypeface Typeface)> SplitByTypeface(string word)
    {
        var (start, end, current, direction) = (0, 0, (SKTypeface?)null, TextDirection.Neutral);
        foreach (var rune in word.EnumerateRunes())
        {
            // Marks, joiners and punctuation stay with the letters around them, so that a word is shaped as one.
            var typeface = current != null && IsCarried(rune) && Draws(current, rune.Value) ? current : TypefaceOf(rune.Value);
            var own = Scripts.DirectionOf(rune);
            var turns = own != TextDirection.Neutral && direction != TextDirection.Neutral && own != direction;
            if ((typeface != current || turns) && end > start)
            {
                yield return (word[start..end], current!);
                start = end;
            }
            (current, end) = (typeface, end + rune.Utf16SequenceLength);
            if (own != TextDirection.Neutral) direction = own;
        }
        if (end > start) yield return (word[start..end], current!);
    }

    static bool IsCarried(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format
        or UnicodeCategory.OtherPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
        or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
        or UnicodeCategory.FinalQuotePunctuation;

    static SKTypeface TypefaceOf(int letter)
    {
        if (typefaces.TryGetValue(letter, out var typeface)) return typeface;
        return typefaces[letter] = own != null && Draws(own, letter) ? own
            : Draws(main, letter) ? main
            : Array.Find(fallbacks, face => Draws(face, letter))
              ?? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, letter) ?? main;
    }

    static (SKShaper Shaper, SKFont Font) ShaperOf(SKTypeface typeface) =>
        shapers.TryGetValue(typeface, out var known)
            ? known
            : shapers[typeface] = (new SKShaper(typeface), new SKFont(typeface, ShapingSize));

    static SKTypeface? Shipped(string path) => File.Exists(path) ? SKTypeface.FromFile(path) : null;

    static ShapedRun Shape(string text, SKTypeface typeface)
    {
        var (shaper, font) = ShaperOf(typeface);
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();

        // Digits of a right-to-left script still run left to right.
        if (Scripts.DirectionOf(text) != TextDirection.RightToLeft) buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        var shaped = shaper.Shape(buffer, font);
        return new ShapedRun(text, typeface,
            [.. shaped.Codepoints.Select(glyph => (ushort)glyph)],
            [.. shaped.Points.Select(point => new SKPoint(point.X / ShapingSize, point.Y / ShapingSize))],
            shaped.Width / ShapingSize);
    }
}
