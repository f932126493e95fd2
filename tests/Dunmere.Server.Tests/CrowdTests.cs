/*
 * Puts a test server under simultaneous calls, small rations and a database that refuses writes,
 * and checks both the codes and what was stored. Each test starts its own server, because the
 * limits under test are fixed when it is made. Calls are raced with Task.WhenAll, so the order in
 * which they land is open and the assertions hold for any order. Rations refill in real time while
 * a test runs, which is why refusals are counted within a range. The codes that matter are 200 for
 * served, 413 for too much stored, 429 for a spent ration and 503 for a busy database.
 */
using Microsoft.EntityFrameworkCore;

namespace Dunmere.Server.Tests;

/// <summary>Many calls at once, and callers who ask for more than their share.</summary>
public sealed class CrowdTests
{
    /// <summary>
    /// Without a userId and secret the second path makes a new player and spends the registration
    /// ration; with them, as in the last test, it signs in a player who exists.
    /// </summary>
    const string Save = "/userdata/saveData", Register = "/userinfo/get";

    [Fact]
    public async Task SimultaneousCallsForOnePlayerAllSucceedAndAnUnchangedFileIsNotRewritten()
    {
        using var backend = new TestBackend();
        var (userId, secret) = await backend.RegisterAsync();
        await backend.CallAsync(Save, new { userId, userData = "first", roomData = "room" }, secret);
        // Moves the time on so that a file written by the calls below gets a later saved time than
        // one left alone.
        backend.Clock.Advance(TimeSpan.FromMinutes(5));

        // Sixteen calls carry four different texts for userData, so they truly compete, while
        // roomData stays what it already was.
        var answers = await Task.WhenAll(Enumerable.Range(0, 16).Select(index =>
            backend.CallAsync(Save, new { userId, userData = $"save {index % 4}", roomData = "room" }, secret)));

        Assert.All(answers, answer => Assert.Equal(200, answer.Code));
        // Any of the four texts may have landed last; what matters is that one of them replaced
        // "first".
        Assert.StartsWith("save ", backend.BackupOf(userId)["userData"]);
        var saved = backend.SavedTimesOf(userId);
        // Strictly earlier: had any of the sixteen calls rewritten the unchanged roomData, its
        // time would equal that of userData.
        Assert.True(saved["roomData"] < saved["userData"]);
    }

    [Fact]
    public async Task SixtyFourPlayersRegisteringSavingAndAskingAtOnceAreAllServed()
    {
        // The 64 players share one address, so the rations for an address and for registrations
        // are lifted out of the way. The ration of a single player stays as it is, since each
        // makes few calls.
        const int Plenty = 1_000_000;
        using var backend = TestBackend.With(new BackendLimits
        {
            AddressBurst = Plenty, AddressPerSecond = Plenty, RegistrationBurst = Plenty,
        });

        var codes = await Task.WhenAll(Enumerable.Range(0, 64).Select(async index =>
        {
            // The three calls of one player run in order, as each needs the secret from the first;
            // only the players overlap.
            var (userId, secret) = await backend.RegisterAsync();
            var saved = await backend.CallAsync(Save, new { userId, userData = new string('x', 10_000 + index) }, secret);
            var asked = await backend.CallAsync("/metadata/v2/get", new { }, secret);
            return (saved.Code, asked.Code);
        }));

        Assert.All(codes, code => Assert.Equal((200, 200), code));
    }

    [Fact]
    public async Task RegistrationsAndEachPlayersCallsAreRefusedOnceTheirRationIsSpent()
    {
        using var backend = TestBackend.With(new BackendLimits
        {
            RegistrationBurst = 2, RegistrationsPerHour = 1, PlayerBurst = 3, PlayerPerSecond = 1,
        });
        var (userId, secret) = await backend.RegisterAsync();
        await backend.RegisterAsync();

        // The two registrations above spent the burst of two, and at one an hour nothing comes
        // back in time for a third.
        Assert.Equal(429, (await backend.CallAsync(Register, new { bundle_version = "1.0.0" })).Code);
        var saves = await Task.WhenAll(
            Enumerable.Range(0, 6).Select(_ => backend.CallAsync(Save, new { userId, userData = "x" }, secret)));
        // The ration refills by one a second, which a slow machine may see once.
        Assert.Equal(saves.Length, saves.Count(answer => answer.Code is 200 or 429));
        // Six saves against a burst of three leave three refused, or two if one call came back
        // meanwhile.
        Assert.InRange(saves.Count(answer => answer.Code == 429), 2, 3);
    }

    /// <summary>Each address keeps within its own ration, and the crowd of them is held by the server's.</summary>
    [Fact]
    public async Task NewPlayersFromManyAddressesAreHeldByTheServersRation()
    {
        // The 20 addresses try 100 registrations in all. None exceeds its own five, so the
        // refusals can only come from the server's 30.
        const int Addresses = 20, Each = 5, Overall = 30;
        using var backend = TestBackend.With(new BackendLimits
        {
            RegistrationBurst = Each, ServerRegistrationBurst = Overall, ServerRegistrationsPerMinute = 1,
        });
        var address = await backend.Address;

        // Hosts 2 to 21 of the loopback range run side by side, each making its five calls in
        // turn.
        var codes = await Task.WhenAll(Enumerable.Range(2, Addresses).Select(async host =>
        {
            using var http = new HttpClient(FromAddress(System.Net.IPAddress.Parse($"127.0.0.{host}")));
            var answers = new List<int>();
            for (var i = 0; i < Each; i++)
                answers.Add((await TestBackend.CallAsync(http, address, Register, new { bundle_version = "1.0.0" })).Code);
            return answers;
        }));

        var all = codes.SelectMany(answers => answers).ToList();
        Assert.Equal(all.Count, all.Count(code => code is 200 or 429));
        // One more than the 30 is allowed for, as the server's ration gains one a minute.
        Assert.InRange(all.Count(code => code == 200), Overall, Overall + 1);
    }

    /// <summary>Calls that come from one of the loopback addresses, as from one of many computers.</summary>
    static SocketsHttpHandler FromAddress(System.Net.IPAddress local) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new System.Net.Sockets.Socket(local.AddressFamily, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
            try
            {
                // Binding before connecting is what makes the server see this address as the
                // caller's; port 0 lets the system pick a free one.
                socket.Bind(new System.Net.IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // The stream takes over the socket and closes it with the connection. If binding
                // or connecting fails there is no stream yet, so the catch below has to dispose of
                // it.
                return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };

    [Fact]
    public async Task AnAddressThatAsksTooOftenIsRefusedWhoeverItNames()
    {
        using var backend = TestBackend.With(new BackendLimits { AddressBurst = 5, AddressPerSecond = 1 });

        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => backend.CallAsync("/metadata/v2/get", new { })));

        // Twelve calls less a burst of five leave seven refused; the lower bound allows for two
        // that refill during the run.
        Assert.InRange(answers.Count(answer => answer.Code == 429), 5, 7);
    }

    [SqliteFact]
    public async Task ADatabaseHeldByAnotherProgramIsRefusedAsBusyAndServedOnceFreeWhileReadsGoOn()
    {
        // The short timeout makes the save give up soon, as the lock is held until the test itself
        // lets go.
        using var backend = TestBackend.With(busyTimeout: TimeSpan.FromMilliseconds(200));
        var (userId, secret) = await backend.RegisterAsync();
        // Without pooling, disposing of this connection really closes the database file, and that
        // happens before the backend, declared first, is disposed of.
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={backend.DatabasePath};Pooling=False");
        other.Open();
        using var hold = other.CreateCommand();
        // Takes the write lock and keeps it. SQLite lets readers past an exclusive transaction
        // only in WAL mode, which the read below counts on.
        hold.CommandText = "BEGIN EXCLUSIVE";
        hold.ExecuteNonQuery();

        var busy = await backend.CallAsync(Save, new { userId, userData = "x" }, secret);
        var read = await backend.CallAsync("/globalRank/getGlobal", new { userId, region = "" }, secret);
        hold.CommandText = "ROLLBACK";
        hold.ExecuteNonQuery();
        var served = await backend.CallAsync(Save, new { userId, userData = "x" }, secret);

        Assert.Equal((503, 200, 200), (busy.Code, read.Code, served.Code));
    }

    [Fact]
    public async Task ABackupThatWouldOutgrowThePlayersShareIsRefusedWhole()
    {
        using var backend = TestBackend.With(new BackendLimits { StoredBytesPerPlayer = 1000 });
        var (userId, secret) = await backend.RegisterAsync();
        await backend.CallAsync(Save, new { userId, userData = new string('a', 600) }, secret);

        // With the 600 stored, roomData alone would fit at 900, but userInfo, 300 with its quotes,
        // brings it to 1,200. Neither may be kept.
        var refused = await backend.CallAsync(
            Save, new { userId, roomData = new string('b', 300), userInfo = $"\"{new string('c', 298)}\"" }, secret);
        // Replacing counts the new size in place of the old, 900 and not 1,500. Had the 300 of
        // roomData stayed behind, this would come to 1,200 and be refused.
        var replaced = await backend.CallAsync(Save, new { userId, userData = new string('d', 900) }, secret);

        Assert.Equal((413, 200), (refused.Code, replaced.Code));
        Assert.Equal([new string('d', 900)], backend.BackupOf(userId).Values);
    }

    /// <summary>The changes of a call travel with its commit, and one that the database refuses takes the others back with it.</summary>
    [PostgresFact]
    public async Task ABackupWhoseLastFileTheDatabaseRefusesKeepsNoneOfItAndIsRefusedAsBusy()
    {
        using var backend = new TestBackend();
        var (userId, secret) = await backend.RegisterAsync();
        // Both files must exist first, because the trigger below fires on UPDATE and not on
        // INSERT.
        await backend.CallAsync(Save, new { userId, userData = "first", roomData = "room" }, secret);
        using (var db = new Storage.Database(backend.Options).Open())
        {
            // Fails the write of roomData alone, with PostgreSQL's code for a serialization
            // failure, so the call breaks with userData possibly already written in the same
            // transaction.
            db.Database.ExecuteSqlRaw("""
                CREATE FUNCTION refuse_room() RETURNS trigger LANGUAGE plpgsql AS $$
                BEGIN
                    IF NEW."Key" = 'roomData' THEN RAISE EXCEPTION 'held' USING ERRCODE = '40001'; END IF;
                    RETURN NEW;
                END $$;
                CREATE TRIGGER refuse_room BEFORE UPDATE ON "BackupFiles" FOR EACH ROW EXECUTE FUNCTION refuse_room();
                """);
        }

        var refused = await backend.CallAsync(Save, new { userId, userData = "second", roomData = "new room" }, secret);
        // Shows that the failed call left the server able to serve the same player.
        var signedIn = await backend.CallAsync("/userinfo/get", new { userId, bundle_version = "1.0.1" }, secret);

        Assert.Equal((503, 200), (refused.Code, signedIn.Code));
        Assert.Equal(new Dictionary<string, string> { ["userData"] = "first", ["roomData"] = "room" }, backend.BackupOf(userId));
    }
}
