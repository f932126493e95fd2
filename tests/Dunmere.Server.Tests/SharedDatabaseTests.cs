/*
 * Starts two server processes on one new PostgreSQL schema and deals a player's calls out between
 * them, so that whatever one process does must hold in the other. Operator's commands run inside
 * the test process and reach the servers only through the database. The steps build on one
 * another: the player's secret is replaced midway, and the clock is moved last because the event
 * before it is scheduled by real time. ServerPair starts the processes and waits until each has
 * printed its address.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Dunmere.Server.Operator;
using Dunmere.Server.Storage;

namespace Dunmere.Server.Tests;

/// <summary>Two server processes on one PostgreSQL database, as behind one address, serving the same players as one.</summary>
public sealed partial class SharedDatabaseTests
{
    /// <summary>
    /// Without a proxy, so calls to loopback go straight to the servers whatever the machine's
    /// proxy settings.
    /// </summary>
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    [PostgresFact]
    public async Task TwoProcessesOnOneDatabaseServeEachPlayerConsistently()
    {
        // Not null here, as PostgresFact skips the test when no server is named. Declared before
        // the servers, it is disposed after them, so the schema is dropped once both processes
        // have ended.
        using var database = TestDatabases.CreatePostgres()!;
        var options = new BackendOptions("", TestBackend.Prefix) { PostgresConnection = database.Connection };
        string Operate(params string[] args)
        {
            var output = new StringWriter();
            Assert.True(OperatorConsole.Run(args, options, output) == 0, output.ToString());
            return output.ToString();
        }

        // Both start on an empty database at once, and one of them makes the tables.
        using var servers = new ServerPair(database.Connection);
        var (first, second) = (servers.First, servers.Second);
        Task<TestBackend.Answer> Call(Uri server, string path, object request, string? secret = null) =>
            TestBackend.CallAsync(http, server, path, request, secret);

        var registered = await Call(first, "/userinfo/get", new { bundle_version = "1.0.0" });
        var (userId, secret) = ((string)registered.Data!["ID"]!, registered.Secret!);
        Assert.Equal(200, (await Call(first, "/userdata/saveData", new { userId, userData = "the farm" }, secret)).Code);
        // The second process must accept a secret that the first one issued.
        Assert.Equal(200, (await Call(second, "/userinfo/get", new { userId }, secret)).Code);

        // A restore through one process hands out a new secret, which the other then holds to.
        var restored = await Call(second, "/gamedata/download", new { code = Operate("restore-code", "--player", userId).Trim() });
        Assert.Equal("the farm", (string?)restored.Data!["userData"]);
        // Asked of the first process, which accepted this secret a moment ago: it would fail here
        // if it went on trusting what it remembered.
        Assert.Equal(401, (await Call(first, "/userinfo/get", new { userId }, secret)).Code);
        secret = restored.Secret!;

        // One-time things are done once, however the calls are dealt out.
        Operate("mail", "send", "--to", userId, "--title", "Hello", "--text", "A gift", "--items", "gem^5");
        var mailId = (long)(await Call(second, "/mail/getMailData", new { userId }, secret)).Data!["userMailData"]![0]!["ID"]!;
        Operate("redeem", "issue", "121", "gem^5", "1");
        // Calls 0 to 3 claim the mail and 4 to 7 the code, with even numbers going to the first
        // process and odd to the second, so each gift is claimed twice through each. WhenAll keeps
        // this order, which the slices below rely on.
        var claims = await Task.WhenAll(Enumerable.Range(0, 8).Select(n => Call(n % 2 == 0 ? first : second,
            n < 4 ? "/mail/updateMailData" : "/jwt/bonus/redeemcode/claim",
            n < 4 ? new { userId, mailId, claimed = true } : new { userId, code = "121" }, secret)));
        Assert.Equal([1, 1], new[] { claims[..4], claims[4..] }.Select(some => some.Count(claim => claim.Code == 200)));
        // The six losing calls must get a plain 409; a clash in the database that surfaced as
        // another code would fail here.
        Assert.All(claims, claim => Assert.True(claim.Code is 200 or 409, claim.Message));

        // Players who join an event's board at once still make groups of ten at most.
        Operate("event", "schedule", "e7", DateTimeOffset.UtcNow.AddMinutes(-1).ToString("O"), "7");
        var runId = (int)(await Call(first, "/activity/getActivityOngoing", new { })).Data!["ID"]!;
        var joiners = await Task.WhenAll(Enumerable.Range(0, 12).Select(n => Call(n % 2 == 0 ? first : second, "/userinfo/get", new { })));
        // Each player joins through the process that did not register them. All share one crown
        // level and group, so the twelve compete for the same places.
        var joined = await Task.WhenAll(joiners.Select((joiner, n) => Call(n % 2 == 0 ? second : first, "/groupRank/rankUpdate", new
        {
            rankId = $"event-{runId}",
            userId = (string)joiner.Data!["ID"]!,
            userCrownLevel = 1,
            rankCrownGroup = "rank_group_crown_wood",
            score = n,
            userInfo = "{}",
        }, joiner.Secret)));
        Assert.All(joined, answer => Assert.Equal(200, answer.Code));
        using (var db = new Database(options).Open())
        {
            // Twelve players make one full group of ten and one of two. Sizes are sorted from the
            // largest, since which group fills up does not matter.
            var groups = db.GroupBoardEntries.GroupBy(entry => entry.GroupNumber).Select(group => group.Count()).ToList();
            Assert.Equal([10, 2], groups.Order().Reverse());
        }

        // The operator's clock on a test server moves the time of both processes.
        Operate("server", "test", "on");
        Operate("clock", "set", "2031-05-05T00:00Z");
        var moved = new DateTimeOffset(2031, 5, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        // The upper bound leaves ten minutes for time that passes between setting the clock and
        // the answer.
        foreach (var server in new[] { first, second })
            Assert.InRange((long)(await Call(server, "/metadata/v2/get", new { })).Data!["currentUTCTime"]!, moved, moved + 600);
    }

    /// <summary>Two servers in processes of their own, started side by side, and stopped at the end.</summary>
    sealed class ServerPair : IDisposable
    {
        readonly ServerProcess[] processes;

        public ServerPair(string postgres)
        {
            // Both processes are started before either address is awaited, so their first work on
            // the empty database overlaps.
            processes = [new ServerProcess(postgres), new ServerProcess(postgres)];
            // Blocks, as a constructor cannot await. WhenAll reports a server that stopped only
            // once the other has finished starting too, and the two minutes bound that wait.
            var addresses = Task.WhenAll(processes.Select(process => process.Address)).WaitAsync(TimeSpan.FromMinutes(2))
                .GetAwaiter().GetResult();
            (First, Second) = (addresses[0], addresses[1]);
        }

        public Uri First { get; }

        public Uri Second { get; }

        public void Dispose()
        {
            foreach (var process in processes) process.Dispose();
        }
    }

    sealed partial class ServerProcess : IDisposable
    {
        readonly Process process;
        /// <summary>
        /// Also serves as the lock for itself, because lines from output and error can arrive on
        /// different threads.
        /// </summary>
        readonly StringBuilder log = new();
        /// <summary>
        /// Settled by whichever comes first, the address line or the process's exit; later attempts
        /// change nothing, so stopping a running server raises no error here.
        /// </summary>
        readonly TaskCompletionSource<Uri> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public ServerProcess(string postgres)
        {
            // Uses the dotnet host that runs the tests if there is one, and otherwise the dotnet
            // found on the path.
            var start = new ProcessStartInfo(Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            // Port 0 lets the system choose a free port, so the two servers cannot collide and the
            // address has to be read from their output. The burst limits are raised because
            // thirteen registrations and all other calls come from one address.
            foreach (var arg in new[]
            {
                Path.Combine(AppContext.BaseDirectory, "Dunmere.Server.dll"), "--urls", "http://127.0.0.1:0",
                "--SigningPrefix", TestBackend.Prefix, "--Postgres", postgres, "--AllowedHosts", "127.0.0.1",
                "--SettingsRefresh", "00:00:00", "--Limits:RegistrationBurst", "100", "--Limits:AddressBurst", "1000",
            })
            {
                start.ArgumentList.Add(arg);
            }

            // Exited is raised only with EnableRaisingEvents, and the handlers are attached before
            // the start so that no early line or exit is missed.
            process = new Process { StartInfo = start, EnableRaisingEvents = true };
            process.OutputDataReceived += (_, line) => Read(line.Data);
            process.ErrorDataReceived += (_, line) => Read(line.Data);
            process.Exited += (_, _) => listening.TrySetException(new InvalidOperationException($"The server stopped:\n{log}"));
            process.Start();
            // Both streams are read for as long as the process lives; a full pipe would block the
            // server on its next write.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public Task<Uri> Address => listening.Task;

        void Read(string? line)
        {
            // A null line marks the end of a stream.
            if (line is null) return;
            lock (log) log.AppendLine(line);
            if (Listening().Match(line) is { Success: true } match) listening.TrySetResult(new Uri(match.Groups[1].Value));
        }

        [GeneratedRegex(@"Now listening on: (http://\S+)")]
        private static partial Regex Listening();

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                // Kill only asks for the end; waiting makes sure the process is gone before the
                // schema is dropped.
                process.WaitForExit();
            }
            process.Dispose();
        }
    }
}
