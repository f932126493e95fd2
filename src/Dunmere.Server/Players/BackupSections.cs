using System.Text.Json.Nodes;

namespace Dunmere.Server.Players;

/// <summary>A player's backup in the layout that a game restores from.</summary>
static class BackupSections
{
    /// <summary>The stored keys, by the names that a restore reads them under; some travel as objects.</summary>
    static readonly (string Stored, string Restored, bool IsObject)[] Sections =
    [
        ("userInfo", "userInfo", true), ("userData", "userData", false), ("mainMapData", "mainMapData", false),
        ("currentChapterMapData", "chapterMapData", true), ("roomData", "roomData", false),
        ("userEventData", "userEventData", false), ("userEventMapData", "userEventMapData", true),
        ("userSeasonData", "userSeasonData", false),
    ];

    /// <summary>Null when the player has backed up no progress.</summary>
    public static async Task<JsonObject?> OfAsync(BackendDb db, string playerId)
    {
        var files = await db.BackupFiles.Where(file => file.PlayerId == playerId)
            .ToDictionaryAsync(file => file.Key, file => file.Text);
        if (!files.ContainsKey("userData")) return null;

        var backup = new JsonObject();
        foreach (var (stored, restored, isObject) in Sections)
        {
            if (files.GetValueOrDefault(stored) is not { Length: > 0 } text) continue;
            backup[restored] = isObject ? JsonNode.Parse(text) : text;
        }
        return backup;
    }
}
