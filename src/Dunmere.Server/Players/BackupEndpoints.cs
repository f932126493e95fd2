namespace Dunmere.Server.Players;

/// <summary>Stores a player's save files. The daily backup sends fewer than the account backup, so they merge by key.</summary>
static class BackupEndpoints
{
    static readonly string[] Keys =
    [
        "userInfo", "userData", "mainMapData", "currentChapterMapData", "roomData",
        "userEventData", "userEventMapData", "userSeasonData",
    ];

    public static void MapBackups(this WebApplication app) => app.MapCall("/userdata/saveData", SaveAsync);

    static async Task<Reply> SaveAsync(Call call)
    {
        await using var db = call.OpenDatabase();

        // Two uploads of one player take turns, or both would insert the same keys.
        await using var transaction = await db.Database.BeginTransactionAsync();
        var player = await call.AuthenticateAsync(db);
        var stored = await db.BackupFiles.Where(file => file.PlayerId == player.Id).ToDictionaryAsync(file => file.Key);
        foreach (var key in Keys)
        {
            // Null means that the device lacks the file, which is no reason to lose the stored one.
            if (call.Text(key) is not { } text) continue;

            var file = stored.GetValueOrDefault(key)
                ?? db.BackupFiles.Add(new BackupFile { PlayerId = player.Id, Key = key }).Entity;
            (file.Text, file.SavedAt) = (text, call.Now);
        }

        await db.SaveChangesAsync();
        await transaction.CommitAsync();
        return Reply.Ok();
    }
}
