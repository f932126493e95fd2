using System.Globalization;

namespace Dunmere.Engine.Assets;

/// <summary>The words of one line of a line-based content file, and where to point when they are wrong.</summary>
sealed record SourceLine(string Path, int Number, string[] Words)
{
    /// <summary>The lines that say something. A word that begins with # starts a comment.</summary>
    public static IEnumerable<SourceLine> Read(string path) =>
        File.ReadLines(path).Select((text, index) => new SourceLine(path, index + 1, Split(text)))
            .Where(line => line.Words.Length > 0);

    public string Word(int index) => index < Words.Length ? Words[index] : throw Fault("the line ends too early");

    public float Value(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Fault($"'{text}' is not a number");

    public float Positive(string text) => Value(text) is > 0 and var value ? value : throw Fault($"{text} must be above 0");

    public ContentException Fault(string cause) => new(Path, Number, cause);

    static string[] Split(string text) =>
        [.. text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#')];
}
