namespace Dunmere.Tools;

/// <summary>What one character of a map drawing stands for: a ground, and perhaps something standing on it.</summary>
/// <param name="Ground">A look, one of the constants here, or empty for the map's own look.</param>
/// <param name="Kind">A unit kind of the map file, "character", "npc", "restricted" or "covered"; empty for bare ground.</param>
/// <param name="Bands">The names to draw from, each as often as its weight: one list, or one for each part of a thicket.</param>
/// <param name="Fields">What follows the cell in the unit's entry.</param>
public sealed record Symbol(string Ground, string Kind, IReadOnlyList<string[]> Bands, IReadOnlyList<string> Fields)
{
    public const string Water = "water";
    public const string Path = "path";

    /// <summary>Drawn as water but walked on: the cells of a bridge.</summary>
    public const string Ford = "ford";

    /// <summary>The name that leaves a cell empty.</summary>
    public const string Nothing = "-";

    public bool IsLand => Ground is not (Water or Ford);

    /// <summary>Reads <c>[@ground] [kind name*weight|name>name... field...]</c>.</summary>
    public static Symbol Parse(string[] words)
    {
        var hasGround = words is [['@', ..], ..];
        var ground = hasGround ? words[0][1..] : "";
        return words[(hasGround ? 1 : 0)..] switch
        {
            [] => new(ground, "", [[Nothing]], []),
            [var kind] => new(ground, kind, [[Nothing]], []),
            [var kind, var names, .. var fields] =>
                new(ground, kind, [.. names.Split('>').Select(Band)], [.. fields.Select(field => field.Trim('"'))]),
        };
    }

    static string[] Band(string choices) => [.. choices.Split('|').SelectMany(Weighted)];

    static IEnumerable<string> Weighted(string choice) =>
        choice.Split('*') is [var name, var weight] ? Enumerable.Repeat(name, int.Parse(weight)) : [choice];
}
