namespace Dunmere.Tools;

/// <summary>
/// Letters that the shaper draws as two marks of the face rather than as themselves: Thai and Lao "am" is drawn as its
/// ring and its vowel, so a face cut without them shows a missing-glyph box where the letter has a glyph of its own.
/// </summary>
public static class ShapedLetters
{
    static readonly Dictionary<int, int[]> Parts = new()
    {
        [0x0E33] = [0x0E4D, 0x0E32],
        [0x0EB3] = [0x0ECD, 0x0EB2],
    };

    /// <summary>The letter and whatever the shaper may draw in its place.</summary>
    public static IEnumerable<int> DrawnAs(int letter) =>
        Parts.TryGetValue(letter, out var parts) ? [letter, .. parts] : [letter];
}
