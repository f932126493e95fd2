namespace Dunmere.Server.Players;

/// <summary>Removes everything the server keeps of one player.</summary>
public static class PlayerRemoval
{
    public static async Task<bool> RemoveAsync(BackendDb db, string playerId)
    {
        await using var transaction = await db.Database.BeginTransactionAsync();
        await db.BackupFiles.Where(file => file.PlayerId == playerId).ExecuteDeleteAsync();
        await db.RestoreCodes.Where(code => code.PlayerId == playerId).ExecuteDeleteAsync();
        await db.Accounts.Where(account => account.PlayerId == playerId).ExecuteDeleteAsync();
        var removed = await db.Players.Where(player => player.Id == playerId).ExecuteDeleteAsync();
        await transaction.CommitAsync();
        return removed > 0;
    }
}
