namespace Dunmere.Minigames;

/// <summary>
/// The arcade games' files of their own. Each is written in the same save as the root, so that a board and what it paid
/// reach the disk together or not at all.
/// </summary>
public static class ArcadeSaves
{
    public const string Line = "arcade_linky", Merge = "arcade_merge", Slot = "arcade_slot";

    /// <summary>Null for a game never played. A damaged board goes back to its previous generation, as every save does.</summary>
    public static T? Load<T>(string file) where T : class => ReadWrite.ReadOrSetAside<T>(SaveFiles.Arcade(file));

    public static void Save(string file, object record) => ReadWrite.WriteUserArcadeData(file, record);
}
