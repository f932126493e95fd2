namespace Dunmere.Server.Players;

/// <summary>The latest text of one of a player's save files, under the key it was uploaded with.</summary>
[PrimaryKey(nameof(PlayerId), nameof(Key))]
public sealed class BackupFile
{
    public required string PlayerId { get; init; }
    public required string Key { get; init; }
    public string Text { get; set; } = "";
    public long SavedAt { get; set; }
}
