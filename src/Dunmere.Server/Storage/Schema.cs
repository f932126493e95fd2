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
        CREATE TABLE Accounts (
            Id TEXT NOT NULL PRIMARY KEY,
            Name TEXT NOT NULL UNIQUE,
            PasswordHash BLOB NOT NULL,
            Salt BLOB NOT NULL,
            Iterations INTEGER NOT NULL,
            PlayerId TEXT REFERENCES Players (Id) ON DELETE SET NULL,
            CreatedAt INTEGER NOT NULL);
        CREATE INDEX AccountsByPlayer ON Accounts (PlayerId);
        CREATE TABLE RestoreCodes (
            CodeHash BLOB NOT NULL PRIMARY KEY,
            PlayerId TEXT NOT NULL REFERENCES Players (Id) ON DELETE CASCADE,
            ExpiresAt INTEGER NOT NULL);
        CREATE TABLE Seasons (
            Id INTEGER NOT NULL PRIMARY KEY AUTOINCREMENT,
            Name TEXT NOT NULL,
            StartsAt INTEGER NOT NULL,
            EndsAt INTEGER NOT NULL);
        CREATE TABLE StoredFiles (
            Path TEXT NOT NULL PRIMARY KEY,
            Bytes BLOB NOT NULL,
            SavedAt INTEGER NOT NULL);
        CREATE TABLE Mails (
            Id INTEGER NOT NULL PRIMARY KEY AUTOINCREMENT,
            PlayerId TEXT REFERENCES Players (Id) ON DELETE CASCADE,
            Title TEXT NOT NULL,
            Text TEXT NOT NULL,
            Link TEXT NOT NULL,
            Reward2 TEXT NOT NULL,
            Images TEXT NOT NULL,
            SentAt INTEGER NOT NULL,
            ExpiresAt INTEGER);
        CREATE INDEX MailsByPlayer ON Mails (PlayerId);
        CREATE TABLE MailStates (
            MailId INTEGER NOT NULL REFERENCES Mails (Id) ON DELETE CASCADE,
            PlayerId TEXT NOT NULL REFERENCES Players (Id) ON DELETE CASCADE,
            IsRead INTEGER NOT NULL,
            IsClaimed INTEGER NOT NULL,
            PRIMARY KEY (MailId, PlayerId));
        CREATE TABLE LiveEvents (
            Id INTEGER NOT NULL PRIMARY KEY AUTOINCREMENT,
            Name TEXT NOT NULL,
            StartsAt INTEGER NOT NULL,
            EndsAt INTEGER NOT NULL);
        CREATE TABLE MiniEvents (
            Id INTEGER NOT NULL PRIMARY KEY AUTOINCREMENT,
            Name TEXT NOT NULL,
            Dlc TEXT NOT NULL,
            StartsAt INTEGER NOT NULL,
            EndsAt INTEGER NOT NULL);
        CREATE TABLE GroupBoardEntries (
            RankId TEXT NOT NULL,
            PlayerId TEXT NOT NULL REFERENCES Players (Id) ON DELETE CASCADE,
            CrownGroup TEXT NOT NULL,
            GroupNumber INTEGER NOT NULL,
            Score INTEGER NOT NULL,
            UserInfo TEXT NOT NULL,
            ScoredAt INTEGER NOT NULL,
            PRIMARY KEY (RankId, PlayerId));
        CREATE INDEX GroupBoardsByGroup ON GroupBoardEntries (RankId, CrownGroup, GroupNumber);
        CREATE TABLE CrownScores (
            PlayerId TEXT NOT NULL PRIMARY KEY REFERENCES Players (Id) ON DELETE CASCADE,
            Score INTEGER NOT NULL,
            PlayerName TEXT NOT NULL,
            Region TEXT NOT NULL,
            ScoredAt INTEGER NOT NULL);
        CREATE TABLE WeeklyScores (
            RankId TEXT NOT NULL,
            WeekNum INTEGER NOT NULL,
            PlayerId TEXT NOT NULL REFERENCES Players (Id) ON DELETE CASCADE,
            Score INTEGER NOT NULL,
            PlayerName TEXT NOT NULL,
            PlayerInfo TEXT NOT NULL,
            ScoredAt INTEGER NOT NULL,
            PRIMARY KEY (RankId, WeekNum, PlayerId));
        CREATE TABLE Testers (PlayerId TEXT NOT NULL PRIMARY KEY REFERENCES Players (Id) ON DELETE CASCADE);
        CREATE TABLE ServerSettings (Key TEXT NOT NULL PRIMARY KEY, Value TEXT NOT NULL);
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
