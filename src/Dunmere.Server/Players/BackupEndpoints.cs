using System.Security.Cryptography;

namespace Dunmere.Server.Players;

/// <summary>Stores a player's save files. The daily backup sends fewer than the account backup, so they merge by key.</summary>
static class BackupEndpoints
{
    static readonly string[] Keys =
    [
        "userInfo", "userData", "mainMapData", "currentChapterMapData", "roomData",
        "userEventData", "userEventMapData", "userSeasonData",
    ];

    public static CallRoute[] Routes =>
    [
        CallRoute.DirectCall("/userdata/saveData", SaveAsync, ReadsFirst),

        // The backup of the support page, which a restore code brings back.
        CallRoute.DirectCall("/gamedata/upload", SaveAsync, ReadsFirst),
    ];

    static SqlStatement[] ReadsFirst(Call call, string id) => [new(Digests, [id])];

    static async Task<Reply> SaveAsync(Call call)
    {
        // The texts go to the database as the request's own UTF-8, without a string between: each is tens of kilobytes.
        var uploaded = Keys
            .Select(key => (key, text: call.Utf8(key)))
            // Null means that the device lacks the file, which is no reason to lose the stored one.
            .Where(file => file.text != null)
            .ToDictionary(file => file.key, file => (Text: file.text!.Value, Digest: SHA256.HashData(file.text.Value.Span)));
        if (uploaded.Any(file => !BackupSections.CanRestore(file.Key, file.Value.Text.Span))) throw RefusalException.Malformed();

        await using var sql = await call.OpenSqlAsync();
        var player = call.Authenticated();

        // Only the digests are read: the texts themselves are large, and most of them have not changed.
        var stored = new Dictionary<string, StoredDigest>();
        await using (var files = await sql.ReadAsync(sql.Statement(Digests, player.Id)))
        {
            while (await files.ReadAsync())
            {
                var key = files.GetString(0);
                stored[key] = new(key, files.IsDBNull(1) ? null : files.GetFieldValue<byte[]>(1), files.GetInt64(2));
            }
        }
        var changed = uploaded.Where(file => stored.GetValueOrDefault(file.Key)?.Digest?.SequenceEqual(file.Value.Digest) != true)
            .ToList();
        var total = stored.Values.Sum(file => file.Bytes)
            + changed.Sum(file => file.Value.Text.Length - (stored.GetValueOrDefault(file.Key)?.Bytes ?? 0));
        if (total > call.Options.Limits.StoredBytesPerPlayer) throw RefusalException.StorageFull();

        var now = call.Now;
        foreach (var (key, (text, digest)) in changed)
        {
            await sql.ExecuteAsync(sql.Statement(
                stored.ContainsKey(key) ? UpdateFile : InsertFile, player.Id, key, new Utf8Text(text), now, digest, (long)text.Length));
        }

        await sql.CommitAsync();
        return Reply.Ok();
    }

    sealed record StoredDigest(string Key, byte[]? Digest, long Bytes);

    static readonly SqlText Digests = new("""SELECT "Key", "Digest", "Bytes" FROM "BackupFiles" WHERE "PlayerId" = @id""", "id");

    static readonly SqlText InsertFile = new("""
        INSERT INTO "BackupFiles" ("PlayerId", "Key", "Text", "SavedAt", "Digest", "Bytes")
        VALUES (@id, @key, @text, @now, @digest, @bytes)
        """, "id", "key", "text", "now", "digest", "bytes");

    static readonly SqlText UpdateFile = new("""
        UPDATE "BackupFiles" SET "Text" = @text, "SavedAt" = @now, "Digest" = @digest, "Bytes" = @bytes
        WHERE "PlayerId" = @id AND "Key" = @key
        """, "id", "key", "text", "now", "digest", "bytes");
}
