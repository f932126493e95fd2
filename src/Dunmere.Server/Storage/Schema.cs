namespace Dunmere.Server.Storage;

/// <summary>Brings a database up to date. Its user_version counts the steps it has had.</summary>
static class Schema
{
    /// <summary>Only ever append: players' databases have run the earlier steps already.</summary>
    static readonly string[] Steps =
    [
        """
        CREATE TABLE Players (
            Id TEXT NOT NULL PRIMARY KEY,
            SecretHash BLOB NOT NULL,
            RegisteredAt INTEGER NOT NULL,
            ActiveAt INTEGER NOT NULL,
            GameVersion TEXT,
            Language TEXT);
        CREATE TABLE BackupFiles (
            PlayerId TEXT NOT NULL REFERENCES Players (Id) ON DELETE CASCADE,
            Key TEXT NOT NULL,
            Text TEXT NOT NULL,
            SavedAt INTEGER NOT NULL,
            PRIMARY KEY (PlayerId, Key));
        """,
        """
        ALTER TABLE BackupFiles ADD COLUMN Digest BLOB;
        ALTER TABLE BackupFiles ADD COLUMN Bytes INTEGER NOT NULL DEFAULT 0;
        UPDATE BackupFiles SET Bytes = length(CAST(Text AS BLOB));
        """,
        """
        CREATE TABLE RedeemCodes (
            Code TEXT NOT NULL PRIMARY KEY,
            Reward TEXT NOT NULL,
            StartsAt INTEGER NOT NULL,
            EndsAt INTEGER NOT NULL,
            IssuedAt INTEGER NOT NULL);
        CREATE TABLE RedeemClaims (
            Code TEXT NOT NULL REFERENCES RedeemCodes (Code) ON DELETE CASCADE,
            PlayerId TEXT NOT NULL REFERENCES Players (Id) ON DELETE CASCADE,
            ClaimedAt INTEGER NOT NULL,
            PRIMARY KEY (Code, PlayerId));
        """,
    ];

    public static void Upgrade(Microsoft.Data.Sqlite.SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        var done = Convert.ToInt32(command.ExecuteScalar());
        if (done >= Steps.Length) return;

        command.CommandText = string.Concat(Steps[done..]) + $"PRAGMA user_version = {Steps.Length}";
        command.ExecuteNonQuery();
        transaction.Commit();
    }
}
