/*
 * Checks that the operator's remove-player command deletes every row naming a player, spares the
 * other players, and leaves event groups within their limit. The first test has two players fill
 * the tables through PlayEverywhereAsync, then counts their rows with RowsNaming before and after
 * one is removed. The second removes an early member of an event group and looks at where the next
 * player lands. xUnit creates the class anew for each test, so each has its own backend.
 */
using Dunmere.Server.Players;
using Dunmere.Server.Storage;
using Microsoft.EntityFrameworkCore;

namespace Dunmere.Server.Tests;

public sealed class PlayerRemovalTests : IDisposable
{
    const string Password = "correct horse";

    /// <summary>Tables of the server itself. Any other table names a player, and a removal must leave none of their rows.</summary>
    static readonly string[] NamingNoPlayer = ["LiveEvents", "MiniEvents", "RedeemCodes", "Seasons", "ServerSettings", "StoredFiles"];

    /// <summary>
    /// The group test registers 21 players in a row, so the registration limits are raised well
    /// above that.
    /// </summary>
    readonly TestBackend backend = TestBackend.With(new BackendLimits { RegistrationBurst = 100, RegistrationsPerHour = 100 });

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Read from the backend's own clock, so an event scheduled at Now has begun as the server sees
    /// it.
    /// </summary>
    long Now => backend.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Leaves a row of the player in every table that can hold one, by the calls a game makes and the operator's commands.</summary>
    async Task PlayEverywhereAsync(string id, string secret, string name)
    {
        // Comparing the path along with the code makes a failure say which call was refused.
        async Task Call(string path, object request) => Assert.Equal((path, 200), (path, (await backend.CallAsync(path, request, secret)).Code));
        void Operate(params string[] words) => Assert.Equal(0, backend.Operate(words).Code);

        await Call("/account/create", new { userId = id, name, password = Password });
        await Call("/auth/v2/auth", new { userId = id, authUid = name, authType = "FB", password = Password });
        await Call("/userdata/saveData", new { userId = id, userData = "{}" });
        await Call("/globalRank/update", new { userId = id, score = 9, playerName = name, region = "GB" });
        await Call("/rank/circulateRank/update", new { userId = id, rankId = "circular-weekly", score = 4, playerName = name });
        // Needs an event already under way, which the test must schedule first. Its ID forms the
        // rank's name: ID 3 gives "event-3".
        var run = (int)(await backend.CallAsync("/activity/getActivityOngoing", new { })).Data!["ID"]!;
        await Call("/groupRank/rankUpdate",
            new { userId = id, rankId = $"event-{run}", rankCrownGroup = "rank_group_crown_wood", score = 3, userInfo = name });

        Operate("mail", "send", "--to", id, "--title", "For you", "--text", "x", "--items", "coin^5");
        // The mail's ID is given out by the server, so the list is fetched to learn it before the
        // mail is claimed.
        var mails = (await backend.CallAsync("/mail/getMailData", new { userId = id }, secret)).Data!["userMailData"]!.AsArray();
        await Call("/mail/updateMailData", new { userId = id, mailId = (long)mails[0]!["ID"]!, claimed = true });
        // Succeeds only if the test has issued code 707 beforehand.
        await Call("/jwt/bonus/redeemcode/claim", new { userId = id, code = "707" });
        Operate("restore-code", "--player", id);
        Operate("tester", "add", id);
    }

    Dictionary<string, long> RowsNaming(string id)
    {
        using var db = new Database(backend.Options).Open();
        var connection = db.Database.GetDbConnection();
        connection.Open();
        // Players is appended because its own key, Id, names the player there. A table listed
        // twice would make ToDictionary throw, so each table is counted by one column.
        return PlayerRemoval.TablesNamingAPlayer(db.Model).Append((Table: "Players", Column: "Id")).ToDictionary(naming => naming.Table, naming =>
        {
            using var count = connection.CreateCommand();
            // Table and column names cannot be SQL parameters, so they are written into the text
            // from the model; the id is bound as a parameter.
            count.CommandText = $"SELECT COUNT(*) FROM \"{naming.Table}\" WHERE \"{naming.Column}\" = @id";
            var parameter = count.CreateParameter();
            (parameter.ParameterName, parameter.Value) = ("id", id);
            count.Parameters.Add(parameter);
            return Convert.ToInt64(count.ExecuteScalar());
        });
    }

    [Fact]
    public async Task RemovingAPlayerLeavesNothingThatNamesThemAndKeepsTheOthers()
    {
        // The event and the code must exist before either player plays, since PlayEverywhereAsync
        // joins the one and claims the other.
        backend.Operate("event", "schedule", "e7", DateTimeOffset.FromUnixTimeSeconds(Now).ToString("O"), "7");
        backend.Operate("redeem", "issue", "707", "gem^5", "7");
        var (gone, goneSecret) = await backend.RegisterAsync();
        var (kept, keptSecret) = await backend.RegisterAsync();
        await PlayEverywhereAsync(gone, goneSecret, "rowan");
        await PlayEverywhereAsync(kept, keptSecret, "hazel");
        using (var db = new Database(backend.Options).Open())
        {
            var tables = db.Model.GetEntityTypes().Select(entity => entity.GetTableName()!);
            // The counted tables and NamingNoPlayer must together make up the model exactly. A new
            // table in neither list fails here, which forces a decision on whether it names a
            // player.
            Assert.Equal(tables.Order(), RowsNaming(gone).Keys.Concat(NamingNoPlayer).Order());
        }
        // Proves that each table held a row beforehand; otherwise a count of zero after the
        // removal would show nothing.
        Assert.All(RowsNaming(gone), rows => Assert.True(rows.Value > 0, $"The test leaves no row in {rows.Key}"));

        Assert.Equal(0, backend.Operate("remove-player", "--player", gone).Code);

        Assert.All(RowsNaming(gone), rows => Assert.Equal((rows.Key, 0L), (rows.Key, rows.Value)));
        Assert.All(RowsNaming(kept), rows => Assert.True(rows.Value > 0, rows.Key));
        var board = (await backend.CallAsync("/globalRank/getGlobal", new { userId = kept }, keptSecret)).Data!.ToJsonString();
        Assert.DoesNotContain("rowan", board);
        // The player is gone by now, so a second removal is refused with exit code 2.
        Assert.Equal(2, backend.Operate("remove-player", "--player", gone).Code);
    }

    /// <summary>A removal leaves a gap in an early group; a player who joins later still finds a group of at most ten.</summary>
    [Fact]
    public async Task AfterARemovalNoEventGroupGrowsPastTen()
    {
        backend.Operate("event", "schedule", "e7", DateTimeOffset.FromUnixTimeSeconds(Now).ToString("O"), "7");
        var rankId = $"event-{(int)(await backend.CallAsync("/activity/getActivityOngoing", new { })).Data!["ID"]!}";
        async Task<(string Id, string Secret)> JoinAsync()
        {
            var (id, secret) = await backend.RegisterAsync();
            var update = new { userId = id, rankId, rankCrownGroup = "rank_group_crown_wood", score = 1, userInfo = "" };
            Assert.Equal(200, (await backend.CallAsync("/groupRank/rankUpdate", update, secret)).Code);
            return (id, secret);
        }
        var first = await JoinAsync();
        // With the first player this makes 20 members, enough for two groups of ten.
        for (var n = 1; n < 20; n++) await JoinAsync();

        Assert.Equal(0, backend.Operate("remove-player", "--player", first.Id).Code);
        var late = await JoinAsync();

        var group = (await backend.CallAsync("/groupRank/rankGet", new { userId = late.Id, rankId }, late.Secret)).Data!["rankList"]!;
        // After the removal 19 members remain. Placing the newcomer by that count, 19 / 10 = 1,
        // would point at the second group and make it eleven; the newcomer must instead stand
        // alone in a new group.
        Assert.Single(group.AsArray());
    }
}
