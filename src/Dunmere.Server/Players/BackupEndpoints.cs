using System.Buffers;
using System.Security.Cryptography;
using System.Text;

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
        CallRoute.Call("/userdata/saveData", SaveAsync),

        // The backup of the support page, which a restore code brings back.
        CallRoute.Call("/gamedata/upload", SaveAsync),
    ];

    static async Task<Reply> SaveAsync(Call call)
    {
        var uploaded = Keys
            .Select(key => (key, text: call.Text(key)))
            // Null means that the device lacks the file, which is no reason to lose the stored one.
            .Where(file => file.text != null)
            .ToDictionary(file => file.key, file => Fingerprint(file.text!));

        await using var db = await call.OpenDatabaseAsync();

        var player = await call.AuthenticateAsync(db);

        // Only the digests are read: the texts themselves are large, and most of them have not changed.
        var stored = new Dictionary<string, StoredDigest>();
        await foreach (var file in Digests(db, player.Id)) stored[file.Key] = file;
        var changed = uploaded.Where(file => stored.GetValueOrDefault(file.Key)?.Digest?.SequenceEqual(file.Value.Digest) != true)
            .ToList();
        var total = stored.Values.Sum(file => file.Bytes)
            + changed.Sum(file => file.Value.Bytes - (stored.GetValueOrDefault(file.Key)?.Bytes ?? 0));
        if (total > call.Options.Limits.StoredBytesPerPlayer) throw RefusalException.StorageFull();

        foreach (var (key, (text, digest, bytes)) in changed)
        {
            var file = new BackupFile
            {
                PlayerId = player.Id, Key = key, Text = text, SavedAt = call.Now, Digest = digest, Bytes = bytes,
            };
            if (stored.ContainsKey(key)) db.BackupFiles.Update(file);
            else db.BackupFiles.Add(file);
        }

        await db.SaveChangesAsync();
        return Reply.Ok();
    }

    sealed record StoredDigest(string Key, byte[]? Digest, long Bytes);

    /// <summary>Compiled once: a backup runs it every time, inside the turn at the database that every backup waits for.</summary>
    static readonly Func<BackendDb, string, IAsyncEnumerable<StoredDigest>> Digests = EF.CompileAsyncQuery(
        (BackendDb db, string playerId) => db.BackupFiles.Where(file => file.PlayerId == playerId)
            .Select(file => new StoredDigest(file.Key, file.Digest, file.Bytes)));

    /// <summary>The text's digest and size in UTF-8, encoded into an array of the pool, since a save's texts are large.</summary>
    static (string Text, byte[] Digest, long Bytes) Fingerprint(string text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        var bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            Encoding.UTF8.GetBytes(text, bytes);
            return (text, SHA256.HashData(bytes.AsSpan(0, length)), length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }
}
