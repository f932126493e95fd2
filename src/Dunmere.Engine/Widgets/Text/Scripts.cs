using System.Text;
namespace Dunmere.Engine.Widgets;

public enum TextDirection { Neutral, LeftToRight, RightToLeft }

/// <summary>What the layout needs to know of the world's scripts: which way they run, and where their lines may break.</summary>
static class Scripts
{
    static readonly (int First, int Last)[] RightToLeftLetters =
    [
        (0x0590, 0x08ff), (0xfb1d, 0xfdff), (0xfe70, 0xfeff), (0x10800, 0x10fff), (0x1e800, 0x1efff),
    ];

    static readonly (int First, int Last)[] WordlessLetters =
    [
        (0x3000, 0x9fff), (0xf900, 0xfaff), (0xff00, 0xffef),
    ];

    const string Openers = "「『（【〔〈《";

    /// <summary>
    /// Right to left when any letter of the word is, since a number inside it then runs among right-to-left letters;
    /// punctuation alone has no direction.
    /// </summary>
    public static TextDirection DirectionOf(string word)
    {
        var direction = TextDirection.Neutral;
        foreach (var rune in word.EnumerateRunes())
        {
            if (DirectionOf(rune) is var own and not TextDirection.Neutral) direction = own;
            if (direction == TextDirection.RightToLeft) break;
        }
        return direction;
    }

    /// <summary>Letters and digits have a direction, and every other sign takes that of the letters around it.</summary>
    public static TextDirection DirectionOf(Rune rune) =>
        IsIn(RightToLeftLetters, rune.Value) && Rune.IsLetter(rune) ? TextDirection.RightToLeft
        : Rune.IsLetterOrDigit(rune) ? TextDirection.LeftToRight
        : TextDirection.Neutral;

    public static bool BreaksAfter(char last) => IsIn(WordlessLetters, last) && !Openers.Contains(last);

    static bool IsIn((int First, int Last)[] ranges, int letter) =>
        Array.Exists(ranges, range => letter >= range.First && letter <= range.Last);
}
