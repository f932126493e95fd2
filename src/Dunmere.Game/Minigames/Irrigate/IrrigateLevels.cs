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

        var names = Catalogue.TextKeys(Folder).Select(key => key[Folder.Length..]).Order(StringComparer.Ordinal).ToList();
        return names.Count == 0 ? Tutorial : Dice.Pick(names);
    }

    public static IrrigateFileData Load(string name)
    {
        Log.Information("Irrigation level {Name}", name);
        return IrrigateFileData.Parse(Catalogue.Text(Folder + name) ?? throw new InvalidDataException($"no level {name}"));
    }
}
