namespace Dunmere.Minigames;

/// <summary>
/// The arcade games' files of their own. Each is written in the same save as the root, so that a board and what it paid
/// reach the disk together or not at all.
/// </summary>
public static class ArcadeSaves
{
    public const string Line = "arcade_linky", Merge = "arcade_merge", Slot = "arcade_slot";

    /// <summary>Null for a game never played, whose file is missing or empty.</summary>
    public static T? Load<T>(string file) where T : class
    {
        var text = ReadWrite.ReadUesrArcadeData(file);
        if (string.IsNullOrWhiteSpace(text)) return null;

        try
        {
            return SaveJson.Parse<T>(text);
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            // A damaged board is set aside as a new game; the file itself is replaced only by the next save.
            Log.Warning(error, "The arcade file {File} cannot be read", file);
            return null;
        }
    }

    public static void Save(string file, object record) => ReadWrite.WriteUserArcadeData(file, record);
}
