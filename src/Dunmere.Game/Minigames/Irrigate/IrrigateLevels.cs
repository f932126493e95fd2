namespace Dunmere.Minigames;

/// <summary>The irrigation levels that come with the game. A player's first game is always the tutorial level.</summary>
public static class IrrigateLevels
{
    public const string Folder = "data/irrigate/", Tutorial = "l_001";

    public static IReadOnlyList<string> Names(AssetCatalogue assets) =>
        [.. assets.TextKeys(Folder).Select(key => key[Folder.Length..]).Order(StringComparer.Ordinal)];

    /// <summary>Any level, each as likely as the others, the tutorial among them.</summary>
    public static string Draw(bool isTutorial)
    {
        if (isTutorial) return Tutorial;

        var names = Playable();
        return names.Count == 0 ? Tutorial : Dice.Pick(names);
    }

    /// <summary>The same level for everyone on a day, a different one the next: each in turn, the tutorial left out.</summary>
    public static string OfDay(int dayNumber)
    {
        var names = Playable().Where(name => name != Tutorial).ToList();
        return names.Count == 0 ? Tutorial : names[(int)((uint)dayNumber % names.Count)];
    }

    static List<string> Playable() =>
        [.. Catalogue.TextKeys(Folder).Select(key => key[Folder.Length..]).Order(StringComparer.Ordinal)];

    public static IrrigateFileData Load(string name)
    {
        Log.Information("Irrigation level {Name}", name);
        return IrrigateFileData.Parse(Catalogue.Text(Folder + name) ?? throw new InvalidDataException($"no level {name}"));
    }
}
