/*
 * Starts a Database on a file of zeros and checks that it is set aside and replaced when
 * RemakesDamagedDatabase is on, and left byte for byte as it was when it is off.
 */
using Dunmere.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Dunmere.Server.Tests;

/// <summary>The server inside the game makes its SQLite file afresh when it is damaged; an operator's is never replaced.</summary>
public sealed class DamagedDatabaseTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("dunmere-damaged-db-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_zero_filled_database_is_kept_aside_and_begun_anew_only_by_the_server_inside_the_game(bool isInsideTheGame)
    {
        var file = Path.Combine(folder, "backend.db");
        var damaged = new byte[64 << 10];
        File.WriteAllBytes(file, damaged);
        var database = new Database(new BackendOptions(folder, TestBackend.Prefix) { RemakesDamagedDatabase = isInsideTheGame });
        try
        {
            if (!isInsideTheGame)
            {
                // Code 26 is SQLite's "file is not a database". The error has to reach the caller,
                // with nothing written over the file.
                Assert.Equal(26, Assert.Throws<SqliteException>(() => database.Open()).SqliteErrorCode);
                Assert.Equal(damaged, File.ReadAllBytes(file));
                return;
            }

            using (var db = database.Open()) Assert.Empty(db.Players);
            Assert.Equal(damaged, File.ReadAllBytes(file + ".damaged-1"));
        }
        finally
        {
            // Runs on both ways out, before Dispose deletes the folder that holds the database.
            database.Release();
        }
    }
}
