/*
 * Sends equal requests to two servers, one listening on a loopback port and one reached in
 * process, and compares the complete answers. xUnit builds one Pair for the class, so the tests
 * share both servers, their databases and one FailingClock. AnswersAsOnThePort takes a name from
 * Cases, builds the request anew for each side, and makes the clock fail for a single case. Client
 * turns each response into an Answer, whose value equality does the comparison.
 * RationsNothingInProcess uses the in-process side alone.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Dunmere.Server.Tests;

/// <summary>The game's server, served in its process, answers every request as the same server does on a port.</summary>
public sealed class InProcessTests(InProcessTests.Pair servers) : IClassFixture<InProcessTests.Pair>
{
    const string Time = "/metadata/v2/get";

    public static TheoryData<string> Requests => [.. Cases.Keys];

    /// <summary>
    /// Factories rather than requests, because HttpClient refuses to send one HttpRequestMessage
    /// twice and each case goes to both servers.
    /// </summary>
    static readonly Dictionary<string, Func<HttpRequestMessage>> Cases = new()
    {
        ["a call"] = () => Post(Time, TestBackend.Envelope(Time, "{}")),
        ["a call in plain text"] = () => Post(Time, TestBackend.Envelope(Time, "{}"), "text/plain"),
        ["a wrong signature"] = () => Post(Time, TestBackend.Envelope(Time, "{}", "wrong:")),
        ["a broken envelope"] = () => Post(Time, "{\"data\":"),
        ["another host"] = () => WithHost(Post(Time, TestBackend.Envelope(Time, "{}")), "example.org"),
        ["no such endpoint"] = () => Post("/metadata/v9/get", TestBackend.Envelope("/metadata/v9/get", "{}")),
        ["a download"] = () => new HttpRequestMessage(HttpMethod.Get, "/storage/season/s2.json"),
        ["no such download"] = () => new HttpRequestMessage(HttpMethod.Get, "/storage/season/s0.json"),
        ["a fault in the server"] = () => Post(Time, TestBackend.Envelope(Time, "{}")),
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task AnswersAsOnThePort(string request)
    {
        servers.Clock.Fails = request == "a fault in the server";
        try
        {
            var onPort = await servers.OnPort.SendAsync(Cases[request]());
            var inProcess = await servers.InProcess.SendAsync(Cases[request]());

            Assert.Equal(onPort, inProcess);
            // Equal answers alone would also pass if neither server had failed, so this case pins
            // the status too.
            if (servers.Clock.Fails) Assert.Equal(500, onPort.Status);
        }
        finally
        {
            // The clock belongs to the shared fixture; left failing after a failed assertion, it
            // would break the tests that run next.
            servers.Clock.Fails = false;
        }
    }

    /// <summary>The game alone calls it, so it keeps no rations, whose timers would wake the game's threads.</summary>
    [Fact]
    public async Task RationsNothingInProcess()
    {
        // Ten seconds' worth beyond the burst of one address: far more than these calls take.
        var limits = new BackendLimits();
        var burst = limits.AddressBurst + 10 * limits.AddressPerSecond;
        var answers = new List<Answer>();
        for (var i = 0; i < burst; i++) answers.Add(await servers.InProcess.SendAsync(Cases["a call"]()));

        Assert.All(answers, answer => Assert.Contains("\"code\":200", answer.Body));
    }

    static HttpRequestMessage Post(string path, string body, string contentType = "application/json") =>
        new(HttpMethod.Post, path) { Content = new StringContent(body, new MediaTypeHeaderValue(contentType)) };

    static HttpRequestMessage WithHost(HttpRequestMessage request, string host)
    {
        // An explicit Host header overrides the one taken from the address, so the request still
        // reaches the test's server while naming another host.
        request.Headers.Host = host;
        return request;
    }

    /// <summary>The same server both ways, each with a database of its own, and a clock that can be made to fail.</summary>
    public sealed class Pair : IDisposable
    {
        readonly List<(LoopbackServer Server, Client Client, string DataDir)> started = [];

        /// <summary>
        /// Start uses Clock and started; both have initialisers, which run before this body.
        /// </summary>
        public Pair()
        {
            OnPort = Start(LoopbackServer.OnPort);
            InProcess = Start(LoopbackServer.InProcess);
        }

        /// <summary>
        /// One clock for both servers, so times in their answers agree and one switch makes both
        /// fail.
        /// </summary>
        public FailingClock Clock { get; } = new();

        public Client OnPort { get; }

        public Client InProcess { get; }

        Client Start(Func<BackendOptions, Action<string, Exception?>?, LoopbackServer> start)
        {
            var dataDir = Directory.CreateTempSubdirectory("dunmere-server").FullName;
            var server = start(new BackendOptions(dataDir, TestBackend.Prefix) { Clock = Clock }, null);
            var client = new Client(server);
            started.Add((server, client, dataDir));
            return client;
        }

        public void Dispose()
        {
            foreach (var (server, client, dataDir) in started)
            {
                // The server stops before its directory is deleted, since files it holds open
                // could block the deletion.
                client.Dispose();
                server.Dispose();
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }

    public sealed record Answer(int Status, string? ContentType, string? Secret, string Body);

    public sealed class Client(LoopbackServer server) : IDisposable
    {
        readonly HttpClient http = new(server.CreateHandler());

        public async Task<Answer> SendAsync(HttpRequestMessage request)
        {
            // Cases give only a path, which is joined here to the address the server reports once
            // it is known.
            request.RequestUri = new Uri(await server.Address, request.RequestUri!);
            using var response = await http.SendAsync(request);
            var body = await response.Content.ReadAsByteArrayAsync();
            // A missing header gives null, so it stays distinct from one sent empty.
            var secret = response.Headers.TryGetValues("X-Player-Secret", out var issued) ? string.Join(",", issued) : null;
            // Decoding replaces invalid UTF-8 bytes, which could hide a difference, so the hex
            // comes first and the readable text after it: a body of {} becomes "7B7D {}".
            return new((int)response.StatusCode, response.Content.Headers.ContentType?.ToString(), secret,
                Convert.ToHexString(body) + " " + Encoding.UTF8.GetString(body));
        }

        public void Dispose() => http.Dispose();
    }

    public sealed class FailingClock : TimeProvider
    {
        /// <summary>
        /// The time stands still, so two calls made one after the other cannot differ by a second.
        /// </summary>
        static readonly DateTimeOffset Fixed = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);

        public bool Fails { get; set; }

        public override DateTimeOffset GetUtcNow() => Fails ? throw new InvalidOperationException("The clock has stopped") : Fixed;
    }
}
