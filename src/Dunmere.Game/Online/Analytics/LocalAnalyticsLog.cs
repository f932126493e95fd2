using Serilog;

namespace Dunmere.Online;

/// <summary>The stand-in for the analytics services: lines in a file of bounded size. Nothing leaves the machine.</summary>
public sealed class LocalAnalyticsLog(string logDir) : IAnalyticsSink, IDisposable
{
    const int MaxFileBytes = 512 * 1024;

    readonly Serilog.Core.Logger log = new LoggerConfiguration()
        .WriteTo.File(
            Path.Combine(logDir, "analytics.log"), outputTemplate: "{Timestamp:u} {Message:lj}{NewLine}",
            fileSizeLimitBytes: MaxFileBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
        .CreateLogger();

    public bool IsAvailable => true;

    public void Send(AnalyticsChannel channel, string name, params (string Key, object Value)[] parameters) =>
        log.Information("{Channel} {Name} {Parameters}", channel, name, parameters.ToDictionary());

    public void Dispose() => log.Dispose();
}
