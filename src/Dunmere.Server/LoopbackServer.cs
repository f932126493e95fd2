using System.Net;

namespace Dunmere.Server;

/// <summary>The backend inside the game's own process, on a free port that only this machine can reach.</summary>
public sealed class LoopbackServer : IDisposable
{
    static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);

    readonly Task<WebApplication> app;

    /// <summary>Starts in the background, so that the game can open its window meanwhile.</summary>
    public LoopbackServer(BackendOptions options, Action<string, Exception?>? log = null)
    {
        app = Task.Run(() => StartAsync(options, log));
        Address = Task.Run(async () => new Uri((await app).Urls.Single()));
    }

    /// <summary>Completes once the server listens, and fails if it cannot.</summary>
    public Task<Uri> Address { get; }

    public void Dispose() => Task.Run(StopAsync).Wait();

    static async Task<WebApplication> StartAsync(BackendOptions options, Action<string, Exception?>? log)
    {
        // An empty builder reads no environment variable or file that could move the server off loopback.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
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
}
