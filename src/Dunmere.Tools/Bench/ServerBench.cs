using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dunmere.Server;
using Dunmere.Server.Protocol;

namespace Dunmere.Tools;

/// <summary>
/// The built-in server on loopback under a crowd: players register, then each backs up a large save, asks for the time,
/// raises its crown score and reads the world's board, in turns, all at once, far faster than any game would. So the
/// rations per address (every player comes from loopback here) and per player are lifted; what is measured is the
/// database and the protocol.
/// </summary>
static class ServerBench
{
    const int Players = 64, Rounds = 20, BackupBytes = 40 * 1024;

    /// <summary>
    /// Rounds of the mix of calls that a playing crowd makes: the time, a small backup, the world's board and the mailbox.
    /// </summary>
    const int MixRounds = 40, SmallBackupBytes = 1024;
    const string Prefix = "bench:";
    const string SecretHeader = "X-Player-Secret";

    public static IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("dunmere-server-bench-").FullName;
        try
        {
            return MeasureAsync(folder).GetAwaiter().GetResult();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task<List<Figure>> MeasureAsync(string folder)
    {
        const int Plenty = 1_000_000;
        var crowd = new BackendLimits
        {
            AddressBurst = Plenty, AddressPerSecond = Plenty, PlayerBurst = Plenty, PlayerPerSecond = Plenty,
            RegistrationBurst = Plenty,
        };
        using var server = new LoopbackServer(new BackendOptions(folder, Prefix) { Limits = crowd });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Players })
        {
            BaseAddress = await server.Address,
        };
        var codes = new ConcurrentBag<int>();
        var backups = new ConcurrentBag<double>();
        var boards = new ConcurrentBag<double>();

        // The first call builds the database and its model, which no crowd waits for twice.
        await RegisterAsync(http, codes);
        var registering = Stopwatch.StartNew();
        var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(_ => RegisterAsync(http, codes)));
        var registrationSeconds = registering.Elapsed.TotalSeconds;

        var playing = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(player => PlayAsync(http, player, codes, backups, boards)));
        var playSeconds = playing.Elapsed.TotalSeconds;

        var latencies = backups.Order().ToList();
        var (mixRate, mixP99) = await MixAsync(players, (player, round) => PlayMixAsync(http, player, round, codes));
        var (floorRate, _) = await MixAsync(players, (_, _) => FloorAsync(http));
        return
        [
            new("server_rps", mixRate, "/s"),
            new("server_p99_ms", mixP99, "ms"),
            new("server_floor_rps", floorRate, "/s"),
            new("server_registrations_per_s", Players / registrationSeconds, "/s"),
            new("server_backups_per_s", latencies.Count / playSeconds, "/s"),
            new("server_backup_median_ms", latencies[latencies.Count / 2], "ms"),
            new("server_backup_p99_ms", latencies[latencies.Count * 99 / 100], "ms"),
            new("server_board_median_ms", Figure.Median(boards), "ms"),
            new("server_refusals", codes.Count(code => code != 200), "answers"),
            new("server_errors", codes.Count(code => code >= 500 && code != 503), "answers"),
        ];
    }

    static async Task<(string Id, string Secret)> RegisterAsync(HttpClient http, ConcurrentBag<int> codes)
    {
        var (reply, secret) = await CallAsync(http, "/userinfo/get", new { bundle_version = "1.0.0", language = "en" }, null);
        codes.Add((int)reply["code"]!);
        return ((string)reply["data"]!["ID"]!, secret!);
    }

    /// <summary>Every player at once, each call timed; answers the calls per second and the 99th percentile.</summary>
    static async Task<(double Rate, double P99)> MixAsync(
        (string Id, string Secret)[] players, Func<(string Id, string Secret), int, Task<int>> call)
    {
        var latencies = new ConcurrentBag<double>();
        var running = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(async player =>
        {
            for (var round = 0; round < MixRounds; round++)
            {
                var started = Stopwatch.GetTimestamp();
                var calls = await call(player, round);
                var each = Stopwatch.GetElapsedTime(started).TotalMilliseconds / calls;
                for (var i = 0; i < calls; i++) latencies.Add(each);
            }
        }));
        var ordered = latencies.Order().ToList();
        return (ordered.Count / running.Elapsed.TotalSeconds, ordered[ordered.Count * 99 / 100]);
    }

    /// <summary>Calls that name the player, so that each passes the check of its secret.</summary>
    static async Task<int> PlayMixAsync(HttpClient http, (string Id, string Secret) player, int round, ConcurrentBag<int> codes)
    {
        var save = new { userId = player.Id, userData = $"{round}{new string('y', SmallBackupBytes)}" };
        (string Path, object Request)[] calls =
        [
            ("/metadata/v2/get", new { userId = player.Id }),
            ("/userdata/saveData", save),
            ("/globalRank/getGlobal", new { userId = player.Id, region = "" }),
            ("/mail/getMailData", new { userId = player.Id }),
        ];
        foreach (var (path, request) in calls) codes.Add((int)(await CallAsync(http, path, request, player.Secret)).Reply["code"]!);
        return calls.Length;
    }

    /// <summary>The time, for nobody in particular: what the protocol costs without the database.</summary>
    static async Task<int> FloorAsync(HttpClient http)
    {
        await CallAsync(http, "/metadata/v2/get", new { }, null);
        return 1;
    }

    /// <summary>Each round changes the save, as a player's does, so that every backup is written.</summary>
    static async Task PlayAsync(HttpClient http, (string Id, string Secret) player, ConcurrentBag<int> codes,
        ConcurrentBag<double> backups, ConcurrentBag<double> boards)
    {
        for (var round = 0; round < Rounds; round++)
        {
            var save = new { userId = player.Id, userData = $"{round}{new string('x', BackupBytes)}", roomData = "{}" };
            var started = Stopwatch.GetTimestamp();
            var (reply, _) = await CallAsync(http, "/userdata/saveData", save, player.Secret);
            backups.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            codes.Add((int)reply["code"]!);

            (reply, _) = await CallAsync(http, "/metadata/v2/get", new { }, player.Secret);
            codes.Add((int)reply["code"]!);

            // A crown score goes up and the world's board is read back, as the boards' window does.
            var score = new { userId = player.Id, score = round + 1, playerName = "bench", region = "GB" };
            (reply, _) = await CallAsync(http, "/globalRank/update", score, player.Secret);
            codes.Add((int)reply["code"]!);
            started = Stopwatch.GetTimestamp();
            (reply, _) = await CallAsync(http, "/globalRank/getGlobal", new { userId = player.Id }, player.Secret);
            boards.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            codes.Add((int)reply["code"]!);
        }
    }

    static async Task<(JsonNode Reply, string? Secret)> CallAsync(HttpClient http, string path, object request, string? secret)
    {
        var data = JsonSerializer.Serialize(request);
        var body = JsonSerializer.Serialize(new { data, sign = Signature.Of(Prefix, path, data) });
        using var message = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(body, new MediaTypeHeaderValue("application/json")),
        };
        if (secret != null) message.Headers.Add(SecretHeader, secret);
        using var response = await http.SendAsync(message);

        // An error status is counted as what it is, beside the protocol's own codes.
        if (!response.IsSuccessStatusCode) return (new JsonObject { ["code"] = (int)response.StatusCode }, null);
        var issued = response.Headers.TryGetValues(SecretHeader, out var values) ? values.First() : null;
        return (JsonNode.Parse(await response.Content.ReadAsStringAsync())!, issued);
    }
}
