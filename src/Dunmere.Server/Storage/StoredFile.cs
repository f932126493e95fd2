namespace Dunmere.Server.Storage;

/// <summary>A file that the operator put in the storage, such as a season's definition or a mail's picture.</summary>
[PrimaryKey(nameof(Path))]
public sealed class StoredFile
{
    /// <summary>Below "/storage/", as in "season/s4.json".</summary>
    public required string Path { get; init; }
    public required byte[] Bytes { get; set; }
    public long SavedAt { get; set; }
}
