namespace Dunmere.Engine.Timing;

/// <summary>All chance in the rules comes from here, so that the host's seed replays a game.</summary>
public static class Dice
{
    static Random rules = new(0);

    /// <summary>For what is only seen or heard: drawing from it never changes what happens.</summary>
    public static Random Cosmetic { get; private set; } = new(0);

    /// <summary>From 0 up to 1.</summary>
    public static float Value => rules.NextSingle();

    /// <summary>An empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rules.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public static void Reset(int seed)
    {
        rules = new Random(seed);
        Cosmetic = new Random(~seed);
    }
}
