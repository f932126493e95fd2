using Microsoft.EntityFrameworkCore.Metadata;

namespace Dunmere.Server.Players;

/// <summary>
/// Removes everything the server keeps of one player: every row of every table that names them by a <c>PlayerId</c>, such
/// as their backup, codes, account, places on the boards, mails and marks, and then the player. A table added later is
/// covered by the same rule.
/// </summary>
public static class PlayerRemoval
{
    public const string PlayerColumn = nameof(BackupFile.PlayerId);

    public static async Task<bool> RemoveAsync(BackendDb db, string playerId)
    {
        await using var transaction = await db.Database.BeginTransactionAsync();

        // A player's marks on their own mails go before the mails, and everything before the player.
        foreach (var (table, column) in TablesNamingAPlayer(db.Model).OrderBy(naming => naming.Table == "Mails"))
        {
            await db.Database.ExecuteSqlRawAsync(DeleteOf(table, column), playerId);
        }
        var removed = await db.Players.Where(player => player.Id == playerId).ExecuteDeleteAsync();
        await transaction.CommitAsync();
        return removed > 0;
    }

    /// <summary>The names are the model's own; the id goes in as a parameter.</summary>
    static string DeleteOf(string table, string column) => "DELETE FROM \"" + table + "\" WHERE \"" + column + "\" = {0}";

    /// <summary>The tables, and their columns, that hold rows of one player. Names come from the model, never from a caller.</summary>
    public static IEnumerable<(string Table, string Column)> TablesNamingAPlayer(IModel model) =>
        from entity in model.GetEntityTypes()
        let property = entity.FindProperty(PlayerColumn)
        where property != null && entity.GetTableName() != null
        select (entity.GetTableName()!, property.GetColumnName());
}
