/*
 * Builds the server's tables by running, on an open connection, the SQL steps that the database
 * has not had yet. Both overloads of Upgrade take the same path: begin a transaction, read how
 * many steps are done, stop if that reaches the end of the list, else send the remaining steps
 * with the new count and commit. The count is only a position in a list, so an edit to a step
 * already run goes unnoticed by databases past it, and a removed or reordered step shifts what the
 * count means. The two lists are counted separately, so a change to the tables needs a new step in
 * each.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Dunmere.Server.Storage;

/// <summary>
/// Brings a database up to date, one step at a time. SQLite counts the steps it has had in its user_version, PostgreSQL in
/// a table of its own. Both lists describe the same tables as <see cref="BackendDb"/>, each in its own dialect; PostgreSQL
/// started later, with the tables as they stood then.
/// </summary>
static class Schema
{
    /// <summary>Only ever append: players' databases have run the earlier steps already.</summary>
    static readonly string[] SqliteSteps =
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
        """
        ALTER TABLE Accounts ADD COLUMN WrongPasswords INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE Accounts ADD COLUMN WrongPasswordsSince INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE RedeemCodes ADD COLUMN Serial INTEGER NOT NULL DEFAULT 0;
        UPDATE RedeemCodes SET Serial = rowid;
        ALTER TABLE Players ADD COLUMN IsTest INTEGER NOT NULL DEFAULT 0;
        """,
        // The crown board in its own order, so that its top rows and a player's rank are read off the index, not sorted.
        "CREATE INDEX CrownBoard ON CrownScores (Score DESC, ScoredAt, PlayerId);",
    ];

    /// <summary>Only ever append, as for SQLite. Names are quoted, because the model's are written with capitals.</summary>
    static readonly string[] PostgresSteps =
    [
        """
        CREATE TABLE "Players" (
            "Id" text NOT NULL PRIMARY KEY,
            "SecretHash" bytea NOT NULL,
            "RegisteredAt" bigint NOT NULL,
            "ActiveAt" bigint NOT NULL,
            "GameVersion" text,
            "Language" text,
            "IsTest" boolean NOT NULL DEFAULT false);
        CREATE TABLE "BackupFiles" (
            "PlayerId" text NOT NULL REFERENCES "Players" ("Id") ON DELETE CASCADE,
            "Key" text NOT NULL,
            "Text" text NOT NULL,
            "SavedAt" bigint NOT NULL,
            "Digest" bytea,
            "Bytes" bigint NOT NULL DEFAULT 0,
            PRIMARY KEY ("PlayerId", "Key"));
        CREATE TABLE "RedeemCodes" (
            "Code" text NOT NULL PRIMARY KEY,
            "Reward" text NOT NULL,
            "StartsAt" bigint NOT NULL,
            "EndsAt" bigint NOT NULL,
            "IssuedAt" bigint NOT NULL,
            "Serial" bigint NOT NULL DEFAULT 0);
        CREATE TABLE "RedeemClaims" (
            "Code" text NOT NULL REFERENCES "RedeemCodes" ("Code") ON DELETE CASCADE,
            "PlayerId" text NOT NULL REFERENCES "Players" ("Id") ON DELETE CASCADE,
            "ClaimedAt" bigint NOT NULL,
            PRIMARY KEY ("Code", "PlayerId"));
        CREATE TABLE "Accounts" (
            "Id" text NOT NULL PRIMARY KEY,
            "Name" text NOT NULL UNIQUE,
            "PasswordHash" bytea NOT NULL,
            "Salt" bytea NOT NULL,
            "Iterations" integer NOT NULL,
            "PlayerId" text REFERENCES "Players" ("Id") ON DELETE SET NULL,
            "CreatedAt" bigint NOT NULL,
            "WrongPasswords" integer NOT NULL DEFAULT 0,
            "WrongPasswordsSince" bigint NOT NULL DEFAULT 0);
        CREATE INDEX "AccountsByPlayer" ON "Accounts" ("PlayerId");
        CREATE TABLE "RestoreCodes" (
            "CodeHash" bytea NOT NULL PRIMARY KEY,
            "PlayerId" text NOT NULL REFERENCES "Players" ("Id") ON DELETE CASCADE,
            "ExpiresAt" bigint NOT NULL);
        CREATE TABLE "Seasons" (
            "Id" bigint GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY,
            "Name" text NOT NULL,
            "StartsAt" bigint NOT NULL,
            "EndsAt" bigint NOT NULL);
        CREATE TABLE "StoredFiles" (
            "Path" text NOT NULL PRIMARY KEY,
            "Bytes" bytea NOT NULL,
            "SavedAt" bigint NOT NULL);
        CREATE TABLE "Mails" (
            "Id" bigint GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY,
            "PlayerId" text REFERENCES "Players" ("Id") ON DELETE CASCADE,
            "Title" text NOT NULL,
            "Text" text NOT NULL,
            "Link" text NOT NULL,
            "Reward2" text NOT NULL,
            "Images" text NOT NULL,
            "SentAt" bigint NOT NULL,
            "ExpiresAt" bigint);
        CREATE INDEX "MailsByPlayer" ON "Mails" ("PlayerId");
        CREATE TABLE "MailStates" (
            "MailId" bigint NOT NULL REFERENCES "Mails" ("Id") ON DELETE CASCADE,
            "PlayerId" text NOT NULL REFERENCES "Players" ("Id") ON DELETE CASCADE,
            "IsRead" boolean NOT NULL,
            "IsClaimed" boolean NOT NULL,
            PRIMARY KEY ("MailId", "PlayerId"));
        CREATE TABLE "LiveEvents" (
            "Id" integer GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY,
            "Name" text NOT NULL,
            "StartsAt" bigint NOT NULL,
            "EndsAt" bigint NOT NULL);
        CREATE TABLE "MiniEvents" (
            "Id" integer GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY,
            "Name" text NOT NULL,
            "Dlc" text NOT NULL,
            "StartsAt" bigint NOT NULL,
            "EndsAt" bigint NOT NULL);
        CREATE TABLE "GroupBoardEntries" (
            "RankId" text NOT NULL,
            "PlayerId" text NOT NULL REFERENCES "Players" ("Id") ON DELETE CASCADE,
            "CrownGroup" text NOT NULL,
            "GroupNumber" integer NOT NULL,
            "Score" bigint NOT NULL,
            "UserInfo" text NOT NULL,
            "ScoredAt" bigint NOT NULL,
            PRIMARY KEY ("RankId", "PlayerId"));
        CREATE INDEX "GroupBoardsByGroup" ON "GroupBoardEntries" ("RankId", "CrownGroup", "GroupNumber");
        CREATE TABLE "CrownScores" (
            "PlayerId" text NOT NULL PRIMARY KEY REFERENCES "Players" ("Id") ON DELETE CASCADE,
            "Score" bigint NOT NULL,
            "PlayerName" text NOT NULL,
            "Region" text NOT NULL,
            "ScoredAt" bigint NOT NULL);
        CREATE TABLE "WeeklyScores" (
            "RankId" text NOT NULL,
            "WeekNum" bigint NOT NULL,
            "PlayerId" text NOT NULL REFERENCES "Players" ("Id") ON DELETE CASCADE,
            "Score" bigint NOT NULL,
            "PlayerName" text NOT NULL,
            "PlayerInfo" text NOT NULL,
            "ScoredAt" bigint NOT NULL,
            PRIMARY KEY ("RankId", "WeekNum", "PlayerId"));
        CREATE TABLE "Testers" ("PlayerId" text NOT NULL PRIMARY KEY REFERENCES "Players" ("Id") ON DELETE CASCADE);
        CREATE TABLE "ServerSettings" ("Key" text NOT NULL PRIMARY KEY, "Value" text NOT NULL);
        """,
        """CREATE INDEX "CrownBoard" ON "CrownScores" ("Score" DESC, "ScoredAt", "PlayerId");""",
    ];

    /// <summary>
    /// Takes the SQLite database from whatever count it stands at to the end of SqliteSteps. A new
    /// file and an old one go the same way: a new one starts at 0 and runs the whole list, with the
    /// later ALTER TABLE steps applied to tables made moments before. The connection must be open,
    /// and must have no transaction under way, since SQLite does not nest them.
    /// </summary>
    public static void Upgrade(SqliteConnection connection)
    {
        // Begun before the count is read, and not deferred, so SQLite takes the write lock here.
        // Another process that upgrades the same file waits at this line and then reads the count
        // the first one left; were the count read beforehand, both could find the same steps
        // missing and the second would fail on a table that exists.
        using var transaction = connection.BeginTransaction();
        // Created after the transaction began, because the driver gives a new command the
        // connection's current transaction and refuses to run one that lacks it.
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        var done = Convert.ToInt32(command.ExecuteScalar());
        // A count beyond the list, left by a program with more steps, also ends here, so the
        // tables and the count stay as they are. Leaving without a commit rolls back a transaction
        // that has only read.
        if (done >= SqliteSteps.Length) return;

        command.CommandText = string.Concat(SqliteSteps[done..]) + $"PRAGMA user_version = {SqliteSteps.Length}";
        command.ExecuteNonQuery();
        // SQLite keeps user_version in the database file under the same transaction as the tables,
        // so the steps and their count take effect together. If a step throws, this is not
        // reached, disposal rolls everything back, and the next start finds the old count.
        transaction.Commit();
    }

    /// <summary>Several processes may start at once: the lock lets one of them upgrade, and the others see its work.</summary>
    public static void Upgrade(NpgsqlConnection connection)
    {
        // Runs at PostgreSQL's default level, read committed, where each statement sees what was
        // committed before it began. The read of the count relies on that: under a stricter level
        // the snapshot would date from before the wait for the lock, and would miss the upgrade
        // that another process had just finished.
        using var transaction = connection.BeginTransaction();
        // The lock comes first because even CREATE TABLE IF NOT EXISTS can fail when two sessions
        // run it at once. It belongs to the transaction, so the commit or rollback releases it and
        // no unlock is needed. Its number must stay the same in every process that upgrades this
        // database, or they no longer exclude each other. The table is made here and not in a
        // step, since it has to exist before the steps can be counted.
        Run(connection, """
            SELECT pg_advisory_xact_lock(7734001);
            CREATE TABLE IF NOT EXISTS "SchemaVersion" ("Steps" integer NOT NULL);
            """);
        using var command = connection.CreateCommand();
        // The space after the last quoted name keeps its quote apart from the three that close the
        // literal.
        command.CommandText = """SELECT max("Steps") FROM "SchemaVersion" """;
        // Over an empty table, max gives one row holding NULL, which arrives as DBNull, fails the
        // test for int and counts as 0. The test also depends on the column being an integer: a
        // bigint would arrive as a long, fail it too, and have the whole list run again.
        var done = command.ExecuteScalar() is int steps ? steps : 0;
        // Nothing is lost by rolling back here: a count this high means that the table and its row
        // were committed earlier. The rollback also lets go of the lock for the next process.
        if (done >= PostgresSteps.Length) return;

        // Deleting before inserting leaves a single row, whether the table was just made or
        // already held a count. At 1 of 2, only the index on the crown scores is created and the
        // row goes from 1 to 2. As on SQLite, the steps are joined without a separator and need
        // their closing semicolons.
        Run(connection, string.Concat(PostgresSteps[done..]) + $"""
            DELETE FROM "SchemaVersion";
            INSERT INTO "SchemaVersion" VALUES ({PostgresSteps.Length});
            """);
        // PostgreSQL rolls back table definitions like any other change, so a failed step leaves
        // neither tables nor count behind. The commit also releases the lock, and whoever waited
        // for it then reads the new count.
        transaction.Commit();
    }

    /// <summary>
    /// Sends a text of one or more statements and drops any rows, such as the one that taking the
    /// lock returns. The command is given no transaction, which suffices for Npgsql, where it runs
    /// in whichever one is open on the connection. The text goes out as it stands, without
    /// parameters, so it should be built only from this class's own literals and numbers.
    /// </summary>
    static void Run(DbConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
