using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dunmere.Server.Protocol;

namespace Dunmere.Tools;

/// <summary>
/// The game's server, by itself on one processor, under a crowd on loopback: players register, then each backs up a
/// large save, asks for the time, raises its crown score and reads the world's board, in turns, all at once, far faster
/// than any game would. So the rations per address (every player comes from loopback here) and per player are lifted;
/// what is measured is the database and the protocol. The crowd runs on the other processors. Then crowds of several
/// sizes play what a player sends, on SQLite and, where one is given, on PostgreSQL.
/// </summary>
static class ServerBench
{
    const int Players = 64, Rounds = 20, BackupBytes = 40 * 1024;

    /// <summary>The crowds that play the mix, the one that the main figures are of first, as it also warms the server.</summary>
    static readonly int[] Crowds = [Players, 16, 256];

    const string Prefix = "bench:";
    const string SecretHeader = "X-Player-Secret";

    /// <summary>A PostgreSQL database for the server to make its tables in; <c>./tool</c> starts one that it throws away after.</summary>
    const string PostgresVariable = "DUNMERE_BENCH_POSTGRES";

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
        var codes = new ConcurrentBag<int>();
        var figures = await SqliteAsync(folder, processors, codes);
        if (Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } postgres)
            figures.AddRange(await PostgresAsync(postgres, processors, codes));
        else Console.Error.WriteLine($"No PostgreSQL database was given in {PostgresVariable}, so server_pg_rps is not measured.");
        figures.Add(new("server_refusals", codes.Count(code => code != 200), "answers"));
        figures.Add(new("server_errors", codes.Count(code => code >= 500 && code != 503), "answers"));
        return figures;
    }

    static async Task<List<Figure>> SqliteAsync(string folder, Processors processors, ConcurrentBag<int> codes)
    {
        using var server = Backend(processors, "--data-dir", folder);
        using var empty = OneCoreServer.Empty(processors);
        using var http = Client(server.Address);
        using var floorHttp = Client(empty.Address);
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

        (string Id, string Secret)[] crowd = [.. players, .. await RegisterAllAsync(http, codes, Crowds.Max() - Players)];
        await SpreadOverBoardAsync(http, crowd, codes);
        var crowds = await CrowdsAsync("server", server, http, crowd, codes);
        var floor = await Settled.PlayAsync(players, (_, latencies) => FloorAsync(floorHttp, latencies), empty.SpentAsync);
        var mix = crowds.Main;
        var latencies = backups.Order().ToList();
        return
        [
            .. crowds.Figures,
            new("server_floor_rps", floor.Rate, "/s"),
            new("server_floor_p99_ms", floor.P99, "ms"),
            new("server_floor_cpu_us_per_call", floor.ProcessorPerCall, "us"),
            new("server_vs_floor", floor.Rate / mix.Rate, "x"),
            new("server_registrations_per_s", Players / registrationSeconds, "/s"),
            new("server_backups_per_s", latencies.Count / playSeconds, "/s"),
            new("server_backup_median_ms", latencies[latencies.Count / 2], "ms"),
            new("server_backup_p99_ms", latencies[latencies.Count * 99 / 100], "ms"),
            new("server_board_median_ms", Figure.Median(boards), "ms"),
        ];
    }

    static async Task<List<Figure>> PostgresAsync(string connection, Processors processors, ConcurrentBag<int> codes)
    {
        using var server = Backend(processors, "--Postgres", connection);
        using var http = Client(server.Address);
        var players = await RegisterAllAsync(http, codes, Crowds.Max());
        return (await CrowdsAsync("server_pg", server, http, players, codes)).Figures;
    }

    static OneCoreServer Backend(Processors processors, params string[] database)
    {
        const string Plenty = "1000000";
        return OneCoreServer.Backend(processors, ["--SigningPrefix", Prefix, .. database,
            "--Limits:AddressBurst", Plenty, "--Limits:AddressPerSecond", Plenty, "--Limits:PlayerBurst", Plenty,
            "--Limits:PlayerPerSecond", Plenty, "--Limits:RegistrationBurst", Plenty, "--Limits:ServerRegistrationBurst", Plenty]);
    }

    /// <summary>The rows that the world's crown board answers with.</summary>
    const int ShownRows = 100;

    /// <summary>
    /// Gives every player a crown score, so that each crowd, the first so many players, has as large a share of its
    /// players among the board's shown rows as every other: one who is shown finds their rank among the rows, and one who
    /// is not has it counted, which costs the server more. Without it the main crowd would all be shown, as the only ones
    /// who played above, and the largest one mostly not. The board is read back to see that it shows those chosen.
    /// </summary>
    static async Task SpreadOverBoardAsync(HttpClient http, (string Id, string Secret)[] players, ConcurrentBag<int> codes)
    {
        bool IsShown(int index) => (index + 1) * ShownRows / players.Length > index * ShownRows / players.Length;
        await Task.WhenAll(players.Select(async (player, index) =>
        {
            // Those shown lie above all others; below them the order is of no matter.
            var score = new { userId = player.Id, score = IsShown(index) ? 1000 + index : 1, playerName = "bench", region = "GB" };
            var (reply, _) = await CallAsync(http, "/globalRank/update", score, player.Secret);
            codes.Add((int)reply["code"]!);
        }));
        var (board, _) = await CallAsync(http, "/globalRank/getGlobal", new { userId = players[0].Id }, players[0].Secret);
        var shown = board["data"]!["rankList"]!.AsArray().Select(row => (string)row!["userID"]!).ToHashSet();
        if (!shown.SetEquals(players.Where((_, index) => IsShown(index)).Select(player => player.Id)))
            throw new InvalidOperationException($"The world's crown board does not show the {ShownRows} players spread over the crowds.");
    }

    static async Task<(string Id, string Secret)[]> RegisterAllAsync(HttpClient http, ConcurrentBag<int> codes, int count)
    {
        // A few at a time, as a crowd that grows does; the rate of registering is measured above.
        var players = new List<(string Id, string Secret)>();
        foreach (var chunk in Enumerable.Range(0, count).Chunk(Players))
            players.AddRange(await Task.WhenAll(chunk.Select(_ => RegisterAsync(http, codes))));
        return [.. players];
    }

    /// <summary>
    /// The player's mix for each crowd, the main one first, in turns, each until its rate has settled: named after the
    /// crowd's size but for the main one, with the rate of the largest crowd beside it. The main crowd plays once before,
    /// unmeasured: on one processor the runtime compiles the mix's paths fully only over tens of thousands of calls, and a
    /// rate can lie still for three phases meanwhile, at a fraction of what the same server answers once they are compiled.
    /// </summary>
    static async Task<(Settled Main, List<Figure> Figures)> CrowdsAsync(
        string name, OneCoreServer server, HttpClient http, (string Id, string Secret)[] players, ConcurrentBag<int> codes)
    {
        Task PlayMix((string Id, string Secret) player, PhaseCalls latencies) => PlayMixAsync(http, player, codes, latencies);

        var warming = await Settled.PlayAsync(players[..Players], PlayMix, server.SpentAsync);
        var inTurns = await Settled.InTurnsAsync([.. Crowds.Select(crowd => players[..crowd])], PlayMix, server.SpentAsync);
        var settled = Crowds.Zip(inTurns).ToDictionary(pair => pair.First, pair => pair.Second);
        List<Figure> figures = [new($"{name}_warming_phases", warming.Phases, "phases")];
        foreach (var (crowd, sample) in settled)
        {
            var suffix = crowd == Players ? "" : $"_{crowd}";
            figures.Add(new($"{name}_rps{suffix}", sample.Rate, "/s"));
            figures.Add(new($"{name}_p99{suffix}_ms", sample.P99, "ms"));
            figures.Add(new($"{name}_cpu_us_per_call{suffix}", sample.ProcessorPerCall, "us"));
            figures.Add(new($"{name}_alloc_kb_per_call{suffix}", sample.AllocatedPerCall / 1024, "KB"));
            figures.Add(new($"{name}_gcs_per_phase{suffix}", sample.CollectionsPerPhase, "collections"));
            figures.Add(new($"{name}_gen1_gcs_per_phase{suffix}", sample.OlderCollectionsPerPhase, "collections"));
            figures.Add(new($"{name}_gc_paused_share{suffix}", sample.PausedShare, "x"));
            figures.Add(new($"{name}_warm_phases{suffix}", sample.Phases, "phases"));
        }
        figures.Add(new($"{name}_rps_{Crowds.Max()}_vs_{Players}", settled[Crowds.Max()].Rate / settled[Players].Rate, "x"));
        return (settled[Players], figures);
    }

    static HttpClient Client(Uri address) =>
        new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Crowds.Max() }) { BaseAddress = address };

    static async Task<(string Id, string Secret)> RegisterAsync(HttpClient http, ConcurrentBag<int> codes)
    {
        var (reply, secret) = await CallAsync(http, "/userinfo/get", new { bundle_version = "1.0.0", language = "en" }, null);
        codes.Add((int)reply["code"]!);
        return ((string)reply["data"]!["ID"]!, secret!);
    }

    /// <summary>
    /// One round of what a player's game sends: it signs in, asks the time, backs up its save, reads the world's crown
    /// board and its mailbox. Each round changes the save, as a player's does, so that every backup is written.
    /// </summary>
    static async Task PlayMixAsync(HttpClient http, (string Id, string Secret) player, ConcurrentBag<int> codes,
        PhaseCalls latencies)
    {
        var save = new { userId = player.Id, userData = $"{Stopwatch.GetTimestamp()}{new string('y', BackupBytes)}", roomData = "{}" };
        (string Path, object Request)[] calls =
        [
            ("/userinfo/get", new { userId = player.Id, bundle_version = "1.0.0", language = "en" }),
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
    static async Task FloorAsync(HttpClient http, PhaseCalls latencies)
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
