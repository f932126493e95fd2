using Dunmere.Frame;
using Dunmere.Online;
using Dunmere.Server;
using Dunmere.Server.Seasons;

namespace Dunmere.Desktop;

/// <summary>Launches the game with the services that its settings ask for, and ends them after it.</summary>
public sealed class DesktopGame : IDisposable
{
    /// <summary>The live events that the game's own server runs in turn, a week each.</summary>
    static readonly string[] OwnEvents = ["e7", "e15"];

    readonly LoopbackServer? server;
    readonly BackendClient backend;
    readonly LocalAnalyticsLog analytics;

    /// <param name="isDebugMode">Writes the debug mode into the settings before they are read.</param>
    public DesktopGame(Host host, bool isDebugMode = false)
    {
        var settings = ReadSettings(host.DataDir, isDebugMode);
        if (settings.RemoteBackend == null)
        {
            server = LoopbackServer.InProcess(new BackendOptions(Path.Combine(host.DataDir, "backend"), settings.SigningPrefix)
            {
                SeasonRotation = SeasonRotation.Bundled(SeasonRotation.DefaultLength),
                EventRotation = new(OwnEvents, TimeSpan.FromDays(7)),
                RemakesDamagedDatabase = true,
            },
                (message, exception) => Log.Warning(exception, "Backend: {Message}", message));
        }

        backend = server is null
            ? new BackendClient(Task.FromResult(settings.RemoteBackend!), settings, host.DataDir)
            : new BackendClient(server.Address, settings, host.DataDir, server.CreateHandler());
        backend.WarmUp(NetConstant.METADATA_GET_V2);
        analytics = new LocalAnalyticsLog(Path.Combine(host.DataDir, "logs"));
        GameApp.Launch(new GameServices(settings, backend, new PackageCache(host.DataDir, new InstalledContent()), analytics));
    }

    public void Dispose()
    {
        backend.Dispose();
        server?.Dispose();
        analytics.Dispose();
    }

    static GameSettings ReadSettings(string dataDir, bool isDebugMode)
    {
        try
        {
            if (isDebugMode) GameSettings.SwitchOnDebugMode(dataDir);
            return GameSettings.Load(dataDir);
        }
        catch (InvalidDataException fault)
        {
            throw new LaunchException(fault.Message);
        }
    }
}
