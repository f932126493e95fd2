using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dunmere.Server.Protocol;

namespace Dunmere.Tools;

/// <summary>
/// The built-in server, by itself on one processor, under a crowd on loopback: players register, then each backs up a
/// large save, asks for the time, raises its crown score and reads the world's board, in turns, all at once, far faster
/// than any game would. So the rations per address (every player comes from loopback here) and per player are lifted;
/// what is measured is the database and the protocol. The crowd runs on the other processors.
/// </summary>
static class ServerBench
{
    const int Players = 64, Rounds = 20, BackupBytes = 40 * 1024;

    /// <summary>
    /// Rounds of the mix of calls that a playing crowd makes: the time, a small backup, the world's board and the mailbox.
    /// The mix and the empty endpoint take turns, so that the machine's other work weighs on both alike.
    /// </summary>
    const int MixRounds = 20, Turns = 3, MaxWarmTurns = 10, SmallBackupBytes = 1024;
    const string Prefix = "bench:";
    const string SecretHeader = "X-Player-Secret";

    public static IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("dunmere-server-bench-").FullName;
        try
        {
            using var processors = new Processors();
            return MeasureAsync(folder, processors).GetAwaiter().GetResult();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task<List<Figure>> MeasureAsync(string folder, Processors processors)
    {
        const string Plenty = "1000000";
        using var server = OneCoreServer.Backend(processors, "--SigningPrefix", Prefix, "--data-dir", folder,
            "--Limits:AddressBurst", Plenty, "--Limits:AddressPerSecond", Plenty, "--Limits:PlayerBurst", Plenty,
            "--Limits:PlayerPerSecond", Plenty, "--Limits:RegistrationBurst", Plenty);
        using var empty = OneCoreServer.Empty(processors);
        using var http = Client(server.Address);
        using var floorHttp = Client(empty.Address);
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

        // Turns of each first, unmeasured, until the rate stops rising: a server that has run for a while has compiled its
        // paths fully, which on one processor takes tens of thousands of calls.
        PlayerCall playMix = (player, round, latencies) => PlayMixAsync(http, player, round, codes, latencies);
        PlayerCall callFloor = (_, _, latencies) => FloorAsync(floorHttp, latencies);
        await WarmAsync(players, playMix);
        await WarmAsync(players, callFloor);
        var mix = new Sample();
        var floor = new Sample();
        for (var turn = 0; turn < Turns; turn++)
        {
            mix.Add(await MixAsync(players, playMix, MixRounds));
            floor.Add(await MixAsync(players, callFloor, MixRounds));
        }

        var latencies = backups.Order().ToList();
        return
        [
            new("server_rps", mix.Rate, "/s"),
            new("server_p99_ms", mix.P99, "ms"),
            new("server_floor_rps", floor.Rate, "/s"),
            new("server_floor_p99_ms", floor.P99, "ms"),
            new("server_vs_floor", floor.Rate / mix.Rate, "x"),
            new("server_registrations_per_s", Players / registrationSeconds, "/s"),
            new("server_backups_per_s", latencies.Count / playSeconds, "/s"),
            new("server_backup_median_ms", latencies[latencies.Count / 2], "ms"),
            new("server_backup_p99_ms", latencies[latencies.Count * 99 / 100], "ms"),
            new("server_board_median_ms", Figure.Median(boards), "ms"),
            new("server_refusals", codes.Count(code => code != 200), "answers"),
            new("server_errors", codes.Count(code => code >= 500 && code != 503), "answers"),
        ];
    }

    static HttpClient Client(Uri address) =>
        new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Players }) { BaseAddress = address };

    /// <summary>The calls of several turns together: their rate over the turns' time, and the 99th percentile of all.</summary>
    sealed class Sample
    {
        readonly List<double> latencies = [];
        double seconds;

        public void Add((List<double> Latencies, double Seconds) turn)
        {
            latencies.AddRange(turn.Latencies);
            seconds += turn.Seconds;
        }

        public double Rate => latencies.Count / seconds;

        public double P99 => Figure.Percentile(latencies, 99);
    }

    static async Task<(string Id, string Secret)> RegisterAsync(HttpClient http, ConcurrentBag<int> codes)
    {
        var (reply, secret) = await CallAsync(http, "/userinfo/get", new { bundle_version = "1.0.0", language = "en" }, null);
        codes.Add((int)reply["code"]!);
        return ((string)reply["data"]!["ID"]!, secret!);
    }

    /// <summary>One player's calls of one round, each of which adds its time to the latencies.</summary>
    delegate Task PlayerCall((string Id, string Secret) player, int round, ConcurrentBag<double> latencies);

    static async Task WarmAsync((string Id, string Secret)[] players, PlayerCall call)
    {
        // The machine's other work moves a turn's rate either way, so one turn that is no faster does not end it.
        for (var (turn, best, flat) = (0, 0.0, 0); turn < MaxWarmTurns && flat < 2; turn++)
        {
            var (latencies, seconds) = await MixAsync(players, call, MixRounds);
            var rate = latencies.Count / seconds;
            flat = rate < best * 1.05 ? flat + 1 : 0;
            best = Math.Max(best, rate);
        }
    }

    /// <summary>Every player at once, each call timed; answers the calls' times and the turn's seconds.</summary>
    static async Task<(List<double> Latencies, double Seconds)> MixAsync(
        (string Id, string Secret)[] players, PlayerCall call, int rounds)
    {
        var latencies = new ConcurrentBag<double>();
        var running = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(async player =>
        {
            for (var round = 0; round < rounds; round++) await call(player, round, latencies);
        }));
        return ([.. latencies], running.Elapsed.TotalSeconds);
    }

    /// <summary>Calls that name the player, so that each passes the check of its secret.</summary>
    static async Task PlayMixAsync(HttpClient http, (string Id, string Secret) player, int round, ConcurrentBag<int> codes,
        ConcurrentBag<double> latencies)
    {
        var save = new { userId = player.Id, userData = $"{round}{new string('y', SmallBackupBytes)}" };
        (string Path, object Request)[] calls =
        [
            ("/metadata/v2/get", new { userId = player.Id }),
            ("/userdata/saveData", save),
            ("/globalRank/getGlobal", new { userId = player.Id, region = "" }),
            ("/mail/getMailData", new { userId = player.Id }),
        ];
        foreach (var (path, request) in calls)
        {
            var started = Stopwatch.GetTimestamp();
            var (reply, _) = await CallAsync(http, path, request, player.Secret);
            latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            codes.Add((int)reply["code"]!);
        }
    }

    /// <summary>A call of the same size to the empty endpoint.</summary>
    static async Task FloorAsync(HttpClient http, ConcurrentBag<double> latencies)
    {
        var started = Stopwatch.GetTimestamp();
        await CallAsync(http, "/metadata/v2/get", new { }, null);
        latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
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
