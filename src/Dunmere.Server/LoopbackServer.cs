using System.Net;
using Microsoft.AspNetCore.TestHost;

namespace Dunmere.Server;

/// <summary>
/// The backend inside the game's own process, which nothing off this machine can reach. The game is served
/// <see cref="InProcess"/>: its requests go straight to the same routes and handlers as on a socket, and no web server runs
/// beside them, whose heartbeat would wake every second and allocate while the game plays. <see cref="OnPort"/> listens on
/// a free loopback port instead, for callers that need a real connection.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);

    /// <summary>What requests served in the process name: loopback, as a caller on the port would.</summary>
    static readonly Uri InProcessAddress = new("http://127.0.0.1/");

    readonly Task<WebApplication> app;
    readonly bool isInProcess;

    /// <summary>Starts in the background, so that the game can open its window meanwhile.</summary>
    LoopbackServer(BackendOptions options, Action<string, Exception?>? log, bool isInProcess)
    {
        this.isInProcess = isInProcess;
        app = Task.Run(() => StartAsync(options, log, isInProcess));
        Address = Task.Run(async () =>
        {
            var started = await app;
            return isInProcess ? InProcessAddress : new Uri(started.Urls.Single());
        });
    }

    /// <summary>
    /// Served to the callers in this process through <see cref="CreateHandler"/>, with no socket, and so with no rations:
    /// see <see cref="BackendOptions.IsRationed"/>.
    /// </summary>
    public static LoopbackServer InProcess(BackendOptions options, Action<string, Exception?>? log = null) =>
        new(options with { IsRationed = false }, log, isInProcess: true);

    /// <summary>On a free port of the loopback address.</summary>
    public static LoopbackServer OnPort(BackendOptions options, Action<string, Exception?>? log = null) =>
        new(options, log, isInProcess: false);

    /// <summary>Completes once the server takes requests, and fails if it cannot.</summary>
    public Task<Uri> Address { get; }

    /// <summary>What carries a client's requests to this server; each client takes one of its own, and disposes it.</summary>
    public HttpMessageHandler CreateHandler() => isInProcess
        ? new InProcessHandler(app)
        : new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false };

    public void Dispose() => Task.Run(StopAsync).Wait();

    static async Task<WebApplication> StartAsync(BackendOptions options, Action<string, Exception?>? log, bool isInProcess)
    {
        // An empty builder reads no environment variable or file that could move the server off loopback.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        if (isInProcess)
        {
            builder.WebHost.UseTestServer();
            builder.Services.AddSingleton<IStartupFilter, FaultsAsErrorStatus>();
        }
        else builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddSingleton<IHostLifetime, GameLifetime>();
        if (log is not null) builder.Logging.AddProvider(new CallbackLogger(log));

        var app = Backend.Build(builder, options);
        await app.StartAsync();
        return app;
    }

    async Task StopAsync()
    {
        await Task.WhenAny(app);
        if (!app.IsCompletedSuccessfully) return;

        using var timeout = new CancellationTokenSource(StopTimeout);
        await app.Result.StopAsync(timeout.Token);
        await app.Result.DisposeAsync();
    }

    /// <summary>Replaces the console lifetime, which would take Ctrl+C and SIGTERM away from the game.</summary>
    sealed class GameLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    /// <summary>
    /// Waits for the server to start, then hands each request to it as a caller on the loopback port. A server that has
    /// stopped, or could not start, fails the request as a refused connection would.
    /// </summary>
    sealed class InProcessHandler(Task<WebApplication> app) : HttpMessageHandler
    {
        readonly Task<HttpMessageInvoker> server = ConnectAsync(app);

        static async Task<HttpMessageInvoker> ConnectAsync(Task<WebApplication> app) =>
            new((await app).GetTestServer().CreateHandler(http => http.Connection.RemoteIpAddress = IPAddress.Loopback));

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            HttpMessageInvoker invoker;
            try
            {
                invoker = await server.WaitAsync(cancel);
            }
            catch (Exception fault) when (fault is not OperationCanceledException)
            {
                throw new HttpRequestException(HttpRequestError.ConnectionError, "The built-in server did not start", fault);
            }

            try
            {
                return await invoker.SendAsync(request, cancel);
            }
            catch (ObjectDisposedException stopped)
            {
                throw new HttpRequestException(HttpRequestError.ConnectionError, "The built-in server has stopped", stopped);
            }
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing && server.IsCompletedSuccessfully) server.Result.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>
    /// Answers a fault that no handler caught with the error status and an empty reply, and a fault in the middle of a
    /// reply by breaking it off, as a web server on a socket does: the in-process server would hand the fault itself to the
    /// caller instead.
    /// </summary>
    sealed class FaultsAsErrorStatus(ILogger<LoopbackServer> logger) : IStartupFilter
    {
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            app.Use(async (http, inner) =>
            {
                try
                {
                    await inner(http);
                }
                catch (Exception fault) when (!http.RequestAborted.IsCancellationRequested)
                {
                    logger.LogError(fault, "The request to {Path} failed", http.Request.Path);
                    if (http.Response.HasStarted)
                    {
                        http.Abort();
                        return;
                    }
                    http.Response.Clear();
                    http.Response.StatusCode = StatusCodes.Status500InternalServerError;
                }
            });
            next(app);
        };
    }
}
