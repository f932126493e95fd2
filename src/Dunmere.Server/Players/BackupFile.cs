namespace Dunmere.Server.Players;

/// <summary>The latest text of one of a player's save files, under the key it was uploaded with.</summary>
[PrimaryKey(nameof(PlayerId), nameof(Key))]
public sealed class BackupFile
{
    public required string PlayerId { get; init; }
    public required string Key { get; init; }
    public string Text { get; set; } = "";
    public long SavedAt { get; set; }

    /// <summary>Of the text, so that an upload can skip what has not changed without reading it back.</summary>
    public byte[]? Digest { get; set; }

    /// <summary>The text's length in UTF-8, which counts against what the player may store.</summary>
    public long Bytes { get; set; }
}
